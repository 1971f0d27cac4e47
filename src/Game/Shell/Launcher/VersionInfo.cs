using System.Text;
using System.Text.Json;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The resource server's version record: the current game version, a forced update and where to get it, where the
/// resources are served and to which game versions they apply; test devices read the Test_ values instead.
/// </summary>
public sealed class VersionInfo
{
    public bool ForceUpdateGame { get; set; }
    public string LatestGameVersion { get; set; } = "";
    public int InternalResourceVersion { get; set; }
    public string UpdatePrefixUri { get; set; } = "";
    public int VersionListLength { get; set; }
    public int VersionListHashCode { get; set; }
    public int VersionListCompressedLength { get; set; }
    public int VersionListCompressedHashCode { get; set; }
    public string ApplicableGameVersion { get; set; } = "";
    public string AppUpdateUrl { get; set; } = "";
    public string Test_Devices { get; set; } = "";
    public bool Test_ForceUpdateGame { get; set; }
    public string Test_LatestGameVersion { get; set; } = "";
    public int Test_InternalResourceVersion { get; set; }
    public string Test_UpdatePrefixUri { get; set; } = "";
    public int Test_VersionListLength { get; set; }
    public int Test_VersionListHashCode { get; set; }
    public int Test_VersionListCompressedLength { get; set; }
    public int Test_VersionListCompressedHashCode { get; set; }
    public string Test_ApplicableGameVersion { get; set; } = "";
    public string Test_AppUpdateUrl { get; set; } = "";

    private bool? isTestDevice;

    /// <summary>The device's identifier for the test list; the host's device id unless a test sets another.</summary>
    public static Func<string> DeviceIdentifier = () => Bridge.RBJni.GetDeviceId() ?? "";

    /// <summary>Reads a record; null for text that is not one.</summary>
    public static VersionInfo? Parse(byte[] bytes)
    {
        try { return Engine.Files.StrictJson.Deserialize<VersionInfo>(Encoding.UTF8.GetString(bytes)); }
        catch (JsonException) { return null; }
    }

    public bool IsTestDevice() => isTestDevice ??= Test_Devices.Length > 0 && Test_Devices.Split('|').Contains(DeviceIdentifier());

    public bool IsValid()
    {
        if (GetLatestGameVersion().Length == 0 || GetUpdatePrefixUri().Length == 0 || GetApplicableGameVersion().Length == 0) return false;
        return !GetForceUpdateGame() || GetAppUpdateUrl().Length > 0;
    }

    public bool CheckResourceApplicable() => CheckResourceApplicable(Bridge.RBJni.GetAppVersion() ?? "");

    public bool CheckResourceApplicable(string gameVersion) =>
        GetApplicableGameVersion().Split('|').Any(v => v.Trim() == gameVersion);

    /// <summary>The update address, only when it is a web address: anything else is never handed to the system.</summary>
    public string? GetSafeAppUpdateUrl() =>
        Uri.TryCreate(GetAppUpdateUrl(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;

    public string GetLatestGameVersion() => IsTestDevice() ? Test_LatestGameVersion : LatestGameVersion;
    public string GetUpdatePrefixUri() => IsTestDevice() ? Test_UpdatePrefixUri : UpdatePrefixUri;
    public string GetApplicableGameVersion() => IsTestDevice() ? Test_ApplicableGameVersion : ApplicableGameVersion;
    public bool GetForceUpdateGame() => IsTestDevice() ? Test_ForceUpdateGame : ForceUpdateGame;
    public string GetAppUpdateUrl() => IsTestDevice() ? Test_AppUpdateUrl : AppUpdateUrl;
    public int GetInternalResourceVersion() => IsTestDevice() ? Test_InternalResourceVersion : InternalResourceVersion;
    public int GetVersionListLength() => IsTestDevice() ? Test_VersionListLength : VersionListLength;
    public int GetVersionListHashCode() => IsTestDevice() ? Test_VersionListHashCode : VersionListHashCode;
    public int GetVersionListCompressedLength() => IsTestDevice() ? Test_VersionListCompressedLength : VersionListCompressedLength;
    public int GetVersionListCompressedHashCode() => IsTestDevice() ? Test_VersionListCompressedHashCode : VersionListCompressedHashCode;
}
