using System.Numerics;
using Pipwhistle.Engine.Text;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Gives a label its own saved look: face colour, outline and underlay (the drop shadow). A label restyled from
/// elsewhere takes the saved look back on the next frame; <see cref="ForceUpdate"/> makes every one apply again.
/// Our labels draw no bevel or glow, so those settings are kept for the template and not drawn.
/// </summary>
public sealed class TMP_MaterialSave : Component
{
    private static int GlobalForceUpdateId = 1;

    static TMP_MaterialSave() => StaticState.Register(() => GlobalForceUpdateId = 1);

    public string SourceTemplate = "None";
    public SKColor _FaceColor = SKColors.White;
    public float _FaceDilate, _OutlineSoftness;
    public bool outline_on;
    public SKColor _OutlineColor = SKColors.Black;
    public float _OutlineWidth;
    public bool underlay_on, underlay_inner;
    public SKColor _UnderlayColor = new(0, 0, 0, 128);
    public float _UnderlayOffsetX, _UnderlayOffsetY, _UnderlayDilate, _UnderlaySoftness;
    public bool bevel_on, glow_on;
    public SKColor _GlowColor = SKColors.White;
    public float _GlowOffset, _GlowInner, _GlowOuter, _GlowPower;

    private int _forceUpdatedId;
    private Text? tmp;
    private (SKColor face, float width, SKColor outline, SKColor shadow, Vector2 offset)? applied;

    public static void ForceUpdate() => GlobalForceUpdateId++;

    protected override void OnEnable()
    {
        tmp = GameObject.GetComponent<Text>();
        if (_forceUpdatedId != GlobalForceUpdateId)
        {
            _forceUpdatedId = GlobalForceUpdateId;
            applied = null;
        }
        ApplySavedData();
    }

    protected override void LateUpdate()
    {
        if (tmp is null) return;
        if (_forceUpdatedId != GlobalForceUpdateId) { _forceUpdatedId = GlobalForceUpdateId; applied = null; }
        if (applied != Current(tmp)) ApplySavedData();
    }

    public void ApplySavedData()
    {
        if (tmp is null) return;
        tmp.Color = _FaceColor;
        tmp.OutlineWidth = outline_on ? MathF.Max(0, _OutlineWidth) : 0;
        tmp.OutlineColor = outline_on ? _OutlineColor : SKColors.Transparent;
        var underlay = underlay_on || underlay_inner;
        tmp.ShadowColor = underlay ? _UnderlayColor : SKColors.Transparent;
        // The underlay's offset is y-up; the label's shadow is drawn y-down.
        tmp.ShadowOffset = underlay ? new Vector2(_UnderlayOffsetX, -_UnderlayOffsetY) : Vector2.Zero;
        applied = Current(tmp);
    }

    private static (SKColor, float, SKColor, SKColor, Vector2) Current(Text t) => (t.Color, t.OutlineWidth, t.OutlineColor, t.ShadowColor, t.ShadowOffset);
}
