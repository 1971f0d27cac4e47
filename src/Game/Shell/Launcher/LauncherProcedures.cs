/*
 * Holds the short steps around the resource check: procedures that lead into it, the one that
 * hands over to the game, and the byte formatter for its progress text. The waiting procedures set
 * a flag and let OnUpdate change state once it is true. FirstProcedure and CheckNetProcedure both
 * go on to CheckHotUpdateProcedure, which in turn moves to LoadDllsProcedure.
 */
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using FrameworkProcedure = Pipwhistle.Framework.Procedure.ProcedureBase;

namespace Pipwhistle.Game.Shell;

/// <summary>The launcher's entrance: settings, then the resource check (the version file needs no copy here).</summary>
public sealed class FirstProcedure : FrameworkProcedure
{
    private bool copyComplete;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GFBuiltin.Debugger.ActiveWindow = GameEntry.IsTestOn();
        GFBuiltin.Debugger.WindowScale = 1.5f;
        ShellStep.Run("game state", () => Analytics.KLGamePlugin.SendGameState("enter_scene"));
        copyComplete = true;
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (copyComplete) ChangeState<CheckHotUpdateProcedure>(fsm);
    }
}

public sealed partial class CheckHotUpdateProcedure
{
    /// <summary>
    /// Divides by 1024 until the length fits the unit: 1536 gives 1.50 KB and 1048576 gives 1.00
    /// MB. Rounding comes after the unit is chosen, so 1048575 shows as 1024.00 KB. The decimal
    /// mark follows the current culture.
    /// </summary>
    public static string GetByteLengthString(long byteLength)
    {
        var c = System.Globalization.CultureInfo.CurrentCulture;
        if (byteLength < 1024L) return string.Format(c, "{0} Bytes", byteLength);
        string[] units = { "KB", "MB", "GB", "TB", "PB", "EB" };
        var value = (float)byteLength;
        for (var i = 0; i < units.Length; i++)
        {
            value /= 1024f;
            // The last-unit test comes first because for EB the shift would be 70 bits, which
            // wraps round on a long.
            if (i == units.Length - 1 || byteLength < 1L << (10 * (i + 2))) return string.Format(c, "{0:F2} " + units[i], value);
        }
        return "";
    }
}

/// <summary>Never reached from the normal road; kept for a launcher that probes the network first.</summary>
public sealed class CheckNetProcedure : FrameworkProcedure
{
    private bool isNetSuccess;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        // Cleared on each entry, or a success from an earlier visit would skip the new probe.
        isNetSuccess = false;
        GFBuiltin.BuiltinUI.CheckNet(OnCheckNetSuccess);
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (isNetSuccess) ChangeState<CheckHotUpdateProcedure>(fsm);
    }

    /// <summary>
    /// Only records the result, since changing state needs the fsm that OnUpdate receives.
    /// </summary>
    public void OnCheckNetSuccess() => isNetSuccess = true;
}

public enum HotUpdateMode { NoUpdate = 0, FormalServer = 1, TestServer = 2 }

/// <summary>Build constants of the launcher.</summary>
public static class AppSettings
{
    public const bool DebugWindow = false;
    public const HotUpdateMode hotUpdateMode = HotUpdateMode.FormalServer;
}

/// <summary>The last launcher step: no code is loaded at run time; it hands over to the game's entry.</summary>
public sealed class LoadDllsProcedure : FrameworkProcedure
{
    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        KelvaraHotEntry.EnterHotLogic(true);
    }
}
