namespace Pipwhistle.Engine.UI;

/// <summary>Marks a component that receives pointer events from the <see cref="EventSystem"/>.</summary>
public interface IEventHandler;

public interface IPointerEnterHandler : IEventHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IEventHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IPointerDownHandler : IEventHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler : IEventHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Raised when the pointer is released over the object it pressed and no drag began.</summary>
public interface IPointerClickHandler : IEventHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Raised on press for the object that would receive a drag, before the threshold is passed.</summary>
public interface IInitializePotentialDragHandler : IEventHandler
{
    void OnInitializePotentialDrag(PointerEventData e);
}

public interface IBeginDragHandler : IEventHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler : IEventHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler : IEventHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Mouse wheel; <see cref="PointerEventData.ScrollDelta"/> is in notches, y positive away from the player.</summary>
public interface IScrollHandler : IEventHandler
{
    void OnScroll(PointerEventData e);
}
