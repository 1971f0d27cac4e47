using System.Numerics;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Where each face sits on the cube and where its pips go. Die space is y-up with +z toward the
/// viewer; opposite faces sum to seven. Each face has an outward normal, an "up" direction for its
/// picture and a "right" direction, so that a face seen head-on reads upright.
/// </summary>
public static class DieFaces
{
    private static readonly Vector3[] Normals =
    [
        Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY,
    ];

    private static readonly Vector3[] Ups =
    [
        -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitZ,
    ];

    // Pip centres in face units: x right, y down, the face spanning [-1, 1].
    private const float P = 0.5f;

    private static readonly Vector2[][] Pips =
    [
        [new(0, 0)],
        [new(P, -P), new(-P, P)],
        [new(P, -P), new(0, 0), new(-P, P)],
        [new(-P, -P), new(P, -P), new(-P, P), new(P, P)],
        [new(-P, -P), new(P, -P), new(0, 0), new(-P, P), new(P, P)],
        [new(-P, -P), new(P, -P), new(-P, 0), new(P, 0), new(-P, P), new(P, P)],
    ];

    /// <summary>Outward normal of a face (1..6) in die space.</summary>
    public static Vector3 Normal(int face) => Normals[Index(face)];

    /// <summary>The direction that is "up" on the face's picture.</summary>
    public static Vector3 Up(int face) => Ups[Index(face)];

    /// <summary>The direction that is "right" on the face's picture.</summary>
    public static Vector3 Right(int face) => Vector3.Cross(Up(face), Normal(face));

    /// <summary>Pip centres of a face in face units (x right, y down, [-1, 1]).</summary>
    public static ReadOnlySpan<Vector2> PipCenters(int face) => Pips[Index(face)];

    /// <summary>Pip radius in face units; the lone pip of a one is larger.</summary>
    public static float PipRadius(int face) => face == 1 ? 0.27f : 0.165f;

    public static int Opposite(int face) => 7 - face;

    /// <summary>
    /// The orientation that shows <paramref name="face"/> toward the viewer and reading upright,
    /// turned by a number of quarter turns about the face, then leaned by <paramref name="view"/>.
    /// </summary>
    public static Quaternion Facing(int face, int quarterTurns, Quaternion view)
    {
        var n = Normal(face);
        var u = Up(face);
        var r = Right(face);
        // Row-vector matrix taking r, u, n to x, y, z.
        var m = new Matrix4x4(
            r.X, u.X, n.X, 0,
            r.Y, u.Y, n.Y, 0,
            r.Z, u.Z, n.Z, 0,
            0, 0, 0, 1);
        var align = Quaternion.CreateFromRotationMatrix(m);
        var turn = Quaternion.CreateFromAxisAngle(n, quarterTurns * MathF.PI / 2);
        return Quaternion.Normalize(view * align * turn);
    }

    /// <summary>The face whose normal points most along <paramref name="direction"/> under the orientation.</summary>
    public static int FaceToward(Quaternion orientation, Vector3 direction)
    {
        var best = 1;
        var bestDot = float.NegativeInfinity;
        for (var f = 1; f <= 6; f++)
        {
            var d = Vector3.Dot(Vector3.Transform(Normal(f), orientation), direction);
            if (d > bestDot) { bestDot = d; best = f; }
        }
        return best;
    }

    private static int Index(int face) =>
        face is >= 1 and <= 6 ? face - 1 : throw new ArgumentOutOfRangeException(nameof(face), face, "A die face is 1 to 6.");
}
