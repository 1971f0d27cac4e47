/*
 * Builds a score cell with the parts for all its states at once: a raised gold tile, a dashed
 * outline and a number. ScoreCellView then switches the tile and outline on or off and restyles
 * the number, so a change of state creates no objects.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>One score of the card in any of its <see cref="ScoreCellState"/>s.</summary>
    public static GameObject ScoreCell(ScoreCellState state, int value, out ScoreCellView cell, float width = 104, float height = 84)
    {
        var go = new GameObject("ScoreCell").Size(width, height);
        var tileObject = Child(go, "Chosen");
        var tile = tileObject.AddComponent<RoundedBox>();
        tile.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        tile.Radii = Radius.Cell;
        tile.Highlight = 0.8f;
        tile.SetRaised(Tone.Gold.Lip, 6, new SKColor(0, 0, 0, 60));
        tile.ShadowOffset = 3;
        tile.RaycastTarget = false;
        var dashObject = Child(go, "Preview");
        dashObject.Transform.Stretch(4, 4, 4, 4);
        var dashes = dashObject.AddComponent<DashedOutline>();
        // The same blue that Show gives the preview number, so outline and number match.
        dashes.Color = ScoreCellView.PreviewInk;
        var number = Value("", TypeSize.Title);
        number.Transform.SetParent(go.Transform, false);
        number.Transform.Stretch(6, 6, 6, 4);
        cell = go.AddComponent<ScoreCellView>();
        cell.Bind(number.GetComponent<TextLabel>()!, dashes, tile);
        // Must follow Bind: with no parts bound, Show would store the state and return without
        // changing what is seen.
        cell.Show(state, value);
        return go;
    }

    public static GameObject ScoreCell(ScoreCellState state, int value) => ScoreCell(state, value, out _);
}
