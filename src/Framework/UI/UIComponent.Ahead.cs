using Pipwhistle.Engine;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.UI;

public sealed partial class UIComponent
{
    // Forms built ahead that stay shown (under a screen that covers them) until one frame has been drawn with them, or
    // for two steps where nothing draws; with the step and the drawn-frame count when they came.
    private readonly List<(UIForm form, int frame, int drawn)> shownAhead = new();

    // Forms to draw ahead wait here while another is being built or drawn: one per frame keeps the covering screen moving.
    private readonly Queue<(string assetPath, string groupName)> drawAheadQueue = new();
    private int drawAheadBuilding;

    /// <summary>
    /// Builds a form before anyone asks for it and keeps it closed, so that its first opening reuses it instead of
    /// building it on that frame. With <paramref name="drawOnce"/> the form is also drawn for a frame before it is put
    /// away, which makes its art, text and drawing programs ready too: only for when something covers the screen, such
    /// as the loading screen. Nothing happens when the form is open or a closed one is kept already.
    /// </summary>
    public void BuildAhead(string assetPath, string groupName, bool drawOnce = false)
    {
        if (GetUIGroup(groupName) is null || HasUIForm(assetPath) || IsLoadingUIForm(assetPath)) return;
        if (closedInstances.TryGetValue(assetPath, out var kept) && kept.Count > 0) return;
        if (drawOnce && (drawAheadBuilding > 0 || shownAhead.Count > 0))
        {
            drawAheadQueue.Enqueue((assetPath, groupName));
            return;
        }
        if (drawOnce) drawAheadBuilding++;
        FrameworkEntry.GetComponent<ResourceComponent>()?.InstantiateAsset(assetPath,
            new LoadAssetCallbacks(OnBuiltAhead, OnBuildAheadFailed),
            (groupName, drawOnce));
    }

    /// <summary>True while forms asked to be drawn ahead are still waiting, being built or being drawn.</summary>
    public bool IsDrawingAhead => drawAheadBuilding > 0 || shownAhead.Count > 0 || drawAheadQueue.Count > 0;

    private void OnBuildAheadFailed(string assetName, LoadResourceStatus status, string error, object? userData)
    {
        if (userData is (string, true)) drawAheadBuilding--;
        Log.Warning($"Can not build form '{assetName}' ahead: {error}");
    }

    private void OnBuiltAhead(string assetName, object asset, float duration, object? userData)
    {
        var go = (GameObject)asset;
        var (groupName, drawOnce) = ((string, bool))userData!;
        if (drawOnce) drawAheadBuilding--;
        if (GetUIGroup(groupName) is not { } group || go.GetComponent<UIFormLogic>() is not { } logic)
        {
            GameObject.Destroy(go);
            return;
        }
        go.Transform.SetParent(group.Handle.Transform, false);
        var form = go.GetOrAddComponent<UIForm>();
        form.UIFormAssetName = assetName;
        form.UIGroup = group;
        form.Logic = logic;
        logic.UIForm = form;
        form.Initialised = true;
        World.SafeCall(() => logic.OnInit(null), logic);
        CompileAhead(logic);
        if (drawOnce && World.Current is { } world)
        {
            world.RequestRedraw();
            shownAhead.Add((form, world.FrameCount, world.FramesDrawn));
            // Under the cover the form would be drawn on our side only; the window must draw it for real.
            world.DrawsHiddenInFull = true;
            return;
        }
        go.SetActive(false);
        Recycle(form);
    }

    /// <summary>Puts away the forms drawn ahead once a frame has been drawn with them.</summary>
    private void PutAwayShownAhead()
    {
        if (shownAhead.Count == 0 && drawAheadBuilding == 0 && drawAheadQueue.TryDequeue(out var next))
        {
            BuildAhead(next.assetPath, next.groupName, drawOnce: true);
            return;
        }
        if (shownAhead.Count == 0) return;
        var world = World.Current;
        var (frame, drawn) = world is null ? (int.MaxValue, int.MaxValue) : (world.FrameCount, world.FramesDrawn);
        for (var i = shownAhead.Count - 1; i >= 0; i--)
        {
            var (form, shownFrame, shownDrawn) = shownAhead[i];
            if (drawn <= shownDrawn && frame - shownFrame < 2) continue;
            shownAhead.RemoveAt(i);
            if (form.IsDestroyed) continue;
            form.GameObject.SetActive(false);
            Recycle(form);
        }
        if (shownAhead.Count == 0 && world is not null) world.DrawsHiddenInFull = false;
    }
}
