using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Tints its images with the colour of the player's chosen backdrop, so forms match the table behind them.</summary>
public sealed class UISetColor : Component
{
    public Graphic[] uiSp = [];

    /// <summary>The chosen backdrop; the running game's saved choice unless a form or a test hands one in.</summary>
    public Func<int>? Backdrop { get; set; }

    private SKColor[]? original;

    protected override void Start() => setColor();

    /// <summary>
    /// Tints a form's theme bands (<see cref="Look.Widgets.ThemeWash"/>) in the colour of the equipped backdrop, as each
    /// opening does; the component is added at the first opening of a form that has one.
    /// </summary>
    public static void OnFormOpen(GameObject form)
    {
        var tint = form.GetComponent<UISetColor>();
        if (tint is null)
        {
            var bands = form.GetComponentsInChildren<Graphic>(includeInactive: true).Where(g => g.GameObject.Name == Look.Widgets.ThemeWash).ToArray();
            if (bands.Length == 0) return;
            tint = form.AddComponent<UISetColor>();
            tint.uiSp = bands;
        }
        tint.setColor();
    }

    public void setColor()
    {
        initColor();
        var index = Backdrop?.Invoke() ?? Shell.GameEntry.DataManager?.UserPackdropIndex.Value ?? 0;
        var tint = BgColorUtility.GetBgColor(index);
        for (var i = 0; i < uiSp.Length; i++)
            if (uiSp[i] is { } g) g.Color = tint.WithAlpha(original![i].Alpha);
    }

    /// <summary>Remembers the images' own colours once, so that each tint keeps their transparency.</summary>
    public void initColor()
    {
        if (original is not null && original.Length == uiSp.Length) return;
        original = new SKColor[uiSp.Length];
        for (var i = 0; i < uiSp.Length; i++) original[i] = uiSp[i]?.Color ?? SKColors.White;
    }
}
