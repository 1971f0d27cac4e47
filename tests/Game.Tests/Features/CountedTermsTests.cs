using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Home.Forms.StarChest;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>A new player's first counts of one read in the singular: day 1 of the seven-day tasks and a chest one star short.</summary>
public sealed class CountedTermsTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    [Fact]
    public void Day_one_tasks_and_a_chest_one_star_short_read_in_the_singular()
    {
        // The fixed week (not the drawn one) has both counts of one on its first day.
        using var d = road.Launch(switches: Pipwhistle.Game.Common.FeatureSwitches.Shipped with { B_V4 = false });
        var home = TaskRoad.Home(d, s =>
        {
            Pipwhistle.Workbench.Gallery.HomeGallery.Played(s);
            s.AppFirstLoginTime.Set((ulong)s.GameNow.AddDays(-1).Ticks);
            s.CheckDay7TaskOpen();
            s.StarCurNum.Set(s.GetStarChestOpenCount() - 1);
        });
        d.Click("starBoxNode2");
        var chest = TaskRoad.WaitForForm<UIStarBoxDisplayForm>(d, EnumUIForm.UIStarBoxDisplayForm);
        Assert.Equal("Collect <color=#37fe41>1</color> more star to open the chest!", chest.m_StarBoxText.Content);
        TaskRoad.Click(d, chest.m_OKBtn.GameObject);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxDisplayForm), "the chest to close");
        d.Wait(0.6);

        TaskRoad.Click(d, home.taskButton.GameObject);
        var tasks = TaskRoad.WaitForForm<UIDay7TaskForm>(d, EnumUIForm.UIDay7TaskForm);
        Assert.Equal(1, tasks.SelectedDay);
        List<string> Shown() => tasks.m_TaskItem.Where(i => i.GameObject.ActiveInHierarchy)
            .Select(i => i.m_TaskDescText.GameObject.GetComponent<TextLabel>()!.Content).ToList();
        Assert.Equal(["Log in on 1 day", "Play 2 matches", "Roll the dice 18 times", "Score 210 points", "Win 1 match"], Shown().Order());

        // The open form follows a change of language, as the language picker makes it, each count in the new language's form.
        Pipwhistle.Game.Home.Forms.Settings.UILanguageForm.SetLanguage(Language.German);
        d.WaitUntil(() => Shown().Contains("Melde dich an 1 Tag an"), "the German tasks", 10);
        Assert.Contains("Gewinne 1 Partie", Shown());
        Assert.Contains("Spiele 2 Partien", Shown());
    }
}
