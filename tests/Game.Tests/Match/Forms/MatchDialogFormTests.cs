/*
 * Opens the match dialogs in a running fixture, clicks their controls and checks the store, the
 * fired events and whether the form is still open. The constructor first replaces the fixture's
 * form table with the shipped rows and takes the data manager that the forms read as the store.
 * Open then brings a form up and returns it ready for use. Tests step or wait after a click,
 * because events and closing arrive on later frames. The static isTestNoAd flag is on for the
 * tests unless one clears it, and Dispose turns it off.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match.Forms;

/// <summary>The chest, the pause form, the revive offer and the tutorial forms over a real store and the real form table.</summary>
public sealed class MatchDialogFormTests : IDisposable
{
    private readonly MatchFormsFixture f = new();
    private readonly DataManagerComponent store;

    public MatchDialogFormTests()
    {
        // When a constructor throws, the test runner has no instance to dispose, so the fixture is
        // released here before the error goes on.
        try { store = Arrange(); }
        catch
        {
            f.Dispose();
            throw;
        }
        // Set last, so that a failed arrangement does not leave the static flag on for other
        // tests.
        GameUtils.isTestNoAd = true;
    }

    private DataManagerComponent Arrange()
    {
        var tables = FrameworkEntry.GetComponent<DataTableComponent>()!;
        var dir = Path.Combine(f.DataFolder, "assets", "BundleData", "Config", "DataTables");
        // The game's own form rows, every one in the fixture's single group.
        var rows = File.ReadAllLines(Path.Combine(RepoAssets(), "BundleData", "Config", "DataTables", "UIForm.txt"))
            .Select(l => l.StartsWith('#') ? l : string.Join('\t', l.Split('\t').Select((c, i) => i == 4 ? "2000" : c)));
        // Lines starting with # are copied unchanged; in the others only the column at index 4 is
        // replaced.
        File.WriteAllLines(Path.Combine(dir, "UIForm.txt"), rows);
        // The old table goes first, so the wait below cannot be met by its rows.
        tables.DestroyDataTable<DRUIForm>();
        tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        // The table is read off the frame; give the read real time on a busy machine.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The pause form's row stands for the whole table: once it can be read, the load is taken
        // as done.
        while (tables.GetDataTable<DRUIForm>()?.GetDataRow((int)EnumUIForm.UIPauseForm) is null)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("The form table never loaded.");
            f.Step();
            // Stepping alone would spin through frames faster than the file is read, so the thread
            // also gives up a little real time.
            Thread.Sleep(2);
        }
        // The fixture's match already runs on the real store; the forms read that one.
        return GameEntry.DataManager;
    }

    public void Dispose()
    {
        GameUtils.isTestNoAd = false;
        f.Dispose();
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds assets/BundleData, so the tests
    /// have to run from inside the repository tree.
    /// </summary>
    private static string RepoAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    /// <summary>
    /// Waits until the form exists, then 0.6 seconds more so that its opening has time to pass
    /// before a test clicks.
    /// </summary>
    private T Open<T>(EnumUIForm id, object? userData = null) where T : UGuiFormEx
    {
        f.UI.OpenUIForm(id, userData);
        f.StepUntil(() => f.Form<T>(id) is not null);
        f.Wait(0.6);
        return f.Form<T>(id)!;
    }

    [Fact]
    public void TheChestGrantsItsDiceOnceAndTheClaimGoesOn()
    {
        var before = store.PropDice.Value;
        var chest = Open<UIEndRewardForm>(EnumUIForm.UIEndRewardForm, 0);
        Assert.True(chest.closeBtn.GameObject.ActiveSelf);

        // The first click pays the reward, hides the close button and turns this same button into
        // the claim button.
        f.Click(chest.videoBtn.GameObject);
        Assert.True(chest.VideoPaid);
        Assert.Equal(before + UIEndRewardForm.RewardDice, store.PropDice.Value);
        Assert.False(chest.closeBtn.GameObject.ActiveSelf);
        Assert.Equal("receive_reward", chest.btnText.Key);
        f.Wait(1);
        Assert.True(chest.m_SkeBox.IsOpen);
        // Opening the box must not leave the form by itself; that waits for the claim.
        Assert.Empty(f.Fired);

        // A double tap on the claim must neither grant the dice again nor fire a second event.
        f.Click(chest.videoBtn.GameObject);
        f.Click(chest.videoBtn.GameObject);
        f.Step(3);
        Assert.Equal(before + UIEndRewardForm.RewardDice, store.PropDice.Value);
        Assert.Equal(new object[] { MainFormOpenType.SHOW_GAME_REWARD }, f.Fired);
        f.Wait(1);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIEndRewardForm));
    }

    [Fact]
    public void DecliningTheChestGoesHomeWithTheRewardsAndGrantsNothing()
    {
        var before = store.PropDice.Value;
        var chest = Open<UIEndRewardForm>(EnumUIForm.UIEndRewardForm, 0);
        f.Click(chest.closeBtn.GameObject);
        // The second click stands for a double tap; still only one event may follow.
        f.Click(chest.closeBtn.GameObject);
        f.Step(3);
        Assert.Equal(new object[] { MainFormOpenType.SHOW_GAME_REWARD }, f.Fired);
        Assert.Equal(before, store.PropDice.Value);
        f.Wait(1);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIEndRewardForm));
    }

    [Fact]
    public void TheYatzyShowClosesItselfAndHandsBackWhoseYatzyItWasOnce()
    {
        var calls = new List<bool>();
        Open<Pipwhistle.Game.Match.Screen.UIYatzyForm>(EnumUIForm.UIYatzyForm,
            Pipwhistle.Game.Match.Screen.OpenYatzyFormParam.Create(true, calls.Add));
        f.Wait(Pipwhistle.Game.Match.Screen.YatzyCelebration.Length);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIYatzyForm));
        Assert.Equal(new[] { true }, calls);

        // Without a parameter it still ends by itself; closed early, its show does not cut the next one short.
        Open<Pipwhistle.Game.Match.Screen.UIYatzyForm>(EnumUIForm.UIYatzyForm);
        f.Form<Pipwhistle.Game.Match.Screen.UIYatzyForm>(EnumUIForm.UIYatzyForm)!.OnCloseEvent();
        f.Step();
        Open<Pipwhistle.Game.Match.Screen.UIYatzyForm>(EnumUIForm.UIYatzyForm,
            Pipwhistle.Game.Match.Screen.OpenYatzyFormParam.Create(false, calls.Add));
        // Open has already used 0.6 seconds, so the show is about 0.4 seconds from its end and
        // must still be up. A timer left from the form closed early would have shut it by now. The
        // next second takes it past the end.
        f.Wait(Pipwhistle.Game.Match.Screen.YatzyCelebration.Length - 1);
        Assert.True(f.UI.HasUIForm(EnumUIForm.UIYatzyForm));
        f.Wait(1);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIYatzyForm));
        Assert.Equal(new[] { true, false }, calls);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void PauseContinueClosesAndAsksForTheInterstitialOnlyAfterAMinuteAway(bool longAway, int asked)
    {
        var seen = 0;
        // The request is seen only through its log line. The comma after the id keeps a longer id
        // with the same first digits from being counted.
        void Count(LogLevel _, string text)
        {
            if (text.Contains("AskForAnInterstitial nADID=" + UIPauseForm.InterstitialId + ",", StringComparison.Ordinal)) seen++;
        }
        // The constructor turned this on; the request is looked for with it off.
        GameUtils.isTestNoAd = false;
        Log.Message += Count;
        try
        {
            var pause = Open<UIPauseForm>(EnumUIForm.UIPauseForm, longAway);
            Assert.Equal(store.MusicSettingOn.Value, pause.musicBtn.IsOn);
            // Changing the store while the form is open must reach the button at once.
            store.MusicSettingOn.Set(!store.MusicSettingOn.Value, true);
            Assert.Equal(store.MusicSettingOn.Value, pause.musicBtn.IsOn);
            f.Click(pause.continueBtn.GameObject);
            f.Wait(1);
            Assert.False(f.UI.HasUIForm(EnumUIForm.UIPauseForm));
            Assert.Equal(asked, seen);
        }
        finally { Log.Message -= Count; }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReviveOfferCallsBackOnceWithWhatThePlayerChose(bool watch)
    {
        // Set to true first, so that the check below shows the form cleared it, whichever button
        // was clicked.
        store.LostGame.Set(true, true);
        var answers = new List<bool>();
        var offer = Open<UIGameReplayForm>(EnumUIForm.UIGameReplayForm, UIGameReplayFormParam.Create(answers.Add));
        f.Click((watch ? offer.VideoBtn : offer.BackBtn).GameObject);
        f.Wait(1.5);
        Assert.Equal(new[] { watch }, answers);
        Assert.False(store.LostGame.Value);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIGameReplayForm));
        // Only watching the video leads on to the matching form.
        Assert.Equal(watch, f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
    }

    [Theory]
    [InlineData(false, false, false, "D")]
    [InlineData(false, true, false, "D1")]
    [InlineData(true, false, false, "D2")]
    [InlineData(true, true, false, "D132")]
    [InlineData(true, true, true, "D15234")]
    [InlineData(false, false, true, "D4")]
    [InlineData(true, false, true, "D234")]
    public void TheStakesSentenceJoinsItsPiecesInOrder(bool flag, bool exp, bool tour, string expected)
    {
        // Shortens each text key to one character, so the result shows which pieces were joined
        // and in what order. Exp gives 1, flag 2 and tour 4; 3 stands before the last of several
        // pieces, and 5 parts the first two when there are three, as in D15234.
        static string Piece(string key) => key == "revive_desc" ? "D" : key[^1].ToString();
        Assert.Equal(expected, StakesForm.Description(flag, exp, tour, Piece));
    }

    [Fact]
    public void TheChooserSetsTheSurveyAndDifficultyFromTheAnswer()
    {
        var choose = Open<UIGuideChooseForm>(EnumUIForm.UIGuideChooseForm);
        choose.Answer(true);
        // Only the first answer counts: true sets survey 2 and difficulty 3, and the false after
        // it must change neither.
        choose.Answer(false);
        f.Wait(1);
        Assert.Equal((2, 3), (store.SurveyState.Value, store.Difficulty.Value));
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIGuideChooseForm));
    }

    [Fact]
    public void TheOverlayLiftsTheRollButtonAndFollowsTheScreensTutorialEvents()
    {
        // The mode, round and step are set before the scene is built, so the screen and the
        // overlay both start at the first tutorial step.
        f.Game.m_levelModel = ELevelModel.EGuide;
        f.Game.m_guideRound = 0;
        f.Game.m_guideStep = 0;
        GameVariable.GameSceneGO = Pipwhistle.Game.Match.Screen.UIGameForm.BuildScene();
        f.Step(3);
        var screen = Pipwhistle.Game.Match.Screen.UIGameForm.Current!;
        var guide = Open<UIGuideForm>(EnumUIForm.UIGuideForm);
        Assert.Same(screen.rollButton.Transform, guide.LiftedControl);
        // Lifting a control means moving it under the mask image, so the button's parent shows
        // whether it is lifted.
        Assert.Same(guide.MaskImg.Transform, screen.rollButton.Transform.Parent);
        Assert.Equal(("guide_0_0", 1f), (guide.TipKey, guide.MaskGroup.Alpha));

        // The event with true only clears the overlay: the button leaves the mask and the mask
        // turns transparent, but the step does not move.
        f.Events.FireNow(f.Game, GameGuideEvent.Create(EGuideType.ERoll, true));
        Assert.Null(guide.LiftedControl);
        Assert.NotSame(guide.MaskImg.Transform, screen.rollButton.Transform.Parent);
        Assert.Equal(0f, guide.MaskGroup.Alpha);
        Assert.Equal(0, f.Game.m_guideStep);

        // The event with false moves the step on. The tips stay hidden at first, and the next
        // control is lifted after a short delay, hence the wait.
        f.Events.FireNow(f.Game, GameGuideEvent.Create(EGuideType.ERoll, false));
        Assert.Equal(1, f.Game.m_guideStep);
        Assert.False(guide.TipsShown);
        f.Wait(0.7);
        Assert.NotNull(guide.LiftedControl);

        guide.OnSkipClick();
        // After a skip the overlay must no longer follow the events, so the step stays at 1 while
        // the form closes.
        f.Events.FireNow(f.Game, GameGuideEvent.Create(EGuideType.ERoll, false));
        Assert.Equal(1, f.Game.m_guideStep);
        f.Wait(1);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIGuideForm));
    }
}
