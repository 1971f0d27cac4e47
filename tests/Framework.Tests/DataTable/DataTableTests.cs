/*
 * Checks that tab-separated tables are parsed into typed rows, that loading through the resource
 * component reports by event, and that errors name the file and row. SoundRow stands for a typical
 * row type: it splits a line and converts its fields by position. One test goes through real files
 * and frames, while the others call the parser and the list helpers directly.
 */
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Tests.DataTable;

public sealed class DataTableTests
{
    private sealed class SoundRow : IDataRow
    {
        public int Id { get; private set; }
        public string AssetName { get; private set; } = "";
        public float Volume { get; private set; }
        public bool Loop { get; private set; }

        /// <summary>
        /// Field 0, before the leading tab, and field 2, the comment, are not read. Bad values
        /// surface as exceptions from the conversions, so the result is always true.
        /// </summary>
        public bool ParseDataRow(string line)
        {
            var f = DataTableText.SplitRow(line);
            Id = DataTableText.ToInt32(DataTableText.Field(f, 1));
            AssetName = DataTableText.Field(f, 3);
            Volume = DataTableText.ToSingle(DataTableText.Field(f, 4));
            Loop = DataTableText.ToBoolean(DataTableText.Field(f, 5));
            return true;
        }
    }

    /// <summary>
    /// Packs the tolerated oddities together: a byte order mark, a comment line, mixed line ends,
    /// an empty line, spaces around an id, quotes, upper-case TRUE and an extra column.
    /// </summary>
    private const string Good = "\uFEFF# Id\t\tComment\tAsset\tVolume\tLoop\r\n\n\t 10002 \tclick\t\"button sound\"\t0.5\tTRUE\textra\n\t10003\t\t open\t1\tfalse\n";

    [Fact]
    public void ATableLoadsThroughResourcesAndReportsOnALaterFrame()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var res = t.Add<ResourceComponent>();
        var tables = t.Add<DataTableComponent>();
        res.AssetsRoot = Path.Combine(t.DataFolder, "assets");
        Directory.CreateDirectory(res.AssetsRoot);
        File.WriteAllText(Path.Combine(res.AssetsRoot, "UISound.txt"), Good);
        File.WriteAllText(Path.Combine(res.AssetsRoot, "Bad.txt"), "\t1\t\ta\t0.5\ttrue\n#\n\t2\t\tb\t0,5\t1\n");

        var outcomes = new List<string>();
        events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, e) => outcomes.Add("ok " + ((LoadDataTableSuccessEventArgs)e).UserData));
        events.Subscribe(LoadDataTableFailureEventArgs.EventId, (_, e) => outcomes.Add("fail " + ((LoadDataTableFailureEventArgs)e).ErrorMessage));
        // The Assets/ prefix stands for the assets root, where the file was written without it.
        // The second table needs a name because both use the same row type.
        tables.LoadDataTable<SoundRow>("Assets/UISound.txt", "me");
        tables.LoadDataTable<SoundRow>("Bad.txt", userData: null, name: "Bad");
        // Nothing may be reported during the call itself; the events come while frames run.
        Assert.Empty(outcomes);
        t.StepUntil(() => outcomes.Count == 2);

        // The two files are read side by side, so either may report first.
        Assert.Contains("ok me", outcomes);
        // The comment line counts, so the bad line is row 3 and not the second data row.
        Assert.Single(outcomes, o => o.StartsWith("fail Bad.txt, row 3:", StringComparison.Ordinal));
        var table = tables.GetDataTable<SoundRow>()!;
        Assert.Equal(2, table.Count);
        var click = table.GetDataRow(10002)!;
        Assert.Equal(("button sound", 0.5f, true), (click.AssetName, click.Volume, click.Loop));
        // Quotes are removed from the other name, but a leading space is kept.
        Assert.Equal(" open", table.GetDataRow(10003)!.AssetName);
        Assert.Null(table.GetDataRow(1));
        // The named table still exists after its load has failed.
        Assert.True(tables.HasDataTable<SoundRow>("Bad"));
    }

    /// <summary>
    /// The rows cover a missing last column, a repeated id and an id that is not a number.
    /// </summary>
    [Theory]
    [InlineData("\t1\t\ta\t0.5\n", "row 1")]
    [InlineData("#c\n\t1\t\ta\t0.5\ttrue\n\t1\t\tb\t0.5\ttrue\n", "row 3: id 1 appears twice")]
    [InlineData("\tx\t\ta\t0.5\ttrue\n", "row 1")]
    public void ABadRowNamesTheFileAndTheRow(string text, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => DataTableComponent.Parse("T.txt", text, () => new SoundRow()));
        Assert.StartsWith("T.txt, ", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void ListsFollowTheTableConventions()
    {
        // NULL and an empty text both mean no list. An empty element is an error among integers
        // but a valid empty string among strings.
        Assert.Null(DataTableText.ParseInt32Array("NULL"));
        Assert.Null(DataTableText.ParseStringArray(""));
        Assert.Equal([1, -2], DataTableText.ParseInt32Array("1,-2")!);
        Assert.Throws<FormatException>(() => DataTableText.ParseInt32Array("1,,2"));
        Assert.Equal(["a", "", "b"], DataTableText.ParseStringArray("a,,b")!);
    }
}
