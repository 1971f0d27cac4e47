using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// A rounded cube of half-size 1, built once: each face is a grid on the cube pushed out onto the
/// rounded box, finer across the rounded band where the light changes fastest. Seams match exactly,
/// because neighbouring faces compute their shared points from the same cube coordinates.
/// </summary>
internal sealed class DieMesh
{
    /// <summary>Radius of the rounded edges, as a share of the half-size.</summary>
    public const float Bevel = 0.3f;

    private const int BandSteps = 3;
    private const int FlatSteps = 2;

    public static readonly DieMesh Shared = new();

    private DieMesh()
    {
        var axis = GridValues();
        var n = axis.Length;
        PerFace = n * n;
        Positions = new Vector3[6 * PerFace];
        Normals = new Vector3[6 * PerFace];
        Occlusion = new float[6 * PerFace];
        TexCoords = new SKPoint[6 * PerFace];
        Indices = new ushort[6 * (n - 1) * (n - 1) * 6];
        var k = 0;
        for (var face = 1; face <= 6; face++)
        {
            var fn = DieFaces.Normal(face);
            var up = DieFaces.Up(face);
            var right = DieFaces.Right(face);
            var baseIndex = (face - 1) * PerFace;
            for (var j = 0; j < n; j++)
            {
                for (var i = 0; i < n; i++)
                {
                    var a = axis[i];
                    var b = -axis[j];
                    var cube = fn + a * right + b * up;
                    var inner = Vector3.Clamp(cube, new Vector3(Bevel - 1), new Vector3(1 - Bevel));
                    var normal = Vector3.Normalize(cube - inner);
                    var v = baseIndex + j * n + i;
                    Positions[v] = inner + normal * Bevel;
                    Normals[v] = normal;
                    Occlusion[v] = OcclusionAt(normal);
                    // Atlas cells are one unit wide, laid in a row by face, with a small gutter.
                    TexCoords[v] = new SKPoint(face - 1 + Gutter + (a + 1) / 2 * (1 - 2 * Gutter), Gutter + (axis[j] + 1) / 2 * (1 - 2 * Gutter));
                }
            }
            for (var j = 0; j < n - 1; j++)
            {
                for (var i = 0; i < n - 1; i++)
                {
                    var v = (ushort)(baseIndex + j * n + i);
                    var right1 = (ushort)(v + 1);
                    var below = (ushort)(v + n);
                    var diag = (ushort)(v + n + 1);
                    Indices[k++] = v; Indices[k++] = below; Indices[k++] = right1;
                    Indices[k++] = right1; Indices[k++] = below; Indices[k++] = diag;
                }
            }
        }
    }

    /// <summary>Width of the gutter around each atlas cell, in cell units, so filtering never bleeds between faces.</summary>
    public const float Gutter = 1f / 64;

    public int PerFace { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public float[] Occlusion { get; }
    public SKPoint[] TexCoords { get; }
    public ushort[] Indices { get; }
    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Cube coordinates along one axis: the rounded band in even angle steps, the flat middle in even steps.</summary>
    private static float[] GridValues()
    {
        var values = new List<float>();
        for (var s = 0; s < BandSteps; s++)
            values.Add(-(1 - Bevel) - Bevel * MathF.Tan((BandSteps - s) / (float)BandSteps * MathF.PI / 4));
        for (var s = 0; s <= FlatSteps; s++)
            values.Add(-(1 - Bevel) + 2 * (1 - Bevel) * s / FlatSteps);
        for (var s = BandSteps - 1; s >= 0; s--)
            values.Add(-values[s]);
        return values.ToArray();
    }

    /// <summary>Edges and corners sit in a little shade: the closer to a corner, the darker.</summary>
    private static float OcclusionAt(Vector3 normal)
    {
        var major = MathF.Max(MathF.Abs(normal.X), MathF.Max(MathF.Abs(normal.Y), MathF.Abs(normal.Z)));
        var t = (1 - major) / (1 - 1 / MathF.Sqrt(3));
        return 1 - 0.2f * t * t - 0.1f * t;
    }
}
