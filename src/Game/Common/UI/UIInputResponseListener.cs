using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Tells whoever listens that the player touched a control of a form (a click or a drag step).</summary>
public abstract class UIInputResponseListener : Component
{
    static UIInputResponseListener() => StaticState.Register(() => InputResponseEvent = null);

    public static event Action? InputResponseEvent;

    public static void InvokeInputResponseEvent() => InputResponseEvent?.Invoke();
}

public sealed class UIInputResponseListener_Click : UIInputResponseListener, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => InvokeInputResponseEvent();
}

public sealed class UIInputResponseListener_Drag : UIInputResponseListener, IDragHandler
{
    public void OnDrag(PointerEventData e) => InvokeInputResponseEvent();
}
