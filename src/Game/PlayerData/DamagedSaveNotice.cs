using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

/// <summary>
/// Tells the player, once the home screen is up, that their saved game could not be read: whether it came back from
/// the last good copy or starts afresh, and the name under which the damaged file was kept.
/// </summary>
public sealed class DamagedSaveNotice
{
    public const string TitleKey = "save_damaged_title";
    public const string RestoredKey = "save_damaged_restored";
    public const string FreshKey = "save_damaged_fresh";
    public const string OkKey = "save_damaged_ok";

    private readonly World world;
    private string? keptAs;
    private bool fromBackup;

    private DamagedSaveNotice(World world) => this.world = world;

    /// <summary>Subscribes before the first frame, so the store's report (delivered in that frame) is heard.</summary>
    public static void Listen(World world) =>
        FrameworkEntry.GetComponent<EventComponent>()?.Subscribe(SettingsDamagedEventArgs.EventId, new DamagedSaveNotice(world).OnDamaged);

    private void OnDamaged(object? sender, GameEventArgs e)
    {
        var damaged = (SettingsDamagedEventArgs)e;
        keptAs = Path.GetFileName(damaged.SetAsidePath);
        fromBackup = damaged.FromBackup;
        world.AddPhase(FramePhase.LateUpdate, ShowOnHome);
    }

    private void ShowOnHome()
    {
        if (keptAs is null || GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is null || GFBuiltin.BuiltinUI is not { } ui) return;
        var text = Loc.Get(fromBackup ? RestoredKey : FreshKey).Replace("{0}", keptAs, StringComparison.Ordinal);
        keptAs = null;
        Log.Warning("Told the player: " + text);
        ui.ShowDialog(Loc.Get(TitleKey), text, Loc.Get(OkKey), "", null, null, true);
    }
}
