/*
 * Tests whether points and circles meet triangles, segments and turned rectangles. Triangle tests
 * rest on the sign of a line equation: Line2 supplies the value and Math2d compares the three
 * edges. Circle tests take the shape's point nearest the centre and compare squared distances. The
 * triangle classes hold the corners and pass their tests on to Math2d.
 */
using System.Numerics;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A line a·x + b·y + c = 0 through two points.</summary>
public sealed class Line2
{
    public Line2(Vector2 p1, Vector2 p2)
    {
        (P1, P2) = (p1, p2);
        a = p2.Y - p1.Y;
        b = p1.X - p2.X;
        c = p1.Y * p2.X - p2.Y * p1.X;
    }

    public Vector2 P1 { get; }
    public Vector2 P2 { get; }
    public readonly float a, b, c;

    /// <summary>
    /// Zero on the line, with opposite signs on its two sides. Through (0,0) and (4,0), the point
    /// (1,1) gives -4 and (1,-1) gives 4; the size grows with the distance between the two points.
    /// </summary>
    public float EvaluatePoint(Vector2 pt) => a * pt.X + b * pt.Y + c;

    public float DistanceFromPoint(Vector2 pt) => MathF.Abs(EvaluatePoint(pt)) / MathF.Sqrt(a * a + b * b);
}

public class Triangle2
{
    public Vector2 p1, p2, p3;

    public Triangle2() { }

    public Triangle2(Vector2 p1, Vector2 p2, Vector2 p3) => (this.p1, this.p2, this.p3) = (p1, p2, p3);

    public bool Contains(Vector2 pt) => Math2d.IsPointInTriangle(pt, p1, p2, p3);

    public bool IntersectsCircle(Vector2 center, float radius) => Math2d.IsCircleIntersectTriangle(center, radius, p1, p2, p3);
}

/// <summary>An equilateral triangle around its centroid.</summary>
public sealed class Equilateral2 : Triangle2
{
    public float edge;
    public Vector2 center;

    public Equilateral2(Vector2 center, float edge)
    {
        (this.center, this.edge) = (center, edge);
        // The centroid lies a third of the height above the base: with edge 2, p1 is about 1.155
        // above the centre and the other two corners about 0.577 below it.
        p1 = new Vector2(center.X, center.Y + edge * 0.8660254f - edge / 2 * 0.57735026f);
        p2 = new Vector2(center.X - edge / 2, center.Y - edge / 2 * 0.57735026f);
        p3 = new Vector2(center.X + edge / 2, center.Y - edge / 2 * 0.57735026f);
    }

    /// <summary>
    /// Copies the corners instead of rebuilding them from centre and edge, so a turned triangle
    /// keeps its rotation.
    /// </summary>
    public Equilateral2(Equilateral2 other) : base(other.p1, other.p2, other.p3) => (center, edge) = (other.center, other.edge);

    public void Roate(float degrees)
    {
        var radian = degrees * MathF.PI / 180;
        Math2d.RoateVertex(ref p1, center, radian);
        Math2d.RoateVertex(ref p2, center, radian);
        Math2d.RoateVertex(ref p3, center, radian);
    }
}

public static class Math2d
{
    public static float EvaluatePointToLine(Vector2 pt, Vector2 p1, Vector2 p2) => new Line2(p1, p2).EvaluatePoint(pt);

    /// <summary>Points on an edge count as inside; a point on the extension of an edge does not.</summary>
    public static bool IsPointInTriangle(Vector2 pt, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var d1 = EvaluatePointToLine(pt, p1, p2);
        var d2 = EvaluatePointToLine(pt, p2, p3);
        var d3 = EvaluatePointToLine(pt, p3, p1);
        static bool Opposite(float x, float y) => (x < 0 && y > 0) || (x > 0 && y < 0);
        // No two signs may conflict, so either winding order works. For (0,0), (4,0), (0,4), the
        // point (5,0) gives 0, 4 and -20: the last two conflict, so it is outside.
        return !Opposite(d1, d2) && !Opposite(d2, d3) && !Opposite(d1, d3);
    }

    public static bool IsCircleIntersectLineSeg(Vector2 center, float radius, Vector2 p1, Vector2 p2)
    {
        var seg = p2 - p1;
        var length = seg.Length();
        Vector2 closest;
        // A segment of no length has no direction to divide out, so it is treated as a point.
        if (length <= 0) closest = p1;
        else
        {
            var dir = seg / length;
            var proj = Vector2.Dot(center - p1, dir);
            closest = proj <= 0 ? p1 : proj >= length ? p2 : p1 + dir * proj;
        }
        return Vector2.DistanceSquared(center, closest) <= radius * radius;
    }

    /// <summary>
    /// The centre test catches a circle lying wholly inside, which reaches no edge.
    /// </summary>
    public static bool IsCircleIntersectTriangle(Vector2 center, float radius, Vector2 p1, Vector2 p2, Vector2 p3) =>
        IsPointInTriangle(center, p1, p2, p3) || IsCircleIntersectLineSeg(center, radius, p1, p2)
        || IsCircleIntersectLineSeg(center, radius, p2, p3) || IsCircleIntersectLineSeg(center, radius, p3, p1);

    public static bool IsCircleIntersectRectangle(Vector2 center, float radius, Rect box, float degrees)
    {
        // Turns the circle's centre instead of the box, so the box stays axis-aligned for the next
        // step.
        if (MathF.Abs(degrees) > 0.0001f) RoateVertex(ref center, box.Center, degrees * MathF.PI / 180);
        var half = box.Size / 2;
        // An axis within the half size adds nothing: half size (2,1) and offset (-5,2) leave
        // (3,1), squared length 10, so radius 4 hits and radius 3 misses.
        var d = Vector2.Max(Vector2.Abs(center - box.Center) - half, Vector2.Zero);
        return d.LengthSquared() <= radius * radius;
    }

    public static void RoateVertex(ref Vector2 p, Vector2 center, float radian)
    {
        var (s, c) = MathF.SinCos(radian);
        var v = p - center;
        p = center + new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    public static bool Approximately(float a, float b, float threshold) => MathF.Abs(a - b) <= threshold;
}
