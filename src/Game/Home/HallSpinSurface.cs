using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Home;

/// <summary>
/// Turns touches on the hall's open felt into the die's spin: down, moves, a still finger, and release. Buttons over
/// the felt take their own touches first.
/// </summary>
public sealed class HallSpinSurface : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler
{
    private bool down;
    private bool movedThisFrame;
    private float handDegrees;

    public HallDieSpin Spin { get; } = new();

    /// <summary>Where the pointer is in the band's terms: canvas units from the screen's foot.</summary>
    private static Vector2 ScreenPoint(PointerEventData e) => e.Position;

    public void OnPointerDown(PointerEventData e)
    {
        down = true;
        Spin.Began(ScreenPoint(e));
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        movedThisFrame = true;
        handDegrees += Spin.Moved(ScreenPoint(e), Time.deltaTime);
    }

    public void OnPointerUp(PointerEventData e)
    {
        down = false;
        Spin.Ended();
    }

    /// <summary>The frame's turn, hand turn included; a held finger that did not move this frame counts as still.</summary>
    public Quaternion TakeTurn(float dt)
    {
        if (down && !movedThisFrame) Spin.Stationary();
        movedThisFrame = false;
        var turn = Spin.Turn(dt, handDegrees);
        handDegrees = 0;
        return turn;
    }
}
