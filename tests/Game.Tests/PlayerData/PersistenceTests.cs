/*
 * Checks what the player's store keeps across a relaunch and what it falls back to when a save is
 * damaged, out of range or refused by the disk. The tests change cells on the fixture's store, let
 * the save timer, a pause or a direct call write them, then relaunch on the same folder and read
 * the cells again. Bad entries are planted in the settings under the key "@" plus the field's
 * name, beneath the cells. Reflection finds the cells for the full round trip, so a new one is
 * covered without being named here.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Tests.PlayerData;

public sealed class PersistenceTests
{
    private static readonly DateTime Start = new(2025, 3, 10, 14, 0, 0);
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Takes the public instance fields whose own type is generic and implements IBindSave, and
    /// splits them by whether they carry the BindSave attribute.
    /// </summary>
    private static IEnumerable<FieldInfo> CellFields(bool saved) =>
        typeof(DataManagerComponent).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType.IsGenericType && typeof(DataManagerComponent.IBindSave).IsAssignableFrom(f.FieldType))
            .Where(f => f.IsDefined(typeof(DataManagerComponent.BindSave)) == saved);

    private static object Value(object cell) => cell.GetType().GetProperty("Value")!.GetValue(cell)!;

    private static void Set(object cell, object value) => cell.GetType().GetMethod("Set")!.Invoke(cell, [value, true]);

    /// <summary>
    /// Climbs from the field's type to SerializeData&lt;&gt; and takes its argument, so a cell of a
    /// derived type gives the type of its value. Each type on the way up must be generic, or
    /// GetGenericTypeDefinition throws.
    /// </summary>
    private static Type ValueType(FieldInfo f)
    {
        var t = f.FieldType;
        while (t.GetGenericTypeDefinition() != typeof(SerializeData<>)) t = t.BaseType!;
        return t.GetGenericArguments()[0];
    }

    /// <summary>A value of the type that no cell has as its default.</summary>
    private static object Sample(Type t, int n)
    {
        // The number n keeps samples apart: a list of int with n = 5 holds 1006 and 1007, and a
        // dictionary of int to int with the same n holds 1008 mapped to 1009.
        if (t == typeof(int)) return 1000 + n;
        if (t == typeof(bool)) return true;
        if (t == typeof(string)) return "text " + n;
        if (t == typeof(double)) return 1234.5 + n;
        if (t == typeof(ulong)) return 638_000_000_000_000_000UL + (ulong)n;
        if (t == typeof(DateTime)) return new DateTime(2025, 3, 10, 9, 30, 0);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            list.Add(Sample(t.GetGenericArguments()[0], n + 1));
            list.Add(Sample(t.GetGenericArguments()[0], n + 2));
            return list;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dict = (IDictionary)Activator.CreateInstance(t)!;
            dict.Add(Sample(t.GetGenericArguments()[0], n + 3), Sample(t.GetGenericArguments()[1], n + 4));
            return dict;
        }
        // Anything else is taken as a record with a parameterless constructor. Its public fields
        // are filled by recursion with the same n + 5, so two int fields of one record get equal
        // values.
        var record = Activator.CreateInstance(t)!;
        foreach (var field in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            field.SetValue(record, Sample(field.FieldType, n + 5));
        return record;
    }

    [Fact]
    public void Every_saved_value_survives_a_relaunch_and_the_unsaved_ones_start_over()
    {
        using var f = new StoreFixture(Start);
        var saved = CellFields(true).ToList();
        // The count of marked fields must match the count of cells the store bound itself, so a
        // marked field that was never bound shows here. Adding or removing a saved cell means
        // changing this number.
        Assert.Equal(179, saved.Count);
        Assert.Equal(179, f.Store.BoundCells.Count);

        var expected = new Dictionary<string, string>();
        var n = 0;
        foreach (var field in saved)
        {
            var cell = field.GetValue(f.Store)!;
            // A bool has just two values, so the current one is flipped; a fixed true would prove
            // nothing for a cell that starts as true.
            var value = ValueType(field) == typeof(bool) ? !(bool)Value(cell) : Sample(ValueType(field), n++);
            // Without this check, a cell that was never saved could pass by coming back with its
            // default. Values are compared as JSON because lists and records have no equality by
            // content.
            Assert.NotEqual(JsonSerializer.Serialize(Value(cell), Json), JsonSerializer.Serialize(value, Json));
            Set(cell, value);
            expected[field.Name] = JsonSerializer.Serialize(value, Json);
        }
        // The unsaved cells are moved off their defaults as well, an int to 1000 for example, so
        // the defaults read after the relaunch show that the change was dropped.
        foreach (var field in CellFields(false)) Set(field.GetValue(f.Store)!, Sample(ValueType(field), 0));

        // Runs six frames of 0.25 seconds, which gives the save timer time to tick; the test never
        // asks for a save itself.
        f.Advance(TimeSpan.FromSeconds(1.5));
        f.Relaunch();

        foreach (var field in saved)
        {
            // The message is the field's name, so a failure says which cell was not written.
            Assert.True(f.Settings.HasSetting("@" + field.Name), field.Name);
            Assert.Equal(expected[field.Name], JsonSerializer.Serialize(Value(field.GetValue(f.Store)!), Json));
        }
        Assert.Equal(0, f.Store.TotalDicePropCost.Value);
        Assert.Equal("", f.Store.CurLanguage.Value);
        Assert.Equal(0.0, f.Store.RecentSendStartGameEmojiTime.Value);
        Assert.Equal(0, f.Store.NextShowEmojiRound.Value);
    }

    [Fact]
    public void A_fresh_install_shows_the_defaults_and_writes_nothing()
    {
        using var f = new StoreFixture(Start);
        Assert.Equal(1, f.Store.CurLevel.Value);
        Assert.Equal(1, f.Store.HeadIcon.Value);
        Assert.Equal(10, f.Store.LastUpdateCoefficientLevel.Value);
        Assert.Equal(-1, f.Store.TournamentStage.Value);
        Assert.True(f.Store.needShowLimitedPacks.Value);
        Assert.Null(f.Store.Day7TaskConfigs.Value);
        // The same span that writes changed cells in the round trip leaves the settings empty
        // here, so loading and reading defaults stores nothing.
        f.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal(0, f.Settings.Count);
    }

    [Fact]
    public void A_gain_on_a_count_at_the_top_of_its_range_keeps_it_there()
    {
        using var f = new StoreFixture(Start);
        // Ten below the top, a gain of 100 in plain int arithmetic would wrap to -2147483559.
        f.Store.CurCoin.Set(int.MaxValue - 10);
        f.Store.PropDice.Set(int.MaxValue);
        f.Store.AddCurCoin(100, false, CoinFlowReason.None);
        f.Store.AddDiceProp(5, false, PropFlowReason.None);
        Assert.Equal(int.MaxValue, f.Store.CurCoin.Value);
        Assert.Equal(int.MaxValue, f.Store.PropDice.Value);
        // Spending exactly what is held is allowed and leaves zero, so the count at the top is
        // still an ordinary balance.
        Assert.True(f.Store.ConsumeCoin(int.MaxValue, false, CoinFlowReason.None));
        Assert.Equal(0, f.Store.CurCoin.Value);
    }


    // The seven-day counters and the matches played count from nothing: a saved count below it reads as none, with a
    // warning, as a tier past any bound reads as the highest; a count at the top of its range stays there.
    [Fact]
    public void A_count_or_tier_out_of_its_range_reads_as_the_nearest_it_holds_and_a_count_at_the_top_does_not_wrap()
    {
        using var f = new StoreFixture(Start);
        f.Store.SaveToDisk();
        // Written straight to the settings, past the cells, so the bad numbers are met when the
        // next run loads them and not when a cell is set.
        f.Settings.SetInt("@WinRound", -40);
        f.Settings.SetInt("@LoginDays", -1);
        f.Settings.SetInt("@TotalGameRound", -7);
        f.Settings.SetInt("@TierDan", 2_000_000_000);
        f.Settings.SetInt("@FlagWinStreak", -3);
        f.Settings.SetInt("@ExpWinStreak", -9);
        f.Settings.Save();
        var warnings = new List<string>();
        void OnMessage(Engine.LogLevel level, string text) { if (level >= Engine.LogLevel.Warning) warnings.Add(text); }
        Engine.Log.Message += OnMessage;
        // The log event is static, so the handler is removed even if the relaunch throws;
        // otherwise it would go on collecting lines from later tests.
        try { f.Relaunch(); }
        finally { Engine.Log.Message -= OnMessage; }

        Assert.Equal(0, f.Store.WinRound.Value);
        Assert.Equal(0, f.Store.LoginDays.Value);
        Assert.Equal(0, f.Store.TotalGameRound.Value);
        // A tier whose point bound an int cannot hold: the highest a save may keep, whose bound still fits.
        Assert.Equal(SavedRange.MaxTierDan, f.Store.TierDan.Value);
        // The win streaks: a flag count below none is none, an exp stage below none (-1) is none.
        Assert.Equal(0, f.Store.FlagWinStreak.Value);
        Assert.Equal(-1, f.Store.ExpWinStreak.Value);
        // Each corrected key must warn exactly once. The colon after the key ends the match there,
        // so a longer key with the same beginning is not counted.
        foreach (var key in new[] { "@WinRound", "@LoginDays", "@TotalGameRound", "@TierDan", "@FlagWinStreak", "@ExpWinStreak" })
            Assert.Single(warnings, w => w.Contains("saveKey " + key + ":", StringComparison.Ordinal));

        // The event is open with three days left when the points arrive, and 300 on top of a score
        // 5 below the maximum has to stop at the maximum.
        f.Store.IsDay7TaskOpen.Set(true, true);
        f.Store.Day7TaskEndTime.Set((ulong)f.LocalNow.AddDays(3).Ticks, true);
        f.Store.TotalScore.Set(int.MaxValue - 5, true);
        f.Store.AddDay7TaskTotalScore(300);
        Assert.Equal(int.MaxValue, f.Store.GetDay7TaskTotalScore());
    }
    [Fact]
    public void One_unreadable_value_costs_only_that_value()
    {
        using var f = new StoreFixture(Start);
        f.Store.CurCoin.Set(500);
        f.Store.PropDice.Set(12);
        f.Store.limitedPacksEndTime.Set(99.5);
        f.Store.SaveToDisk();
        // Entries of the wrong kind, as a damaged or foreign save would hold them.
        f.Settings.SetString("@CurCoin", "lots");
        // The four entries fail in different ways: words where an int belongs, twice, an empty
        // array where a number belongs, and text that is not JSON where a list belongs.
        f.Settings.SetString("@CurLevel", "high");
        f.Settings.SetObject("@limitedPacksEndTime", Array.Empty<double>());
        f.Settings.SetString("@PurchasedIAPs", "[not json");
        f.Settings.Save();

        f.Relaunch();

        // The 500 saved earlier is gone, since its entry was overwritten; the dice count, whose
        // entry was left alone, still reads 12.
        Assert.Equal(0, f.Store.CurCoin.Value);
        Assert.Equal(f.Store.CurLevel.DefaultValue, f.Store.CurLevel.Value);
        Assert.Equal(0.0, f.Store.limitedPacksEndTime.Value);
        Assert.Empty(f.Store.PurchasedIAPs.Value);
        Assert.Equal(12, f.Store.PropDice.Value);
        // The bad entry is replaced the next time the value is written.
        f.Store.CurCoin.Set(40);
        // Writes the changed cells to the settings at once, without waiting for the timer, so the
        // entry can be read back as an int on the next line.
        f.Store.SaveBindVarialbles();
        Assert.Equal(40, f.Settings.GetInt("@CurCoin"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void A_damaged_save_file_is_set_aside_and_the_last_good_copy_serves(string damage)
    {
        using var f = new StoreFixture(Start);
        // Two saves with different amounts tell the file from its copy: 450 is in the file that
        // gets damaged, so a 300 after the relaunch can come from the copy alone.
        f.Store.CurCoin.Set(300);
        Assert.True(f.Store.SaveToDisk());
        f.Store.CurCoin.Set(450);
        Assert.True(f.Store.SaveToDisk());
        var good = File.ReadAllBytes(f.SettingsPath);
        // The run ends before the file is touched, so a flush at shutdown comes before the damage
        // and does not write over it.
        f.World.Shutdown();

        // One case keeps the first half of a real save, the other holds bytes that never were one.
        File.WriteAllBytes(f.SettingsPath, damage == "truncated" ? good[..(good.Length / 2)] : "\u0001\u0002 not a save"u8.ToArray());
        f.Relaunch();

        Assert.True(f.Settings.RecoveredFromDamage);
        Assert.Contains(Directory.GetFiles(f.Folder), p => p.Contains(".damaged-", StringComparison.Ordinal));
        // The copy kept beside the file holds the save before the last.
        Assert.Equal(300, f.Store.CurCoin.Value);
    }

    /// <summary>
    /// Passes every call to the real disk until Refuse is set, and from then on fails the writes
    /// while reads, moves and deletes still work.
    /// </summary>
    private sealed class RefusingDisk : IFileSystem
    {
        public bool Refuse;
        public int Refused;

        public bool Exists(string path) => File.Exists(path);
        public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

        public void WriteAllBytesDurable(string path, byte[] data)
        {
            if (Refuse)
            {
                // Counted and thrown before the real write is reached, so no byte of a refused
                // save lands on the disk.
                Refused++;
                throw new IOException("disk full");
            }
            PhysicalFileSystem.Instance.WriteAllBytesDurable(path, data);
        }

        public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
        public void Delete(string path) => File.Delete(path);
    }

    [Fact]
    public void A_disk_that_refuses_a_write_loses_nothing_saved_and_the_write_is_tried_again()
    {
        var disk = new RefusingDisk();
        using var f = new StoreFixture(Start, fs: disk);
        f.Store.LaunchSucceed = true;
        f.Store.CurCoin.Set(100);
        Assert.True(f.Store.SaveToDisk());

        disk.Refuse = true;
        f.Store.CurCoin.Set(250);
        f.Store.PropDice.Set(3);
        // The pause is what attempts the write here; the refusal count on the next line proves
        // that it was tried.
        f.World.Pause(true);
        Assert.True(disk.Refused > 0);
        // What was saved before is still on the disk, whole.
        Assert.Contains("@CurCoin", File.ReadAllText(f.SettingsPath));
        // The dice count was first set after the disk began to refuse, so its key in the file
        // would mean that a refused write had got through.
        Assert.DoesNotContain("@PropDice", File.ReadAllText(f.SettingsPath));

        disk.Refuse = false;
        f.World.Pause(false);
        // No cell is set again after the disk recovers, so 250 and 3 can reach it only if the
        // refused changes were still held as unsaved.
        f.Advance(TimeSpan.FromSeconds(2));
        // The write runs in the background. Waiting for it here shows that the retry did the
        // saving, not the shutdown inside Relaunch; it throws after five seconds if nothing is
        // written.
        f.StepUntilWritten();
        f.Relaunch();
        Assert.Equal(250, f.Store.CurCoin.Value);
        Assert.Equal(3, f.Store.PropDice.Value);
    }

    [Fact]
    public void A_pause_writes_the_last_seconds_changes_to_disk()
    {
        using var f = new StoreFixture(Start);
        f.Store.LaunchSucceed = true;
        f.Store.CurCoin.Set(77);
        f.World.Pause(true);
        // No frame runs between the change and this read, so the save timer cannot have written
        // the 77.
        var text = File.ReadAllText(f.SettingsPath);
        Assert.Contains("@CurCoin", text);
        Assert.Contains("77", text);
    }
}
