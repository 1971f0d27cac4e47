using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Framework.UI;

/// <summary>
/// A full-screen layer behind a pop-up that swallows every press, also while the pop-up is locked, so nothing under
/// the pop-up can be clicked. Transparent unless given a colour (a dim backdrop).
/// </summary>
public sealed class UIClickBlocker : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = false };

    public UIClickBlocker() => Color = SKColors.Transparent;

    /// <summary>Puts a blocker behind everything else of the form, reaching far past the screen's edges.</summary>
    public static UIClickBlocker AddTo(GameObject form)
    {
        var existing = form.Transform.Find("ClickBlocker")?.GameObject.GetComponent<UIClickBlocker>();
        if (existing is not null) return existing;
        var go = new GameObject("ClickBlocker", form);
        go.Transform.Stretch(-Screen.DesignWidth, -Screen.DesignHeight, -Screen.DesignWidth, -Screen.DesignHeight);
        go.Transform.SetAsFirstSibling();
        return go.AddComponent<UIClickBlocker>();
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (Color.Alpha == 0 || alpha <= 0) return;
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * Math.Clamp(alpha, 0, 1)));
        canvas.DrawRect(0, 0, width, height, paint);
    }

    protected override void OnDestroy() => paint.Dispose();
}
