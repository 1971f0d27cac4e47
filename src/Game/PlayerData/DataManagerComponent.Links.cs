using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Analytics;

namespace Pipwhistle.Game.PlayerData;

// What the store tells the rest of the game: counter events through the game's event component (queued, so a
// label redraws after the change that caused it), analytics through the analytics layer, theme changes to the host.
public sealed partial class DataManagerComponent
{
    /// <summary>Whether the match being played is against a robot.</summary>
    public Func<bool> IsVersusRobotMatch { get; set; } = static () => GameManager.Instance.LevelModel == ELevelModel.EVsCom;

    /// <summary>The host's persistent device id, the first part of a new account id.</summary>
    public Func<string> PersistentDeviceId { get; set; } = static () => Bridge.VessaSystem.GetPersistentDeviceId() ?? "";

    private static void TaEvent(string name, params (string Key, object Value)[] properties) =>
        TAData.TriggerEvent(new StoreTaEvent(name, properties));

    private void FireCurCoinChange() => GFBuiltin.Event?.Fire(this, CurCoinChangeEvent.Create(-1));

    private void FireDicePropChange() => GFBuiltin.Event?.Fire(this, DicePropChangeEvent.Create(-1));

    private void FireDay7TaskProgressChange() => GFBuiltin.Event?.Fire(this, Day7TaskProgressChangeEvent.Create());

    private static void SendHostThemeChange(int id, int type) =>
        GameEvent.Send(new GameEvent.ThemeChange { theme_id = id, type = type });

    private static string Localize(string key) =>
        FrameworkEntry.GetComponent<LocalizationComponent>()?.GetString(key) ?? key;

    /// <summary>An analytics event named by the store, its properties in the order given.</summary>
    private sealed class StoreTaEvent(string name, (string Key, object Value)[] properties) : TAData.TaEvent
    {
        public override string GetEventName() => name;

        public override string Format()
        {
            var json = new JsonObject();
            foreach (var (key, value) in properties) json[key] = JsonValue.Create(value);
            return json.ToJsonString();
        }
    }
}
