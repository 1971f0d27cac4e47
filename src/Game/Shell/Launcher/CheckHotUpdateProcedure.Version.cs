using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Game.Shell;

// The remote version record: an application update and a fresh resource version list before the resource check.
// Nothing on the launch road calls CheckVersion; every failure falls back to verifying the local resources.
public sealed partial class CheckHotUpdateProcedure
{
    /// <summary>How an update address is handed to the system; only web addresses ever reach it.</summary>
    public static Action<string> OpenUpdateUrl = url => Analytics.OvShare.OpenUrl(url);

    static CheckHotUpdateProcedure() => StaticState.Register(() => OpenUpdateUrl = url => Analytics.OvShare.OpenUrl(url));

    public void CheckVersion()
    {
        if (GFBuiltin.Resource.Mode is ResourceMode.Updatable or ResourceMode.UpdatableWhilePlaying && ConstBuiltin.VersionRecordUrl.Length > 0)
        {
            GFBuiltin.Event.Subscribe(WebRequestSuccessEventArgs.EventId, OnVersionRecordSuccess);
            GFBuiltin.Event.Subscribe(WebRequestFailureEventArgs.EventId, OnVersionRecordFailure);
            GFBuiltin.WebRequest.AddWebRequest(ConstBuiltin.VersionRecordUrl, userData: this);
            GFBuiltin.BuiltinUI.SetLoadingProgress(0, "");
            return;
        }
        OnResInitComplete();
    }

    private void StopListening()
    {
        GFBuiltin.Event.Unsubscribe(WebRequestSuccessEventArgs.EventId, OnVersionRecordSuccess);
        GFBuiltin.Event.Unsubscribe(WebRequestFailureEventArgs.EventId, OnVersionRecordFailure);
    }

    private void OnVersionRecordSuccess(object? sender, GameEventArgs e)
    {
        var args = (WebRequestSuccessEventArgs)e;
        if (!ReferenceEquals(args.UserData, this)) return;
        StopListening();
        if (VersionInfo.Parse(args.GetWebResponseBytes()) is { } info && info.IsValid()) CheckAppVersion(info);
        else VerifyAgain();
    }

    private void OnVersionRecordFailure(object? sender, GameEventArgs e)
    {
        if (!ReferenceEquals(((WebRequestFailureEventArgs)e).UserData, this)) return;
        StopListening();
        VerifyAgain();
    }

    private void VerifyAgain() => GFBuiltin.Resource.VerifyResources(_ => GFBuiltin.Resource.CheckResources(OnCheckResourcesComplete));

    public void CheckAppVersion(VersionInfo info)
    {
        var latestText = info.GetLatestGameVersion();
        GFBuiltin.Setting.SetString("LastestAppVersion", latestText);
        // A version that is not three numbers counts as no newer one.
        int latest, local;
        try { (latest, local) = (Common.CommonUtils.ConvertVersionStringToNumber(latestText), Common.CommonUtils.ConvertVersionStringToNumber(Bridge.RBJni.GetAppVersion() ?? "")); }
        catch (Exception ex) when (ex is FormatException or OverflowException) { (latest, local) = (0, 0); }
        if (latest <= local)
        {
            CheckVersionAndUpdate(info);
            return;
        }
        static string T(string key) => LauncherTerms.Get(key);
        var forced = info.GetForceUpdateGame();
        GFBuiltin.BuiltinUI.ShowDialog(T("UPDATE_TIPS_TITLE"), T(forced ? "UPDATE_TIPS_CONTENT_1" : "UPDATE_TIPS_CONTENT_2"),
            T(forced ? "DOWNLOAD" : "OK"), T(forced ? "QUIT" : "CANCEL"),
            () =>
            {
                if (info.GetSafeAppUpdateUrl() is { } url) OpenUpdateUrl(url);
                else Log.Warning("The update address is not a web address; it is not opened.");
                GFBuiltin.Shutdown(Framework.ShutdownType.Quit);
            },
            forced ? () => GFBuiltin.Shutdown(Framework.ShutdownType.Quit) : () => CheckVersionAndUpdate(info), true);
    }

    public void CheckVersionAndUpdate(VersionInfo info)
    {
        GFBuiltin.Resource.UpdatePrefixUri = info.GetUpdatePrefixUri();
        if (!info.CheckResourceApplicable())
        {
            VerifyAgain();
            return;
        }
        // The resource component reads its list from the resource folder and cannot fetch a new one: a stale list is
        // reported and the local resources are checked as they are.
        if (GFBuiltin.Resource.CheckVersionList(info.GetInternalResourceVersion()) == CheckVersionListResult.NeedUpdate)
            Log.Warning("UpdateVersionListFailed, downloadUri:" + info.GetUpdatePrefixUri() + ", errorMessage:no version list download");
        VerifyAgain();
    }
}
