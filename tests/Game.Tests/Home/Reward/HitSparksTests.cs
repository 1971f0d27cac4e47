/*
 * Checks the spark bursts of a reward's hit from two sides. The first test lets a real flight land
 * and follows one burst from its appearance to its destruction, in both the scene and the entity
 * component. The second calls ShowEntityAsync directly and checks its three outcomes: a completed
 * task, an exception at the call, and a faulted task. Tasks finish only while the driver steps the
 * game, so they are started first, waited for through the driver and awaited last.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Reward;

/// <summary>The sparks of a reward's hit are entities, shown through the awaitable wrapper, and go by themselves.</summary>
public sealed class HitSparksTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    /// <summary>
    /// Searches the whole scene anew at each call, so it can serve as a wait condition; it needs a
    /// running driver, since World.Current must be set.
    /// </summary>
    private static List<RewardMotion.HitSparks> Bursts() =>
        World.Current!.RootObjects.SelectMany(r => r.GetComponentsInChildren<RewardMotion.HitSparks>()).ToList();

    [Fact]
    public void A_flight_that_lands_shows_its_sparks_as_an_entity_that_is_gone_a_second_later()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        UIFlyPropForm.ShowFlyPropAnim(TaskRewardType.Coin, 10, new Vector2(375, 600), Vector2.Zero, true, null, null, false);
        d.WaitUntil(() => Bursts().Count > 0, "the first sparks", 6);
        // The reference is kept because the search may no longer find the burst once it is gone,
        // while its destroyed flag and id are still needed.
        var burst = Bursts()[0];
        Assert.Same(burst, GFBuiltin.Entity!.GetEntity(burst.Id));
        d.Wait(1.2);
        Assert.True(burst.GameObject.IsDestroyed);
        Assert.False(GFBuiltin.Entity.HasEntity(burst.Id));
    }

    [Fact]
    public async Task The_wrapper_completes_with_the_entity_refuses_a_pending_id_and_faults_on_a_failed_show()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var home = HomeGallery.OpenHome(d, HomeGallery.Played);
        var place = new RewardMotion.HitSparks.Place(home.homeNode.Transform, new Vector2(300, 300), 80);
        var shown = AwaitExtension.ShowEntityAsync<RewardMotion.HitSparks>(GFBuiltin.Entity!, 9001, RewardMotion.HitEffectAsset, RewardMotion.EffectGroup, place);
        // The refusal comes at the call, before anything is asked of the entities.
        var refused = Record.Exception(() => { _ = AwaitExtension.ShowEntityAsync<RewardMotion.HitSparks>(GFBuiltin.Entity!, 9001, RewardMotion.HitEffectAsset, RewardMotion.EffectGroup, place); });
        Assert.IsType<ArgumentException>(refused);
        // A fresh id gets past the pending check, so the missing asset is what fails, and that
        // failure arrives in the task instead of at the call.
        var missing = AwaitExtension.ShowEntityAsync<RewardMotion.HitSparks>(GFBuiltin.Entity!, 9002, "Assets/BundleData/Prefab/Effect/None.prefab", RewardMotion.EffectGroup, place);
        d.WaitUntil(() => shown.IsCompleted && missing.IsCompleted, "both shows to answer", 5);

        // Already completed by the wait above; awaiting it before the driver had stepped would
        // leave nothing to move the loading on.
        var sparks = await shown;
        Assert.Equal(9001, sparks.Id);
        Assert.Same(home.homeNode.Transform, sparks.Transform.Parent);
        await Assert.ThrowsAsync<InvalidOperationException>(() => missing);
        Assert.False(GFBuiltin.Entity!.IsLoadingEntity(9002));
    }
}
