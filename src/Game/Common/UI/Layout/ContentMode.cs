/*
 * Sizes elements once in Start, from the rectangles they have at that moment, so a later change of
 * parent or size is not followed. ContentMode changes only the scale, while ScaleBg changes the
 * size itself. Utils adds stateless helpers for canvas measures, Unix time and child removal.
 */
using System.Numerics;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Scales an element to its parent once, when it starts.</summary>
public sealed class ContentMode : Component
{
    public enum EnumContentMode { None = 0, ScaleToFill = 1, ScaleAspectFit = 2, ScaleAspectFill = 3 }

    public EnumContentMode contentMode;

    protected override void Start()
    {
        if (Transform.Parent is not { } parent) return;
        var (W, H) = (parent.Rect.Width, parent.Rect.Height);
        var (w, h) = (Transform.Rect.Width, Transform.Rect.Height);
        if (w <= 0 || h <= 0) return;
        // The result replaces the present scale. A 50 by 50 element in a 200 by 100 parent gets
        // (4, 2) from ScaleToFill, 2 from ScaleAspectFit and 4 from ScaleAspectFill.
        Transform.LocalScale = contentMode switch
        {
            EnumContentMode.ScaleToFill => new Vector2(W / w, H / h),
            EnumContentMode.ScaleAspectFit => new Vector2(MathF.Min(W / w, H / h)),
            EnumContentMode.ScaleAspectFill => new Vector2(MathF.Max(W / w, H / h)),
            _ => Transform.LocalScale,
        };
    }
}

/// <summary>Grows a background once so that it covers the design canvas.</summary>
public sealed class ScaleBg : Component
{
    protected override void Start()
    {
        var (w, h) = (Transform.Rect.Width, Transform.Rect.Height);
        if (w <= 0 || h <= 0) return;
        var a = Screen.DesignWidth / w;
        var b = Screen.DesignHeight / h;
        // When neither side exceeds the canvas, the larger ratio covers both: 1.2 and 1.5 give
        // 1.5. The tolerance lets a ratio just under 1 through rounding count as 1.
        var factor = a >= 1 - 1e-5f && b >= 1 - 1e-5f ? MathF.Max(a, b) : 1 / MathF.Min(a, b);
        Transform.SetSize(w * factor, h * factor);
    }
}

/// <summary>Helpers for the canvas and the children of a node.</summary>
public static partial class Utils
{
    public static Vector2 GetCanvasSize() => new(Screen.DesignWidth, Screen.DesignHeight);

    public static float GetCanvasScaleX() => World.Current?.Screen.Scale ?? 1;

    public static float GetCanvasScaleY() => World.Current?.Screen.Scale ?? 1;

    public static float GetSafetyTop() => FixIphoneX.SafeInsets().top;

    public static float GetSafetyBottom() => FixIphoneX.SafeInsets().bottom;

    /// <summary>
    /// A date of unspecified kind is taken as local time; the cast drops fractions of a second.
    /// </summary>
    public static long ConvertToUnixTimestamp(DateTime date) => (long)(date.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds;

    public static DateTime ConvertFromUnixTimestamp(long seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    /// <summary>Destroys every child, last first. Destruction here is always at once.</summary>
    public static void ClearChildren(RectTransform parent, bool immediately = true)
    {
        // Counting down keeps the remaining indexes valid as children disappear.
        for (var i = parent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(parent.GetChild(i).GameObject);
    }
}
