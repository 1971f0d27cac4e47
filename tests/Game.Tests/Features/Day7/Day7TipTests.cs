/*
 * Runs one round trip per tip name: TaskRoad launches a game, the home's task button opens the
 * event form, and TipSource picks the object whose tap raises that tip. The test then checks where
 * the bubble sits with AssertInside and taps the back button twice, since the first tap is spent
 * on the tip. xUnit builds a new instance for each name, so each run has its own road and save
 * folder, which Dispose ends.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Day7;

/// <summary>Every tip of the seven-day event folds away on a tap, stays on the card, and gives the dialog back to its close button.</summary>
public sealed class Day7TipTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    public static TheoryData<string> Tips => new() { "done task", "locked task", "final gift" };

    /// <summary>
    /// First throws when no item shows the wanted mark, so the form must already be on a day that
    /// has one. Any name but the first two falls through to the final gift.
    /// </summary>
    private static GameObject TipSource(UIDay7TaskForm form, string tip) => tip switch
    {
        "done task" => form.m_TaskItem.First(i => i.m_TaskComplete.ActiveInHierarchy).m_TaskComplete,
        "locked task" => form.m_TaskItem.First(i => i.m_TaskLock.ActiveInHierarchy).m_TaskLock,
        _ => form.m_FinalRewardBtn.GameObject,
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void A_tip_folds_away_and_the_close_button_then_closes_the_event(string tip)
    {
        using var d = road.Launch();
        var home = TaskRoad.Home(d, store =>
        {
            HomeGallery.Played(store);
            store.AppFirstLoginTime.Set((ulong)store.GameNow.AddDays(-1).Ticks);
            store.CheckDay7TaskOpen();
        });
        TaskRoad.Click(d, home.taskButton.GameObject);
        var form = TaskRoad.WaitForForm<UIDay7TaskForm>(d, EnumUIForm.UIDay7TaskForm);
        d.Wait(1.5);
        // The second day's tasks are put on show here, because TipSource needs an item whose lock
        // is active.
        if (tip == "locked task") TaskRoad.Click(d, form.m_TaskDayButton[1].GameObject);
        TaskRoad.Click(d, TipSource(form, tip));
        d.Wait(0.4);
        // If neither bubble is up this picks the hint bubble, and the next assertion fails.
        var bubble = form.m_TaskBubble.ActiveInHierarchy ? form.m_TaskBubble : form.m_HintBubble;
        Assert.True(bubble.ActiveInHierarchy, "the tip is shown");
        AssertInside(form.GameObject.Find("Dialog/Panel")!, bubble);

        // The first tap anywhere folds the tip; the card is then the player's again.
        TaskRoad.Click(d, form.m_BackButton.GameObject);
        d.Wait(0.4);
        Assert.False(bubble.ActiveInHierarchy, "the tip folded away");
        Assert.Equal(0, form.InteractableLockCount);
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIDay7TaskForm));
        TaskRoad.Click(d, form.m_BackButton.GameObject);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDay7TaskForm), "the event to close", 3);
    }

    /// <summary>
    /// Only the left and right edges are compared, using opposite corners 0 and 2: in a panel from
    /// 100 to 500, a bubble from 120 to 480 passes and one starting at 90 fails.
    /// </summary>
    private static void AssertInside(GameObject panel, GameObject bubble)
    {
        Span<System.Numerics.Vector2> outer = stackalloc System.Numerics.Vector2[4], inner = stackalloc System.Numerics.Vector2[4];
        panel.Transform.GetWorldCorners(outer);
        bubble.Transform.GetWorldCorners(inner);
        Assert.InRange(inner[0].X, outer[0].X, outer[2].X);
        Assert.InRange(inner[2].X, outer[0].X, outer[2].X);
    }
}
