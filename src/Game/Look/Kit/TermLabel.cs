using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>Keeps the term key of a label, so that its text can be looked up again when the language changes.</summary>
public sealed class TermLabel : Component, ILanguageView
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
        text.Content = Arguments is { Length: > 0 } args ? PlayerCulture.Format(term, args) : term;
    }

    void ILanguageView.OnLanguageChanged() => Refresh();

    /// <summary>Looks every label under <paramref name="root"/> up again and rewrites every number shown in words of the language.</summary>
    public static void RefreshAll(GameObject root)
    {
        foreach (var view in root.GetComponentsInChildren<ILanguageView>(includeInactive: true)) view.OnLanguageChanged();
    }
}
