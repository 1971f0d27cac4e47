/*
 * Builds the hall's tier and tournament entries and redraws them from the store. TierEntry and
 * TournamentEntry run while the hall is laid out and fill the fields here, so the refresh methods
 * need Build to have run first. A refresh checks its feature switch and the store before it draws
 * anything. The tournament's change handlers ignore the value passed to them and go through the
 * same refreshes, which read the store again.
 */
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home;

// The hall's entries of the tier ladder and the tournament, each behind its switch, and the checks on coming back.
public sealed partial class UIMainForm
{
    public GameObject tierNode = null!, TournamentBtnNode = null!;
    public LookButton tierButton = null!, TournamentBtn = null!;
    public Image tierBadge = null!, TournamentRankLevel = null!;
    public TextLabel tierLabel = null!, TournamentTimer = null!;

    private GameObject TierEntry()
    {
        var entry = HallEntry(Features.Tier.TierArt.BeyondBadge, "tierNode", out tierButton, out var dot, out tierLabel);
        dot.SetActive(false);
        // HallEntry lists the picture first in its column, so child 0 is the badge; a new child
        // ahead of it there would break this lookup, and TournamentEntry's too.
        tierBadge = entry.Transform.Children[0].GameObject.GetComponent<Image>()!;
        entry.AddComponent<Features.Tier.TierIconItem>().TierBtn = tierButton;
        return entry;
    }

    private GameObject TournamentEntry()
    {
        var entry = HallEntry(Features.Tournament.TournamentForms.Cup(1), "TournamentBtnNode", out TournamentBtn, out var dot, out TournamentTimer);
        dot.SetActive(false);
        TournamentRankLevel = entry.Transform.Children[0].GameObject.GetComponent<Image>()!;
        return entry;
    }

    public void CheckActivity() => Features.Activity.ActivityManager.Instance.CheckCurActivityIdByTime();

    /// <summary>The tier entry shows the player's badge and tier while the ladder is on.</summary>
    public void RefreshTierBtn()
    {
        var on = GameUtils.IsABTestTier() && Store is not null;
        tierNode.SetActive(on);
        if (!on) return;
        var dan = Store!.TierDan.Value;
        tierBadge.Sprite = LookArt.Get(Features.Tier.TierArt.BadgeOf(dan));
        tierLabel.Content = Features.Tier.TierArt.Name(dan);
    }

    public void RefreshTournamentBtn()
    {
        var on = GameUtils.IsABTestBC_V9() && Store?.IsTournamentOpen.Value == true;
        TournamentBtnNode.SetActive(on);
        // The countdown is written in the same call, so the entry doesn't come up with the text it
        // had when it was last hidden.
        if (on) updateTournamentTimer();
    }

    /// <summary>
    /// Draws the cup for the store's level whether or not the tournament is open, so a hidden entry
    /// keeps up with the level too.
    /// </summary>
    public void RefreshTournamentStage()
    {
        if (!GameUtils.IsABTestBC_V9() || Store is not { } store) return;
        TournamentRankLevel.Sprite = LookArt.Get(Features.Tournament.TournamentForms.Cup(store.TournamentLevel.Value));
    }

    public void updateTournamentTimer()
    {
        if (!GameUtils.IsABTestBC_V9() || Store is not { IsTournamentOpen.Value: true } store) return;
        // The end is stored as ticks. Once it has passed, the difference is negative and
        // TournamentLeft prints 00:00:00.
        TournamentTimer.Content = TournamentLeft(SavedRange.FromTicks(store.TournamentEndTime.Value) - GameUtils.GetServerTimeInLocal());
    }

    /// <summary>Hours counted whole, so a tournament with 29 hours to go reads "29:00:00", not "05:00:00".</summary>
    public static string TournamentLeft(TimeSpan left) => left < TimeSpan.Zero
        ? "00:00:00"
        : string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);

    private void OnTournamentClick() => Features.Tournament.TournamentForms.OpenFromHall();

    private void OnTournamentLevelEndChanged(ref bool ended) => RefreshTournamentBtn();

    private void OnTournamentLevelChanged(ref int level) => RefreshTournamentStage();

    private void OnTournamentOpenChanged(ref bool open) => RefreshTournamentBtn();
}
