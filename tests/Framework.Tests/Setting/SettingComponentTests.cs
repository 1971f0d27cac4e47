/*
 * Exercises the settings component from its typed getters and setters down to the files it leaves
 * on disk. Values go into a store in memory, reach settings.json through Save or a delayed write
 * driven by frames, and are read back by calling Open on the same folder. The tests on damage edit
 * the files between Save and Open, and rely on a second save keeping the previous one as a .bak
 * copy. Throughout, a bad entry costs only itself, while a bad file is set aside and kept.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Framework.Tests.Setting;

public sealed class SettingComponentTests
{
    public sealed class Record
    {
        public int Count;
        public Dictionary<int, string> Names = new();
        public DateTime When;
    }

    [Fact]
    public void KindsRoundTripExactly()
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        // Above 2^53, where a double can no longer hold each integer: near this size doubles lie
        // 128 apart, so a round trip through one would lose the final 123.
        const ulong ticks = 638_000_000_000_000_123UL;
        s.SetBool("b", true);
        s.SetInt("i", -7);
        s.SetFloat("f", 0.1f);
        s.SetULong("u", ticks);
        s.SetString("s", "héllo");
        var when = new DateTime(2025, 3, 1, 9, 30, 15, DateTimeKind.Local);
        // The dictionary has an int key, which JSON can only write as a property name, and the
        // date must keep its Local kind as well as its time.
        s.SetObject("o", new Record { Count = 3, Names = { [2] = "two" }, When = when });

        Assert.True(s.HasSetting("u"));
        Assert.Equal("", s.GetString("absent"));
        Assert.True(s.Save());

        // Opening the same folder again replaces the values in memory with those from disk, so the
        // reads below test the file.
        s.Open(t.DataFolder);
        Assert.True(s.GetBool("b"));
        Assert.Equal(-7, s.GetInt("i"));
        Assert.Equal(0.1f, s.GetFloat("f"));
        Assert.Equal(ticks, s.GetULong("u"));
        Assert.Equal("héllo", s.GetString("s"));
        var r = s.GetObject<Record>("o")!;
        Assert.Equal(3, r.Count);
        Assert.Equal("two", r.Names[2]);
        Assert.Equal(when, r.When);
        Assert.Equal(DateTimeKind.Local, r.When.Kind);

        // A stored JSON null is an error for an object read, not a null result the caller might
        // take for an absent key.
        s.Store.Set("list", SettingValue.OfJson("null"));
        Assert.Throws<InvalidDataException>(() => s.GetObject<List<int>>("list"));
    }

    [Fact]
    public void AValueOfAnotherKindReadsAsTheDefaultWithOneWarningExceptForTheExactRead()
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        s.SetString("days", "secret text");
        s.SetInt("count", 3);
        var warnings = new List<string>();
        void OnMessage(LogLevel level, string text) { if (level >= LogLevel.Warning) warnings.Add(text); }
        // The log event is static and outlives this test, so the handler has to be removed in the
        // finally block.
        Log.Message += OnMessage;
        try
        {
            Assert.Equal(7, s.GetInt("days", 7));
            // The repeat is deliberate: a second mismatch on the same key must add no second
            // warning.
            Assert.Equal(7, s.GetInt("days", 7));
            Assert.True(s.GetBool("count", true));
            Assert.Equal(2.5f, s.GetFloat("days", 2.5f));
            // Even a 3 that would fit is not converted between number kinds; the int entry gives
            // the ulong default, 9.
            Assert.Equal(9UL, s.GetULong("count", 9));
            Assert.Equal("none", s.GetString("count", "none"));
            Assert.Equal(3, s.GetInt("count", 7));

            Assert.Throws<SettingKindException>(() => s.GetExact("days", SettingKind.Int));
            Assert.Equal(3, s.GetExact("count", SettingKind.Int).AsInt);
            // An absent key is no mismatch, so the exact read returns the kind's default where a
            // wrong kind throws.
            Assert.Equal("", s.GetExact("absent", SettingKind.String).AsText);
        }
        finally { Log.Message -= OnMessage; }

        // One warning per key, naming it and never the value it holds; the entry itself is left as it was.
        Assert.Single(warnings, w => w.Contains("'days'", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("'count'", StringComparison.Ordinal));
        Assert.DoesNotContain(warnings, w => w.Contains("secret", StringComparison.Ordinal));
        Assert.Equal("secret text", s.GetString("days"));
    }

    [Fact]
    public void ChangesReachTheDiskSoonAfterInOneWrite()
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        var file = Path.Combine(t.DataFolder, SettingComponent.FileName);
        // Twenty frames at 1/60 second make about 0.33 seconds of game time, too short for the
        // delayed write to have begun.
        for (var i = 0; i < 20; i++)
        {
            s.SetInt("coins", i);
            t.Step();
        }
        Assert.False(File.Exists(file));
        // The write must begin within a second of game time; the disk itself works in real time, off the frame.
        t.StepUntil(() => s.Store.IsWriting || File.Exists(file));
        // UnscaledTime moves only with stepped frames, so a slow disk cannot push it past the
        // limit once the write has begun.
        Assert.True(t.World.UnscaledTime < 1.0);
        t.StepUntil(() => File.Exists(file) && !s.Store.IsWriting && !s.Store.IsDirty);
        // A second write would have kept the first file as .bak, so its absence shows that twenty
        // changes cost one write.
        Assert.False(File.Exists(file + ".bak"));

        using var reopened = KeyValueStore.Open(file);
        Assert.Equal(19, reopened.Get("coins", SettingKind.Int, default).AsInt);
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideAndTheLastGoodCopyServes()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var s = t.Add<SettingComponent>();
        // Two saves are needed: the second turns the file holding 1 into the backup, and that is
        // the value recovered below.
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save();
        var file = Path.Combine(t.DataFolder, SettingComponent.FileName);
        File.WriteAllText(file, "{ this is not json");

        var told = 0;
        // Subscribed before Open, because the damage is found there; the event itself is delivered
        // when the next frame is stepped.
        events.Subscribe(SettingsDamagedEventArgs.EventId, (_, _) => told++);
        s.Open(t.DataFolder);
        Assert.True(s.RecoveredFromDamage);
        Assert.Equal(1, s.GetInt("coins"));
        var aside = Assert.Single(Directory.GetFiles(t.DataFolder, "settings.json.damaged-*"));
        Assert.Equal("{ this is not json", File.ReadAllText(aside));
        t.Step();
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_damaged_last_good_copy_is_set_aside_under_its_own_name()
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save();
        var file = Path.Combine(t.DataFolder, SettingComponent.FileName);
        // Only the backup is broken here. The main file still serves its 2, yet the backup must be
        // noticed and moved away as well.
        File.WriteAllText(file + ".bak", "{ cut sh");

        s.Open(t.DataFolder);
        Assert.Equal(2, s.GetInt("coins"));
        var aside = Assert.Single(Directory.GetFiles(t.DataFolder, "*.damaged-*"));
        Assert.StartsWith("settings.json.bak.damaged-", Path.GetFileName(aside), StringComparison.Ordinal);
        Assert.Equal("{ cut sh", File.ReadAllText(aside));
    }

    // One entry its kind cannot hold must not make the whole file unreadable, which would lose every value since the last copy.
    [Theory]
    [InlineData("""{"int": 1e400}""")]
    [InlineData("""{"ulong": -1}""")]
    [InlineData("""{"float": 1e400}""")]
    [InlineData("""{"bool": "x"}""")]
    [InlineData("""{"string": 5}""")]
    [InlineData("""{"int": 1, "int": 2}""")]
    [InlineData("""{"int": 1, "string": "1"}""")]
    [InlineData("""null""")]
    public void An_entry_out_of_its_kind_reads_as_the_default_and_the_rest_is_read(string entry)
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        s.SetInt("coins", 7);
        s.SetInt("bad", 1);
        s.Save();
        var file = Path.Combine(t.DataFolder, SettingComponent.FileName);
        var text = File.ReadAllText(file);
        // Replaces just the object stored under "bad". The pattern stops at the first closing
        // brace, which is enough because such an entry holds no nested object.
        File.WriteAllText(file, System.Text.RegularExpressions.Regex.Replace(text, @"""bad"": \{[^}]*\}", "\"bad\": " + entry));

        s.Open(t.DataFolder);
        Assert.False(s.RecoveredFromDamage);
        Assert.Equal(7, s.GetInt("coins"));
        Assert.Empty(Directory.GetFiles(t.DataFolder, "*.damaged-*"));
        // The key still counts as stored, through later writes of the file, but no reader of any kind takes it.
        s.SetInt("coins", 8);
        s.Save();
        s.Open(t.DataFolder);
        Assert.True(s.HasSetting("bad"));
        Assert.Equal(4, s.GetInt("bad", 4));
        Assert.Equal("none", s.GetString("bad", "none"));
        Assert.Throws<SettingKindException>(() => s.GetExact("bad", SettingKind.Int));
        // Setting the key again replaces the unreadable entry, after which the exact read works.
        s.SetInt("bad", 2);
        Assert.Equal(2, s.GetExact("bad", SettingKind.Int).AsInt);
    }

    [Fact]
    public void A_float_that_json_cannot_hold_is_not_written_and_the_save_goes_on()
    {
        using var t = new TestWorld();
        var s = t.Add<SettingComponent>();
        s.SetInt("coins", 3);
        // JSON has no number for NaN. The entry is left out of the file, and the save still
        // reports success and keeps its neighbours.
        s.SetFloat("volume", float.NaN);
        Assert.True(s.Save());
        s.Open(t.DataFolder);
        Assert.Equal(3, s.GetInt("coins"));
        Assert.False(s.HasSetting("volume"));
    }
}
