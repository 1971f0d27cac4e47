/*
 * Exercises the launcher's small interface parts: the built-in dialog and exit panel, the list of
 * start pictures, the progress bar, the camera fitter, the spinner and the root canvas scaling.
 * The dialog test launches a whole GameRun, because it needs the launcher's own interface. The
 * component tests use a FormFixture, which supplies a world and a clock they can step, and build
 * the objects they need by hand.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LauncherWidgetTests
{
    [Fact]
    public void The_dialog_keeps_its_backdrop_on_a_plain_ok_and_the_exit_panel_toggles()
    {
        using var run = new GameRun();
        run.Launch();
        run.Run(() => GFBuiltin.BuiltinUI is not null, 10);
        var ui = GFBuiltin.BuiltinUI;
        var calls = new List<string>();

        // Retry-style: the content goes, the backdrop stays up while the next attempt runs.
        ui.ShowDialog("T", "C", "Retry", "Exit", () => calls.Add("ok"), () => calls.Add("cancel"), false);
        Assert.True(ui.CancelButton.GameObject.ActiveSelf);
        // With a callback given, OK runs it and hides the content, yet tipsDialog itself stays
        // active.
        ui.OkButton.OnClick.Invoke();
        Assert.Equal(["ok"], calls);
        Assert.False(ui.IsDialogShown);
        Assert.True(ui.tipsDialog.ActiveSelf);

        // Shown again, the old listeners are gone; with no callbacks at all OK still closes it whole.
        ui.ShowDialog("T", "C", "OK", "", null, null, false);
        // The empty label is what hides the cancel button here; the first dialog passed "Exit" and
        // showed it.
        Assert.False(ui.CancelButton.GameObject.ActiveSelf);
        ui.OkButton.OnClick.Invoke();
        Assert.Equal(["ok"], calls);
        Assert.False(ui.tipsDialog.ActiveSelf);

        // The game's own exit panel is put in by the time the panel first shows.
        var before = ui.IsExitFormShown;
        ui.ShowOrHideExitForm();
        Assert.NotEqual(before, ui.IsExitFormShown);
        Assert.NotNull(ui.m_exitForm.GetComponent<Pipwhistle.Game.Home.Popups.UIExitForm>());
        ui.ShowOrHideExitForm();
        Assert.Equal(before, ui.IsExitFormShown);
    }

    [Fact]
    public void The_pictures_read_ahead_at_start_are_all_in_the_art()
    {
        var missing = StartupArt.FirstScreens.Where(p => !Pipwhistle.Game.Look.LookArt.Has(p)).ToList();
        Assert.Empty(missing);
        // A picture listed twice would make the distinct count smaller than the list's.
        Assert.Equal(StartupArt.FirstScreens.Count, StartupArt.FirstScreens.Distinct().Count());
    }

    [Fact]
    public void Progress_bars_fill_or_stretch_and_a_new_run_replaces_the_old()
    {
        using var f = new FormFixture();
        var bg = new GameObject("Bar");
        bg.Transform.SizeDelta = new Vector2(500, 40);
        var fg = new GameObject("Fill").AddComponent<Image>();
        fg.Transform.SetParent(bg.Transform, false);
        fg.Transform.SizeDelta = new Vector2(500, 40);
        var bar = bg.AddComponent<UIProgress>();
        (bar.m_progressBg, bar.m_progressFg, bar.m_fullWidth) = (bg.Transform, fg, 500);

        // In stretch mode the width is progress times m_fullWidth, 0.25 * 500 = 125, and the
        // height stays 40. In filled mode, below, the progress goes to FillAmount instead.
        bar.SetProgress(0.25f);
        Assert.Equal(new Vector2(125, 40), fg.Transform.Size);
        bar.m_isFilled = true;
        bar.SetProgress(0.5f);
        Assert.Equal(0.5f, fg.FillAmount);

        bar.SetProgressTo(0, 1, 1);
        f.Wait(0.5);
        // Starts while the run towards 1 is only half done. The wait that follows is long enough
        // for that first run to have reached 1, so ending at 0.4 shows that it was dropped.
        bar.SetProgressTo(0.2f, 0.4f, 0.2f);
        f.Wait(1.5);
        Assert.Equal(0.4f, bar.Progress, 0.001f);

        bar.SetPosition(100, 200, 5);
        Assert.Equal(new Vector2(100, 200), bg.Transform.Position);
        bar.Hide();
        Assert.False(bg.ActiveSelf);
    }

    /// <summary>
    /// 6.67 is 1334 / 200 and 7.5 is 1500 / 200. The undefined mode 7 leaves the size at 0 but is
    /// still stored, and Ratio stays 750 / 1334 whatever the window.
    /// </summary>
    [Theory]
    [InlineData(ScreenFitMode.Height, 1500, 1334, 6.67f)]
    [InlineData(ScreenFitMode.Width, 750, 1500, 7.5f)]
    [InlineData((ScreenFitMode)7, 750, 1334, 0f)]
    public void The_fitter_sizes_the_view_by_the_chosen_side(ScreenFitMode mode, int pixelWidth, int pixelHeight, float size)
    {
        using var f = new FormFixture();
        f.World.Screen.SetPixelSize(pixelWidth, pixelHeight);
        var fitter = new GameObject("Camera").AddComponent<ScreenSizeFitter>();
        fitter.SetFilterMode(mode);
        Assert.Equal(size, fitter.OrthographicSize, 0.001f);
        Assert.Equal(mode, fitter.UIFitMode);
        Assert.Equal(750f / 1334, fitter.Ratio, 0.0001f);
    }

    [Fact]
    public void A_spinner_without_time_holds_its_starting_angle()
    {
        using var f = new FormFixture();
        var go = new GameObject("Spinner");
        go.Transform.Rotation = 30;
        var spin = go.AddComponent<RotateBuiltin>();
        f.Step(5);
        Assert.Equal(30, go.Transform.Rotation);
        // A step of 1/60 second now turns the spinner by -1 degree, so half a second takes it from
        // 30 to 0.
        spin.rotateTime = 1;
        f.Wait(0.5);
        Assert.Equal(0, go.Transform.Rotation, 1);
        Assert.Equal(-1f, spin.GetRotateDegrees(1f / 60), 0.001f);
    }

    /// <summary>
    /// The design is 750 / 1334, about 0.56 wide to high. 1920 / 1080 is about 1.78 and gives 1;
    /// 720 / 1600 is 0.45 and gives 0, as does a window of exactly the design's shape.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(720, 1600, 0f)]
    public void The_root_canvas_follows_the_height_only_on_a_window_wider_than_the_design(int width, int height, float match)
    {
        using var f = new FormFixture();
        f.World.Screen.SetPixelSize(width, height);
        GFBuiltin.UpdateCanvasScaler();
        Assert.Equal(match, GFBuiltin.CanvasMatchWidthOrHeight);
    }
}
