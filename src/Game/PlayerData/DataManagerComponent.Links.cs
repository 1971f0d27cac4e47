using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.PlayerData;

// What the store tells the rest of the game. Each seam is a plain delegate or event until the component it
// reaches is merged; the marked lines name the call that replaces it.
public sealed partial class DataManagerComponent
{
    /// <summary>Analytics events as (name, properties); the analytics layer subscribes.</summary>
    public event Action<string, (string Key, object Value)[]>? AnalyticsEvent;

    /// <summary>The coins changed (a bRefresh change); the argument is the event's addCount, always -1 here.</summary>
    public event Action<int>? CurCoinChanged;

    /// <summary>The prop dice changed (a bRefresh change); the argument is changeToCount, always -1 here.</summary>
    public event Action<int>? DicePropChanged;

    public event Action? Day7TaskProgressChanged;

    /// <summary>The host's "theme_change" game event: item id and type (1 background, 2 dice skin, 3 head frame).</summary>
    public event Action<int, int>? HostThemeChange;

    /// <summary>Whether the match being played is against a robot; the match sets it.</summary>
    // PENDING: GameManager.Instance.GameMode == EVsCom (match)
    public Func<bool> IsVersusRobotMatch { get; set; } = () => false;

    /// <summary>The host's persistent device id, the first part of a new account id.</summary>
    // PENDING: VessaSystem.GetPersistentDeviceId (bridge)
    public Func<string> PersistentDeviceId { get; set; } = () => "";

    private void TaEvent(string name, params (string Key, object Value)[] properties)
    {
        // PENDING: TAData.TriggerEvent(name, properties) (analytics)
        AnalyticsEvent?.Invoke(name, properties);
    }

    private void FireCurCoinChange()
    {
        // PENDING: GameEntry.Event.Fire(this, CurCoinChangeEvent.Create(-1)) (shell)
        CurCoinChanged?.Invoke(-1);
    }

    private void FireDicePropChange()
    {
        // PENDING: GameEntry.Event.Fire(this, DicePropChangeEvent.Create(-1)) (shell)
        DicePropChanged?.Invoke(-1);
    }

    private void FireDay7TaskProgressChange()
    {
        // PENDING: GameEntry.Event.Fire(this, Day7TaskProgressChangeEvent.Create()) (shell)
        Day7TaskProgressChanged?.Invoke();
    }

    private void SendHostThemeChange(int id, int type)
    {
        // PENDING: GameEvent.Send(GameEvent.ThemeChange, id, type) (bridge)
        HostThemeChange?.Invoke(id, type);
    }

    private static string Localize(string key) =>
        FrameworkEntry.GetComponent<LocalizationComponent>()?.GetString(key) ?? key;
}
