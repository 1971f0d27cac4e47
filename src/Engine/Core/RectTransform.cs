/*
 * Works out an object's place on demand from its parent's and caches the result. Setters store the
 * inputs and mark the object and its descendants dirty; reading a rectangle, position or matrix
 * runs Recalculate, which brings the ancestors up to date first. Setting a position works
 * backwards, turning the wanted point into an anchored position. SetParent and SetSiblingIndex
 * change the tree, tell the world what changed, and notify the parents concerned once the links
 * are final.
 */
using System.Numerics;

namespace Pipwhistle.Engine;

/// <summary>
/// The transform of every object: a rectangle placed in its parent's rectangle by anchors, pivot,
/// anchored position and size delta. Coordinates are y-up, as the game's layouts expect.
/// </summary>
public sealed class RectTransform : Component
{
    private readonly List<RectTransform> children = new();
    private RectTransform? parent;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 localScale = Vector2.One;
    private float rotation;
    /// <summary>
    /// While this is set it is set on the descendants too, because Recalculate cleans an object's
    /// ancestors before the object itself. Invalidate relies on that to stop early.
    /// </summary>
    private bool dirty = true;
    private Rect rect;
    private Vector2 pivotInParent;
    private Matrix3x2 localToWorld = Matrix3x2.Identity;
    /// <summary>
    /// NaN equals nothing, so the first layout counts as a size change; Recalculate recognises it
    /// by the NaN and queues no event for it.
    /// </summary>
    private Vector2 lastSize = new(float.NaN, float.NaN);

    internal RectTransform(GameObject owner) => GameObject = owner;

