/*
 * Fills a size-limited line file past its limit and checks that the rolled file followed by the
 * current one holds the newest lines, whole and in order.
 */
using Pipwhistle.Host.Records;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class JsonLinesFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-lines-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_full_file_rolls_to_one_old_file_and_no_line_is_split_or_lost_from_the_newest_two()
    {
        var file = new JsonLinesFile(Path.Combine(folder, "events.jsonl"), maxBytes: 100);
        // Each line is 26 or 27 bytes before its line end, so four cannot fit in 100 and twelve
        // lines force several rolls.
        var lines = Enumerable.Range(0, 12).Select(i => $$"""{"n":{{i}},"pad":"xxxxxxxxxx"}""").ToList();
        foreach (var line in lines) file.Append(line);

        var current = File.ReadAllLines(file.Path);
        var old = File.ReadAllLines(file.RolledPath);
        Assert.True(new FileInfo(file.Path).Length <= 100);
        Assert.True(new FileInfo(file.RolledPath).Length <= 100);
        Assert.Equal(lines.TakeLast(old.Length + current.Length), old.Concat(current));
        Assert.False(File.Exists(file.RolledPath + ".1"));
    }
}
