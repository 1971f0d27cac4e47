using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using Pipwhistle.Workbench.Kill;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed partial class ReportJourneyTests
{
    /// <summary>Answers No to the question, plays the first round by the pointer and skips the rest.</summary>
    private static void PlayTutorialAndSkip(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm) is not null, "the tutorial's question", 60);
        d.Wait(1);
        var choose = (UIGuideChooseForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideChooseForm)!;
        d.ClickAt(d.PixelOf(choose.no_Btn.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIGuideForm), "the tutorial", 20);
        var screen = UIGameForm.Current!;
        var idle = 0;
        d.WaitUntil(() =>
        {
            var guide = (UIGuideForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm)!;
            if (guide.SkipBtn.GameObject.ActiveInHierarchy) return true;
            if (guide.LiftedControl is { } lifted && !screen.IsRolling && ++idle > 20)
            {
                idle = 0;
                d.ClickAt(d.PixelOf(lifted.GameObject));
            }
            return false;
        }, "the skip button", 120);
        d.Wait(0.5);
        d.ClickAt(d.PixelOf(((UIGuideForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm)!).SkipBtn.GameObject));
    }

    private static void PlayMatch(GameDriver d)
    {
        // A pop-up queued on the home screen may open over Play just as it is pressed: close it and press again.
        d.WaitUntil(() =>
        {
            if (GFBuiltin.Procedure.CurrentProcedure is ProceduleGame) return true;
            if (GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm)) return false;
            HomeGallery.CloseGreetings(d);
            if (d.TryFind("startButton")?.GetComponent<Pipwhistle.Engine.UI.Selectable>() is { } play && play.IsInteractable()) d.Click("startButton");
            d.Wait(1);
            return false;
        }, "the match procedure", 30);
        var screen = UIGameForm.Current!;
        d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EPlaying && screen.IsPlayerRound, "the match to start", 30);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the search form to close", 20);
        for (var turn = 0; turn < GameRole.CategoryCount; turn++) MatchGallery.PlayTurn(d, screen);
        d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EOver, "the match to end", 20);
    }

    /// <summary>Waits for the result and leaves it by its Home button (Continue when Home is hidden) for the bare home screen.</summary>
    private static void LeaveFinishForHome(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }
            && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm), "the finish form", 60);
        d.Wait(0.3);
        var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
        d.ClickAt(d.PixelOf(finish.HomeBtn.GameObject.ActiveInHierarchy ? finish.HomeBtn.GameObject : finish.NewGameBtn.GameObject));
        d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProcedureMain && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIFinishForm), "the home screen", 60);
        HomeGallery.OpenHome(d);
    }

    /// <summary>
    /// Waits for the result of a match and leaves it for home as a player does: a chest that opens over it is closed
    /// by its own button, then Home (Continue when Home is hidden).
    /// </summary>
    private static void LeaveMatchForHome(GameDriver d)
    {
        d.WaitUntil(() =>
        {
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }
                && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm)) return true;
            ClosePopUp(d, EnumUIForm.UIStarBoxOpenForm);
            return false;
        }, "the finish form", 60);
        d.Wait(0.3);
        var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
        d.ClickAt(d.PixelOf(finish.HomeBtn.GameObject.ActiveInHierarchy ? finish.HomeBtn.GameObject : finish.NewGameBtn.GameObject));
        d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProcedureMain && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIFinishForm), "the home screen", 60);
    }

    /// <summary>
    /// Closes what greets the player at home, each pop-up by its own close button, until the hall takes input again.
    /// A pop-up closed from outside would skip its close callback, and the reward run that waits on it keeps the hall locked.
    /// </summary>
    private static UIMainForm CloseHomePopUps(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        var home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        var quiet = 0;
        d.WaitUntil(() =>
        {
            // Flying coins leave by themselves.
            var popUp = GFBuiltin.UI.GetAllLoadedUIForms().LastOrDefault(f => f.IsOpen && f.Logic is not (UIMainForm or UIFlyPropForm));
            if (popUp is not null)
            {
                quiet = 0;
                ClickClose(d, popUp);
                return false;
            }
            return home.IsTouchReady() && HomeRewardSequence.Current is null && ++quiet > 60;
        }, "a quiet home screen", 60);
        return home;
    }

    private static void ClosePopUp(GameDriver d, EnumUIForm id)
    {
        if (GFBuiltin.UI.GetUIForm(id) is { } form) ClickClose(d, form.UIForm);
    }

    private static void ClickClose(GameDriver d, Pipwhistle.Framework.UI.UIForm form)
    {
        d.Wait(0.5);
        if (!form.IsOpen) return;
        var close = StoreSteps.Descendant(form.Logic.GameObject, "CloseButton")
            ?? throw new InvalidOperationException($"{form.Logic.GetType().Name} has no close button on screen");
        d.ClickAt(d.PixelOf(close));
        d.Wait(0.5);
    }
}
