using System.Runtime.CompilerServices;

namespace Pipwhistle.Engine.UI;

/// <summary>
/// Rebuilds layouts that were marked dirty, once, in <see cref="FramePhase.Layout"/>; a frame with nothing marked
/// costs nothing. A rebuild computes widths children first, places them top down, then does the same for heights.
/// </summary>
public sealed class LayoutRebuilder
{
    private static readonly ConditionalWeakTable<World, LayoutRebuilder> Rebuilders = new();

    private readonly List<RectTransform> dirty = new();
    private readonly List<RectTransform> working = new();
    private readonly List<ILayoutController> controllers = new();

    private LayoutRebuilder(World world) => world.AddPhase(FramePhase.Layout, Flush);

    /// <summary>How many layout roots were rebuilt so far; for tests and the debugger.</summary>
    public int RebuildCount { get; private set; }

    public bool HasPending => dirty.Count > 0;

    /// <summary>The rebuilder of a world, registered into its frame on first use.</summary>
    public static LayoutRebuilder For(World world) => Rebuilders.GetValue(world, static w => new LayoutRebuilder(w));

    /// <summary>Marks the layout that <paramref name="rect"/> belongs to: the outermost chain of groups above it.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (World.Current is not { } world || rect.IsDestroyed) return;
        RectTransform? root = HasController(rect, groupsOnly: false) ? rect : null;
        for (var p = rect.Parent; p is not null && HasController(p, groupsOnly: true); p = p.Parent) root = p;
        if (root is null) return;
        var rebuilder = For(world);
        if (!rebuilder.dirty.Contains(root)) rebuilder.dirty.Add(root);
    }

    /// <summary>Runs pending rebuilds of the running world now, for code that must read sizes within the frame.</summary>
    public static void FlushPending()
    {
        if (World.Current is { } world && Rebuilders.TryGetValue(world, out var r) && r.dirty.Count > 0) r.Flush();
    }

    /// <summary>Rebuilds the layout rooted at <paramref name="root"/> at once.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (World.Current is { } world) For(world).Rebuild(root);
        else Rebuild(root, new List<ILayoutController>());
    }

    private void Flush()
    {
        if (dirty.Count == 0) return;
        // Marks made while rebuilding wait for the next flush.
        working.AddRange(dirty);
        dirty.Clear();
        working.Sort(static (a, b) => Depth(a).CompareTo(Depth(b)));
        foreach (var root in working) Rebuild(root);
        working.Clear();
    }

    private void Rebuild(RectTransform root)
    {
        if (root.IsDestroyed || !root.GameObject.ActiveInHierarchy) return;
        RebuildCount++;
        Rebuild(root, controllers);
    }

    private static void Rebuild(RectTransform root, List<ILayoutController> scratch)
    {
        Calculate(root, vertical: false);
        Control(root, vertical: false, scratch);
        Calculate(root, vertical: true);
        Control(root, vertical: true, scratch);
    }

    private static void Calculate(RectTransform rect, bool vertical)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        if (HasController(rect, groupsOnly: true))
            for (var i = 0; i < rect.ChildCount; i++) Calculate(rect.GetChild(i), vertical);
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutCalculator calculator || !components[i].IsActiveAndEnabled) continue;
            if (vertical) calculator.CalculateLayoutInputVertical();
            else calculator.CalculateLayoutInputHorizontal();
        }
    }

    private static void Control(RectTransform rect, bool vertical, List<ILayoutController> scratch)
    {
        if (!rect.GameObject.ActiveInHierarchy) return;
        var start = scratch.Count;
        var components = rect.GameObject.Components;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is ILayoutController c && components[i].IsActiveAndEnabled && (c is ILayoutSelfController == (pass == 0)))
                    scratch.Add(c);
        if (scratch.Count == start) return;
        for (var i = start; i < scratch.Count; i++)
        {
            if (vertical) scratch[i].SetLayoutVertical();
            else scratch[i].SetLayoutHorizontal();
        }
        scratch.RemoveRange(start, scratch.Count - start);
        for (var i = 0; i < rect.ChildCount; i++) Control(rect.GetChild(i), vertical, scratch);
    }

    private static bool HasController(RectTransform rect, bool groupsOnly)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController c && (!groupsOnly || c is ILayoutGroup) && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static int Depth(RectTransform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
