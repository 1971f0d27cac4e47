/*
 * Gives the drawing tests their common steps: making a world, placing nodes in it, rendering it to
 * a bitmap and reading back draw order or pointer hits. NewWorld has to run first, because Canvas
 * and Node create objects without being handed a world and the tests still find them in it. Probe
 * stands in for a real graphic and logs its draws in a static list, which DrawOrder empties and
 * refills.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;


namespace Pipwhistle.Engine.Tests.Drawing;

/// <summary>Builds small scenes for drawing tests, placed from the parent's top-left in design units.</summary>
internal static class SceneKit
{
    public static World NewWorld(int pixelWidth = 750, int pixelHeight = 1334)
    {
        var world = new World(new FakeTimeProvider(), seed: 1);
        world.Screen.SetPixelSize(pixelWidth, pixelHeight);
        return world;
    }

    public static GameObject Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>
    /// Anchors the node to the parent's top-left corner, (0, 1) with y up, and places it by its
    /// centre. A node at left 100, top 200, sized 50 by 40, gets the anchored position (125, -220).
    /// </summary>
    public static GameObject Node(GameObject parent, string name, float left, float top, float width, float height)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(left + width / 2, -(top + height / 2));
        return go;
    }

    public static T Add<T>(GameObject parent, string name, float left, float top, float width, float height) where T : Component, new() =>
        Node(parent, name, left, top, width, height).AddComponent<T>();

    /// <summary>A plain rounded box of one colour.</summary>
    public static RoundedBox Box(GameObject parent, string name, float left, float top, float width, float height, SKColor color)
    {
        var box = Add<RoundedBox>(parent, name, left, top, width, height);
        box.Color = color;
        return box;
    }

    /// <summary>The centre of a node in design-canvas coordinates (y up).</summary>
    public static Vector2 Center(GameObject go) => go.Transform.LocalToWorldPoint(go.Transform.Rect.Center);

    /// <summary>
    /// The caller owns the bitmap and disposes it. The pixel size set here stays on the world
    /// afterwards, and tests read Screen.Scale and Offset on that basis.
    /// </summary>
    public static SKBitmap Render(World world, SceneRenderer renderer, int width, int height)
    {
        world.Screen.SetPixelSize(width, height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        renderer.Render(world, canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>One frame as the window runs it: a step, the redraw request taken, the scene drawn.</summary>
    public static SKBitmap StepAndRender(World world, SceneRenderer renderer, int width = 750, int height = 1334)
    {
        world.Step(1.0 / 60);
        // Cleared between step and drawing, so NeedsRedraw afterwards tells whether the drawing
        // itself asked for another frame.
        world.ClearRedraw();
        return Render(world, renderer, width, height);
    }

    /// <summary>
    /// The path needs a folder part: CreateDirectory throws on the empty one that a bare file name
    /// gives.
    /// </summary>
    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Records the order in which graphics draw.</summary>
    public sealed class Probe : Graphic
    {
        /// <summary>
        /// Shared by every Probe; after DrawOrder it still holds the alpha and matrix of each draw
        /// for a test to inspect.
        /// </summary>
        public static readonly List<(string name, float alpha, SKMatrix matrix)> Drawn = new();

        public override void Draw(SKCanvas canvas, float width, float height, float alpha) =>
            Drawn.Add((GameObject.Name, alpha, canvas.TotalMatrix));
    }

    public static List<string> DrawOrder(World world)
    {
        Probe.Drawn.Clear();
        using var bitmap = Render(world, new SceneRenderer(), 75, 134);
        return Probe.Drawn.ConvertAll(d => d.name);
    }

    /// <summary>
    /// Names come in the order Raycast fills the list, front to back; the point is in design units
    /// with y up.
    /// </summary>
    public static List<string> Hits(World world, Vector2 point)
    {
        var hits = new List<Graphic>();
        SceneRenderer.Raycast(world, point, hits);
        return hits.ConvertAll(g => g.GameObject.Name);
    }
}
