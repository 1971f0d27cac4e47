/*
 * Checks the list of die skins: ids that match their positions, unique names, and faces that look
 * different. For the looks, Thumbnail shrinks each skin's atlas to a few bytes and MeanDifference
 * compares every pair of skins once.
 */
using Pipwhistle.Engine.Dice;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Dice;

public class DieSkinsTests
{
    [Fact]
    public void Skins_have_ids_in_order_and_unique_names()
    {
        Assert.True(DieSkins.Count >= 51);
        for (var i = 0; i < DieSkins.Count; i++) Assert.Equal(i, DieSkins.Get(i).Id);
        Assert.Equal(DieSkins.Count, DieSkins.List.Select(s => s.Name).Distinct().Count());
        // An id past the end of the list gives the classic skin and does not throw.
        Assert.Same(DieSkins.Classic, DieSkins.Get(999));
        Assert.Equal(DiePattern.None, DieSkins.Classic.Pattern);
    }

    [Fact]
    public void Every_skin_can_be_told_from_every_other_by_its_painted_faces()
    {
        // Compare small paintings of two faces, so both body colour and pattern or pip shape count.
        var thumbs = DieSkins.List.Select(Thumbnail).ToArray();
        for (var a = 0; a < thumbs.Length; a++)
        {
            for (var b = a + 1; b < thumbs.Length; b++)
            {
                var difference = MeanDifference(thumbs[a], thumbs[b]);
                Assert.True(difference > 12, $"{DieSkins.Get(a).Name} and {DieSkins.Get(b).Name} look alike ({difference:F1})");
            }
        }
    }

    private static byte[] Thumbnail(DieSkin skin)
    {
        using var atlas = DieArt.RenderAtlas(skin, 64);
        using var small = new SKBitmap(new SKImageInfo(96, 16, SKColorType.Rgba8888, SKAlphaType.Premul));
        atlas.ScalePixels(small.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return small.Bytes;
    }

    /// <summary>
    /// The factor 4 / 3 turns a mean over four bytes into one over the three colour bytes, given
    /// equal alpha. Colours 12 apart in each channel add 36 per pixel, and 36 / 4 * 4 / 3 = 12.
    /// </summary>
    private static float MeanDifference(byte[] a, byte[] b)
    {
        long sum = 0;
        for (var i = 0; i < a.Length; i++) sum += Math.Abs(a[i] - b[i]);
        return sum / (float)a.Length * 4 / 3;
    }
}
