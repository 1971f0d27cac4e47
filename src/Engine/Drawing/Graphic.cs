using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// Something that draws inside its object's rectangle. The renderer sets the canvas matrix so that
/// (0, 0) is the rectangle's top-left corner, y grows downward and one unit is one design unit; a
/// graphic draws into <c>new SKRect(0, 0, width, height)</c>.
/// </summary>
public abstract class Graphic : Component
{
    private SKColor color = SKColors.White;

    /// <summary>Tint multiplied into what the graphic draws; its alpha fades the graphic.</summary>
    public SKColor Color
    {
        get => color;
        set { if (color != value) { color = value; SetDirty(); } }
    }

    /// <summary>Whether the pointer can hit this graphic. Plain decorations switch it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// How far past its rectangle, in design units, the graphic may draw (a shadow's spread); infinity for one whose
    /// drawing has no bound, which the renderer then never takes into a picture of its subtree.
    /// </summary>
    protected internal virtual float Overhang => 0;

    /// <summary>Draws the graphic. <paramref name="alpha"/> is the product of its canvas groups' alphas.</summary>
    public abstract void Draw(SKCanvas canvas, float width, float height, float alpha);

    /// <summary>Asks for a new frame after a change that the renderer cannot see, and marks the object changed.</summary>
    protected void SetDirty()
    {
        if (World.Current is not { } world) return;
        // A graphic made but not yet attached draws nowhere; attaching it marks its object.
        if (GameObject is null) world.RequestRedraw();
        else world.MarkChanged(GameObject);
    }

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();
}
