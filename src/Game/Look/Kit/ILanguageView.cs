namespace Pipwhistle.Game.Look;

/// <summary>
/// A view whose text depends on the language: its words, or the way the language writes numbers. A switch of
/// language redraws every such view of the world.
/// </summary>
public interface ILanguageView
{
    void OnLanguageChanged();
}
