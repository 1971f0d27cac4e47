/*
 * Checks that a save of the key-value store is all or nothing, whatever moment it stops at. The
 * first test interrupts a real save at each file operation in turn through a failing file system,
 * then reopens with the real one, as a restart would. The other two lay out by hand the files a
 * stopped save can leave: a whole temporary file, which must win, and a half-written one, which
 * must be dropped. All three recognise a state by its generation number, written by Fill and
 * verified by GenerationOf.
 */
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Framework.Tests.Setting;

/// <summary>Fails the Nth file operation of a save for every N, reopens, and accepts only the whole old or whole new state.</summary>
public sealed class CrashSafetyTests
{
    private sealed class Crash : Exception;

    /// <summary>Real files, except that operation number FailAt throws; a failing write leaves half its bytes behind.</summary>
    private sealed class FailingFileSystem(int failAt) : IFileSystem
    {
        /// <summary>
        /// Counts operations of every sort together, so one failAt value names one exact point in
        /// the open-and-save sequence.
        /// </summary>
        private int count;

        private void Tick()
        {
            if (++count == failAt) throw new Crash();
        }

        public bool Exists(string path) { Tick(); return File.Exists(path); }
        public byte[] ReadAllBytes(string path) { Tick(); return File.ReadAllBytes(path); }

        public void WriteAllBytesDurable(string path, byte[] data)
        {
            // Looks one ahead because Tick has not counted this write yet. When Tick is about to
            // throw, half the data is put down first: 101 bytes would leave 50, as a write cut
            // short does.
            if (count + 1 == failAt) File.WriteAllBytes(path, data[..(data.Length / 2)]);
            Tick();
            PhysicalFileSystem.Instance.WriteAllBytesDurable(path, data);
        }

        public void Move(string from, string to, bool overwrite) { Tick(); File.Move(from, to, overwrite); }
        public void Delete(string path) { Tick(); File.Delete(path); }
    }

    private static void Fill(KeyValueStore store, int generation)
    {
        // The generations use ranges that do not overlap (key0 to key49 hold 2000 to 2049 for
        // generation 2, 3000 to 3049 for generation 3), so a file mixing two saves cannot pass for
        // either.
        for (var i = 0; i < 50; i++) store.Set($"key{i}", SettingValue.Of(generation * 1000 + i));
        store.Set("generation", SettingValue.Of(generation));
    }

    private static int? GenerationOf(KeyValueStore store)
    {
        // Null stands for a store holding no save at all; it equals neither accepted generation,
        // so the caller's assertion fails on it.
        if (!store.Has("generation")) return null;
        var g = store.Get("generation", SettingKind.Int, default).AsInt;
        for (var i = 0; i < 50; i++) Assert.Equal(g * 1000 + i, store.Get($"key{i}", SettingKind.Int, default).AsInt);
        return g;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryInterruptedSaveLeavesTheOldOrTheNewState(bool hadTwoSaves)
    {
        // No upper bound is needed: once failAt exceeds the number of operations a save performs,
        // nothing throws and the round returns.
        for (var failAt = 1; ; failAt++)
        {
            var folder = Directory.CreateTempSubdirectory("pipwhistle-crash-").FullName;
            try
            {
                var path = Path.Combine(folder, "settings.json");
                var old = KeyValueStore.Open(path);
                Fill(old, 1);
                old.Flush();
                if (hadTwoSaves) { Fill(old, 2); old.Flush(); }
                var before = hadTwoSaves ? 2 : 1;

                var crashed = false;
                try
                {
                    // Opening goes through the failing file system too, so the earliest values of
                    // failAt can stop the load before anything is written.
                    var store = KeyValueStore.Open(path, new FailingFileSystem(failAt));
                    Fill(store, 3);
                    store.Flush();
                }
                catch (Crash) { crashed = true; }

                var reopened = KeyValueStore.Open(path);
                var generation = GenerationOf(reopened);
                Assert.True(generation == before || generation == 3, $"failing operation {failAt} left generation {generation}");
                Assert.False(reopened.LoadReport.Damaged, $"failing operation {failAt} left a damaged file");
                if (!crashed)
                {
                    Assert.Equal(3, generation);
                    // Finishing uninterrupted on round 1 or 2 would mean the store hardly used the
                    // failing file system and the test had proved little.
                    Assert.True(failAt > 2, "the save was never interrupted");
                    return;
                }
            }
            finally
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_stopped_after_its_temporary_file_was_whole_is_finished_at_the_next_open(bool mainStillThere)
    {
        var folder = Directory.CreateTempSubdirectory("pipwhistle-crash-").FullName;
        try
        {
            var path = Path.Combine(folder, "settings.json");
            var store = KeyValueStore.Open(path);
            Fill(store, 1);
            store.Flush();
            Fill(store, 2);
            store.Flush();
            // The state a stop between the write and the renames leaves: generation 3 whole in the temporary file.
            File.Copy(path, path + ".tmp");
            // Opening the temporary file as a store of its own lets the real save code write
            // generation 3 into it, so its format is right.
            var newer = KeyValueStore.Open(path + ".tmp");
            Fill(newer, 3);
            newer.Flush();
            // That inner save may leave a backup of its own, which is no part of the state being
            // imitated.
            File.Delete(path + ".tmp.bak");
            // The second case stops one step later: the main file, generation 2, has already
            // become the backup and nothing stands in its place.
            if (!mainStillThere) File.Move(path, path + ".bak", overwrite: true);

            var reopened = KeyValueStore.Open(path);
            Assert.Equal(3, GenerationOf(reopened));
            Assert.False(reopened.LoadReport.Damaged);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_half_written_temporary_file_is_dropped_and_the_saved_state_serves()
    {
        var folder = Directory.CreateTempSubdirectory("pipwhistle-crash-").FullName;
        try
        {
            var path = Path.Combine(folder, "settings.json");
            var store = KeyValueStore.Open(path);
            Fill(store, 1);
            store.Flush();
            var bytes = File.ReadAllBytes(path);
            // Half of a valid file cannot be read as a whole one. Losing it must not count as
            // damage, since the main file is intact.
            File.WriteAllBytes(path + ".tmp", bytes[..(bytes.Length / 2)]);

            var reopened = KeyValueStore.Open(path);
            Assert.Equal(1, GenerationOf(reopened));
            Assert.False(reopened.LoadReport.Damaged);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
