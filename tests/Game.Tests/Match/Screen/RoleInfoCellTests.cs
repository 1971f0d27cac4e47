/*
 * Drives one RoleInfoCell through a sequence of score looks and checks the outline and shadow its
 * label ends up with. The cell and label are built in memory without a running game, and each look
 * is applied on top of the one before, so the order of the calls is part of the test.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Match.Screen;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Match.Screen;

public sealed class RoleInfoCellTests
{
    [Fact]
    public void ATargetNotYetReachedTakesARedEdgeAndCreamUnderlayAndThePlainLookGivesTheLabelsOwnBack()
    {
        var go = new GameObject("Cell");
        var score = new GameObject("Score", go).AddComponent<TextLabel>();
        // This blue counts as the label's own outline; the reached and win looks must bring back
        // exactly this colour.
        score.OutlineColor = new SKColor(20, 60, 140);
        var cell = go.AddComponent<RoleInfoCell>();
        cell.ScoreText = score;

        cell.SetScoreColorTargetNormal();
        Assert.Equal(ScoreUIType.TargetNormal, cell.ScoreType);
        Assert.Equal(new SKColor(162, 0, 0), score.OutlineColor);
        Assert.Equal(new SKColor(255, 254, 233, 247), score.ShadowColor);
        cell.SetScoreColorTargetReached();
        Assert.Equal(new SKColor(20, 60, 140), score.OutlineColor);
        Assert.Equal(SKColors.Transparent, score.ShadowColor);
        cell.SetScoreColorLose();
        cell.SetScoreColorTargetWinNormal();
        Assert.Equal(new SKColor(162, 0, 0), score.OutlineColor);
        cell.SetScoreColorWin();
        Assert.Equal(ScoreUIType.Win, cell.ScoreType);
        Assert.Equal(new SKColor(20, 60, 140), score.OutlineColor);
    }
}
