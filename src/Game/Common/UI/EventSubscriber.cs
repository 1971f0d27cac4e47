/*
 * Keeps pooled objects that forms use: a record of event subscriptions and two bundles of open
 * data. Each Create takes an instance from ReferencePool and fills it in. EventSubscriber notes
 * each handler under its event id and also passes it to the shared EventComponent, so
 * UnSubscribeAll can later withdraw exactly what was added here. Call UnSubscribeAll before Clear,
 * because Clear forgets the records without withdrawing any handler.
 */
using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A form's event subscriptions, all dropped together when the form closes.</summary>
public sealed class EventSubscriber : IReference
{
    private readonly Dictionary<int, List<EventHandler<GameEventArgs>>> dicEventHandler = new();

    public object? Owner { get; private set; }

    public static EventSubscriber Create(object owner)
    {
        var s = ReferencePool.Acquire<EventSubscriber>();
        s.Owner = owner;
        return s;
    }

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (handler is null) throw new ArgumentException("Event handler is invalid.");
        if (!dicEventHandler.TryGetValue(id, out var list)) dicEventHandler[id] = list = new();
        // Duplicates are kept: a handler added twice is listed twice, and UnSubscribe takes out
        // one entry per call.
        list.Add(handler);
        FrameworkEntry.GetComponent<EventComponent>()?.Subscribe(id, handler);
    }

    public void UnSubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        // The test itself removes the entry. A handler that was not recorded under this id throws
        // here, before the event component is touched.
        if (!dicEventHandler.TryGetValue(id, out var list) || !list.Remove(handler))
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Event '{0}' not exists specified handler.", id));
        FrameworkEntry.GetComponent<EventComponent>()?.Unsubscribe(id, handler);
    }

    public void UnSubscribeAll()
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        foreach (var (id, list) in dicEventHandler)
            foreach (var handler in list) events?.Unsubscribe(id, handler);
        // Emptied only after the loop, which must not see its dictionary change; a second call
        // then finds nothing to withdraw.
        dicEventHandler.Clear();
    }

    public void Clear()
    {
        dicEventHandler.Clear();
        Owner = null;
    }
}

/// <summary>Open user data of forms that run an action when they close.</summary>
public sealed class UIFormCloseCallbackParam : IReference
{
    public Action? closeCallback { get; private set; }

    public static UIFormCloseCallbackParam Create(Action? closeCallback)
    {
        var p = ReferencePool.Acquire<UIFormCloseCallbackParam>();
        p.closeCallback = closeCallback;
        return p;
    }

    public void Clear() => closeCallback = null;
}

/// <summary>Open user data of a confirmation dialog.</summary>
public sealed class UIConfirmFormParam : IReference
{
    public string? title { get; private set; }
    public string? content { get; private set; }
    public string? confirmBtnText { get; private set; }
    public Action? confirmCallback { get; private set; }
    public bool isShowCloseBtn { get; private set; }
    public bool isShowCancelBtn { get; private set; }

    public static UIConfirmFormParam Create(string title, string content, string confirmBtnText, Action? confirmCallback,
        bool isShowCloseBtn, bool isShowCancelBtn)
    {
        // Every call assigns all six values, so a reused instance shows nothing from its previous
        // use.
        var p = ReferencePool.Acquire<UIConfirmFormParam>();
        (p.title, p.content, p.confirmBtnText, p.confirmCallback, p.isShowCloseBtn, p.isShowCancelBtn) =
            (title, content, confirmBtnText, confirmCallback, isShowCloseBtn, isShowCancelBtn);
        return p;
    }

    public void Clear() => (confirmCallback, title, content) = (null, null, null);
}