    public RectTransform? Parent => parent;
    public IReadOnlyList<RectTransform> Children => children;
    public int ChildCount => children.Count;
    public RectTransform GetChild(int index) => children[index];

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; MarkDirty(); } }
    /// <summary>
    /// The anchored position is left alone, so the rectangle shifts: unrotated, unscaled, 100 wide
    /// and with coinciding anchors, going from pivot 0.5 to 0 moves it 50 to the right.
    /// </summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { if (anchoredPosition != value) { anchoredPosition = value; MarkDirty(); } } }
    public Vector2 SizeDelta { get => sizeDelta; set { if (sizeDelta != value) { sizeDelta = value; MarkDirty(); } } }
    public Vector2 LocalScale { get => localScale; set { if (localScale != value) { localScale = value; MarkDirty(); } } }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise as seen on screen.</summary>
    public float Rotation { get => rotation; set { if (rotation != value) { rotation = value; MarkDirty(); } } }

    /// <summary>Width and height as laid out.</summary>
    public Vector2 Size => Rect.Size;

    /// <summary>The rectangle in local coordinates, relative to the pivot.</summary>
    public Rect Rect { get { Recalculate(); return rect; } }

    /// <summary>The pivot's position in the parent's local coordinates (relative to the parent's pivot).</summary>
    public Vector2 LocalPosition
    {
        get { Recalculate(); return pivotInParent; }
        // pivotInParent is the anchor reference plus anchoredPosition, so adding the difference
        // puts the pivot exactly on value. Recalculate runs first because a stale pivotInParent
        // would give a wrong difference.
        set { Recalculate(); AnchoredPosition = anchoredPosition + (value - pivotInParent); }
    }

    public Matrix3x2 LocalToWorld { get { Recalculate(); return localToWorld; } }

    /// <summary>The pivot's position in world (canvas) coordinates.</summary>
    public Vector2 Position
    {
        get => Vector2.Transform(Vector2.Zero, LocalToWorld);
        set
        {
            // A root is laid out with the identity as its parent matrix, so its world and local
            // positions coincide.
            if (parent is null) { LocalPosition = value; return; }
            Matrix3x2.Invert(parent.LocalToWorld, out var inv);
            LocalPosition = Vector2.Transform(value, inv);
        }
    }

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    public Vector2 LocalToWorldPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>The four corners in world coordinates: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>Sets the size along one axis, keeping anchors (like the engine call of the same purpose).</summary>
    public void SetSize(float width, float height)
    {
        var parentSize = parent?.Size ?? Vector2.Zero;
        // Solves the size formula of Recalculate for sizeDelta: in a parent 750 wide with anchors
        // at 0 and 1, a width of 700 gives 700 - 750 = -50. Without a parent the delta is the size
        // itself.
        SizeDelta = new Vector2(width - parentSize.X * (anchorMax.X - anchorMin.X), height - parentSize.Y * (anchorMax.Y - anchorMin.Y));
    }

    /// <summary>Stretches over the whole parent with the given insets (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        // With left 10 and right 30 in a parent 200 wide, the delta is -40 and the position -10: a
        // width of 160 centred at 90, spanning 10 to 170. The fields are written directly so that
        // MarkDirty runs once for all of them.
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        MarkDirty();
        return this;
    }

    public void SetParent(RectTransform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && (newParent == this || newParent.IsChildOf(this)))
            throw new InvalidOperationException("An object cannot become its own descendant.");
        // Must be read while the old parent is still linked. Only the pivot's world position is
        // preserved; rotation, scale and size delta stay as they are and act relative to the new
        // parent.
        var world = worldPositionStays ? Position : default;
        // The world's root list holds parentless objects, so an object leaves it on gaining a
        // parent and joins it on losing one.
        if (parent is null) World.Current?.Unregister(GameObject);
        var oldParent = parent;
        parent?.children.Remove(this);
        parent = newParent;
        if (newParent is null) World.Current?.Register(GameObject);
        if (newParent is not null)
        {
            newParent.children.Add(this);
            GameObject.Scene = newParent.GameObject.Scene;
        }
        else
        {
            GameObject.Scene ??= World.Current?.ActiveScene;
        }
        // The cached place still derives from the old parent, and the Position setter below
        // computes from it, so it has to be invalidated first.
        MarkDirty();
        if (worldPositionStays) Position = world;
        GameObject.RefreshHierarchy();
        if (World.Current is { } w)
        {
            if (oldParent is not null) w.MarkChildrenChanged(oldParent.GameObject);
            if (newParent is not null) w.MarkChildrenChanged(newParent.GameObject);
            w.MarkChanged(GameObject);
        }
        // Notified last, so that handlers see the finished hierarchy, position and change marks.
        oldParent?.NotifyChildrenChanged();
        newParent?.NotifyChildrenChanged();
    }

    public bool IsChildOf(RectTransform other)
    {
        // Starts at the parent, so an object is not its own child; SetParent therefore tests for
        // that case separately.
        for (var t = parent; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? World.Current?.RootIndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { World.Current?.SetRootIndex(this, index); return; }
        parent.children.Remove(this);
        // The index counts siblings after this one is taken out: moving A to 1 in A, B, C gives B,
        // A, C. Clamping sends negative values to the front and int.MaxValue to the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        World.Current?.MarkChildrenChanged(parent.GameObject);
        parent.NotifyChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public RectTransform? Find(string path)
    {
        var t = this;
        // Each part names a direct child of the object reached so far, and the first match in
        // sibling order wins without backtracking. An empty part, as from a leading slash, matches
        // only a child with an empty name.
        foreach (var part in path.Split('/'))
        {
            RectTransform? next = null;
            foreach (var c in t.children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal void DetachOnDestroy()
    {
        // Unlike SetParent(null), this does not register the object as a root, since it is going
        // away.
        if (parent is null) World.Current?.Unregister(GameObject);
        var oldParent = parent;
        parent?.children.Remove(this);
        parent = null;
        if (oldParent is not null) World.Current?.MarkChildrenChanged(oldParent.GameObject);
        oldParent?.NotifyChildrenChanged();
    }

    internal void NotifyChildrenChanged()
    {
        var components = GameObject.Components;
        // Indexing with Count reread on each pass, instead of an enumerator, tolerates a handler
        // that adds or removes components.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not RectTransform && c.IsActiveAndEnabled) World.SafeCall(c.OnChildrenChanged, c);
        }
    }

    /// <summary>Marks this and all descendants for recalculation and asks for a redraw.</summary>
    public void MarkDirty()
    {
        // Stops early if the object is already dirty, but MarkMoved still runs, so a redraw is
        // requested either way.
        Invalidate();
        // Only this object is marked moved: its descendants keep their places relative to it.
        World.Current?.MarkMoved(GameObject);
    }

    private void Invalidate()
    {
        if (dirty) return;
        dirty = true;
        foreach (var c in children) c.Invalidate();
    }

    private void Recalculate()
    {
        if (!dirty) return;
        Rect parentRect;
        Matrix3x2 parentMatrix;
        if (parent is not null)
        {
            // Reading the parent's Rect recalculates it if needed, and so on up to the root.
            parentRect = parent.Rect;
            parentMatrix = parent.LocalToWorld;
        }
        else
        {
            // A root has no parent rectangle: anchors refer to a zero-size point at the origin.
            parentRect = new Rect(0, 0, 0, 0);
            parentMatrix = Matrix3x2.Identity;
        }
        var size = new Vector2(
            parentRect.Width * (anchorMax.X - anchorMin.X) + sizeDelta.X,
            parentRect.Height * (anchorMax.Y - anchorMin.Y) + sizeDelta.Y);
        // The pivot picks a point between the anchors. In a parent spanning -100 to 100 with
        // anchors 0 and 0.5 and pivot 0.5, that is -100 + 200 * 0.25 = -50.
        var anchorRef = new Vector2(
            parentRect.XMin + parentRect.Width * (anchorMin.X + (anchorMax.X - anchorMin.X) * pivot.X),
            parentRect.YMin + parentRect.Height * (anchorMin.Y + (anchorMax.Y - anchorMin.Y) * pivot.Y));
        pivotInParent = anchorRef + anchoredPosition;
        // The pivot is the local origin: a width of 100 with pivot 0.25 spans -25 to 75.
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last. Another order would scale or rotate the offset as well.
        var local = Matrix3x2.CreateScale(localScale)
            * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(pivotInParent);
        localToWorld = local * parentMatrix;
        dirty = false;
        if (size != lastSize)
        {
            var first = float.IsNaN(lastSize.X);
            lastSize = size;
            if (!first) World.Current?.QueueRectChanged(this);
        }
    }
}
