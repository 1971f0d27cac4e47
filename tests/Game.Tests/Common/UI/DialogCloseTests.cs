/*
 * Runs the real game through GameDriver and checks that dialogs finish closing without raising an
 * event that nobody handles. A log listener gathers the matching warnings from the constructor on;
 * each test opens the home screen, opens and closes a dialog, waits a little longer, and expects
 * the list to be empty.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Common.UI;

/// <summary>Dialogs of every kind close through their closing state, and every event their clips raise reaches someone.</summary>
public sealed class DialogCloseTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 3, Returning = true });
    private readonly List<string> warnings = new();

    /// <summary>
    /// Field initialisers run before this body, so warnings logged while the driver is being
    /// created are not gathered.
    /// </summary>
    public DialogCloseTests() => Log.Message += Collect;

    private void Collect(LogLevel level, string text)
    {
        // The phrase ties the test to the log's wording: change them together, or the list stays
        // empty whatever happens.
        if (level == LogLevel.Warning && text.Contains("nobody handles", StringComparison.Ordinal)) warnings.Add(text);
    }

    public void Dispose()
    {
        // Log.Message outlives the test, so the listener goes first; the static game state is
        // reset last, after the driver has let go of it.
        Log.Message -= Collect;
        driver.Dispose();
        StaticState.ResetAll();
    }

    [Theory]
    [InlineData(EnumUIForm.UISettingsForm)]
    [InlineData(EnumUIForm.UIDailyTaskForm)]
    [InlineData(EnumUIForm.UIDailySignInForm)]
    [InlineData(EnumUIForm.UIGuideChooseForm)]
    public void A_dialog_played_out_closes_and_leaves_no_event_unheard(EnumUIForm id)
    {
        HomeGallery.OpenHome(driver);
        GFBuiltin.UI.OpenUIForm(id);
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is not null, "the dialog to open");
        // Lets the opening play out first, so closing starts from a dialog at rest.
        driver.Wait(1);
        ((UGuiFormEx)GFBuiltin.UI.GetUIForm(id)!).PlayCloseAnimation();
        driver.WaitUntil(() => !GFBuiltin.UI.HasUIForm(id), "the dialog to close");
        // Events raised at the very end of the closing clip still have time to reach the log.
        driver.Wait(0.5);
        Assert.Empty(warnings);
    }

    [Fact]
    public void The_exit_panel_pops_in_and_away_on_the_back_key_with_no_event_unheard()
    {
        HomeGallery.OpenHome(driver);
        driver.Press(Key.Escape);
        driver.Wait(1);
        Assert.NotNull(driver.TryFind("Exit"));
        // The same key that opened the panel closes it, and half a second must be enough for it to
        // be gone.
        driver.Press(Key.Escape);
        driver.Wait(0.5);
        Assert.Null(driver.TryFind("Exit"));
        Assert.Empty(warnings);
    }
}
