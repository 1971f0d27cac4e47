using System.Text.Json;
using Pipwhistle.Engine;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// Catches a term key on screen however the label was filled: a look-up that fell back to the key, a hook not yet
/// plugged in, or a key written straight into a label. Every shown label is compared with the English tables' keys.
/// </summary>
public static class RawTermCheck
{
    private static HashSet<string>? keys;

    /// <summary>Keys of the shipped English tables, except those whose text is the key itself ("OK").</summary>
    public static IReadOnlySet<string> Keys => keys ??= LoadKeys(Path.Combine(AppContext.BaseDirectory, "assets", "i18n", "English"));

    public static HashSet<string> LoadKeys(string folder)
    {
        var found = new HashSet<string>(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) return found;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? new();
            foreach (var (key, text) in map)
                if (key != text) found.Add(key);
        }
        return found;
    }

    /// <summary>Reports each label shown in <paramref name="world"/> whose whole text is a term key.</summary>
    public static void Report(World world, IReadOnlySet<string> termKeys)
    {
        foreach (var root in world.RootObjects)
        {
            if (root.Parent is not null || !root.ActiveInHierarchy) continue;
            foreach (var label in root.GetComponentsInChildren<TextLabel>())
            {
                if (!label.IsActiveAndEnabled) continue;
                var shown = label.Content.Trim();
                if (shown.Length > 0 && termKeys.Contains(shown))
                    VisibleProblems.Report(VisibleProblems.MissingTerm, shown, "shown as its key on " + label.GameObject.Name);
            }
        }
    }
}
