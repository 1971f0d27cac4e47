/*
 * Checks families of pictures in the art library against a table of expected names, then measures
 * their rasters. The Families table feeds two theories: one wants the names present with texts
 * that differ, the other wants each picture to cover enough of its box. A third test takes the
 * backdrops the library itself lists and checks their size, coverage and contrast. Both raster
 * tests go through Measure, which turns pixels into a coverage share and a mean luminance. xUnit
 * builds a new instance for each test case, so each case opens and disposes its own library.
 */
using System.Globalization;
using Pipwhistle.Engine.Art;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Art;

public sealed class ArtFamilyTableTests : IDisposable
{
    private static readonly string[] CupStates = ["locked", "bronze", "silver", "gold"];

    private readonly ArtLibrary library = ArtLibrary.Open();

    public void Dispose() => library.Dispose();

    /// <summary>
    /// Numbered(3000, 18) gives "3000" to "3017", the cups run from "1_locked" to "12_gold" (48
    /// names), and the badges are 6 times 4 names plus "m7".
    /// </summary>
    public static TheoryData<string, string[]> Families() => new()
    {
        { "Gifts", ["coins", "coins_box", "coins_chest", "coins_heap", "dice", "skin", "frame", "table", "7"] },
        { "Backdrops", [.. Numbered(3000, 18), "activity"] },
        { "Cups", [.. Enumerable.Range(1, 12).SelectMany(m => CupStates.Select(s => $"{m}_{s}"))] },
        { "Badges", [.. Enumerable.Range(1, 6).SelectMany(g => Enumerable.Range(1, 4).Select(s => $"{g}_{s}")), "m7"] },
        { "Emoji", Numbered(1, 12) },
        { "Album", Numbered(1, 24) },
        { "Calendar", ["day_locked", "day_later", "day_open", "day_done"] },
        { "Honor", Numbered(1, 12) },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_member_is_there_and_each_is_its_own(string folder, string[] names)
    {
        foreach (var name in names) Assert.True(library.Has(folder + "/" + name), folder + "/" + name);
        // Two names that share one drawing leave fewer distinct texts than names, so a copied
        // member fails here.
        var texts = names.Select(n => library.GetText(folder + "/" + n)).ToList();
        Assert.Equal(names.Length, texts.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_member_draws_something(string folder, string[] names)
    {
        foreach (var name in names)
        {
            var art = library.GetSvg(folder + "/" + name);
            Assert.True(art.Width > 0 && art.Height > 0, name);
            var (coverage, _) = Measure(art, 48);
            Assert.True(coverage > 0.15, $"{folder}/{name} covers only {coverage:P0} of its box");
        }
    }

    [Fact]
    public void Backdrops_fill_the_canvas_and_are_dark_enough_for_white_text()
    {
        foreach (var path in library.PathsIn("Backdrops"))
        {
            var art = library.GetSvg(path);
            Assert.Equal((750f, 1334f), (art.Width, art.Height));
            var (coverage, luminance) = Measure(art, 60);
            // The raster is 60 by 106, or 6360 pixels, and rounding to three places forgives at
            // most three that are not opaque.
            Assert.Equal(1.0, coverage, 3);
            // The WCAG contrast ratio with white, whose luminance is 1. A ratio of 4.5 needs a
            // mean luminance of about 0.183 or less.
            double contrast = 1.05 / (luminance + 0.05);
            Assert.True(contrast >= 4.5, $"{path}: white text reaches only {contrast:0.0}:1");
        }
    }

    private static string[] Numbered(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(i => i.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The share of opaque pixels and the mean relative luminance of a small raster.</summary>
    private static (double Coverage, double Luminance) Measure(SvgArt art, int width)
    {
        // The cast rounds down, and the floor of 1 keeps a very flat picture from asking for a
        // raster without rows.
        int height = Math.Max(1, (int)(width * art.Height / art.Width));
        using var image = art.GetImage(width, height);
        using var bitmap = SKBitmap.FromImage(image);
        int opaque = 0;
        double sum = 0;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Fainter pixels count toward neither coverage nor luminance, so soft edges do not
                // shift the mean.
                if (c.Alpha < 200) continue;
                opaque++;
                sum += 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);
            }
        }
        return ((double)opaque / (width * height), opaque == 0 ? 0 : sum / opaque);
    }

    /// <summary>
    /// Undoes the sRGB curve, since luminance weights apply to linear light: 255 gives 1, while 128
    /// gives about 0.216 and not 0.5.
    /// </summary>
    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
