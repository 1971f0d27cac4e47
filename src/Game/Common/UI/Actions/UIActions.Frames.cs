using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// A flip-book on the object's image: the next sprite every interval, wrapping. Each wrap to the first frame counts
/// one loop of <see cref="times"/> (-1 for ever); when the loops are used up it shows the first frame and stops.
/// </summary>
public sealed class FrameAnimation : Component
{
    public Sprite[] sprites = [];
    public float interval = 0.1f;
    public int times;
    private int frame;
    private float clock;

    public int Frame => frame;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (sprites.Length == 0) return;
        if (times == 0)
        {
            if (frame != 0) Show(0);
            return;
        }
        clock += World.Current?.DeltaTime ?? 0;
        if (clock < interval) return;
        clock -= interval;
        var next = (frame + 1) % sprites.Length;
        if (next == 0 && times > 0) times--;
        Show(next);
    }

    private void Show(int index)
    {
        frame = index;
        if (sprites.Length > 0 && GameObject.GetComponent<Image>() is { } image) image.Sprite = sprites[index];
    }
}

/// <summary>
/// Colours the object's image with a vertical gradient from <see cref="_buttomColor"/> at the bottom to
/// <see cref="_topColor"/> at the top, in place of its own tint; <see cref="_colorScale"/> shifts the blend upwards.
/// Only the edges take a colour and the rows between blend evenly, as the corners of a quad would.
/// </summary>
public sealed class ShadeColor : Component
{
    public SKColor _topColor = SKColors.White;
    public SKColor _buttomColor = SKColors.White;
    public float _colorScale;

    protected override void OnEnable() => Apply();

    protected override void OnDisable()
    {
        if (GameObject.GetComponent<Image>() is { } image) image.Shade = null;
    }

    /// <summary>Sets the gradient again after a change of the colours.</summary>
    public void Apply()
    {
        if (GameObject.GetComponent<Image>() is { } image) image.Shade = (ColorAt(0), ColorAt(1));
    }

    /// <summary>The colour of a vertex at height ratio 0 (bottom) to 1 (top).</summary>
    public SKColor ColorAt(float ratio)
    {
        var t = Math.Clamp(ratio + _colorScale, 0, 1);
        return new SKColor(Mix(_buttomColor.Red, _topColor.Red, t), Mix(_buttomColor.Green, _topColor.Green, t),
            Mix(_buttomColor.Blue, _topColor.Blue, t), Mix(_buttomColor.Alpha, _topColor.Alpha, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
