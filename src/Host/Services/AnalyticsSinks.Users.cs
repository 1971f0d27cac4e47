/*
 * Handles the event-analytics calls of the TA class, as registered by RegisterTa from the
 * constructor. Events go through Track to the Events file, each with the super properties of that
 * moment. Changes to the user go through UserOp to the Users file, and those that alter kept
 * values first update and save the UserProperties or SuperProperties table, so the tables hold the
 * current state and the lines its history.
 */
using System.Text.Json.Nodes;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

// The event-analytics service: events carry the super properties of their moment; user properties are kept so that a
// "set once" really sets only once, across launches too.
public sealed partial class AnalyticsSinks
{
    private void RegisterTa()
    {
        host.On(TA, "getDistinctId", 0, _ => host.Device.DeviceId);
        host.On(TA, "getDeviceId", 0, _ => host.Device.DeviceId);
        host.On(TA, "isUserEnabled", 0, _ => true);
        host.On(TA, "userEnable", 1, _ => { });
        // Both answers are in milliseconds. Started at 1000, last event at 4000, asked at 9000:
        // 8000 and 5000. Before any event the two are equal, as lastEventAt begins at startedAt.
        host.On(TA, "getSessionTime", 0, _ => Now - startedAt);
        host.On(TA, "getLastEventSessionTime", 0, _ => Now - lastEventAt);
        host.On(TA, "track", 2, a => Track("track", a, null));
        host.On(TA, "trackFirstEvent", 2, a => Track("trackFirstEvent", a, null));
        host.On(TA, "trackUpdatableEvent", 3, a => Track("trackUpdatableEvent", a, DesktopHost.Text(a, 2)));
        host.On(TA, "trackOverWritableEvent", 3, a => Track("trackOverWritableEvent", a, DesktopHost.Text(a, 2)));
        host.On(TA, "setSuperProperties", 1, a => SetSuperProperties(ObjectOf(a, 0)));
        host.On(TA, "userSet", 1, a => UserSet(ObjectOf(a, 0), once: false));
        host.On(TA, "userSetOnce", 1, a => UserSet(ObjectOf(a, 0), once: true));
        host.On(TA, "userAdd", 1, a => UserAdd(ObjectOf(a, 0)));
        // Like login and logout, this writes only a line; the kept table stays as it was.
        host.On(TA, "userAppend", 1, a => UserOp("userAppend", ObjectOf(a, 0)));
        host.On(TA, "userUnset", 1, a => UserUnset(DesktopHost.Text(a, 0)));
        // Once the table is emptied, userSetOnce can set every key anew.
        host.On(TA, "userDelete", 0, _ => { UserProperties.Clear(); UserProperties.Save(); UserOp("userDelete", new JsonObject()); });
        host.On(TA, "login", 1, a => UserOp("login", new JsonObject { ["account_id"] = DesktopHost.Text(a, 0) }));
        host.On(TA, "logout", 0, _ => UserOp("logout", new JsonObject()));
    }

    private void Track(string method, object?[] args, string? eventId)
    {
        lastEventAt = Now;
        var line = Line(TA, method);
        line["event"] = DesktopHost.Text(args, 0);
        // Properties sent as JSON text are stored as JSON, and null becomes an empty object.
        line["props"] = Node(args[1]) ?? new JsonObject();
        line["super"] = SuperProperties.ToObject();
        if (eventId is not null) line["event_id"] = eventId;
        Events.Append(line.ToJsonString());
    }

    /// <summary>Merged into the kept set: some of them (the A/B test) are sent once in the game's life.</summary>
    private void SetSuperProperties(JsonObject json)
    {
        // Keys missing from the call keep their old values. An argument that is no JSON object
        // arrives as an empty one: nothing changes, yet a line is still written.
        foreach (var (k, v) in json) SuperProperties.Set(k, v);
        SuperProperties.Save();
        UserOp("setSuperProperties", json);
    }

    private void UserSet(JsonObject json, bool once)
    {
        var applied = new JsonObject();
        foreach (var (k, v) in json)
        {
            if (once && UserProperties.Contains(k)) continue;
            UserProperties.Set(k, v);
            // A JSON node can have only one parent, so adding v itself, which already belongs to
            // json, would throw.
            applied[k] = v?.DeepClone();
        }
        // With "a" already kept, a set-once of a and b stores and logs only b; if both are kept,
        // nothing is saved or logged.
        if (applied.Count == 0) return;
        UserProperties.Save();
        UserOp(once ? "userSetOnce" : "userSet", applied);
    }

    private void UserAdd(JsonObject json)
    {
        foreach (var (k, v) in json)
        {
            // Values that are not numbers are skipped, and a missing or non-numeric old value
            // counts as 0: 3 plus 2 keeps 5, nothing plus 2 keeps 2. The line below still logs the
            // whole request.
            if (v is not JsonValue add || !add.TryGetValue<double>(out var amount)) continue;
            var had = UserProperties[k] is JsonValue old && old.TryGetValue<double>(out var before) ? before : 0;
            UserProperties.Set(k, JsonValue.Create(had + amount));
        }
        UserProperties.Save();
        UserOp("userAdd", json);
    }

    private void UserUnset(string keys)
    {
        // Takes a JSON array of names or one bare name: ["a","b"] removes two keys, a removes one.
        // Entries that are not strings remove nothing but stay in the logged list.
        var list = Json(keys) as JsonArray ?? new JsonArray(keys);
        foreach (var key in list)
            if (key?.GetValueKind() == System.Text.Json.JsonValueKind.String) UserProperties.Remove(key.GetValue<string>());
        UserProperties.Save();
        UserOp("userUnset", new JsonObject { ["keys"] = list.DeepClone() });
    }

    private void UserOp(string op, JsonObject json) =>
        Users.Append(new JsonObject { ["t"] = Now, ["op"] = op, ["json"] = json.DeepClone() }.ToJsonString());
}
