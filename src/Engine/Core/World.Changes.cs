namespace Pipwhistle.Engine;

/// <remarks>
/// A visible change does more than ask for a frame: it leaves a change number on the object it touched and on every
/// object above it, so the renderer can tell whether what lies under a pop-up's dim still looks as it did, and draw
/// it again from a picture kept aside instead of from the tree. The renderer advances <see cref="ChangeEpoch"/> as it
/// begins each frame; a change marked with epoch N happened after frame N began.
/// </remarks>
public sealed partial class World
{
    /// <summary>The number a change made now is marked with.</summary>
    internal long ChangeEpoch { get; private set; } = 1;

    /// <summary>The epoch of the last change no single object stands for: the order of layers, the window's size.</summary>
    internal long SceneChangeEpoch { get; private set; }

    /// <summary>Called by a renderer as it begins a frame; returns that frame's epoch.</summary>
    internal long BeginFrameEpoch() => ++ChangeEpoch;

    /// <summary>Something <paramref name="go"/> draws, or how it clips what it draws, changed.</summary>
    internal void MarkChanged(GameObject go)
    {
        NeedsRedraw = true;
        go.OwnChange = ChangeEpoch;
        go.LookChange = ChangeEpoch;
        MarkTree(go);
    }

    /// <summary>
    /// How <paramref name="go"/> places or fades what it draws changed, not what it draws: a picture of its subtree
    /// taken at rest still shows it, drawn under the new place and fade.
    /// </summary>
    internal void MarkMoved(GameObject go)
    {
        NeedsRedraw = true;
        go.OwnChange = ChangeEpoch;
        MarkTree(go);
    }

    /// <summary>A child of <paramref name="go"/> came, went or moved among its siblings.</summary>
    internal void MarkChildrenChanged(GameObject go)
    {
        NeedsRedraw = true;
        go.ChildrenChange = ChangeEpoch;
        MarkTree(go);
    }

    internal void MarkSceneChanged()
    {
        NeedsRedraw = true;
        SceneChangeEpoch = ChangeEpoch;
    }

    private void MarkTree(GameObject go)
    {
        var epoch = ChangeEpoch;
        go.TreeChange = epoch;
        // An ancestor already marked in this epoch has all of its own ancestors marked too.
        for (var t = go.Transform.Parent; t is not null && t.GameObject.TreeChange != epoch; t = t.Parent)
            t.GameObject.TreeChange = epoch;
    }
}
