/*
 * Drives the game by clicks and reads what the desktop host writes on its own screens. HostTexts
 * gathers the labels of the host screens now open, so a test first steps or waits until text
 * appears, checks it, then closes the screen with OK and checks that none is left. Options that
 * shape a run, such as the language or the data folder, are given when the driver is made. Each
 * test disposes its own driver.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>What the desktop host tells the player when the system cannot do what the game asked, reached by clicks.</summary>
public sealed class HostNoticeTests
{
    /// <summary>
    /// Skips destroyed screens that are still among the root objects, so an empty array means no
    /// host text is showing.
    /// </summary>
    private static string[] HostTexts(GameDriver d) => d.World.RootObjects
        .Where(go => go.Name == "HostScreen" && !go.IsDestroyed)
        .SelectMany(go => go.GetComponentsInChildren<TextLabel>())
        .Select(t => t.Content).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Feedback_with_no_mail_program_shows_the_address_and_a_mail_program_shows_nothing(bool refused)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        var host = (DesktopHost)d.World.Host!;
        var opened = new List<string>();
        // Takes the place of the real opener, so the test starts no mail program; it records each
        // address and returns the outcome for the case under test.
        host.OpenExternally = address => { opened.Add(address); return refused ? OpenAttempt.Refused : OpenAttempt.Opened; };

        d.Click("settingButton");
        d.Step(40);
        d.Click("setting_feedback");
        d.Step(20);

        Assert.StartsWith("mailto:", Assert.Single(opened), StringComparison.Ordinal);
        var address = AnalyticsSettings.Current.FeedbackAddress;
        Assert.Equal(refused, HostTexts(d).Any(t => t.Contains(address, StringComparison.Ordinal)));
        // A refusal must both show the address and copy it, so that the player can still use it.
        Assert.Equal(refused ? address : "", d.World.Platform.GetClipboard());
        // When the mail program opened there is no host screen, and so no OK to click.
        if (!refused) return;
        d.Click("OK");
        d.Step(10);
        Assert.Empty(HostTexts(d));
        Assert.False(d.World.IsPaused);
    }

    [Fact]
    public void A_purchase_the_store_refuses_tells_the_player_nothing_was_charged_and_the_game_goes_on()
    {
        var folder = Directory.CreateTempSubdirectory("pipwhistle-refused-").FullName;
        // The store is told to fail through the options file, which must be in the folder before
        // the driver is made on it.
        File.WriteAllText(Path.Combine(folder, HostOptions.FileName), """{ "PurchaseFails": true }""");
        try
        {
            // Declared inside the try block, so the driver is disposed before the finally block
            // deletes its folder.
            using var d = new GameDriver(new DriverOptions { Returning = true, DataDir = folder });
            HomeGallery.OpenHome(d);
            var coins = GameEntry.DataManager.CurCoin.Value;
            d.Click("tab_store");
            d.Step(30);
            d.Click("BuyButton");
            d.WaitUntil(() => HostTexts(d).Length > 0, "the store's answer");

            Assert.Contains(HostTexts(d), t => t.Contains("nothing was charged", StringComparison.Ordinal));
            d.Click("OK");
            d.Wait(1);
            Assert.Empty(HostTexts(d));
            Assert.False(d.World.IsPaused);
            Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UILoadingForm));
            Assert.Equal(coins, GameEntry.DataManager.CurCoin.Value);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_host_screens_speak_the_language_the_game_starts_in_and_follow_it_when_it_changes()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Language = "German" });
        HomeGallery.OpenHome(d);
        Pipwhistle.Game.Bridge.RBJni.ShowPrivacyPolicy();
        d.Wait(0.4);
        Assert.Contains("Datenschutz", HostTexts(d));
        d.Click("OK");
        d.Wait(0.4);

        // The language changes within the same run, so texts loaded once at the start and kept
        // would fail the Japanese check.
        GFBuiltin.Localization.SetLanguage(Pipwhistle.Framework.Localization.Language.Japanese);
        d.Wait(0.5);
        Pipwhistle.Game.Bridge.RBJni.ShowPrivacyPolicy();
        d.Wait(0.4);
        Assert.Contains("プライバシー", HostTexts(d));
        Assert.Equal("Japanese", ((DesktopHost)d.World.Host!).Texts.Language);
    }

    [Theory]
    [InlineData("German", "5 Extrawürfel")]
    [InlineData("Japanese", "アイテムダイス5個")]
    public void The_stores_confirmation_names_the_goods_in_the_games_language(string language, string title)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Language = language });
        HostGallery.Purchase(d);
        d.WaitUntil(() => HostTexts(d).Length > 0, "the store's confirmation");
        var shown = HostTexts(d);
        Assert.Contains(title, shown);
        var english = new Pipwhistle.Host.HostTexts();
        // The translated title alone would not show that the other labels were translated, so the
        // English goods name, simulation note and buy label must be absent too.
        Assert.DoesNotContain(shown, t => t == "5 prop dice" || t == english["host_simulated"] || t == english["host_buy"]);
    }
}
