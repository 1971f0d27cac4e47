/*
 * Follows one number from the match to the screen: the driver opens the festival tab, presses Play
 * and waits for the introduction form, then the test compares the target held by GameManager with
 * the score cell's value and with the text drawn in it.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Activity;

/// <summary>The festival's first level, entered by its Play button, introduces its score race with the level's own target.</summary>
public sealed class ActivityTargetTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 7, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void The_score_race_shows_the_target_of_the_level_being_entered()
    {
        ActivityGallery.Tab(ActivityGallery.Into(1))(driver);
        // Finding the button is not enough; the click waits until it is interactable.
        driver.WaitUntil(() => driver.TryFind("activityPlayButton") is { } b && b.GetComponent<Pipwhistle.Game.Look.LookButton>()!.Interactable, "the festival's Play", 5);
        driver.Click("activityPlayButton");
        // The pattern asks for the form and for a lock count of 0, so the checks below read a form
        // that has finished opening.
        driver.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityIntroduceForm) is UIActivityIntroduceForm { InteractableLockCount: 0 }, "the target's introduction", 30);
        var form = (UIActivityIntroduceForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIActivityIntroduceForm)!;
        Assert.Equal(ActivityIntroduceFormType.Score, form.Type);
        var target = GameManager.Instance.m_ActivityTargetScore;
        // Without this check, a target left at 0 on both sides would pass the comparison below.
        Assert.True(target > 0);
        var cell = form.m_ScoreIntroduceNode.GetComponentsInChildren<Pipwhistle.Game.Look.ScoreCellView>().Single();
        Assert.Equal(target, cell.Score);
        var shown = cell.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Text.Text>().Select(t => t.Content).ToList();
        // The number is formatted with the current culture, so a target with digit grouping or
        // other local signs would not match here.
        Assert.Contains(target.ToString(System.Globalization.CultureInfo.CurrentCulture), shown);
    }
}
