/*
 * Tests visual components by comparing the geometry, colours and text they produce with values
 * worked out by hand. Pure calculations such as the bend angle and the canvas match are called
 * directly with a table of cases. The others run on objects in the fixture's world, and the mask
 * is also drawn into a bitmap so that its pixels can be measured. Several tests depend on fields
 * being filled in before the component starts, so the order of their setup matters.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class TemplateBehaviourTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Glyph i of n leans 45 - 90 * i / (n - 1) degrees: 45 for the first of five, 0 for the middle
    /// and -45 for the last. A single glyph would divide by zero here, so it has to be given 0
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 45f)]
    [InlineData(4, 5, -45f)]
    [InlineData(2, 5, 0f)]
    [InlineData(0, 1, 0f)]
    public void A_bent_label_leans_from_plus_to_minus_half_its_angle(int index, int count, float theta) =>
        Assert.Equal(theta, TMP_Curve.Theta(index, count, 90), 3);

    [Fact]
    public void A_bent_label_turns_its_end_glyphs_opposite_ways_and_holds_after_a_second()
    {
        var go = new GameObject("Arc");
        go.Transform.SizeDelta = new Vector2(300, 80);
        var text = go.AddComponent<Text>();
        text.Content = "ARC";
        var curve = go.AddComponent<TMP_Curve>();
        // The bend must be in place as soon as the component is added, as no step has run yet.
        Assert.NotNull(text.GlyphBend);
        var first = text.GlyphBend!(0, 3, new SKPoint(100, 50));
        var last = text.GlyphBend!(2, 3, new SKPoint(200, 50));
        // SCos is cos theta and SSin is -sin theta in drawing space: the first leans one way, the last the other.
        Assert.True(first.SSin < 0 && last.SSin > 0, $"{first.SSin} {last.SSin}");
        // The end glyphs lean by equal and opposite angles, so their cosines agree while their
        // sines differ in sign.
        Assert.Equal(first.SCos, last.SCos, 3);
        f.Wait(1.2);
        Assert.True(curve.isChange);
    }

    [Fact]
    public void The_mask_blocks_the_pointer_everywhere_but_its_hole_and_draws_none_there()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var maskObject = new GameObject("Mask", canvas);
        maskObject.Transform.Stretch();
        var mask = maskObject.AddComponent<UIImageWithHole>();
        var target = new GameObject("Target", canvas);
        // With anchors and pivot at zero the position is the lower left corner, so the target
        // covers x 100 to 300 and y 200 to 300.
        target.Transform.AnchorMin = target.Transform.AnchorMax = target.Transform.Pivot = Vector2.Zero;
        target.Transform.AnchoredPosition = new Vector2(100, 200);
        target.Transform.SizeDelta = new Vector2(200, 100);
        mask.SetHoleRectInScreen(UIImageWithHole.ScreenRectOf(target.Transform));

        Assert.Equal(new Rect(100, 200, 200, 100), mask.HoleRect);
        // The hole includes its lower left corner but not its right edge: x = 100 is inside and x
        // = 300 is outside.
        Assert.True(mask.IsScreenPositionInHole(new Vector2(100, 200)));
        Assert.False(mask.IsScreenPositionInHole(new Vector2(300, 250)));
        var hits = new List<Graphic>();
        SceneRenderer.Raycast(f.World, new Vector2(150, 250), hits);
        Assert.DoesNotContain(mask, hits);
        SceneRenderer.Raycast(f.World, new Vector2(500, 800), hits);
        Assert.Contains(mask, hits);

        // The screen gets the bitmap's size so that one screen unit is one pixel.
        f.World.Screen.SetPixelSize(750, 1334);
        using var bitmap = new SKBitmap(750, 1334);
        using (var c = new SKCanvas(bitmap)) { c.Clear(SKColors.White); new SceneRenderer().Render(f.World, c); }
        static int Light(SKColor c) => c.Red + c.Green + c.Blue;
        // The felt shows at full strength through the hole and at 40% around it.
        var inHole = Light(bitmap.GetPixel(200, 1334 - 250));
        var around = Light(bitmap.GetPixel(500, 300));
        Assert.InRange(around, inHole * 0.3, inHole * 0.6);
    }

    [Fact]
    public void The_theme_tint_follows_the_chosen_backdrop_and_keeps_each_images_transparency()
    {
        var go = new GameObject("Tinted");
        var solid = new GameObject("Solid", go).AddComponent<Image>();
        var faint = new GameObject("Faint", go).AddComponent<Image>();
        faint.Color = SKColors.White.WithAlpha(90);
        var tint = go.AddComponent<UISetColor>();
        tint.uiSp = [solid, faint];
        var backdrop = 3000;
        // The backdrop is read through a function, so changing the local variable is enough for
        // the next setColor call to see it.
        tint.Backdrop = () => backdrop;
        tint.setColor();
        Assert.Equal(BgColorUtility.GetBgColor(3000), solid.Color);
        // The tint replaces the colour but not the alpha, so the faint image stays at 90.
        Assert.Equal(BgColorUtility.GetBgColor(3000).WithAlpha(90), faint.Color);
        backdrop = 3001;
        tint.setColor();
        Assert.Equal(BgColorUtility.GetBgColor(3001).WithAlpha(90), faint.Color);
    }

    /// <summary>
    /// The fill is val / total, so 3 of 12 gives 0.25. A total of 0 must give an empty bar and not
    /// a division by zero, and 15 of 12 stops at a full bar while the text still shows the true
    /// count.
    /// </summary>
    [Theory]
    [InlineData(3, 12, "3/12", 0.25f)]
    [InlineData(0, 0, "0/0", 0f)]
    [InlineData(15, 12, "15/12", 1f)]
    public void The_star_progress_writes_its_count_and_fills_its_bar(int val, int total, string text, float fill)
    {
        var go = new GameObject("Stars");
        // The object stays inactive until its bar and text are assigned, because the cell writes
        // its starting 0/1 into them when it wakes.
        go.SetActive(false);
        var cell = go.AddComponent<StarProgressInfoCell>();
        cell.StarBar = new GameObject("Bar", go).AddComponent<Image>();
        cell.StarBarText = new GameObject("Count", go).AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal(("0/1", 0f), (cell.StarBarText.Content, cell.StarBar.FillAmount));
        cell.RunProgressTo(val, total);
        Assert.Equal((text, fill), (cell.StarBarText.Content, cell.StarBar.FillAmount));
    }

    /// <summary>
    /// The aspect ratios decide: 1280 / 800 is 1.6, wider than the design's 0.56, so height is
    /// matched. An equal ratio or a narrower one, such as 1080 / 2400 = 0.45, gives 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 1f)]
    [InlineData(750, 1334, 0f)]
    [InlineData(1080, 2400, 0f)]
    public void The_canvas_matches_height_only_on_a_screen_wider_than_the_design(float w, float h, float match) =>
        Assert.Equal(match, ScaleCanvas.Match(w, h, 750, 1334));

    [Fact]
    public void A_saved_label_look_returns_after_a_restyle_and_on_a_forced_update()
    {
        var go = new GameObject("Styled");
        var text = go.AddComponent<Text>();
        // The look is filled in before the component is added, since it is applied to the label
        // during the adding.
        var save = new TMP_MaterialSave { _FaceColor = SKColors.Gold, outline_on = true, _OutlineWidth = 3, _OutlineColor = SKColors.Brown };
        go.AddComponent(save);
        Assert.Equal((SKColors.Gold, 3f), (text.Color, text.OutlineWidth));
        text.Color = SKColors.Red;
        f.Step();
        Assert.Equal(SKColors.Gold, text.Color);
        save._FaceColor = SKColors.Blue;
        // The update is asked for on the type, not on this component, so it has to find the label
        // by itself; the new colour is checked after one step.
        TMP_MaterialSave.ForceUpdate();
        f.Step();
        Assert.Equal(SKColors.Blue, text.Color);
    }

    [Fact]
    public void The_virtual_grid_makes_cells_only_for_rows_in_view_and_reuses_them()
    {
        var go = new GameObject("Grid");
        var content = new GameObject("Content", go);
        // Everything is anchored at the top left, so cells lie at positive x and negative y, and
        // scrolling down moves the content to a positive y.
        content.Transform.AnchorMin = content.Transform.AnchorMax = content.Transform.Pivot = new Vector2(0, 1);
        content.Transform.SizeDelta = new Vector2(300, 0);
        var grid = go.AddComponent<DynamicInfinityListRenderer>();
        grid.m_CellSize = new Vector2(100, 100);
        grid.m_Spacing = new Vector2(0, 10);
        grid.m_ColumnCount = 3;
        grid.m_MaskSize = new Vector2(300, 220);
        grid.m_Container = content.Transform;
        grid.SetDataProvider(Enumerable.Range(0, 20).Cast<object>().ToList());
        // Data alone shows nothing; cells appear only once InitRendererList has supplied the
        // functions that make and fill them.
        Assert.Empty(grid.ShownItems);

        var made = 0;
        var shown = new Dictionary<GameObject, int>();
        grid.InitRendererList(() => { made++; return new GameObject("Cell"); }, (cell, i, _) => shown[cell] = i);
        // Twenty items in three columns need seven rows, with six gaps between them.
        Assert.Equal(7 * 100 + 6 * 10, grid.ContentHeight);
        // A row takes 100 + 10 = 110, so the 220 high view holds two rows, which are items 0 to 5.
        // Item 4 is in row 1, column 1, hence (100, -110).
        Assert.Equal(Enumerable.Range(0, 6), grid.ShownItems.Keys.Order());
        Assert.Equal(new Vector2(100, -110), grid.ShownItems[4].Transform.AnchoredPosition);

        // Scrolling by 330 passes exactly three rows, so rows 3 and 4 show items 9 to 14. No new
        // cell is made, and the reused ones are filled again with their new index.
        content.Transform.AnchoredPosition = new Vector2(0, 330);
        f.Step();
        Assert.Equal(Enumerable.Range(9, 6), grid.ShownItems.Keys.Order());
        Assert.Equal(6, made);
        Assert.Equal(9, shown[grid.ShownItems[9]]);
        // A last row before the first means an empty range, which is what a grid with no data must
        // report.
        Assert.Equal((0, -1), new DynamicInfinityListRenderer().VisibleRows(0));
    }
}
