using Pipwhistle.Game;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Arranges the streak dialogs with something at stake, and the tutorial's two forms on a fresh save.</summary>
public static class StakesGallery
{
    public static Action<GameDriver> Open(EnumUIForm id) => d =>
    {
        // The store is made while the game loads; the stakes go in once it is there.
        d.WaitUntil(() => GFBuiltin.Procedure?.CurrentProcedure is ProcedureMain, "the home procedure", 30);
        var data = GameEntry.DataManager;
        data.ExpWinStreak.Set(2, true);
        data.FlagWinStreak.Set(Math.Max(data.FlagWinStreak.Value, 4), true);
        object param = id == EnumUIForm.UIGameReplayForm ? UIGameReplayFormParam.Create(null) : GameWinExitParam.Create(null);
        MatchFlowGallery.Open(id, 12, win: false, userData: param)(d);
    };

    public static void Chooser(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIGuideChooseForm) == true, "the tutorial's chooser", 40);
        d.Wait(1);
    }

    public static void Tutorial(GameDriver d)
    {
        Chooser(d);
        d.Click("guide_choose_no");
        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIGuideForm) == true, "the tutorial overlay", 20);
        d.Wait(1.5);
    }

    /// <summary>Plays the tutorial by clicking what it lifts until <paramref name="reached"/> holds, then lets the step settle.</summary>
    public static Action<GameDriver> TutorialUntil(Func<UIGuideForm, bool> reached, double settle = 1.5) => d =>
    {
        Tutorial(d);
        var idle = 0;
        d.WaitUntil(() =>
        {
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm) is not UIGuideForm guide || guide.IsEnded) return true;
            if (reached(guide)) return true;
            if (guide.LiftedControl is { } lifted && UIGameForm.Current is { IsRolling: false } && ++idle > 20)
            {
                idle = 0;
                d.ClickAt(d.PixelOf(lifted.GameObject));
            }
            return false;
        }, "the tutorial step", 240);
        d.Wait(settle);
    };

    /// <summary>The first launch answered "I have": the tutorial match ends before it is played.</summary>
    public static void Experienced(GameDriver d)
    {
        Chooser(d);
        d.Click("guide_choose_yes");
        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIFinishForm) == true, "the finish after the question", 20);
        d.Wait(3);
    }
}
