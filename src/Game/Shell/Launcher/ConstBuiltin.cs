namespace Pipwhistle.Game.Shell;

/// <summary>The launcher's constants. The resource server's host is a deployment setting, empty as shipped.</summary>
public static class ConstBuiltin
{
    public const string versionFile = "version_1_0_0.json";
    public const string versionFile_test = "version_1_0_0_test.json";
    public const string checkNetFile = "check_net.txt";
    public const string builtinResPath = "Assets/BuiltinRes";
    public const string hotResPath = "Assets/BundleData";
    public const int designWidth = 750, designHeight = 1334;
    public const float designRatio = 1.7786666f;

    public static string checkVersionUrl => Base(ServiceHosts.Current.ResourceHost, "/platform/xa/app/res/" + GameDefines.PACKAGE_NAME);

    public static string checkVersionUrl_test => Base(ServiceHosts.Current.TestResourceHost, "/platform/cn/xa/app/res/" + GameDefines.PACKAGE_NAME + ".test");

    /// <summary>The version record's address, or "" while no resource server is set.</summary>
    public static string VersionRecordUrl => checkVersionUrl.Length == 0 ? "" : checkVersionUrl + "/" + versionFile;

    private static string Base(string host, string path) => host.Length == 0 ? "" : host.TrimEnd('/') + path;
}
