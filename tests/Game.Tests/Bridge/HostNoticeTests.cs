using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Host;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>What the desktop host tells the player when the system cannot do what the game asked, reached by clicks.</summary>
public sealed class HostNoticeTests
{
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
        host.OpenExternally = address => { opened.Add(address); return refused ? OpenAttempt.Refused : OpenAttempt.Opened; };

        d.Click("settingButton");
        d.Step(40);
        d.Click("setting_feedback");
        d.Step(20);

        Assert.StartsWith("mailto:", Assert.Single(opened), StringComparison.Ordinal);
        var address = AnalyticsSettings.Current.FeedbackAddress;
        Assert.Equal(refused, HostTexts(d).Any(t => t.Contains(address, StringComparison.Ordinal)));
        Assert.Equal(refused ? address : "", d.World.Platform.GetClipboard());
        if (!refused) return;
        d.Click("OK");
        d.Step(10);
        Assert.Empty(HostTexts(d));
        Assert.False(d.World.IsPaused);
    }
}
