using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

/// <summary>What a score cell shows: nothing yet, what a choice would score, the choice made this turn, or a kept score.</summary>
public enum ScoreCellState { Empty, Preview, Chosen, Filled }

/// <summary>
/// A score on the card. The states differ by more than colour: a preview is a dashed outline with a blue number,
/// the chosen cell a raised gold tile with a white number, a filled cell a plain dark number, an empty one a dot.
/// </summary>
public sealed class ScoreCellView : Component, ILanguageView
{
    public static readonly SKColor PreviewInk = new(0x26, 0x80, 0xE0);

    private TextLabel? label;
    private DashedOutline? dashes;
    private RoundedBox? tile;
    private ScoreCellState state;
    private int score;

    public ScoreCellState State => state;
    public int Score => score;

    internal void Bind(TextLabel text, DashedOutline outline, RoundedBox chosenTile)
    {
        label = text;
        dashes = outline;
        tile = chosenTile;
    }

    public void Show(ScoreCellState cellState, int value = 0)
    {
        var changed = cellState != state;
        state = cellState;
        score = value;
        if (label is null || dashes is null || tile is null) return;
        dashes.Enabled = cellState == ScoreCellState.Preview;
        tile.Enabled = cellState == ScoreCellState.Chosen;
        // An empty cell shows no text at all; its background alone says it is still open.
        label.Content = cellState == ScoreCellState.Empty ? "" : PlayerCulture.Number(value);
        label.Color = cellState switch
        {
            ScoreCellState.Preview => PreviewInk,
            ScoreCellState.Chosen => Palette.White,
            ScoreCellState.Empty => Palette.InkSoft,
            _ => Palette.Ink,
        };
        label.OutlineWidth = cellState == ScoreCellState.Chosen ? 3 : 0;
        label.OutlineColor = Tone.Gold.Outline;
        label.Weight = cellState == ScoreCellState.Preview ? Engine.Text.FontWeight.SemiBold : Engine.Text.FontWeight.Bold;
        if (changed && cellState == ScoreCellState.Chosen && World.Current is not null)
            Engine.Motion.TweenShortcuts.PunchScale(Transform, 0.12f, 0.3f);
        Transform.LocalScale = Vector2.One;
    }

    void ILanguageView.OnLanguageChanged()
    {
        if (label is not null && state != ScoreCellState.Empty) label.Content = PlayerCulture.Number(score);
    }
}
