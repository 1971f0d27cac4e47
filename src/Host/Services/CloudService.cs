/*
 * Stands in for the cloud account and cloud save by answering three bridge classes from files in
 * one local folder. Uploads go through Write or WriteBytes and downloads through Read, with the
 * answer sent by host.Reply under the message name that belongs to the call. Account calls have no
 * state behind them beyond the game id and key given to init, so they get fixed answers. The three
 * classes store under different file names and do not see each other's saves.
 */
using System.Text.Json.Nodes;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>The cloud account and cloud save, kept in a folder of the data folder: nothing leaves the machine.</summary>
public sealed class CloudService
{
    private readonly DesktopHost host;
    private readonly string folder;
    /// <summary>
    /// Stays 0 until the game calls init.
    /// </summary>
    private int gameId;
    // Held for the account service alone: it is never written to a log or to disk.
    private string secretKey = "";

    /// <summary>
    /// Only works out the folder's path; the folder itself is created by the first write.
    /// </summary>
    public CloudService(DesktopHost host)
    {
        this.host = host;
        folder = Path.Combine(host.DataFolder, "cloud");
        host.On(CloudClient, "init", 5, a => { gameId = (int)DesktopHost.Number(a, 0); secretKey = DesktopHost.Text(a, 2); });
        // Registered under both argument counts, 0 and 1, because the game may call either form;
        // the answer is the same.
        host.On(CloudClient, "deviceLogin", 0, _ => host.Reply("onDeviceLogin", "{}"));
        host.On(CloudClient, "deviceLogin", 1, _ => host.Reply("onDeviceLogin", "{}"));
        host.On(CloudClient, "setConfig", 2, _ => { });
        host.On(CloudClient, "setTimeout", 2, _ => { });
        host.On(CloudClient, "setDebug", 1, _ => { });
        host.On(CloudClient, "isDebugMode", 0, _ => false);
        host.On(CloudClient, "getGameId", 0, _ => gameId);
        host.On(CloudClient, "getDeviceId", 0, _ => host.Device.DeviceId);
        host.On(CloudClient, "getSecretKey", 0, _ => secretKey);
        host.On(CloudClient, "getInfo", 0, _ => "{}");
        host.On(CloudClient, "getCloudBindInfo", 0, _ => host.Reply("onBindInfo", "{}"));
        host.On(CloudClient, "getUserList", 0, _ => "[]");
        host.On(CloudClient, "switchUser", 1, _ => false);
        host.On(CloudClient, "logout", 1, _ => false);
        host.On(CloudClient, "facebookLogin", 3, _ => host.Reply("onFacebookLogin", "{}"));
        host.On(CloudClient, "deleteAccount", 1, _ => host.Reply("onDeleteAccount", "{}"));
        host.On(CloudClient, "cancelDeleteAccount", 1, _ => host.Reply("onCancelDeleteAccount", "{}"));
        // The file is written before the reply, so the game hears of success only once the text is
        // on disk. If the write throws, no reply is sent.
        host.On(CloudClient, "uploadPlayer", 2, a => { Write("player.json", DesktopHost.Text(a, 0)); host.Reply("onUploadPlayer", "{}"); });
        // With nothing uploaded yet the reply carries an empty text, not "{}".
        host.On(CloudClient, "downloadPlayer", 2, _ => host.Reply("onDownloadPlayer", Read("player.json")));
        // An argument that is null or no byte array replaces the stored file with an empty one.
        host.On(CloudClient, "uploadPlayerWithByteArray", 1, a => WriteBytes("player.bin", a[0] as byte[] ?? []));
        host.On(CloudClient, "downloadPlayerWithByteArray", 1, _ => { });
        // Nobody signs in with another platform here, and the account's token never runs out.
        host.On(CloudClient, "appleLogin", 4, _ => host.Reply("onAppleLogin", "{}"));
        host.On(CloudClient, "refreshToken", 0, _ => host.Reply("onRefreshToken", "{}"));
        host.On(CloudClient, "deletePlayer", 0, _ => { Delete("player.json"); host.Reply("onDeletePlayer", "{}"); });

        host.On(Cloud, "start", 1, _ => { });
        // Fixed answers that keep the game on its signed-in path: always authorized, never
        // expired.
        host.On(Cloud, "isAuthorized", 0, _ => true);
        host.On(Cloud, "isTokenExpired", 0, _ => false);
        host.On(Cloud, "authFacebook", 2, _ => host.Reply("onCloudAuth", Data(null)));
        // This class wraps its replies with Data. Without a save, data is an empty text; null is
        // kept for replies that carry no save at all.
        host.On(Cloud, "pullData", 0, _ => host.Reply("onCloudPullData", Data(Read("save.json"))));
        host.On(Cloud, "pushData", 2, a => { Write("save.json", DesktopHost.Text(a, 0)); host.Reply("onCloudPushData", Data(null)); });
        // Pull and push must build the file name in the same way, through Safe, or a device would
        // not find its own save.
        host.On(Cloud, "pullDeviceData", 1, a => host.Reply("onCloudPullDeviceData", Data(Read("device-" + Safe(DesktopHost.Text(a, 0)) + ".json"))));
        host.On(Cloud, "pushDeviceData", 2, a =>
        {
            Write("device-" + Safe(DesktopHost.Text(a, 0)) + ".json", DesktopHost.Text(a, 1));
            host.Reply("onCloudPushDeviceData", Data(null));
        });
        // The user-id service has no reply messages of its own, so its calls are accepted and answered by nothing.
        host.On(CloudData, "start", 2, _ => { });
        host.On(CloudData, "createUid", 2, _ => { });
        host.On(CloudData, "checkToken", 1, _ => { });
        host.On(CloudData, "refreshStatus", 1, _ => { });
        host.On(CloudData, "bindFB", 5, _ => { });
        host.On(CloudData, "getPlayer", 0, _ => { });
        // The save is the third argument here, unlike the other uploads, and goes to a file of its
        // own.
        host.On(CloudData, "uploadPlayer", 3, a => Write("player-data.json", DesktopHost.Text(a, 2)));
        host.On(CloudData, "deletePlayer", 1, _ => Delete("player-data.json"));
    }

    /// <summary>
    /// Error code 0 is fixed, so every wrapped reply reports success. Data(null) gives
    /// {"errcode":0,"data":null}.
    /// </summary>
    private static string Data(string? data) => new JsonObject { ["errcode"] = 0, ["data"] = data }.ToJsonString();

    /// <summary>
    /// Keeps ASCII letters and digits only, so separators and dots from the game never reach the
    /// path: "../ab-12" becomes "ab12". Names that differ only in dropped characters share one
    /// file.
    /// </summary>
    private static string Safe(string name) => string.Concat(name.Where(char.IsAsciiLetterOrDigit));

    /// <summary>
    /// A missing file and an empty one both read as an empty text, so callers need no check of
    /// their own.
    /// </summary>
    private string Read(string name)
    {
        var path = Path.Combine(folder, name);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    private void Write(string name, string text)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        // The text goes to a side file first and then takes the real name, so a write that breaks
        // off halfway leaves the previous save whole. Both lie in the same folder, which makes the
        // move a rename, not a copy.
        File.WriteAllText(path + ".tmp", text);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    private void WriteBytes(string name, byte[] data)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        // Same two steps as Write, for raw bytes; keep them in this order.
        File.WriteAllBytes(path + ".tmp", data);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    private void Delete(string name) => File.Delete(Path.Combine(folder, name));
}
