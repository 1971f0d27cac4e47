/*
 * Turns a request for an entity into a live object with a logic component, and reports the result
 * as a pooled event. ShowEntity marks the id as pending and asks the resources for an instance;
 * the success callback moves the id from pending to shown, runs OnShow and then fires the success
 * event. HideEntity cancels by taking the mark away, which the callbacks check first, so a
 * cancelled show fires neither event. An object destroyed by another route reports back through
 * EntityLogic.OnDestroy and Forget, which keeps the shown table in step.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Entity;

/// <summary>The behaviour of a shown entity: it learns its id when shown and gives it back when its object goes.</summary>
public abstract class EntityLogic : Component
{
    /// <summary>
    /// Null until the component has been added and filled in, so a logic destroyed before that has
    /// nothing to report.
    /// </summary>
    internal EntityComponent? Owner;

    public int Id { get; internal set; }
    public string AssetName { get; internal set; } = "";
    public string GroupName { get; internal set; } = "";

    /// <summary>Runs once the entity's object is built, with the caller's user data.</summary>
    protected internal virtual void OnShow(object? userData) { }

    /// <summary>
    /// An override must call the base, or an entity destroyed without HideEntity stays in the shown
    /// table and its id stays taken.
    /// </summary>
    protected override void OnDestroy() => Owner?.Forget(this);
}

/// <summary>
/// Shows objects built from templates as entities, each under an id the caller chooses. The answer, success or
/// failure, is an event on a later frame; an id that is being shown or is shown refuses a second show.
/// </summary>
public sealed class EntityComponent : FrameworkComponent
{
    /// <summary>
    /// Ids requested whose object has not arrived; a missing mark tells the callbacks that the show
    /// was cancelled.
    /// </summary>
    private readonly HashSet<int> pending = new();
    private readonly Dictionary<int, EntityLogic> shown = new();

    public bool IsLoadingEntity(int entityId) => pending.Contains(entityId);

    public bool HasEntity(int entityId) => shown.ContainsKey(entityId);

    public EntityLogic? GetEntity(int entityId) => shown.GetValueOrDefault(entityId);

    public void ShowEntity(int entityId, Type logicType, string entityAssetName, string entityGroupName, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(entityAssetName);
        // EntityLogic itself is abstract and so is refused too. The type also needs a public
        // parameterless constructor, because the callback creates it through Activator.
        if (!typeof(EntityLogic).IsAssignableFrom(logicType) || logicType.IsAbstract)
            throw new ArgumentException($"{logicType.Name} is no entity logic.", nameof(logicType));
        if (pending.Contains(entityId) || shown.ContainsKey(entityId))
            throw new InvalidOperationException($"Entity {entityId} is shown or being shown already.");
        // Looked up before the id is marked, so a missing component throws without leaving the id
        // pending.
        var resources = FrameworkEntry.GetComponent<ResourceComponent>() ?? throw new InvalidOperationException("Showing entities needs a ResourceComponent.");
        // Marked before the request goes out, so a callback finds the id even if it runs inside
        // the call.
        pending.Add(entityId);
        var started = World.Current?.RealtimeSinceStartup ?? 0;
        resources.InstantiateAsset(entityAssetName, new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                var go = (GameObject)asset;
                // Hidden before it arrived: the object is not wanted any more.
                if (!pending.Remove(entityId))
                {
                    GameObject.Destroy(go);
                    return;
                }
                var logic = (EntityLogic)go.AddComponent((Component)Activator.CreateInstance(logicType)!);
                (logic.Id, logic.AssetName, logic.GroupName, logic.Owner) = (entityId, entityAssetName, entityGroupName, this);
                // Registered before OnShow, so the logic can already be found by its id from
                // within that hook.
                shown[entityId] = logic;
                World.SafeCall(() => logic.OnShow(userData), logic);
                // Duration is real time from request to the end of OnShow: started at 12.5 and now
                // 13.0 gives 0.5.
                Fire(ShowEntitySuccessEventArgs.Create(logic, (float)((World.Current?.RealtimeSinceStartup ?? 0) - started), userData));
            },
            (_, _, error, _) =>
            {
                if (!pending.Remove(entityId)) return;
                Fire(ShowEntityFailureEventArgs.Create(entityId, entityAssetName, entityGroupName, error, userData));
            }));
    }

    /// <summary>Destroys a shown entity, or drops one still being shown.</summary>
    public void HideEntity(int entityId)
    {
        pending.Remove(entityId);
        // The entry goes before the object does, so the id is free at once and the later Forget
        // finds nothing to remove.
        if (shown.Remove(entityId, out var logic) && !logic.GameObject.IsDestroyed) GameObject.Destroy(logic.GameObject);
    }

    internal void Forget(EntityLogic logic)
    {
        // The instance is compared as well as the id: if entity 7 is hidden and shown again, the
        // old logic's OnDestroy must not remove the new one.
        if (shown.TryGetValue(logic.Id, out var known) && known == logic) shown.Remove(logic.Id);
    }

    private static void Fire(GameEventArgs e)
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        // With no event component nothing would deliver the event and release it, so it goes back
        // to the pool here.
        if (events is null) { ReferencePool.Release(e); return; }
        events.Fire(null, e);
    }
}

public sealed class ShowEntitySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public EntityLogic? Entity { get; private set; }
    public float Duration { get; private set; }
    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(EntityLogic entity, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        (e.Entity, e.Duration, e.UserData) = (entity, duration, userData);
        return e;
    }

    /// <summary>
    /// Lets go of the entity and user data, which a pooled instance would otherwise keep reachable.
    /// </summary>
    public override void Clear() => (Entity, Duration, UserData) = (null, 0, null);
}

public sealed class ShowEntityFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
    public int EntityId { get; private set; }
    public string EntityAssetName { get; private set; } = "";
    public string EntityGroupName { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, string assetName, string groupName, string error, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntityFailureEventArgs>();
        (e.EntityId, e.EntityAssetName, e.EntityGroupName, e.ErrorMessage, e.UserData) = (entityId, assetName, groupName, error, userData);
        return e;
    }

    public override void Clear() => (EntityId, EntityAssetName, EntityGroupName, ErrorMessage, UserData) = (0, "", "", "", null);
}
