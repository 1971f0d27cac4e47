using Pipwhistle.Engine.Drawing;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>Keeps the term key of a label, so that its text can be looked up again when the language changes.</summary>
public sealed class TermLabel : Component
{
    private string key = "";

    public string Key
    {
        get => key;
        set { key = value; Refresh(); }
    }

    /// <summary>Optional arguments formatted into the term's text.</summary>
    public object[]? Arguments { get; set; }

    public void Refresh()
    {
        if (GameObject.GetComponent<TextLabel>() is not { } text) return;
        var term = LookHooks.Text(key);
        text.Content = Arguments is { Length: > 0 } args ? string.Format(System.Globalization.CultureInfo.CurrentCulture, term, args) : term;
    }

    /// <summary>Looks every label under <paramref name="root"/> up again.</summary>
    public static void RefreshAll(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<TermLabel>(includeInactive: true)) label.Refresh();
    }
}
