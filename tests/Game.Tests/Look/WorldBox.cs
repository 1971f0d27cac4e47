using System.Numerics;
using Pipwhistle.Engine;

namespace Pipwhistle.Game.Tests.Look;

/// <summary>Where an object lies on the canvas: the upright box around its four corners.</summary>
internal static class WorldBox
{
    public static Rect Of(RectTransform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        t.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return Rect.FromMinMax(min, max);
    }
}
