using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Draws one die: the rounded mesh turned by its orientation, projected with a mild perspective,
/// lit per vertex, textured with its skin's atlas and clipped to its anti-aliased outline, over a soft
/// contact shadow. Every buffer is owned and reused, so a frame allocates nothing.
/// </summary>
public sealed partial class DieRenderer : IDisposable
{
    private const float CameraDistance = 7f;

    /// <summary>How far the outline is pushed out past the mesh, in pixels, so the clip alone shapes the edge.</summary>
    private const float EdgePad = 0.9f;

    private static readonly SKShader ShadowShader = SKShader.CreateRadialGradient(SKPoint.Empty, 1,
        [new SKColor(20, 10, 0, 150), new SKColor(20, 10, 0, 80), new SKColor(20, 10, 0, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);

    private readonly DieMesh mesh = DieMesh.Shared;
    private readonly SKPoint[] screen;
    private readonly SKColor[] diffuse;
    private readonly SKColor[] shine;
    private readonly Vector3[] viewNormals;
    private readonly float[] facing;
    private readonly ushort[] visible;
    private readonly float[] hullKeys;
    private readonly int[] hullItems;
    private readonly SKPoint[] hull;
    private readonly SKPath outline = new();
    private readonly SKPaint meshPaint = new() { IsAntialias = false };
    private readonly SKPaint shinePaint = new() { IsAntialias = false, BlendMode = SKBlendMode.Screen };
    private readonly SKPaint shadowPaint = new() { IsAntialias = true, Shader = ShadowShader };
    private DieArtCache.Atlas? atlas;
    private DieSkin? atlasSkin;
    private int visibleCount;

    public DieRenderer()
    {
        var n = mesh.VertexCount;
        screen = new SKPoint[n];
        diffuse = new SKColor[n];
        shine = new SKColor[n];
        viewNormals = new Vector3[n];
        facing = new float[n];
        visible = new ushort[mesh.Indices.Length];
        hullKeys = new float[n];
        hullItems = new int[n];
        hull = new SKPoint[n + 1];
    }

    /// <summary>The skin drawn; its atlas is looked up only when the skin or the size class changes.</summary>
    public DieSkin Skin { get; set; } = DieSkins.Classic;

    public DieStage Stage { get; set; } = DieStage.Tray;

    /// <summary>Triangles drawn in the last frame (the rest faced away).</summary>
    public int VisibleTriangles => visibleCount / 3;

    /// <summary>
    /// Draws the die into (0, 0, width, height). <paramref name="lift"/> raises it off the table in
    /// cube half-sizes; the shadow shrinks and fades as it rises.
    /// </summary>
    public void Draw(SKCanvas canvas, float width, float height, float alpha, Quaternion orientation, float lift)
    {
        if (alpha <= 0 || width <= 0 || height <= 0) return;
        var side = MathF.Min(width, height);
        var unit = side * Stage.Size * (1 + 0.08f * lift);
        var cx = width / 2;
        var cy = height * Stage.CenterY - lift * unit * 0.9f;
        var m = canvas.TotalMatrix;
        var pixelScale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        if (pixelScale <= 0) pixelScale = 1;

        DrawShadow(canvas, width, height, unit, lift, alpha);
        Project(orientation, cx, cy, unit);
        Light(orientation);
        Cull();
        if (visibleCount == 0) return;
        BuildOutline(cx, cy);
        PadMesh(cx, cy, EdgePad / pixelScale, unit * 1.45f);

        var skin = Skin;
        var facePixels = unit * 2 * pixelScale;
        if (atlas is null || !ReferenceEquals(atlasSkin, skin) || facePixels * 1.25f > atlas.Cell && atlas.Cell < DieArtCache.MaxCell || facePixels * 2.5f < atlas.Cell && atlas.Cell > DieArtCache.MinCell)
        {
            atlas = DieArtCache.Get(skin, facePixels);
            atlasSkin = skin;
        }

        var a = (byte)Math.Clamp(alpha * 255, 0, 255);
        meshPaint.Shader = atlas.Shader;
        meshPaint.Color = SKColors.White.WithAlpha(a);
        shinePaint.Color = SKColors.White.WithAlpha(a);
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        var indices = visible.AsSpan(0, visibleCount);
        NativeVertices.DrawTriangles(canvas, screen, mesh.TexCoords, diffuse, indices, SKBlendMode.Modulate, meshPaint);
        NativeVertices.DrawTriangles(canvas, screen, default, shine, indices, SKBlendMode.Dst, shinePaint);
        canvas.Restore();
    }

    private void DrawShadow(SKCanvas canvas, float width, float height, float unit, float lift, float alpha)
    {
        var spread = 1 / (1 + 0.9f * lift);
        shadowPaint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(alpha * 255 * (0.35f + 0.65f * spread), 0, 255));
        canvas.Save();
        canvas.Translate(width / 2 + Stage.ShadowOffsetX * unit, height * Stage.ShadowY);
        canvas.Scale(unit * Stage.ShadowWidth * (0.75f + 0.25f * spread), unit * Stage.ShadowWidth * 0.32f * (0.75f + 0.25f * spread));
        canvas.DrawCircle(0, 0, 1, shadowPaint);
        canvas.Restore();
    }

    private void Project(Quaternion orientation, float cx, float cy, float unit)
    {
        var rotation = Matrix4x4.CreateFromQuaternion(orientation);
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = Vector3.Transform(positions[i], rotation);
            var n = Vector3.TransformNormal(normals[i], rotation);
            var w = CameraDistance / (CameraDistance - p.Z);
            screen[i] = new SKPoint(cx + p.X * unit * w, cy - p.Y * unit * w);
            viewNormals[i] = n;
            var toEye = Vector3.Normalize(new Vector3(-p.X, -p.Y, CameraDistance - p.Z));
            facing[i] = Vector3.Dot(n, toEye);
        }
    }

    /// <summary>Keeps the triangles that face the viewer; the cube is convex, so no sorting is needed.</summary>
    private void Cull()
    {
        var indices = mesh.Indices;
        var count = 0;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var a = screen[indices[t]];
            var b = screen[indices[t + 1]];
            var c = screen[indices[t + 2]];
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross >= 0) continue;
            visible[count++] = indices[t];
            visible[count++] = indices[t + 1];
            visible[count++] = indices[t + 2];
        }
        visibleCount = count;
    }

    public void Dispose()
    {
        outline.Dispose();
        meshPaint.Dispose();
        shinePaint.Dispose();
        shadowPaint.Dispose();
    }
}
