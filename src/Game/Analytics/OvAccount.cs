using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

#pragma warning disable IDE1006 // the record's members are its stored names

/// <summary>The local account record: platform user id, name, picture, session key and friends.</summary>
public class OvAccount
{
    public const string kStoreKey = "OvAccount";
    private const string SessionKeyPurpose = "account session key";

    public string key = "";
    public string uid = "";
    public string name = "";
    public string picture = "";
    public double timestamp;
    public OvAccount[] friends = Array.Empty<OvAccount>();

    /// <summary>The uid's platform suffix from its last "@" on; null when there is none or it starts the uid.</summary>
    public virtual string? PlatformId
    {
        get
        {
            var at = uid.LastIndexOf('@');
            return at > 0 ? uid[at..] : null;
        }
    }

    public string PlatformUid
    {
        get
        {
            var at = uid.LastIndexOf('@');
            return at > 0 ? uid[..at] : uid;
        }
    }

    public virtual string FormatUid(string userId) => userId + PlatformId;

    public JsonObject ToJsonData() => new() { ["uid"] = uid, ["name"] = name, ["picture"] = picture };

    public static OvAccount Build(JsonNode? data) => new()
    {
        uid = JsonHelper.GetString(data, "uid", ""),
        name = JsonHelper.GetString(data, "name", ""),
        picture = JsonHelper.GetString(data, "picture", ""),
    };

    public OvAccount[]? Includes(string[] uids)
    {
        if (uids.Length == 0 || friends.Length == 0) return null;
        return uids.SelectMany(id => friends.Where(f => f.uid == id)).ToArray();
    }

    public OvAccount[] Excludes(string[] uids) => friends.Where(f => !uids.Contains(f.uid)).ToArray();

    /// <summary>The session key is stored sealed, so the settings file never shows it.</summary>
    public void SaveOnLocal()
    {
        if (Settings is not { } settings) return;
        var json = ToJsonData();
        json["key"] = settings.Secrets.Seal(SessionKeyPurpose, key);
        json["timestamp"] = timestamp;
        if (friends.Length > 0)
        {
            var list = new JsonArray();
            foreach (var friend in friends) list.Add(friend.ToJsonData());
            json["friends"] = list;
        }
        settings.SetString(kStoreKey, json.ToJsonString());
    }

    /// <summary>
    /// The picture is not read back: the platform hands a fresh one at the next sign-in. A session key that does
    /// not open (its key file lost or damaged, or a key kept in the clear) reads as signed out.
    /// </summary>
    public void ReadOnLocal()
    {
        if (Settings is not { } settings) return;
        var text = settings.GetString(kStoreKey, "");
        if (text.Length == 0 || JsonHelper.ToObject(text) is not JsonObject data) return;
        uid = JsonHelper.GetString(data, "uid", "");
        name = JsonHelper.GetString(data, "name", "");
        key = settings.Secrets.TryOpen(SessionKeyPurpose, JsonHelper.GetString(data, "key", ""), out var opened) ? opened : "";
        timestamp = JsonHelper.GetDouble(data, "timestamp", 0);
        if (data["friends"] is JsonArray { Count: > 0 } list) friends = list.Select(Build).ToArray();
    }

    public virtual void Logout()
    {
        if (key.Length == 0) return;
        key = "";
        friends = Array.Empty<OvAccount>();
        SaveOnLocal();
    }

    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();
}

/// <summary>The Facebook account, through the social bridge; nothing in the game creates it.</summary>
public class OvAccountFB : OvAccount
{
    private const string MeFields = """{"fields":"id,name,picture"}""";

    public override string PlatformId => "@facebook";

    public override string FormatUid(string userId) => userId + "@facebook";

    public bool IsLogin() => KLFacebook.IsLogin();
    public string? GetToken() => KLFacebook.GetToken();
    public string? GetPromotionCodes() => KLFacebook.GetPromotionCodes();
    public void Login() => KLFacebook.Login("""["public_profile","email","user_friends"]""");

    public override void Logout()
    {
        base.Logout();
        KLFacebook.Logout();
    }

    public void GetMe() => KLFacebook.GraphRequest("me", MeFields);
    public void GraphRequest(string path, string param) => KLFacebook.GraphRequest(path, param);
    public void FetchFriends() => KLFacebook.FetchFriends(0, MeFields);
    public void SendRequest(string title, string message, string recipients, OvGameRequestFilter filter) =>
        KLFacebook.SendRequest(title, message, recipients, (int)filter);
    public void Share(string title, string content, string image, string link) => KLFacebook.Share(title, content, image, link);
    public void Invite(string appLink, string imageURL) { }
}

public enum OvGameRequestFilter { OvGameRequestFilterNone = 0, OvGameRequestFilterAppUsers = 1, OvGameRequestFilterAppNonUsers = 2 }
