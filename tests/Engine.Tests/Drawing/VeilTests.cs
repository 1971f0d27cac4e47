/*
 * Renders a small two-layer scene twice per frame, once with a renderer that may reuse a kept
 * picture of what lies under the dim and once with a fresh renderer told not to, and requires
 * identical bytes. The constructor builds the scene, Settled brings a renderer to the point where
 * it draws from the kept picture, and FrameMatches does the stepping and comparing. A test then
 * alters one thing beneath, above or at the dim and compares again. The scene is shared through
 * fields, while the renderer must be carried from Settled into later frames, since it holds the
 * kept picture.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

/// <summary>
/// What lies under a pop-up's dim is drawn from a kept picture while it is still. Every frame must look exactly as a
/// frame drawn from the whole tree, whatever changed beneath, above or in between.
/// </summary>
public sealed class VeilTests : IDisposable
{
    private const int Width = 150, Height = 267;

    private readonly World world = NewWorld(Width, Height);
    private readonly GameObject table;
    /// <summary>
    /// These are the handles that tests change after the scene has settled; boxes without a field
    /// serve just as scenery.
    /// </summary>
    private readonly RoundedBox card, chip, inside, early, dim, panel;
    private readonly CanvasGroup group;
    private readonly RectMask mask;
    private readonly GameObject form;
    private readonly RoundedBox tint;

    public VeilTests()
    {
        table = Canvas("Table", 0);
        card = Box(table, "Card", 60, 100, 300, 300, SKColors.Crimson);
        Box(table, "Other", 200, 250, 300, 300, SKColors.Goldenrod);
        var faded = Node(table, "Faded", 100, 700, 400, 200);
        // The group and the mask sit on parents of the boxes they affect, so changing them alters
        // the picture without touching the boxes themselves.
        group = faded.AddComponent<CanvasGroup>();
        chip = Box(faded, "Chip", 0, 0, 400, 200, SKColors.MediumPurple);
        var clipped = Node(table, "Clipped", 300, 950, 300, 300);
        mask = clipped.AddComponent<RectMask>();
        // The box spills 50 beyond its 300 by 300 parent on each side (from -50 to 350), so
        // switching the mask off or rounding its corners visibly changes pixels.
        inside = Box(clipped, "Inside", -50, -50, 400, 400, SKColors.Teal);

        var popup = Canvas("Popup", 10);
        form = Node(popup, "Form", 0, 0, Screen.DesignWidth, Screen.DesignHeight);
        // Early comes before the dim among the form's children and so belongs to the picture
        // beneath, while Late, added last, is drawn above it.
        early = Box(form, "Early", 500, 80, 200, 120, SKColors.Orange);
        var dimNode = new GameObject("Dim", form);
        dimNode.Transform.Stretch();
        // A tint on the dim's own object, drawn before the dim, so beneath it.
        tint = dimNode.AddComponent<RoundedBox>();
        tint.Color = SKColors.Olive.WithAlpha(90);
        dim = dimNode.AddComponent<RoundedBox>();
        dim.Color = new SKColor(0, 0, 0, 120);
        // The panel is a child of the dim's object, so it is drawn after the dim and moves without
        // disturbing what lies beneath.
        panel = Box(dimNode, "Panel", 120, 400, 500, 400, SKColors.White);
        Box(form, "Late", 100, 1150, 500, 100, SKColors.SkyBlue);
    }

    public void Dispose() => world.Shutdown();

    /// <summary>A frame with the keeping renderer, checked against the same frame drawn from the whole tree.</summary>
    private void FrameMatches(SceneRenderer renderer, string because, int width = Width, int height = Height)
    {
        using var kept = StepAndRender(world, renderer, width, height);
        // A new renderer for each comparison has no picture from an earlier frame, so a stale one
        // in the tested renderer cannot appear on both sides.
        using var whole = Render(world, new SceneRenderer { KeepsBeneathVeil = false }, width, height);
        var (a, b) = (whole.Bytes, kept.Bytes);
        var differing = 0;
        // Bytes are counted rather than stopping at the first mismatch, so a failure tells a stray
        // pixel from a wholly stale picture.
        for (var i = 0; i < a.Length; i++) differing += a[i] != b[i] ? 1 : 0;
        Assert.True(differing == 0, $"{because}: {differing} bytes differ from the frame drawn whole");
    }

    private SceneRenderer Settled()
    {
        var renderer = new SceneRenderer();
        // The kept picture must not be used during these frames, and must be used in the very next
        // one. This pins the constant from both sides: keeping too early fails inside the loop,
        // too late fails after it.
        for (var i = 0; i < SceneRenderer.StillFramesBeforeKeeping; i++)
        {
            FrameMatches(renderer, "settling");
            Assert.False(renderer.DrewBeneathFromKept, "kept before the scene had been still for long");
        }
        FrameMatches(renderer, "settled");
        // The renderer must have picked the dim itself, not the tint on the same object or another
        // box.
        Assert.Same(dim, renderer.Veil);
        Assert.True(renderer.DrewBeneathFromKept);
        return renderer;
    }

    /// <summary>
    /// Each name needs a case of the same spelling in the switch below, which has no default to
    /// catch one that is missing.
    /// </summary>
    public static TheoryData<string> ChangesBeneath => new()
    {
        "colour", "moved", "switched off", "destroyed", "added", "reordered", "faded group", "mask corners", "mask off",
        "layer sorted above", "new layer beneath", "earlier sibling in the pop-up", "pop-up moved", "window resized",
        "tint removed from the dim's object",
    };

    [Theory]
    [MemberData(nameof(ChangesBeneath))]
    public void AChangeBeneathTheVeilShowsInTheNextFrame(string change)
    {
        var renderer = Settled();
        var (width, height) = (Width, Height);
        switch (change)
        {
            case "colour": card.Color = SKColors.LimeGreen; break;
            case "moved": card.Transform.AnchoredPosition += new Vector2(90, -40); break;
            case "switched off": card.GameObject.SetActive(false); break;
            case "destroyed": GameObject.Destroy(card.GameObject); break;
            case "added": Box(table, "New", 400, 300, 250, 250, SKColors.HotPink); break;
            case "reordered": card.Transform.SetAsLastSibling(); break;
            case "faded group": group.Alpha = 0.3f; break;
            case "mask corners": mask.CornerRadius = 140; break;
            case "mask off": mask.Enabled = false; break;
            // The table goes from order 0 to 20 and so passes the pop-up's 10, which leaves it no
            // longer beneath the dim at all.
            case "layer sorted above": table.GetComponent<Canvas>()!.SortingOrder = 20; break;
            // Order 5 falls between the table's 0 and the pop-up's 10, so a whole new layer slips
            // in under the dim.
            case "new layer beneath": Box(Canvas("Under", 5), "Sheet", 0, 500, 750, 300, SKColors.DarkGreen); break;
            case "earlier sibling in the pop-up": early.Color = SKColors.Navy; break;
            case "pop-up moved": form.Transform.AnchoredPosition += new Vector2(0, -120); break;
            case "window resized": (width, height) = (180, 267); break;
            case "tint removed from the dim's object": GameObject.Destroy(tint); break;
        }
        FrameMatches(renderer, change + ", first frame after", width, height);
        // The second frame has no change of its own, so it catches a renderer that notices the
        // change once and then falls back to the old picture.
        FrameMatches(renderer, change + ", second frame after", width, height);
    }

    [Fact]
    public void AFadeAlongTheDimsPathShowsWhatItsSubtreeDrawsBeforeTheDim()
    {
        // Nothing of the form's own comes before the dim: only the tint on the dim's object, one level down.
        GameObject.Destroy(early.GameObject);
        // The group is added before settling, so that the later change is its alpha alone and not
        // the arrival of a component.
        var formGroup = form.AddComponent<CanvasGroup>();
        var renderer = Settled();
        formGroup.Alpha = 0.4f;
        FrameMatches(renderer, "form faded");
        FrameMatches(renderer, "form faded, second frame");
    }

    [Fact]
    public void WhatMovesAboveTheVeilLeavesThePictureBeneathInUse()
    {
        // With nothing of its own drawn before the dim, the dim's object may change freely.
        GameObject.Destroy(tint);
        var renderer = Settled();
        for (var i = 1; i <= 6; i++)
        {
            panel.Transform.AnchoredPosition += new Vector2(0, 15);
            panel.Transform.LocalScale = new Vector2(1 + i * 0.05f);
            // The alpha climbs from 135 to 210 over the six frames, which stays within a byte.
            dim.Color = new SKColor(0, 0, 0, (byte)(120 + i * 15));
            FrameMatches(renderer, "frame " + i);
            // Equal bytes alone would also pass if the renderer drew the whole tree, so the reuse
            // is asserted for every frame.
            Assert.True(renderer.DrewBeneathFromKept, "frame " + i);
        }
    }

    [Fact]
    public void WhatChangesBeneathEveryFrameIsDrawnStraightUntilItRests()
    {
        var renderer = Settled();
        for (var i = 0; i < 4; i++)
        {
            chip.Transform.AnchoredPosition += new Vector2(12, 0);
            FrameMatches(renderer, "rolling " + i);
        }
        Assert.False(renderer.DrewBeneathFromKept);
        // The last rolling frame is the first to show the final scene, as the first frame in
        // Settled is. The same number of unchanged frames must follow it before the picture is
        // used again.
        for (var i = 0; i < SceneRenderer.StillFramesBeforeKeeping; i++) FrameMatches(renderer, "still again " + i);
        Assert.True(renderer.DrewBeneathFromKept);
        // A change after the second settling checks that the picture made then is dropped as
        // readily as the first one.
        inside.Color = SKColors.Gold;
        FrameMatches(renderer, "one change after the rest");
    }

    [Fact]
    public void WithoutAVeilNoPictureIsKept()
    {
        // Switching off the dim's object also hides the panel beneath it in the tree, leaving the
        // tint out too, so no box is left to act as the veil.
        dim.GameObject.SetActive(false);
        var renderer = new SceneRenderer();
        for (var i = 0; i < 3; i++) FrameMatches(renderer, "frame " + i);
        Assert.Null(renderer.Veil);
        Assert.False(renderer.DrewBeneathFromKept);
    }
}
