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

    /// <summary>Optional arguments formatted into the term's text; a whole number first is the count the term's form follows.</summary>
    public object[]? Arguments { get; set; }

    public void Refresh()
    {
        if (GameObject.GetComponent<TextLabel>() is not { } text) return;
        if (Arguments is not { Length: > 0 } args) { text.Content = LookHooks.Text(key); return; }
        var term = WholeNumber(args[0]) is { } count ? LookHooks.Counted(key, count) : LookHooks.Text(key);
        text.Content = PlayerCulture.Format(term, args);
    }

    private static long? WholeNumber(object? value) => value switch
    {
        int i => i,
        long l => l,
        short s => s,
        byte b => b,
        uint u => u,
        ulong u when u <= long.MaxValue => (long)u,
        _ => null,
    };

    void ILanguageView.OnLanguageChanged() => Refresh();

    /// <summary>Looks every label under <paramref name="root"/> up again and rewrites every number shown in words of the language.</summary>
    public static void RefreshAll(GameObject root)
    {
        foreach (var view in root.GetComponentsInChildren<ILanguageView>(includeInactive: true)) view.OnLanguageChanged();
    }
}
