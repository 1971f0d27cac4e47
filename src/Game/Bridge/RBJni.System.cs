namespace Pipwhistle.Game.Bridge;

/// <summary>App and device facts, native widgets and pages that nothing in the game asks for, and opening a link.</summary>
public static partial class RBJni
{
    public static string? GetAppStoreName() => RBJni_Android.GetAppStoreName();
    public static bool IsAppInstalled(string packageName) => RBJni_Android.IsAppInstalled(packageName);
    public static bool OpenApp(string packageName) => RBJni_Android.OpenApp(packageName);
    public static bool HasPermission(string permissionStr) => RBJni_Android.HasPermission(permissionStr);
    public static void ShowProgress(string message) => RBJni_Android.ShowProgress(message);
    public static void DismissProgress() => RBJni_Android.DismissProgress();
    public static void ShowLoadingIndicator() => RBJni_Android.ShowLoadingIndicator();
    public static void HideLoadingIndicator() => RBJni_Android.HideLoadingIndicator();
    public static void SaveToAlbumWithFile(string path) => RBJni_Android.SaveToAlbumWithFile(path);
    public static void OnBackPressed() => RBJni_Android.OnBackPressed();

    /// <summary>Hands a link (a page or a mail) to the system; the host decides how it opens.</summary>
    public static void OpenURL(string url) => RBJni_Android.OpenURL(url);
}
