using System.Text.Json;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LauncherTermsTests
{
    [Fact]
    public void The_launchers_own_words_are_the_english_tables_words_and_serve_before_any_table_loads()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "i18n", "English", "Game.json");
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!;
        foreach (var (key, text) in LauncherTerms.BuiltIn)
        {
            Assert.True(table.TryGetValue(key, out var english), $"{key} is not in the English table");
            Assert.Equal(english, text);
            // No framework runs here, so no table is loaded: the launcher's word must stand in for the key.
            Assert.Equal(text, LauncherTerms.Get(key));
        }
    }
}
