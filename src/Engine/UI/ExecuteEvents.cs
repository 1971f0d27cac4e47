namespace Pipwhistle.Engine.UI;

/// <summary>Delivers an event to the handlers of one object, or of the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled component of <paramref name="target"/> that implements <typeparamref name="T"/>.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData e, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        if (!target.IsAlive() || !target!.ActiveInHierarchy) return false;
        var found = false;
        var components = target.Components;
        // A handler may add or remove components; index the live list and re-check its bounds.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            found = true;
            e.Reset();
            var owner = components[i];
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception(ex, owner.GetType().Name); }
        }
        return found;
    }

    /// <summary>Delivers to the first object, from <paramref name="start"/> upward, that handles <typeparamref name="T"/>.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData e, Action<T, PointerEventData> call) where T : class, IEventHandler
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, e, call);
        return target;
    }

    /// <summary>The object, from <paramref name="start"/> upward, with an enabled component implementing <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventHandler
    {
        for (var go = start; go.IsAlive(); go = go!.Parent)
            if (CanHandle<T>(go!)) return go;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class, IEventHandler
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, e) => h.OnInitializePotentialDrag(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, e) => h.OnScroll(e);
}
