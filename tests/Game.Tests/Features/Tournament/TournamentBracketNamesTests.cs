using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tournament;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.Tournament;

/// <summary>A bracket started from the start page by its button names each of its eight entrants once.</summary>
public sealed class TournamentBracketNamesTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void No_two_entrants_of_a_bracket_share_a_name()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All });
        var home = HomeGallery.OpenHome(d, s =>
        {
            HomeGallery.Played(s);
            s.TotalGameRound.Set(20);
            s.TournamentGuide.Set(true);
            s.CheckTournamentOpen();
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UITournamentStartForm);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentStartForm) is UITournamentStartForm { InteractableLockCount: 0 }, "the start page", 5);
        var start = (UITournamentStartForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentStartForm)!;
        d.ClickAt(d.PixelOf(start.m_StartBtn.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UITournamentForm), "the bracket", 5);
        AssertDistinct();

        // A single bracket draws a repeat only now and then; many brackets in a row show whether one ever can.
        var store = GameEntry.DataManager;
        for (var i = 0; i < 40; i++)
        {
            store.ClearTournamentStage();
            store.StartTournamentLevel();
            AssertDistinct();
        }
    }

    private static void AssertDistinct()
    {
        var names = GameEntry.DataManager.TournamentRanks.Value!.Select(t => t.name).ToList();
        Assert.Equal(8, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
