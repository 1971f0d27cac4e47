using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Damage;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Resilience;

/// <summary>
/// Every file of the data folder, damaged in each way a disk or a hand can damage it: the game still reaches its
/// home screen, logs no exception, says what happened, and keeps the damaged bytes for whoever wants them. The folder
/// holds what a played game leaves: saves, a purchase, a watched video, analytics, notifications and a cloud save.
/// </summary>
public sealed class DamagedDataTests
{
    public enum Damage { Empty, CutShort, RandomBytes, WrongTypes }

    private static readonly Lazy<string> Pristine = new(PlayedFolder.Make);

    public static TheoryData<string, Damage> Cases()
    {
        var data = new TheoryData<string, Damage>();
        foreach (var file in Directory.GetFiles(Pristine.Value, "*", SearchOption.AllDirectories)
                     .Select(f => Path.GetRelativePath(Pristine.Value, f).Replace('\\', '/')).Order(StringComparer.Ordinal))
            foreach (var damage in Enum.GetValues<Damage>())
                data.Add(file!, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_kept_reported_and_survived(string file, Damage damage)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipwhistle-damaged-" + Guid.NewGuid().ToString("N"));
        PlayedFolder.Copy(Pristine.Value, dir);
        var path = Path.Combine(dir, file);
        var bytes = Damaged(File.ReadAllBytes(path), damage);
        File.WriteAllBytes(path, bytes);
        var log = new CapturedLog();
        string? told = null, restored = null;
        try
        {
            // Not "returning": that would open the settings before the game does. The saves already say the tutorial is done.
            using var d = new GameDriver(new DriverOptions { DataDir = dir });
            d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen on a damaged " + file, 20);
            d.Wait(1);
            if (GFBuiltin.BuiltinUI.IsDialogShown) told = GFBuiltin.BuiltinUI.DialogContent;
            restored = Loc.Get(DamagedSaveNotice.RestoredKey);
        }
        finally
        {
            log.Dispose();
        }

        Assert.Empty(log.Exceptions);
        var files = Directory.GetFiles(dir, "*", SearchOption.AllDirectories);
        var kept = files.FirstOrDefault(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
        Assert.True(kept is not null || bytes.Length == 0, $"the damaged {file} was not kept");
        var name = Path.GetFileName(file);
        if (kept is not null && kept != path)
            Assert.Contains(log.Warnings, w => w.Contains(name, StringComparison.Ordinal) && w.Contains(Path.GetFileName(kept), StringComparison.Ordinal));
        if (file == "settings.json")
        {
            var keptAs = Path.GetFileName(files.Single(f => Path.GetFileName(f).StartsWith("settings.json.damaged-", StringComparison.Ordinal)));
            Assert.Equal(restored!.Replace("{0}", keptAs, StringComparison.Ordinal), told);
        }
        else
        {
            Assert.Null(told);
        }
        Directory.Delete(dir, recursive: true);
    }

    private static byte[] Damaged(byte[] original, Damage damage) => damage switch
    {
        Damage.Empty => [],
        Damage.CutShort => original[..(original.Length / 2)],
        Damage.RandomBytes => RandomBytes(Math.Max(16, original.Length)),
        Damage.WrongTypes => WrongTypes(original),
        _ => original,
    };

    private static byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    // Valid text of the wrong shape: numbers become words, words become numbers, objects become lists.
    private static byte[] WrongTypes(byte[] original)
    {
        var text = System.Text.Encoding.UTF8.GetString(original);
        var swapped = System.Text.RegularExpressions.Regex.Replace(text, @"""[^""]*""|-?\d+(\.\d+)?|\{", m =>
            m.Value == "{" ? "[" : m.Value.StartsWith('"') ? "12" : "\"x\"");
        return System.Text.Encoding.UTF8.GetBytes(swapped == text ? "[1, \"two\", null]" : swapped);
    }
}
