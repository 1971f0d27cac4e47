/*
 * Turns an entity show request into a task by keeping a completion source under the entity's id
 * until the framework's success or failure event arrives. ShowEntityAsync adds the entry; the
 * event handlers remove it and settle the task. SubscribeEntityEvents must run first, or no event
 * reaches the waiting task.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Entity;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

public static partial class AwaitExtension
{
    private static readonly Dictionary<int, TaskCompletionSource<EntityLogic>> mEntityTask = new();
    private static bool entitiesSubscribed;

    /// <summary>
    /// Shows an entity and completes with its logic once it is built; a failure faults the task with its message.
    /// An id still being shown through here refuses a second show before anything is asked.
    /// </summary>
    public static Task<T> ShowEntityAsync<T>(EntityComponent entity, int entityId, string entityAssetName, string entityGroupName, object? userData)
        where T : EntityLogic
    {
        var source = new TaskCompletionSource<EntityLogic>();
        // Added before the request, so an event raised inside ShowEntity already finds it. A
        // duplicate id throws here, outside the try, which leaves the earlier caller's entry in
        // place.
        mEntityTask.Add(entityId, source);
        try
        {
            entity.ShowEntity(entityId, typeof(T), entityAssetName, entityGroupName, userData);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            // Left behind, the entry would make every later show of this id throw at Add.
            mEntityTask.Remove(entityId);
            throw;
        }
        return As<T>(source.Task);
    }

    /// <summary>
    /// Task&lt;T&gt; is invariant, so the base-typed task is awaited and cast; a logic of another
    /// type faults the caller's task.
    /// </summary>
    private static async Task<T> As<T>(Task<EntityLogic> shown) where T : EntityLogic => (T)await shown;

    private static void SubscribeEntityEvents()
    {
        var events = FrameworkEntry.GetComponent<EventComponent>() ?? throw new InvalidOperationException("No event component.");
        if (entitiesSubscribed) return;
        entitiesSubscribed = true;
        events.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        events.Subscribe(ShowEntityFailureEventArgs.EventId, OnShowEntityFailure);
    }

    private static void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        if (((ShowEntitySuccessEventArgs)e).Entity is { } logic && mEntityTask.Remove(logic.Id, out var source)) source.TrySetResult(logic);
    }

    private static void OnShowEntityFailure(object? sender, GameEventArgs e)
    {
        var ne = (ShowEntityFailureEventArgs)e;
        if (!mEntityTask.Remove(ne.EntityId, out var source)) return;
        Log.Warning(ne.ErrorMessage);
        source.TrySetException(new InvalidOperationException(ne.ErrorMessage));
    }
}
