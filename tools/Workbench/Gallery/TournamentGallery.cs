using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tournament;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The day's knockout tournament with every switch on: the start page, the bracket at each stage, the champion's prize.</summary>
public static class TournamentGallery
{
    /// <summary>A player past the fifteen matches that open the tournament, at the given level.</summary>
    private static void Open(DataManagerComponent store, int level)
    {
        HomeGallery.Played(store);
        store.NickName.Set(NameGallery.PlayerName);
        store.TotalGameRound.Set(20);
        store.CheckTournamentOpen();
        store.TournamentLevel.Set(level);
        store.TournamentGuide.Set(true);
    }

    private static void Wait(GameDriver d, EnumUIForm id, double settle)
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is not null, id.ToString());
        d.Wait(settle);
    }

    public static void Start(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Open(s, 2));
        TournamentForms.OpenFromHall();
        Wait(d, EnumUIForm.UITournamentStartForm, 1);
    }

    /// <summary>A new bracket from the start page: the quarter-finalists revealed.</summary>
    public static void Bracket(GameDriver d)
    {
        Start(d);
        ((UITournamentStartForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentStartForm)!).OnStartClick();
        Wait(d, EnumUIForm.UITournamentForm, 2);
    }

    /// <summary>Played stages, each won or the last lost, then the bracket as the home shows it after the match.</summary>
    public static Action<GameDriver> AfterMatch(int won, bool lostNext, double settle = 2.5) => d =>
    {
        HomeGallery.OpenHome(d, s =>
        {
            Open(s, 1);
            s.StartTournamentLevel();
            for (var i = 0; i < won; i++) s.UpdateTournamentStage(false);
            if (lostNext) s.LostTournamentGame.Set(true);
        });
        TournamentForms.ShowAfterMatch((_, _) => { });
        Wait(d, EnumUIForm.UITournamentForm, settle);
    };

    /// <summary>The final won: the prize box opens over the bracket.</summary>
    public static void Prize(GameDriver d)
    {
        AfterMatch(3, false, 0)(d);
        Wait(d, EnumUIForm.UITournamentRewardForm, 0.4);
    }

    public static void Help(GameDriver d)
    {
        HomeGallery.OpenHome(d, s => Open(s, 1));
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UITournamentHelpForm);
        Wait(d, EnumUIForm.UITournamentHelpForm, 1);
    }
}
