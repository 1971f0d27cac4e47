/*
 * Follows entities from request to removal: showing one only starts the work, and the answer
 * arrives as a success or failure event on a later frame. An id is taken from the moment of the
 * request, and hiding it before the entity arrives cancels the request without an event. The
 * resource component supplies the template and the event component carries the answers, so both
 * are added before the entity component.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Entity;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Tests.Entity;

public sealed class EntityTests
{
    private sealed class Marker : EntityLogic
    {
        public object? Shown;
        protected internal override void OnShow(object? userData) => Shown = userData;
    }

    [Fact]
    public void An_entity_answers_on_a_later_frame_and_one_hidden_before_it_arrives_is_never_shown()
    {
        using var t = new TestWorld();
        var res = t.Add<ResourceComponent>();
        var events = t.Add<EventComponent>();
        var entities = t.Add<EntityComponent>();
        res.RegisterTemplate("Prefab/Marker", () => new GameObject("Marker"));
        var answers = new List<string>();
        events.Subscribe(ShowEntitySuccessEventArgs.EventId, (_, e) => answers.Add("shown " + ((ShowEntitySuccessEventArgs)e).Entity!.Id));
        events.Subscribe(ShowEntityFailureEventArgs.EventId, (_, e) => answers.Add("failed " + ((ShowEntityFailureEventArgs)e).EntityId));

        entities.ShowEntity(1, typeof(Marker), "Prefab/Marker", "Effect", "hello");
        entities.ShowEntity(2, typeof(Marker), "Prefab/Marker", "Effect");
        entities.ShowEntity(3, typeof(Marker), "Prefab/None", "Effect");
        // Entity 1 has not arrived yet, but its id is already in use, so a second request throws
        // at once.
        Assert.Throws<InvalidOperationException>(() => entities.ShowEntity(1, typeof(Marker), "Prefab/Marker", "Effect"));
        entities.HideEntity(2);
        Assert.Empty(answers);

        // Three ids were requested, yet two answers are awaited, because the hidden entity 2
        // reports neither success nor failure.
        t.StepUntil(() => answers.Count == 2);
        // Sorted, so that the order of arrival doesn't matter.
        Assert.Equal(["failed 3", "shown 1"], answers.Order());
        Assert.Equal("hello", ((Marker)entities.GetEntity(1)!).Shown);
        Assert.False(entities.HasEntity(2));
        // Destroys the object behind the component's back, without HideEntity; one step later the
        // id must be free of it.
        GameObject.Destroy(entities.GetEntity(1)!.GameObject);
        t.Step();
        Assert.False(entities.HasEntity(1));
    }
}
