using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The marker of a flying multiplier: a plum coin reading "×3" that sits on a slot and hops to the next one. It
/// remembers which multiplier it shows, since markers that disappear leave the others' order behind.
/// </summary>
public sealed class FlyMultiSpineItem : Component
{
    public const float Size = 56;

    public TextLabel valueText = null!;
    public int m_Index = -1;
    public int MultiIndex { get; private set; } = -1;

    public static FlyMultiSpineItem Build(GameObject parent)
    {
        var go = new GameObject("FlyMulti", parent);
        go.Transform.SizeDelta = new Vector2(Size, Size);
        var face = go.AddComponent<RoundedBox>();
        face.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
        face.Radii = Size / 2;
        face.StrokeWidth = 4;
        face.StrokeColor = Palette.White;
        face.Highlight = 0.6f;
        face.ShadowColor = Tone.Plum.Top.WithAlpha(150);
        face.ShadowBlur = 10;
        face.RaycastTarget = false;
        var text = FeltValue("×2", TypeSize.Body);
        text.Transform.SetParent(go.Transform, false);
        text.Transform.Stretch();
        var item = go.AddComponent<FlyMultiSpineItem>();
        item.valueText = text.GetComponent<TextLabel>()!;
        return item;
    }

    public void Init(int slot, int value, int multiIndex)
    {
        m_Index = slot;
        MultiIndex = multiIndex;
        valueText.Content = "×" + PlayerCulture.Number(value);
        PlayIdle();
    }

    /// <summary>A slow breathing while the marker rests on its slot.</summary>
    public void PlayIdle()
    {
        this.KillTweens();
        Transform.LocalScale = Vector2.One;
        Tween.Sequence().SetTarget(this)
            .Append(Transform.Scale(1.08f, 0.6f).SetEase(Ease.InOutQuad))
            .Append(Transform.Scale(1f, 0.6f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
    }

    /// <summary>Hops in an arc to a world point in <paramref name="seconds"/>, then calls back.</summary>
    public void FlyTo(Vector2 world, float seconds, Action arrived)
    {
        this.KillTweens();
        var t = Transform;
        Tween.Sequence().SetTarget(this)
            .Append(t.Scale(1.4f, seconds * 0.4f).SetEase(Ease.OutQuad))
            .Join(t.Move(world, seconds).SetEase(Ease.InOutQuad))
            .Insert(seconds * 0.4f, t.Scale(1f, seconds * 0.6f).SetEase(Ease.InQuad))
            .AppendCallback(arrived);
    }

    protected override void OnDestroy() => this.KillTweens();
}
