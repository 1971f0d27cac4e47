using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using Pipwhistle.Framework.Resource;
using FrameworkProcedure = Pipwhistle.Framework.Procedure.ProcedureBase;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Verifies and checks the local resources; a missing or ready "Builtin" group passes at once. Otherwise it
/// downloads the group, shows its progress, and after a batch that failed probes the network (the first time)
/// or offers Retry or Exit (from the second time), starting the totals afresh at each retry.
/// </summary>
public sealed partial class CheckHotUpdateProcedure : FrameworkProcedure
{
    public const string BuiltinGroup = "Builtin";

    private bool initComplete;
    private int successDownCount, failureDownCount, totalNeedDownCount, failedBatches;
    private long mDownloadTotalZipLength;
    private float maxProgress;
    private List<DownloadProgressData> mDownloadProgressData = new();

    public sealed class DownloadProgressData(string name)
    {
        public string Name { get; } = name;
        public int Length { get; set; }
    }

    public int FailedBatches => failedBatches;
    public long DownloadTotalZipLength => mDownloadTotalZipLength;

    private static readonly int[] HandledEvents =
    [
        ResourceUpdateStartEventArgs.EventId, ResourceUpdateChangedEventArgs.EventId, ResourceUpdateSuccessEventArgs.EventId,
        ResourceUpdateFailureEventArgs.EventId,
    ];

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        foreach (var id in HandledEvents) GFBuiltin.Event.Subscribe(id, OnResourceUpdateEvent);
        initComplete = false;
        mDownloadProgressData = new List<DownloadProgressData>();
        GFBuiltin.Resource.VerifyResources(_ => GFBuiltin.Resource.CheckResources(OnCheckResourcesComplete));
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        foreach (var id in HandledEvents) GFBuiltin.Event?.Unsubscribe(id, OnResourceUpdateEvent);
        base.OnLeave(fsm, isShutdown);
    }

    private void OnCheckResourcesComplete(CheckResourcesResult result)
    {
        var group = GFBuiltin.Resource.GetResourceGroup(BuiltinGroup);
        if (group is null || group.Ready)
        {
            OnResInitComplete();
            return;
        }
        totalNeedDownCount += group.TotalCount - group.ReadyCount;
        mDownloadTotalZipLength += group.TotalCompressedLength;
        GFBuiltin.BuiltinUI.SetTitle("UPDATING");
        try { GFBuiltin.Resource.UpdateResources(BuiltinGroup, OnUpdateResourcesComplete); }
        catch (InvalidOperationException ex)
        {
            // No server to download from: the batch cannot start, which counts as a failed one.
            Log.Warning("DownFail: " + ex.Message);
            failureDownCount = Math.Max(1, totalNeedDownCount);
            CheckDownCount();
        }
    }

    private void OnUpdateResourcesComplete(ResourceGroup group, bool result)
    {
        if (result) OnResInitComplete();
    }

    private void OnResInitComplete()
    {
        initComplete = true;
        SetFullProgress();
    }

    private void SetFullProgress()
    {
        if (mDownloadTotalZipLength <= 0) return;
        maxProgress = 1;
        var total = GetByteLengthString(mDownloadTotalZipLength);
        GFBuiltin.BuiltinUI.SetLoadingProgress(1, total + "/" + total);
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (initComplete) ChangeState<LoadDllsProcedure>(fsm);
    }
}
