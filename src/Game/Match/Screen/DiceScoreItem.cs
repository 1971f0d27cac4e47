using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>
/// The tappable score cell of one category: empty, a preview of what the dice would score, the choice waiting for
/// Play, or the kept score. A filled cell keeps its score through every reset until the row is set up again.
/// </summary>
public sealed class DiceScoreItem : Component
{
    public bool m_bGain;
    public ScoreCellView cell = null!;
    public Button gainBtn = null!;
    private int willScore;

    public bool IsGain => m_bGain;
    public int WillScore => willScore;
    public ScoreCellState State => cell.State;

    public void InitInfo()
    {
        m_bGain = false;
        ResetUI();
    }

    public void ResetUI()
    {
        if (m_bGain) return;
        cell.Show(ScoreCellState.Empty);
    }

    public void SetGainScore(int score)
    {
        m_bGain = true;
        cell.Show(ScoreCellState.Filled, score);
    }

    public void InitGuideInfo(int score)
    {
        if (score >= 0) { SetGainScore(score); return; }
        m_bGain = false;
        ResetUI();
    }

    public void SetWillScore(int score)
    {
        if (m_bGain || score < 0) return;
        willScore = score;
        SetWillState();
        Transform.LocalScale = new System.Numerics.Vector2(0.85f);
        Transform.Scale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    public void SetWillState()
    {
        if (!m_bGain) cell.Show(ScoreCellState.Preview, willScore);
    }

    public void SetSelectState()
    {
        if (!m_bGain) cell.Show(ScoreCellState.Chosen, willScore);
    }

    protected override void OnDestroy() => this.KillTweens();
}
