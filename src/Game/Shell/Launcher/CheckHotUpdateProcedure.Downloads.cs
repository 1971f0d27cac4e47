using System.Globalization;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Shell;

// Per-resource progress of the "Builtin" download and what follows a batch with failures.
public sealed partial class CheckHotUpdateProcedure
{
    private void OnResourceUpdateEvent(object? sender, GameEventArgs e)
    {
        var r = (ResourceUpdateEventArgs)e;
        var entry = mDownloadProgressData.Find(d => d.Name == r.Name);
        switch (r)
        {
            case ResourceUpdateStartEventArgs:
                if (entry is null) mDownloadProgressData.Add(new DownloadProgressData(r.Name));
                else
                {
                    entry.Length = 0;
                    RefreshDownloadProgress();
                }
                break;
            case ResourceUpdateChangedEventArgs when entry is not null:
                entry.Length = (int)r.CurrentLength;
                RefreshDownloadProgress();
                break;
            case ResourceUpdateSuccessEventArgs:
                successDownCount++;
                CheckDownCount();
                if (entry is null) break;
                entry.Length = (int)r.CompressedLength;
                RefreshDownloadProgress();
                break;
            case ResourceUpdateFailureEventArgs when r.RetryCount < r.TotalRetryCount:
                var last = mDownloadProgressData.FindLastIndex(d => d.Name == r.Name);
                if (last >= 0) mDownloadProgressData.RemoveAt(last);
                RefreshDownloadProgress();
                break;
            case ResourceUpdateFailureEventArgs:
                failureDownCount++;
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "DownFail: {0}, Count = {1}, Retry = {2}, Uri = {3}, Error = {4}",
                    r.Name, failureDownCount, r.RetryCount, r.DownloadUri, r.ErrorMessage));
                CheckDownCount();
                break;
        }
    }

    /// <summary>
    /// Once every resource of the batch has settled with a failure among them: the first time the network probe
    /// decides; from the second failed batch the player chooses Retry or Exit, so a resource that keeps failing
    /// never loops unseen.
    /// </summary>
    private void CheckDownCount()
    {
        if (failureDownCount <= 0 || failureDownCount + successDownCount < totalNeedDownCount) return;
        successDownCount = failureDownCount = totalNeedDownCount = 0;
        failedBatches++;
        if (failedBatches == 1) GFBuiltin.BuiltinUI.CheckNet(CheckResourcesAgain);
        else GFBuiltin.BuiltinUI.ShowRetryOrExit(CheckResourcesAgain);
    }

    private void CheckResourcesAgain()
    {
        GFBuiltin.Resource.StopUpdateResources();
        GFBuiltin.Resource.Mode = ResourceMode.Updatable;
        // Each retry shows its own batch: the totals start afresh rather than adding up round after round.
        mDownloadTotalZipLength = 0;
        maxProgress = 0;
        mDownloadProgressData.Clear();
        GFBuiltin.Resource.CheckResources(OnCheckResourcesComplete);
    }

    private void RefreshDownloadProgress()
    {
        long sum = 0;
        foreach (var d in mDownloadProgressData) sum += d.Length;
        if (mDownloadTotalZipLength < 1) return;
        var ratio = (float)sum / mDownloadTotalZipLength;
        if (ratio <= maxProgress) return;
        maxProgress = ratio;
        GFBuiltin.BuiltinUI.SetLoadingProgress(ratio, GetByteLengthString(sum) + "/" + GetByteLengthString(mDownloadTotalZipLength));
    }
}
