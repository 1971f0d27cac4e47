/*
 * Turns a count into label text and a matching box size, both redone by one setter that a language
 * change runs again.
 */
using System.Numerics;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>A red dot: a plain dot for a count of zero, a pill with the number otherwise.</summary>
public sealed class BadgeView : Component, ILanguageView
{
    public const float Dot = 30;
    private TextLabel? label;
    private int count;

    /// <summary>
    /// Writes no text itself, so Count must be set afterwards for the label to show it.
    /// </summary>
    internal void Bind(TextLabel text) => label = text;

    public int Count
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            var text = count == 0 ? "" : count > 99 ? "99+" : PlayerCulture.Number(count);
            if (label is not null) label.Content = text;
            // One digit gives 36, raised to 40; "12" gives 50 and "99+" 64.
            var width = count == 0 ? Dot : MathF.Max(40, 22 + 14 * text.Length);
            Transform.SizeDelta = new Vector2(width, count == 0 ? Dot : 40);
        }
    }

    void ILanguageView.OnLanguageChanged() => Count = count;
}
