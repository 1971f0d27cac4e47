using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using SkiaSharp;

namespace Pipwhistle.Game.Home;

// The table behind the tabs: the equipped backdrop, or the festival's on the Activity tab. The launcher's loading
// screen, the matching screen that borrows its picture, and the window's spare width wear the same one.
public sealed partial class UIMainForm
{
    // How much of a theme's colour the dark bands of the screen take: enough to belong to the table, not to shout.
    private const float BandTint = 0.28f;

    public Image bgSp = null!;
    /// <summary>The wash of colour behind the top bar, and the bottom bar's face.</summary>
    public RoundedBox bgTopImage = null!, bottomImage = null!;

    /// <summary>Puts the backdrop with this id behind the home screen and its loading screen, and its colour on the bands.</summary>
    public void refreshBg(int index)
    {
        ShowTable(Bag.CosmeticArt.BackdropPath(index));
        var theme = BgColorUtility.GetBgColor(index);
        TintTop(theme);
        TintBottom(theme);
        if (WinStreakBtn.GameObject.GetComponentsInChildren<RoundedBox>(includeInactive: true).FirstOrDefault(b => b.GameObject.Name == "Pill") is { } pill)
            pill.Color = Band(theme).WithAlpha(pill.Color.Alpha);
    }

    /// <summary>The festival's table on the Activity tab; the bottom bar keeps the equipped backdrop's colour.</summary>
    public void refreshActivityBg()
    {
        ShowTable(Look.LookPictures.ArtPath(AssetUtility.GetActivityBgAsset()) ?? Bag.CosmeticArt.BackdropPath(0));
        TintTop(BgColorUtility.GetActivityThemeColor());
        TintBottom(BgColorUtility.GetBgColor(m_SelectPackdropIndex));
    }

    private void ShowTable(string art)
    {
        if (!LookArt.Has(art)) return;
        var picture = LookArt.Get(art);
        bgSp.Sprite = picture;
        // The window's spare width beside the canvas shows the same table, dimmed.
        if (Engine.World.Current?.Renderer is SceneRenderer renderer) renderer.Backdrop = picture.Source;
        if (Shell.GFBuiltin.BuiltinUI?.LoadingBg is { } loading)
        {
            loading.Sprite = picture;
            loading.Color = SKColors.White;
        }
    }

    private static SKColor Band(SKColor theme) => Tone.Lerp(Palette.FeltDeep, theme, BandTint);

    private void TintTop(SKColor theme) => bgTopImage.SetGradient(Tone.Lerp(Palette.FeltDeep, theme, 0.45f).WithAlpha(150), theme.WithAlpha(0));

    private void TintBottom(SKColor theme) => bottomImage.SetGradient(Band(theme), Tone.Lerp(Palette.FeltDeep, theme, BandTint / 2));
}
