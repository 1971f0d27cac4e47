using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common;

/// <summary>Touch questions over the one pointer: the mouse is a single finger, so two-finger gestures never happen.</summary>
public static partial class CommonUtils
{
    private static TouchPhase Touch => EventSystem.Current?.TouchPhase ?? TouchPhase.None;

    public static bool MouseDown() => Touch == TouchPhase.Began;
    public static bool MouseMove() => Touch == TouchPhase.Moved;
    public static bool MouseUp() => Touch == TouchPhase.Ended;
    public static bool MouseNone() => Touch == TouchPhase.None;

    public static bool SecondTouchDown() => (EventSystem.Current?.TouchCount ?? 0) == 2;
    public static bool TwoTouchesMove() => (EventSystem.Current?.TouchCount ?? 0) == 2;

    /// <summary>Sets the layer of the object, and of all below it when asked.</summary>
    public static void SetLayer(GameObject go, int layer, bool applyToChildren = false)
    {
        go.Layer = layer;
        if (!applyToChildren) return;
        foreach (var t in GetAllChildrenBreadthFirst(go.Transform)) t.GameObject.Layer = layer;
    }
}
