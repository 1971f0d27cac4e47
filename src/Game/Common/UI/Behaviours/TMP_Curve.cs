using System.Numerics;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Bends a label along an arc: the first character leans by +angle/2, the last by -angle/2. The bend follows the
/// text for one second after the component is enabled, then holds.
/// </summary>
public sealed class TMP_Curve : Component
{
    private const float FollowSeconds = 1;

    public float radius = 100;
    public float angle = 90;
    public bool isChange;
    private Text? tmpText;
    private float followLeft;

    protected override void OnEnable()
    {
        tmpText = GameObject.GetComponent<Text>();
        isChange = false;
        followLeft = FollowSeconds;
        Apply();
    }

    protected override void OnDisable()
    {
        if (tmpText is not null) tmpText.GlyphBend = null;
    }

    protected override void Update()
    {
        if (isChange) return;
        Apply();
        followLeft -= World.Current?.DeltaTime ?? 0;
        if (followLeft <= 0) stopUpdate();
    }

    public void stopUpdate() => isChange = true;

    private void Apply()
    {
        if (tmpText is null || tmpText.Content.Length == 0) return;
        // A new delegate re-lays the glyphs with the settings of this moment.
        var (r, a) = (radius, angle);
        tmpText.GlyphBend = (i, n, origin) => Bend(i, n, a, r, origin, tmpText.Transform.Rect.Size, tmpText.Transform.Pivot);
    }

    /// <summary>
    /// The lean of character <paramref name="index"/> of <paramref name="count"/>, in degrees. A lone character has
    /// no neighbours to spread between and stands upright at the top of the arc.
    /// </summary>
    public static float Theta(int index, int count, float angle)
    {
        var t = count <= 1 ? 0.5f : Math.Clamp(index / (float)(count - 1), 0, 1);
        return angle / 2 + t * (-angle / 2 - angle / 2);
    }

    /// <summary>
    /// Rotates the glyph's origin about the label's pivot by theta, then moves it by (-r sin theta, -r cos theta),
    /// in the label's y-up space; the glyph itself turns with it.
    /// </summary>
    public static SKRotationScaleMatrix Bend(int index, int count, float angle, float radius, SKPoint origin, Vector2 size, Vector2 pivot)
    {
        var theta = Theta(index, count, angle) * MathF.PI / 180;
        var (sin, cos) = MathF.SinCos(theta);
        // Drawing space is y-down from the top-left; the curve works y-up about the pivot.
        var px = size.X * pivot.X;
        var py = size.Y * (1 - pivot.Y);
        var x = origin.X - px;
        var y = py - origin.Y;
        var rx = x * cos - y * sin - radius * sin;
        var ry = x * sin + y * cos - radius * cos + radius;
        // A y-up turn by theta is a y-down turn by -theta.
        return new SKRotationScaleMatrix(cos, -sin, px + rx, py - ry);
    }
}
