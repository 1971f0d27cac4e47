/*
 * Bridges the host's user-id and player-data service, turning JSON replies into typed records.
 * Start hooks seven handlers to HMVessaMessenger and then starts the Java class. After that a
 * request goes through KLCloudData_Android to HostCall, and its reply returns as text to an On...
 * method. That method picks the record type, lets Read build and fill it, and raises the matching
 * event. The records share BaseData, which supplies the error code and the field readers. The
 * static events are emptied by an action registered with StaticState.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

/// <summary>The host's user-id and player-data service. Nothing in the game starts or calls it.</summary>
public static class KLCloudData
{
    /// <summary>
    /// This service sends its numeric code under "error", whereas KLCloud reads its code from
    /// "errcode", so the two sets of keys cannot be swapped.
    /// </summary>
    public const string kErrorCode = "error";
    public const string kUid = "uid";
    public const string kToken = "token";
    public const string kIdentityToken = "identityToken";
    public const string kIsNew = "isNew";
    public const string kUserData = "userData";
    public const string kBakupId = "bakupId";
    public const string kStatus = "status";
    public const string kLocalUid = "localUid";
    public const string kBindUid = "bindUid";
    public const string kdocument = "document";

    /// <summary>
    /// InvalidJson is the value this class sets itself, for unreadable text. Records store the code
    /// as an int, so compare by casting, as Read does; a number without a name here is still kept.
    /// </summary>
    public enum ErrorCode
    {
        Success = 0, InvalidJson = -1, InternalFault = -2, TokenOverdue = 1004, IpRegLimit = 11001, SignError = 11002,
        NotNormalDeviceToVisit = 11003, GenNewUidSysError = 11004, AddUserInfoSysError = 11005, IdentityTokenError1 = 11006,
        UserNotExistError = 11007, IdentityTokenError2 = 11008, IpReqLimitError = 11009, AuthAppidError = 11010,
        BindThirdSysError = 11011, ThirdHasNotBind = 11012, FbGetUserInfoError = 11013, FbDebugTokenError = 11014,
        RoleNotExist = 40001, BackupLessServerBackup = 60001, UidIsDelete = 60002, DeleteAccountFail = 60003, CreateRoleFail = 60004,
    }

    public class BaseData
    {
        public int errCode;

        /// <summary>
        /// Looks at the code alone. A reply with code 0 but no token still succeeds, so a listener
        /// must check the fields it needs.
        /// </summary>
        public bool IsSucceed() => errCode == 0;

        /// <summary>
        /// The fallback is 0, so a reply without an error key counts as a success. Overrides call
        /// this first and then read their own fields.
        /// </summary>
        internal virtual void Read(JsonNode json) => errCode = JsonHelper.GetInt(json, kErrorCode, 0);

        // Fields other than the error code keep their defaults unless their key holds a value of the right kind.
        // Uids are 64-bit: they are read whole, never narrowed.
        protected static long Uid(JsonNode json, string key, long current) => JsonHelper.GetLong(json, key, current);
        /// <summary>
        /// The caller passes the field's present value as the fallback and assigns the result back,
        /// which is how a missing key leaves the field as it was.
        /// </summary>
        protected static int Int(JsonNode json, string key, int current) => JsonHelper.GetInt(json, key, current);
        /// <summary>
        /// Three cases: a missing key keeps the current text, a value that is not a string becomes
        /// null and falls back to the current text, and a string replaces it. An empty string is
        /// not null, so it does replace the old text.
        /// </summary>
        protected static string? Text(JsonNode json, string key, string? current) =>
            JsonHelper.ContainsKey(json, key) ? CloudJson.Text(json, key) ?? current : current;
    }

    public sealed class LoginData : BaseData
    {
        public long uid;
        public string? token, identityToken;
        public int isNew;

        internal override void Read(JsonNode json)
        {
            base.Read(json);
            // On a new record the fallbacks are 0 and null, so a reply without a uid ends with uid
            // 0 and not with an error.
            uid = Uid(json, kUid, uid); token = Text(json, kToken, token);
            identityToken = Text(json, kIdentityToken, identityToken); isNew = Int(json, kIsNew, isNew);
        }
    }

    public sealed class CheckTokenData : BaseData
    {
        public long uid;

        internal override void Read(JsonNode json) { base.Read(json); uid = Uid(json, kUid, uid); }
    }

    public sealed class RefreshStatusData : BaseData
    {
        public string? token;

        internal override void Read(JsonNode json) { base.Read(json); token = Text(json, kToken, token); }
    }

    public sealed class AuthData : BaseData
    {
        public int status;
        /// <summary>
        /// These need long: an id such as 5000000000 is above the int limit of 2147483647.
        /// </summary>
        public long localUid, bindUid;
        public string? identityToken, token, document;

        internal override void Read(JsonNode json)
        {
            base.Read(json);
            status = Int(json, kStatus, status); localUid = Uid(json, kLocalUid, localUid); bindUid = Uid(json, kBindUid, bindUid);
            identityToken = Text(json, kIdentityToken, identityToken); token = Text(json, kToken, token); document = Text(json, kdocument, document);
        }
    }

    public sealed class PlayerData : BaseData
    {
        public long uid;
        /// <summary>
        /// Here status and bakupId are plain numbers from the reply, separate from errCode;
        /// IsSucceed takes no notice of them.
        /// </summary>
        public int bakupId, status;
        public string? userData;

        internal override void Read(JsonNode json)
        {
            base.Read(json);
            uid = Uid(json, kUid, uid); bakupId = Int(json, kBakupId, bakupId);
            status = Int(json, kStatus, status); userData = Text(json, kUserData, userData);
        }
    }

    public delegate void LoginDataCallback(LoginData response);
    public delegate void CheckTokenCallback(CheckTokenData response);
    public delegate void RefreshStatusCallback(RefreshStatusData response);
    public delegate void AuthDataCallback(AuthData response);
    public delegate void PlayerDataCallback(PlayerData response);
    public delegate void BaseDataCallback(BaseData response);

    public static event LoginDataCallback? eventCreateUid;
    public static event CheckTokenCallback? eventCheckToken;
    /// <summary>
    /// Fed by the messenger's refresh-status event through OnRefreshStatus, although its own name
    /// speaks of a token.
    /// </summary>
    public static event RefreshStatusCallback? eventRefreshToken;
    public static event AuthDataCallback? eventAuthFacebook;
    public static event PlayerDataCallback? eventGetPlayer;
    /// <summary>
    /// These replies are read as BaseData, so listeners learn the error code and nothing more.
    /// </summary>
    public static event BaseDataCallback? eventUploadPlayer, eventDeletePlayer;

    static KLCloudData() => StaticState.Register(() =>
    {
        // Each event has its own delegate type apart from the last two, so they are cleared one by
        // one. A new event needs a line here too.
        eventCreateUid = null; eventCheckToken = null; eventRefreshToken = null; eventAuthFacebook = null;
        eventGetPlayer = null; eventUploadPlayer = null; eventDeletePlayer = null;
    });

    public static void Start(bool testModel, string secretKey)
    {
        // All removals come before the additions, so a repeated Start still leaves one
        // subscription per handler and one event per reply.
        HMVessaMessenger.eventCloudDataCreateUid -= OnCreateUid;
        HMVessaMessenger.eventCloudDataCheckToken -= OnCheckToken;
        HMVessaMessenger.eventCloudDataRefreshStatus -= OnRefreshStatus;
        HMVessaMessenger.eventCloudDataAuthFacebook -= OnAuthFacebook;
        HMVessaMessenger.eventCloudDataGetPlayer -= OnGetPlayer;
        HMVessaMessenger.eventCloudDataUploadPlayer -= OnUploadPlayer;
        HMVessaMessenger.eventCloudDataDeletePlayer -= OnDeletePlayer;
        HMVessaMessenger.eventCloudDataCreateUid += OnCreateUid;
        HMVessaMessenger.eventCloudDataCheckToken += OnCheckToken;
        HMVessaMessenger.eventCloudDataRefreshStatus += OnRefreshStatus;
        HMVessaMessenger.eventCloudDataAuthFacebook += OnAuthFacebook;
        HMVessaMessenger.eventCloudDataGetPlayer += OnGetPlayer;
        HMVessaMessenger.eventCloudDataUploadPlayer += OnUploadPlayer;
        HMVessaMessenger.eventCloudDataDeletePlayer += OnDeletePlayer;
        // Called last, so that replies find the handlers attached.
        KLCloudData_Android.Start(testModel, secretKey);
    }

    public static void CreateUid(string deviceId, int gameId) => KLCloudData_Android.CreateUid(deviceId, gameId);
    public static void CheckToken(int gameId) => KLCloudData_Android.CheckToken(gameId);
    public static void RefreshStatus(int gameId) => KLCloudData_Android.RefreshStatus(gameId);
    public static void AuthFacebook(string accessToken, string userId, string deviceId, int needLoadPlayerData, int gameId) =>
        KLCloudData_Android.AuthFacebook(accessToken, userId, deviceId, needLoadPlayerData, gameId);
    public static void GetPlayer() => KLCloudData_Android.GetPlayer();
    public static void UploadPlayer(int gameId, int bakupId, string userData) => KLCloudData_Android.UploadPlayer(gameId, bakupId, userData);
    public static void DeletePlayer(string deviceId) => KLCloudData_Android.DeletePlayer(deviceId);

    /// <summary>
    /// Without a listener the text is not parsed at all. The local copy e keeps the test and the
    /// call on the same delegate.
    /// </summary>
    public static void OnCreateUid(string text) { if (eventCreateUid is { } e) e(Read<LoginData>(text)); }
    public static void OnCheckToken(string text) { if (eventCheckToken is { } e) e(Read<CheckTokenData>(text)); }
    public static void OnRefreshStatus(string text) { if (eventRefreshToken is { } e) e(Read<RefreshStatusData>(text)); }
    public static void OnAuthFacebook(string text) { if (eventAuthFacebook is { } e) e(Read<AuthData>(text)); }
    public static void OnGetPlayer(string text) { if (eventGetPlayer is { } e) e(Read<PlayerData>(text)); }
    public static void OnUploadPlayer(string text) { if (eventUploadPlayer is { } e) e(Read<BaseData>(text)); }
    public static void OnDeletePlayer(string text) { if (eventDeletePlayer is { } e) e(Read<BaseData>(text)); }

    private static T Read<T>(string text) where T : BaseData, new()
    {
        // The new() constraint allows creating the record here, and the virtual Read then fills
        // the fields of the actual type T, not just those of BaseData.
        var record = new T();
        // Unreadable text leaves every field at its default and sets code -1, so the listener is
        // still called and sees a failure.
        if (JsonHelper.ToObject(text) is { } json) record.Read(json);
        else record.errCode = (int)ErrorCode.InvalidJson;
        return record;
    }
}

public static class KLCloudData_Android
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.KelvaraCloudData";

    public static void Start(bool testModel, string secretKey) => HostCall.Static(javaClassPath, "start", testModel, secretKey);
    public static void CreateUid(string deviceId, int gameId) => HostCall.Static(javaClassPath, "createUid", deviceId, gameId);
    public static void CheckToken(int gameId) => HostCall.Static(javaClassPath, "checkToken", gameId);
    public static void RefreshStatus(int gameId) => HostCall.Static(javaClassPath, "refreshStatus", gameId);
    /// <summary>
    /// The Java method is named "bindFB", unlike its C# counterpart, so search for that name on the
    /// host side.
    /// </summary>
    public static void AuthFacebook(string accessToken, string userId, string deviceId, int needLoadPlayerData, int gameId) =>
        HostCall.Static(javaClassPath, "bindFB", accessToken, userId, deviceId, needLoadPlayerData, gameId);
    public static void GetPlayer() => HostCall.Static(javaClassPath, "getPlayer");
    /// <summary>
    /// The two ints stand side by side and would swap without a compile error: game id first, then
    /// backup id.
    /// </summary>
    public static void UploadPlayer(int gameId, int bakupId, string userData) => HostCall.Static(javaClassPath, "uploadPlayer", gameId, bakupId, userData);
    public static void DeletePlayer(string deviceId) => HostCall.Static(javaClassPath, "deletePlayer", deviceId);
}
