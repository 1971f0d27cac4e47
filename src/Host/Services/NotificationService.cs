using System.Globalization;
using System.Text.Json.Nodes;
using Pipwhistle.Host.Records;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// Local notifications, kept in a table in the data folder (notifications.json, keyed by id): a desktop game does not
/// wake the player, but the schedule it would have is there to read. Changes are written once per frame at most.
/// </summary>
public sealed class NotificationService
{
    public const string FileName = "notifications.json";

    private readonly DesktopHost host;
    private bool dirty;

    public NotificationService(DesktopHost host)
    {
        this.host = host;
        Table = new JsonTable(Path.Combine(host.DataFolder, FileName), host.World.Clock);
        host.On(RBJni, "setWeekNotification", 6, a => Put(DesktopHost.Number(a, 5), new JsonObject
        {
            ["kind"] = "weekly",
            ["body"] = DesktopHost.Text(a, 0),
            ["desc"] = DesktopHost.Text(a, 1),
            ["day"] = DesktopHost.Number(a, 2),
            ["hour"] = DesktopHost.Number(a, 3),
            ["min"] = DesktopHost.Number(a, 4),
        }));
        host.On(RBJni, "setNotificationNew", 4, a => Put(DesktopHost.Number(a, 3), new JsonObject
        {
            ["kind"] = "once",
            ["body"] = DesktopHost.Text(a, 0),
            ["title"] = DesktopHost.Text(a, 1),
            ["seconds"] = DesktopHost.Number(a, 2),
            ["at"] = host.World.Clock.GetUtcNow().AddSeconds(DesktopHost.Number(a, 2)).ToUnixTimeMilliseconds(),
        }));
        host.On(RBJni, "cancelNotificationNew", 1, a => { if (Table.Remove(Key(DesktopHost.Number(a, 0)))) dirty = true; });
        host.On(RBJni, "cancelAllNotificationNew", 0, _ => { if (Table.Count > 0) { Table.Clear(); dirty = true; } });
        host.On(RBJni, "queryNotificationSetting", 0, _ => host.Reply("onQueryNotificatonSetting", "true"));
        host.On(RBJni, "doNotificationAuthorization", 0, _ => host.Modal.OpenNothing(Screens.HostChoice.Closed, _ => { }));
        host.World.AddPhase(Engine.FramePhase.Input, Flush);
        host.World.Quitting += Flush;
    }

    /// <summary>The schedule by id, as the file holds it.</summary>
    public JsonTable Table { get; }

    /// <summary>Writes pending changes now; the host does it at the start of each frame and at quit.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        Table.Save();
    }

    private void Put(long id, JsonObject entry)
    {
        Table.Set(Key(id), entry);
        dirty = true;
    }

    private static string Key(long id) => id.ToString(CultureInfo.InvariantCulture);
}
