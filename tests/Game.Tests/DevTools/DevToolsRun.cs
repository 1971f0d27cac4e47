using Pipwhistle.Framework.Debugger;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.DevTools;

/// <summary>The real game in test mode, brought home past the group picker, with the cheat window at hand.</summary>
public sealed class DevToolsRun : IDisposable
{
    public GameRun Run { get; }

    public DevToolsRun(bool testMode = true)
    {
        Run = new GameRun { TestMode = testMode };
        Run.Launch();
        Run.Run(() => Run.HomeRequested || GFBuiltin.BuiltinUI?.IsABTestFormShown == true);
        if (GFBuiltin.BuiltinUI.IsABTestFormShown)
        {
            GFBuiltin.BuiltinUI.ABTestButtons[0].OnClick.Invoke();
            GFBuiltin.BuiltinUI.ABConfirmButton.OnClick.Invoke();
        }
        // The tutorial is the first match of a fresh folder; these tests start from home.
        Run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame or ProcedureMain);
        if (GFBuiltin.Procedure.CurrentProcedure is ProceduleGame)
        {
            GameEntry.DataManager.IsGuide.Set(true);
            GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        }
        Run.Run(() => Run.HomeRequested);
    }

    public DebuggerComponent Debugger => GFBuiltin.Debugger;

    public void Step(int frames = 2) => Run.Run(() => false, frames);

    /// <summary>Presses a control of the cheat window by its caption, the way the overlay reports a click.</summary>
    public void Press(string caption)
    {
        Show();
        var index = Debugger.Gui.Items.ToList().FindIndex(i => i.Text == caption);
        Assert.True(index >= 0, "no control '" + caption + "'");
        Debugger.Gui.Click(index);
        Debugger.Draw();
    }

    private void Show()
    {
        Debugger.SelectDebuggerWindow(GMToolWindow.Path);
        Debugger.ActiveWindow = true;
        Debugger.Draw();
    }

    public void Type(string fieldFollowedBy, string text)
    {
        Show();
        var items = Debugger.Gui.Items.ToList();
        var button = items.FindIndex(i => i.Text == fieldFollowedBy);
        Debugger.Gui.Type(button - 1, text);
        Debugger.Draw();
    }

    public void Dispose() => Run.Dispose();
}
