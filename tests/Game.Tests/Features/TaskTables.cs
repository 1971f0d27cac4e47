/*
 * Reads a named JSON table into the type a test asks for, using the options of KeyValueStore.
 */
using System.Text.Json;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>Reads the authored tables as the game ships them.</summary>
internal static class TaskTables
{
    private static string DataFolder()
    {
        // Climbs from the test binaries to the first folder holding assets/BundleData; with none,
        // dir ends as null and the return throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets", "BundleData", "Config", "GameData");
    }

    public static T Load<T>(string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(DataFolder(), name + ".json")), KeyValueStore.JsonOptions)!;
}
