using Pipwhistle.Game;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match.Forms;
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
}
