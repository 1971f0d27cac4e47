namespace Pipwhistle.Game.Common.UI;

/// <summary>Tells whoever listens that the player touched a control of a form (a click or a drag).</summary>
public static class UIInputResponseListener
{
    static UIInputResponseListener() => StaticState.Register(() => { OnClick = null; OnDrag = null; });

    public static event Action? OnClick;
    public static event Action? OnDrag;

    public static void RaiseClick() => OnClick?.Invoke();
    public static void RaiseDrag() => OnDrag?.Invoke();
}
