using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>A bar filled to current / maximum with the numbers on it; the fill glides to each new value.</summary>
public sealed class ProgressBarView : Component, ILanguageView
{
    private RectTransform? fill;
    private TextLabel? label;
    private float fraction;
    private Tweener<float>? gliding;

    public int Current { get; private set; }
    public int Maximum { get; private set; } = 1;

    /// <summary>The share of the bar filled on screen now.</summary>
    public float Fraction => fraction;

    internal void Bind(RectTransform fillRect, TextLabel text)
    {
        fill = fillRect;
        label = text;
    }

    public void SetProgress(int current, int maximum, bool animate = true)
    {
        Maximum = Math.Max(1, maximum);
        Current = Math.Clamp(current, 0, Maximum);
        if (label is not null)
            label.Content = Count(Current, Maximum);
        var target = Current / (float)Maximum;
        gliding?.Kill();
        if (!animate) { Show(target); return; }
        gliding = Tween.Float(fraction, target, 0.5f, Show).SetEase(Ease.OutCubic);
    }

    /// <summary>The text that shows the count, for a counter that writes it on its own.</summary>
    public TextLabel? Label => label;

    /// <summary>Moves the fill alone to a share of the bar, leaving the count and its text as they are.</summary>
    public Tweener<float> FillTo(float share, float seconds, Ease ease)
    {
        gliding?.Kill();
        gliding = Tween.Float(fraction, Math.Clamp(share, 0, 1), seconds, Show).SetEase(ease);
        return gliding;
    }

    /// <summary>A count as bars and progress texts write it: "6/10", with no spaces.</summary>
    public static string Count(int current, int maximum) =>
        PlayerCulture.Number(current) + "/" + PlayerCulture.Number(maximum);

    private void Show(float value)
    {
        fraction = value;
        if (fill is null) return;
        fill.GameObject.SetActive(value > 0.001f);
        // The fill is never narrower than it is tall, so its round ends stay round.
        var min = fill.Parent is { } p && p.Size.X > 0 ? p.Size.Y / p.Size.X : 0;
        fill.AnchorMax = new Vector2(MathF.Max(min, value), 1);
    }

    protected override void OnDestroy() => gliding?.Kill();

    void ILanguageView.OnLanguageChanged()
    {
        if (label is not null) label.Content = Count(Current, Maximum);
    }
}
