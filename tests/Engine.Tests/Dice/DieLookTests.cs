/*
 * Renders dice into bitmaps, saves them as PNG files to look at, and asserts the few properties
 * that pixels or orientation can prove. The hero test samples chosen points for the body, the
 * shadow and the outline. The sheet test mainly produces pictures of the tray, the skins, the
 * atlas and a tumble, and checks only the face the tumble ends on. DiePictures supplies the felt
 * background and the output folder, while the renderer and the motion come from the engine.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Dice;

public class DieLookTests
{
    [Fact]
    public void Hero_die_is_drawn_solid_with_a_soft_edge_and_a_shadow_below()
    {
        using var renderer = new DieRenderer { Stage = DieStage.Hero };
        var motion = new DieMotion();
        motion.Float();
        motion.Advance(1.3f);
        using var bitmap = DiePictures.Render(400, 400, c => renderer.Draw(c, 400, 400, 1, motion.Orientation, motion.Lift));
        // Saved before the assertions, so a failing run still leaves its picture behind.
        DiePictures.Save(bitmap, "hero.png");

        var felt = bitmap.GetPixel(8, 8);
        var middle = bitmap.GetPixel(200, 160);
        Assert.True(Distance(middle, felt) > 150, $"die body {middle} should stand out from the felt {felt}");
        var shadow = bitmap.GetPixel(200, 344);
        // The felt gradient darkens downwards, so without a shadow the pixel at y = 344 would be
        // the lighter of the two. Being darker by more than 4 therefore has to come from the
        // shadow.
        Assert.True(Luma(shadow) < Luma(bitmap.GetPixel(200, 398)) - 4, "the contact shadow should darken the felt under the die");

        // An anti-aliased outline steps from felt to body through a partly covered pixel, and only one or two.
        var left = 0;
        while (Distance(bitmap.GetPixel(left, 160), felt) <= 25) left++;
        // Like the scan from the left, this one stops at the first pixel that differs from the
        // felt by more than 25 summed over the channels. Both need the die to cross row 160.
        var right = 399;
        while (Distance(bitmap.GetPixel(right, 160), felt) <= 25) right--;
        foreach (var (edge, inward) in new[] { (left, 1), (right, -1) })
        {
            // Four pixels inside the outline counts as full body colour. The edge pixel must be
            // clearly short of that, and the pixel two steps in must nearly match it, so the blend
            // can be neither missing nor wide.
            var body = bitmap.GetPixel(edge + 4 * inward, 160);
            var step = bitmap.GetPixel(edge, 160);
            Assert.True(Distance(step, felt) < 0.85f * Distance(body, felt), $"the outline at x = {edge} ({step}) should blend felt {felt} and body {body}");
            Assert.True(Distance(bitmap.GetPixel(edge + 2 * inward, 160), body) < 60, $"the outline at x = {edge} should be sharp");
        }
    }

    [Fact]
    public void Tray_sheet_and_tumble_strip_render()
    {
        using var renderer = new DieRenderer();
        using (var tray = DiePictures.Render(5 * 130 + 20, 150, c =>
        {
            // The third die is tilted by 0.12 rad, about 7 degrees, and the fifth is given a
            // quarter turn, so the row doesn't look copied.
            int[] faces = [4, 4, 5, 4, 6];
            for (var i = 0; i < 5; i++)
                DiePictures.DrawDie(c, renderer, 10 + i * 130, 10, 130, DieFaces.Facing(faces[i], i == 4 ? 1 : 0, DieMotion.TrayView)
                    * (i == 2 ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.12f) : Quaternion.Identity));
        }))
        {
            DiePictures.Save(tray, "tray.png");
        }

        const int columns = 9, cell = 96;
        // Adding columns - 1 before dividing rounds the row count up, so 10 skins would need 2
        // rows.
        using (var sheet = DiePictures.Render(columns * cell, (DieSkins.Count + columns - 1) / columns * cell, c =>
        {
            foreach (var skin in DieSkins.List)
            {
                renderer.Skin = skin;
                // The skin's id picks both its face and its cell: id 10 shows face 5 in column 1
                // of row 1. The two extra rotations turn the die so that its sides show as well.
                var q = DieFaces.Facing(1 + skin.Id % 6, 0, DieMotion.TrayView) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.35f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
                DiePictures.DrawDie(c, renderer, skin.Id % columns * cell, skin.Id / columns * cell, cell, q);
            }
        }))
        {
            DiePictures.Save(sheet, "skins.png");
        }

        using (var atlas = DieArt.RenderAtlas(DieSkins.Classic, 256))
        using (var atlasData = atlas.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Path.Combine(DiePictures.Folder, "atlas.png"), atlasData.ToArray());

        renderer.Skin = DieSkins.Classic;
        var motion = new DieMotion();
        motion.SetFace(2);
        motion.Tumble(6, 1f, new Random(7));
        using var strip = DiePictures.Render(8 * 130, 170, c =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Steps of 0.02 s and then seven of 0.133 s add up to about 0.95 s of the 1 s
                // toss. The final assertion thus checks a die that is about to land and must
                // already show the 6.
                motion.Advance(i == 0 ? 0.02f : 1f / 7.5f);
                DiePictures.DrawDie(c, renderer, i * 130, 20, 130, motion.Orientation, motion.Lift);
            }
        });
        DiePictures.Save(strip, "tumble.png");
        Assert.Equal(6, DieFaces.FaceToward(motion.Orientation, Vector3.UnitZ));
    }

    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;

    /// <summary>
    /// Sums the differences of the three colour channels, from 0 for equal colours to 765 for black
    /// against white; alpha is left out.
    /// </summary>
    private static float Distance(SKColor a, SKColor b) =>
        MathF.Abs(a.Red - b.Red) + MathF.Abs(a.Green - b.Green) + MathF.Abs(a.Blue - b.Blue);
}
