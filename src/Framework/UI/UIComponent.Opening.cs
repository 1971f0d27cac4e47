/*
 * Carries requested opens and closes through and updates the open forms each frame. A request
 * stays in loading under its serial id until Open, Fail or a cancelling CloseUIForm removes it. It
 * gets there through the resource callbacks, or through reuseQueue, drained by Tick, when an
 * instance is reused or the failure is known at once. A closed form leaves its group and goes
 * through Recycle into closedInstances, where TakeClosedInstance finds it for a later open.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.UI;

public sealed partial class UIComponent
{
    private sealed record PendingOpen(int SerialId, string AssetName, string GroupName, int Priority, bool PauseCovered,
        object? UserData, int Frame, double StartTime)
    {
        public UIForm? Instance { get; init; }
        public string? Error { get; init; }
    }

    private void Tick()
    {
        PutAwayShownAhead();
        RunQueuedOpens();
        var world = World.Current;
        var dt = world?.DeltaTime ?? 0;
        var real = world?.UnscaledDeltaTime ?? 0;
        // A snapshot, since an update may open or close forms.
        tickForms.Clear();
        foreach (var group in groups) group.AddFormsTopDown(tickForms);
        foreach (var form in tickForms)
        {
            // Checked per form, because an earlier OnUpdate may have closed this one. Paused forms
            // are skipped too, since the base OnPause deactivates their object.
            if (!IsValidUIForm(form) || !form.Logic.IsActiveAndEnabled) continue;
            try { form.Logic.OnUpdate(dt, real); }
            catch (Exception ex) { Log.Exception(ex, form.Logic.GetType().Name); }
        }
        tickForms.Clear();
    }

    private readonly List<UIForm> tickForms = new();

    private void RunQueuedOpens()
    {
        if (reuseQueue.Count == 0) return;
        foreach (var p in TakeDueOpens(World.Current?.FrameCount ?? 0))
        {
            if (p.Error is not null) { Fail(p, p.Error); continue; }
            // CloseUIForm gives up a waiting open by removing its id from loading. The instance
            // has already left closedInstances, so it is put back for the next open.
            if (!loading.ContainsKey(p.SerialId)) { Recycle(p.Instance!); FireFailure(p, "The open was given up."); continue; }
            Open(p, p.Instance!.GameObject, isNew: false);
        }
    }

    // Apart from the per-frame check: the compiler builds a closure over a local on entry to the method that declares it.
    private List<PendingOpen> TakeDueOpens(int frame)
    {
        // An open asked for on frame 10 is due from frame 11. Copying the due entries out lets
        // OnOpen queue further opens during the caller's loop; those wait for a later frame.
        var due = reuseQueue.FindAll(p => p.Frame < frame);
        reuseQueue.RemoveAll(p => p.Frame < frame);
        return due;
    }

    private void OnLoaded(string assetName, object asset, float duration, object? userData)
    {
        var go = (GameObject)asset;
        var id = (int)userData!;
        // No entry means the open was given up during loading, so the event can carry only the id
        // and asset name.
        if (!loading.TryGetValue(id, out var p))
        {
            GameObject.Destroy(go);
            FireFailure(new PendingOpen(id, assetName, "", 0, false, null, 0, 0), "The open was given up.");
            return;
        }
        if (GetUIGroup(p.GroupName) is null) { GameObject.Destroy(go); Fail(p, $"UI group '{p.GroupName}' does not exist."); return; }
        if (go.GetComponent<UIFormLogic>() is null)
        {
            GameObject.Destroy(go);
            Fail(p, $"The template '{assetName}' has no form logic.");
            return;
        }
        Open(p, go, isNew: true);
    }

    private void OnLoadFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var id = (int)userData!;
        var p = loading.GetValueOrDefault(id) ?? new PendingOpen(id, assetName, "", 0, false, null, 0, 0);
        Fail(p, $"Can not load form '{assetName}' ({status}): {errorMessage}");
    }

    private void Fail(PendingOpen p, string error)
    {
        loading.Remove(p.SerialId);
        Log.Warning(error);
        FireFailure(p, error);
    }

    private static void FireFailure(PendingOpen p, string error) =>
        Fire(OpenUIFormFailureEventArgs.Create(p.SerialId, p.AssetName, p.GroupName, p.PauseCovered, error, p.UserData));

    private void Open(PendingOpen p, GameObject go, bool isNew)
    {
        loading.Remove(p.SerialId);
        var group = GetUIGroup(p.GroupName)!;
        // Closed instances are kept by asset name alone, so a reused one may come from another
        // group.
        if (go.Parent != group.Handle) go.Transform.SetParent(group.Handle.Transform, false);
        go.Transform.SetAsLastSibling();
        var form = go.GetOrAddComponent<UIForm>();
        form.SerialId = p.SerialId;
        form.UIFormAssetName = p.AssetName;
        form.UIGroup = group;
        form.PauseCoveredUIForm = p.PauseCovered;
        // No place in a group is negative, so the Refresh below calls OnDepthChanged even if a
        // reused form returns to its old depth.
        form.DepthInUIGroup = -1;
        form.Logic = go.GetComponent<UIFormLogic>()!;
        form.Logic.UIForm = form;
        form.Covered = false;
        form.Paused = false;
        // A form built ahead is already initialised: its OnInit ran with null, and this user data
        // reaches OnOpen instead.
        if (!form.Initialised)
        {
            form.Initialised = true;
            World.SafeCall(() => form.Logic.OnInit(p.UserData), form.Logic);
            CompileAhead(form.Logic);
        }
        else
        {
            ResetAnimators(go);
        }
        form.IsOpen = true;
        group.AddUIForm(form);
        World.SafeCall(() => form.Logic.OnOpen(p.UserData), form.Logic);
        // Must follow OnOpen, which shows the form: in a paused group Refresh calls OnPause to
        // hide it, and an OnOpen after that would show it again.
        group.Refresh();
        var duration = (float)((World.Current?.RealtimeSinceStartup ?? 0) - p.StartTime);
        Fire(OpenUIFormSuccessEventArgs.Create(form, duration, p.UserData));
    }

    private static void ResetAnimators(GameObject go)
    {
        // Includes inactive objects because a reused form is normally still hidden here; OnOpen
        // shows it later.
        foreach (var animator in go.GetComponentsInChildren<Animator>(includeInactive: true)) animator.Rebind();
    }

    private void CloseUIForm(UIForm form, object? userData, bool isShutdown)
    {
        if (!form.IsOpen) return;
        var group = form.UIGroup;
        // Cleared before the hooks run, so a hook that closes the same form again returns at the
        // check above.
        form.IsOpen = false;
        group.RemoveUIForm(form);
        World.SafeCall(() => form.Logic.OnClose(isShutdown, userData), form.Logic);
        group.Refresh();
        if (!isShutdown) Fire(CloseUIFormCompleteEventArgs.Create(form.SerialId, form.UIFormAssetName, group, userData));
        Recycle(form);
    }

    private void Recycle(UIForm form)
    {
        if (form.IsDestroyed) return;
        World.SafeCall(form.Logic.OnRecycle, form.Logic);
        if (!closedInstances.TryGetValue(form.UIFormAssetName, out var list)) closedInstances[form.UIFormAssetName] = list = new();
        // At a capacity of 4, a fifth closed instance of the same asset is destroyed.
        if (list.Count >= InstanceCapacity) { GameObject.Destroy(form.GameObject); return; }
        list.Add(form);
    }

    private UIForm? TakeClosedInstance(string assetName)
    {
        if (!closedInstances.TryGetValue(assetName, out var list)) return null;
        list.RemoveAll(f => f.IsDestroyed);
        if (list.Count == 0) return null;
        var form = list[^1];
        list.RemoveAt(list.Count - 1);
        return form;
    }

    private static void Fire(GameEventArgs e)
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        // With nobody to deliver the event, its pooled arguments go straight back.
        if (events is null) { ReferencePool.Release(e); return; }
        events.Fire(null, e);
    }
}
