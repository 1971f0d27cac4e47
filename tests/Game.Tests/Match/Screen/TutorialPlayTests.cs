/*
 * Runs a new player's start in a driven game, once through the whole tutorial and once past it.
 * The first test polls the guide form, notes each tip as it appears, checks what it covers and
 * clicks whatever control the guide has lifted, until the guide ends. The second answers the
 * opening question with yes and checks the finish form, the booked reward and the way home. Both
 * reach the game through static singletons, which Dispose resets after the driver is gone.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>A new player plays the tutorial by clicking only what it lifts above its mask.</summary>
public sealed class TutorialPlayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one gets its own game with
    /// the same seed.
    /// </summary>
    private readonly GameDriver driver = new(new DriverOptions { Seed = 3 });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void FollowingThePointerShowsTheFourteenTipsInOrderAndWinsTheScriptedCard()
    {
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm) is not null, "the question", 60);
        driver.Wait(1);
        var choose = (UIGuideChooseForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm)!;
        // The no button leads into the tutorial; the yes button, used in the other test, goes to
        // the finish without it.
        driver.ClickAt(driver.PixelOf(choose.no_Btn.GameObject));
        driver.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIGuideForm), "the tutorial", 20);
        var screen = UIGameForm.Current!;
        var tips = new List<string>();
        // Stays at -1 until Skip is first seen, then keeps that round's number, so later rounds
        // cannot overwrite it.
        var skipSeenInRound = -1;
        var idle = 0;
        var covered = new List<string>();
        var descriptionHeldUntilRoll = false;
        // The condition does more than wait: each poll records, measures and sometimes clicks. It
        // returns true only when the guide form is gone or has ended, so the tutorial moves on
        // through the clicks made here.
        driver.WaitUntil(() =>
        {
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm) is not UIGuideForm guide || guide.IsEnded) return true;
            // Comparing with the last key alone records a tip once however many polls it stays up,
            // while a tip that came back later would be added again and fail the order check.
            if (guide.TipsShown && (tips.Count == 0 || tips[^1] != guide.TipKey))
            {
                tips.Add(guide.TipKey);
                // Gives the tip half a second on screen before its rectangle is compared with the
                // dice and the lifted control.
                driver.Wait(0.5);
                // A tip hides neither the dice it speaks of nor the control it points at.
                var tip = WorldRect(guide.TipsNode.Transform);
                if (screen.PlayerDicesNode.ActiveInHierarchy && tip.Overlaps(WorldRect(screen.PlayerDicesNode.Transform))) covered.Add(guide.TipKey + " covers the dice");
                if (guide.LiftedControl is { } pointed && tip.Overlaps(WorldRect(pointed))) covered.Add(guide.TipKey + " covers what it points at");
            }
            // The description opened before round 2 is drawn above the mask and stays up until the roll.
            if (screen.categoryBubble.IsShown && guide.LiftedControl == screen.rollButton.Transform)
                descriptionHeldUntilRoll = screen.categoryBubble.Node.Transform.IsChildOf(guide.MaskImg.Transform)
                    && !screen.PlayerDicesNode.Transform.IsChildOf(screen.Transform);
            if (skipSeenInRound < 0 && guide.SkipBtn.GameObject.ActiveSelf) skipSeenInRound = GameManager.Instance.m_guideRound;
            // The counter comes last in the condition, so it grows only while a control is lifted
            // and no dice roll. The click falls on the 21st such poll, which leaves time to record
            // the tip before the click moves the tutorial on.
            if (guide.LiftedControl is { } lifted && !screen.IsRolling && ++idle > 20)
            {
                idle = 0;
                driver.ClickAt(driver.PixelOf(lifted.GameObject));
            }
            return false;
        }, "the tutorial's end", 240);

        // Six, three, three, one and one tips make the fourteen. The lists are compared in order,
        // so a missing, repeated or swapped tip fails.
        string[] expected =
        {
            "guide_0_0", "guide_0_1", "guide_0_2", "guide_0_3", "guide_0_4", "guide_0_5",
            "guide_1_0", "guide_1_1", "guide_1_2", "guide_2_0", "guide_2_1", "guide_2_2", "guide_3_0", "guide_4_0",
        };
        Assert.Equal(expected, tips);
        Assert.Empty(covered);
        Assert.True(descriptionHeldUntilRoll);
        Assert.True(screen.PlayerDicesNode.Transform.IsChildOf(screen.Transform)); // handed back at the end
        // Skip must be hidden all through round 0 and first appear in round 1.
        Assert.Equal(1, skipSeenInRound);
        var player = GameManager.Instance.m_Player;
        // The points follow the order of the types in the second array, so both arrays must change
        // together. 20 in the fives row is four fives, and 12 in the sixes row is two sixes.
        Assert.Equal(new[] { 20, 50, 40, 25, 12 },
            new[] { EDiceType.EDiceFive, EDiceType.EDiceYatzy, EDiceType.EDiceLarge, EDiceType.EDiceFull, EDiceType.EDiceSix }.Select(player.GetTypeScore));
        // The last tip is guide_4_0, and the round counter has moved on to 5 when the card is
        // over.
        Assert.Equal(5, GameManager.Instance.m_guideRound);
        Assert.True(GameManager.Instance.m_bWin);
    }

    /// <summary>
    /// Maps two opposite corners into world space. The minimum and absolute difference keep the
    /// size positive if an axis is flipped: corners at y 300 and 100 give y 100 and height 200.
    /// </summary>
    private static Rect WorldRect(RectTransform t)
    {
        var a = t.LocalToWorldPoint(new System.Numerics.Vector2(t.Rect.XMin, t.Rect.YMin));
        var b = t.LocalToWorldPoint(new System.Numerics.Vector2(t.Rect.XMax, t.Rect.YMax));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
    }

    [Fact]
    public void APlayerWhoKnowsTheGameSkipsStraightToTheFinish()
    {
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm) is not null, "the question", 60);
        driver.Wait(1);
        var choose = (UIGuideChooseForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm)!;
        var store = GameEntry.DataManager;
        // Read before the yes click, because skipping books one star and one die and the check
        // below needs the values from before.
        var (stars, dice) = (store.StarCurNum.Value, store.PropDice.Value);
        driver.ClickAt(driver.PixelOf(choose.yes_Btn.GameObject));
        // Waits for CanClick and not just for the form, since the form's button is clicked at the
        // end of the test.
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }, "the finish", 20);
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIGuideForm));
        Assert.Equal(EGameState.EOver, GameManager.Instance.m_eState);
        Assert.True(GameManager.Instance.m_bWin);
        Assert.True(store.IsGuide.Value);
        Assert.Equal((stars + 1, dice + 1), (store.StarCurNum.Value, store.PropDice.Value));

        // The tutorial's end shows what it booked, no result or score of the card it dealt, and a Next named for home.
        var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
        Assert.Equal("guide_finish_title", finish.TitleText.Key);
        Assert.False(finish.CrownImage.ActiveInHierarchy);
        Assert.False(finish.PlayerInfo.Transform.Find("ScorePill")!.GameObject.ActiveInHierarchy);
        Assert.True(finish.TutorialNote.ActiveInHierarchy);
        // Nothing was rolled, so the dealt card must not show through behind it.
        Assert.Equal(byte.MaxValue, finish.GameObject.GetComponent<Pipwhistle.Engine.Drawing.Image>()!.Color.Alpha);
        Assert.Equal("tab_home", finish.NewGameBtnLabel.Key);
        driver.ClickAt(driver.PixelOf(finish.NewGameBtn.GameObject));
        driver.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIMainForm), "the home screen", 30);
    }
}
