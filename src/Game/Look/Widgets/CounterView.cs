using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>A number that counts to each new value rather than jumping, shown with thousands separators.</summary>
public sealed class CounterView : Component, ILanguageView
{
    public const float CountSeconds = 0.6f;

    private TextLabel? label;
    private Tweener<double>? counting;
    private long shown;

    /// <summary>The value the counter is heading for.</summary>
    public long Value { get; private set; }

    /// <summary>The value on screen now.</summary>
    public long Shown => shown;

    internal void Bind(TextLabel text, long value)
    {
        label = text;
        Value = shown = value;
        Show(value);
    }

    /// <summary>Sets the value; with <paramref name="animate"/> the number counts there.</summary>
    public void SetValue(long value, bool animate = true)
    {
        counting?.Kill();
        counting = null;
        Value = value;
        if (!animate || value == shown)
        {
            Show(value);
            return;
        }
        counting = Tween.Number(shown, value, CountSeconds, Show);
        counting.SetEase(Ease.OutCubic).SetTarget(this);
    }

    private void Show(long value)
    {
        shown = value;
        if (label is not null) label.Content = PlayerCulture.Number(value);
    }

    protected override void OnDestroy() => counting?.Kill();

    void ILanguageView.OnLanguageChanged() => Show(shown);
}
