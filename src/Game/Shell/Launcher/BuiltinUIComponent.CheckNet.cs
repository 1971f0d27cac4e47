namespace Pipwhistle.Game.Shell;

// The network probe: one small file on the resource server; any failure offers Retry or Exit.
public sealed partial class BuiltinUIComponent
{
    /// <summary>The probe's address, or "" while no resource server is set (which fails at once).</summary>
    public static string CheckNetUrl => ConstBuiltin.checkVersionUrl.Length == 0 ? "" : ConstBuiltin.checkVersionUrl + "/" + ConstBuiltin.checkNetFile;

    public void CheckNet(Action? successCallback)
    {
        var url = CheckNetUrl;
        if (url.Length == 0)
        {
            ShowNetworkError(successCallback);
            return;
        }
        GFBuiltin.WebRequest.AddWebRequest(url, done: result =>
        {
            if (!result.Success)
            {
                ShowNetworkError(successCallback);
                return;
            }
            HideDialog();
            successCallback?.Invoke();
        });
    }

    /// <summary>The Retry/Exit dialog; Retry runs <paramref name="retry"/>, Exit quits at once.</summary>
    public void ShowRetryOrExit(Action retry)
    {
        static string T(string key) => LauncherTerms.Get(key);
        ShowDialog(T("NETWORK_ERROR"), T("NETWORK_TIPS"), T("RETRY"), T("EXIT_GAME"),
            retry, () => GFBuiltin.Shutdown(Framework.ShutdownType.Quit), false);
    }

    private void ShowNetworkError(Action? successCallback) => ShowRetryOrExit(() => CheckNet(successCallback));
}
