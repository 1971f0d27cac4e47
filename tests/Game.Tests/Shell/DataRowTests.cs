/*
 * Feeds hand-written rows, as tab-separated text and as binary, to the table row classes and
 * checks the values they read. Binary rows are built by Row and must be parsed from offset 1 with
 * a length two short of the array. Damaged rows must end in exceptions rather than wrong values.
 * The last test goes one level up and loads whole tables by name through the fixture, where a bad
 * name only gives a warning.
 */
using System.Globalization;
using System.Text;
using Pipwhistle.Engine;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class DataRowTests
{
    private static byte[] Row(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it before the bytes are copied, while leaveOpen keeps the
        // stream usable for ToArray.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true)) write(w);
        // Padding on both sides shows that only the row's own span is read.
        return [0xEE, .. stream.ToArray(), 0xEE];
    }

    [Fact]
    public void Form_rows_read_the_same_from_text_and_from_binary()
    {
        var text = new DRUIForm();
        // The first column is empty, the id comes second and "fly" is a note that the row skips.
        // Quotes and outer spaces are stripped, true and false may be in any case, and the surplus
        // last column is ignored.
        text.ParseDataRow("\t3019\tfly\t\"UIFlyPropForm\"\t 2000 \t0\tTRUE\tFalse\textra");
        var bytes = Row(w =>
        {
            // Binary has no note column. Integers are stored seven bits a byte, low bits first,
            // with the high bit set while more follow: 3019 = 23 * 128 + 75 becomes CB 17.
            w.Write7BitEncodedInt(3019);
            w.Write("UIFlyPropForm");
            w.Write7BitEncodedInt(2000);
            w.Write7BitEncodedInt(0);
            w.Write(true);
            w.Write(false);
        });
        var binary = new DRUIForm();
        binary.ParseDataRow(bytes, 1, bytes.Length - 2, null);
        foreach (var row in new[] { text, binary })
            Assert.Equal((3019, "UIFlyPropForm", 2000, true, false), (row.Id, row.Name, row.UIGroupId, row.AllowMultiInstance, row.PauseCoveredUIForm));

        var sound = new DRUISound();
        var previous = CultureInfo.CurrentCulture;
        // German writes decimals with a comma and takes the dot as a group separator, so parsing
        // by the current culture would read "0.5" as 5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try { sound.ParseDataRow("\t10002\t\tbutton_sound.mp3\t0\t0.5"); }
        finally { CultureInfo.CurrentCulture = previous; }
        Assert.Equal(0.5f, sound.Volume);
    }

    [Fact]
    public void Rows_that_start_up_never_loads_read_their_values_from_column_two()
    {
        var puzzle = new DRDailyPuzzles();
        // No note column here: the value after the id is already Valid, and "3,4" becomes a list
        // of two integers.
        puzzle.ParseDataRow("\t7\t1\tsunrise\t1.5\t3,4\t2025-03-01 08:00:00");
        Assert.Equal((7, 1, "sunrise", 1.5f, new DateTime(2025, 3, 1, 8, 0, 0)),
            (puzzle.Id, puzzle.Valid, puzzle.PictureUniqueName, puzzle.DisplayArea, puzzle.DisplayDate));
        Assert.Equal([3, 4], puzzle.CategoriesIds!);

        var bytes = Row(w =>
        {
            w.Write7BitEncodedInt(9);
            w.Write("cover.png");
            w.Write(2.5f);
            w.Write("Spring");
            w.Write("");
            // A list is its count followed by its items, and an empty item is kept. Dates are
            // written as ticks, and the second of the two is the end date checked below.
            w.Write7BitEncodedInt(2);
            w.Write("a");
            w.Write("");
            w.Write(new DateTime(2025, 4, 1).Ticks);
            w.Write(new DateTime(2025, 5, 1).Ticks);
        });
        var banner = new DRNewAdBanner();
        banner.ParseDataRow(bytes, 1, bytes.Length - 2, null);
        Assert.Equal((9, "Spring", new DateTime(2025, 5, 1)), (banner.Id, banner.Name, banner.EndDisplayDate));
        Assert.Equal(["a", ""], banner.LevelNames!);

        var rules = new DRRecommendRules();
        rules.ParseDataRow("\t1\tNULL");
        Assert.Null(rules.CategoriesIds);
        // An empty item between commas is an error, neither skipped nor read as zero. The next row
        // stops after its id, and its missing columns must also surface as a FormatException.
        Assert.ThrowsAny<FormatException>(() => new DRDifficultyTemplate().ParseDataRow("\t1\t4\t1,,2"));
        Assert.ThrowsAny<FormatException>(() => new DRLocalLevelData().ParseDataRow("\t1"));
    }

    [Fact]
    public void Damaged_binary_values_are_errors_not_numbers()
    {
        // An int has 32 bits, so five bytes of seven bits suffice; here the fifth byte still says
        // that more follow, which no valid number does.
        byte[] tooLong = [0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0x01];
        var e = Assert.Throws<FormatException>(() => new DRMusic().ParseDataRow(tooLong, 0, tooLong.Length, null));
        Assert.Equal("7 bit encoded int is invalid.", e.Message);
        // The id is 5, then a string claims nine bytes where only one is left, so reading runs off
        // the end.
        byte[] cut = [0x05, 0x09, (byte)'a'];
        Assert.Throws<EndOfStreamException>(() => new DRMusic().ParseDataRow(cut, 0, cut.Length, null));

        var values = Row(w =>
        {
            w.Write((byte)255); w.Write((byte)128); w.Write((byte)0); w.Write((byte)64);
            w.Write(1f); w.Write(2f);
        });
        using var r = BinaryReaderExtension.OpenRow(values, 1, values.Length - 2);
        // Colours are stored as red, green, blue, alpha. The vector is read straight after, so it
        // also proves that exactly four bytes were taken.
        Assert.Equal(new SkiaSharp.SKColor(255, 128, 0, 64), r.ReadColor32());
        Assert.Equal(new System.Numerics.Vector2(1, 2), r.ReadVector2());
        Assert.Equal(new SkiaSharp.SKColor(1, 2, 3, 255), DataTableExtension.ParseColor32("1,2,3,255"));
        Assert.Equal(new Rect(0.5f, 1, 10, 20), DataTableExtension.ParseRect("0.5,1,10,20"));
    }

    /// <summary>
    /// A name is a row type, optionally followed by an underscore and a table name; three parts or
    /// none are refused. The row without warning text is the one that must load.
    /// </summary>
    [Theory]
    [InlineData("UIForm_Extra", "")]
    [InlineData("UIForm_Extra_More", "Data table name is invalid.")]
    [InlineData("", "Data table name is invalid.")]
    [InlineData("Shop", "Can not get data row type with class name ZororErir.DRShop")]
    public void Table_names_choose_a_row_type_or_only_warn(string name, string warning)
    {
        using var f = new FormFixture();
        var warnings = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Message += Listen;
        try
        {
            // Each case points at the same UIForm asset, so only the table name decides the
            // outcome.
            var started = f.Tables.LoadDataTable(name, AssetUtilityPath, null);
            Assert.Equal(warning.Length == 0, started);
        }
        finally { Log.Message -= Listen; }
        if (warning.Length > 0) Assert.Contains(warning, warnings);
        else
        {
            // Loading finishes over later steps. Until the table exists the count is null, and
            // null > 0 is false, so stepping goes on.
            f.StepUntil(() => f.Tables.GetDataTable<DRUIForm>("Extra")?.Count > 0);
            // The table named "Extra" stands beside the unnamed one of the same row type, and
            // equal counts show that both were filled.
            Assert.Equal(f.Tables.GetDataTable<DRUIForm>()!.Count, f.Tables.GetDataTable<DRUIForm>("Extra")!.Count);
        }
    }

    private static string AssetUtilityPath => DataTableExtension.GetDataTableAsset("UIForm", false);
}
