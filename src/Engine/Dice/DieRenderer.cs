using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Draws one die: the rounded mesh turned by its orientation, projected with a mild perspective, lit
/// per vertex and textured with its skin's atlas in a single pass, edged with a feathered rim and laid
/// over a soft contact shadow. A die at rest is drawn from a picture of itself. Every buffer is owned
/// and reused, so a frame allocates nothing.
/// </summary>
public sealed partial class DieRenderer : IDisposable
{
    private const float CameraDistance = 7f;

    private readonly DieMesh mesh = DieMesh.Shared;
    private readonly SKPoint[] screen;
    private readonly SKColor[] lit;
    private readonly Vector3[] viewNormals;
    private readonly float[] facing;
    private readonly ushort[] visible;
    private readonly SKPaint meshPaint = new() { IsAntialias = false };
    private DieArtCache.Atlas? atlas;
    private DieSkin? atlasSkin;
    private int visibleCount;

    public DieRenderer()
    {
        var n = mesh.VertexCount;
        screen = new SKPoint[n];
        lit = new SKColor[n];
        viewNormals = new Vector3[n];
        facing = new float[n];
        visible = new ushort[mesh.Indices.Length];
        hullKeys = new float[n];
        hullItems = new int[n];
        hull = new int[n + 1];
        rimPositions = new SKPoint[2 * n];
        rimColors = new SKColor[2 * n];
        rimIndices = new ushort[6 * n];
    }

    /// <summary>The skin drawn; its atlas is looked up only when the skin or the size class changes.</summary>
    public DieSkin Skin { get; set; } = DieSkins.Classic;

    public DieStage Stage { get; set; } = DieStage.Tray;

    /// <summary>Triangles drawn in the last frame (the rest faced away); zero when the picture at rest served.</summary>
    public int VisibleTriangles => visibleCount / 3;

    /// <summary>How many times the picture at rest has been painted; it is repainted only when something it shows changed.</summary>
    public int RestPaintings { get; private set; }

    /// <summary>
    /// Draws the die into (0, 0, width, height). <paramref name="lift"/> raises it off the table in
    /// cube half-sizes; the shadow shrinks and fades as it rises. A die drawn <paramref name="settled"/>
    /// the same way twice running is painted once into a picture, which later frames copy.
    /// </summary>
    public void Draw(SKCanvas canvas, float width, float height, float alpha, Quaternion orientation, float lift, bool settled = false)
    {
        if (alpha <= 0 || width <= 0 || height <= 0) return;
        if (!settled)
        {
            pending = null;
            DrawLive(canvas, width, height, alpha, orientation, lift);
            return;
        }
        var key = new RestKey(Skin, Stage, orientation, lift, width, height, canvas.TotalMatrix, SnapsToPixels);
        var context = canvas.Context;
        if (rest is not null && rest.Key.Equals(key) && ReferenceEquals(rest.Context, context)) { visibleCount = 0; rest.Blit(canvas, alpha); return; }
        if (pending is { } last && last.Equals(key)) { PaintRest(key, context); rest!.Blit(canvas, alpha); return; }
        pending = key;
        DrawLive(canvas, width, height, alpha, orientation, lift);
    }

    private void DrawLive(SKCanvas canvas, float width, float height, float alpha, Quaternion orientation, float lift)
    {
        var side = MathF.Min(width, height);
        var unit = side * Stage.Size * (1 + 0.08f * lift);
        var cx = width / 2;
        var cy = height * Stage.CenterY - lift * unit * 0.9f;
        var m = canvas.TotalMatrix;
        var pixelScale = MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        if (pixelScale <= 0) pixelScale = 1;

        DieShadow.Draw(canvas, ShadowRect(width, height, unit, lift), alpha * ShadowStrength(lift));
        Project(orientation, cx, cy, unit);
        var facePixels = unit * 2 * pixelScale;
        var skin = Skin;
        if (atlas is null || !ReferenceEquals(atlasSkin, skin) || facePixels * 1.25f > atlas.Cell && atlas.Cell < DieArtCache.MaxCell || facePixels * 2.5f < atlas.Cell && atlas.Cell > DieArtCache.MinCell)
        {
            atlas = DieArtCache.Get(skin, facePixels);
            atlasSkin = skin;
        }
        Light();
        Cull();
        if (visibleCount == 0) return;

        var a = (byte)Math.Clamp(alpha * 255, 0, 255);
        meshPaint.Shader = atlas.ShaderFor(canvas);
        meshPaint.Color = SKColors.White.WithAlpha(a);
        NativeVertices.DrawTriangles(canvas, screen, mesh.TexCoords, lit, visible.AsSpan(0, visibleCount), SKBlendMode.Overlay, meshPaint);
        DrawRim(canvas, cx, cy, 1 / pixelScale, a);
    }

    private SKRect ShadowRect(float width, float height, float unit, float lift)
    {
        var spread = 0.75f + 0.25f / (1 + 0.9f * lift);
        var rx = unit * Stage.ShadowWidth * spread;
        var ry = rx * 0.32f;
        var x = width / 2 + Stage.ShadowOffsetX * unit;
        var y = height * Stage.ShadowY;
        return new SKRect(x - rx, y - ry, x + rx, y + ry);
    }

    private static float ShadowStrength(float lift) => 0.35f + 0.65f / (1 + 0.9f * lift);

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
        rest?.Dispose();
        rest = null;
        meshPaint.Dispose();
        rimPaint.Dispose();
    }
}
