using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Forms;

// The progress block under the result: the flag stretch, else the experience stages, else the star chest.
public sealed partial class UIFinishForm
{
    private void ChooseProgressBlock(DataManagerComponent? data, GameManager game)
    {
        var streaksOn = MatchForms.WinStreakOn;
        var road = game.m_levelModel is ELevelModel.EVsCom or ELevelModel.EGuide;
        var exp = streaksOn && road && data is not null && data.IsExpWinStreakOpen.Value && !data.ShouldShowExpWinStreakOpen.Value
            && !data.IsExpWinStreakOver();
        flagBlock = streaksOn && road && data is not null && data.IsFlagWinStreakOpen.Value && !data.ShouldShowFlagWinStreakOpen.Value
            && data.FlagWinStreak.Value < (game.m_bWin ? 29 : 28);
        expBlock = exp && !flagBlock;
        starBlock = !streaksOn || !road;
        FlagWinStreakNode.SetActive(flagBlock);
        ExpWinStreakNode.SetActive(expBlock);
        StarBoxNode.SetActive(starBlock);
        // With no block to show, the card closes up around the rewards rather than keep an empty band: the
        // content keeps its place under the title and the buttons come up to it.
        var lift = starBlock || expBlock || flagBlock ? 0 : NoBlockLift;
        Panel.Transform.SizeDelta = PanelSize - new System.Numerics.Vector2(0, lift);
    }

    /// <summary>Draws the streak block as it stood before this match.</summary>
    private void FillStreakBlock()
    {
        if (MatchForms.Data is not { } data) return;
        if (expBlock) ExpStageItem.SelectStage(data.GetLastExpShowStage());
        if (flagBlock) FlagStageItem.RefreshItem(m_bWin ? data.FlagWinStreak.Value : data.FlagWinLastStreak.Value, m_bWin);
    }

    private void StreakStageMove()
    {
        void Done()
        {
            if (IsClosed) return;
            m_bClick = true;
            PopupChain();
        }
        if (flagBlock) { FlagStageItem.StageAnimTo(Done); return; }
        var data = MatchForms.Data;
        var from = data?.GetLastExpShowStage() ?? 0;
        var to = data?.GetCurExpShowStage() ?? 0;
        if (from == to) { Done(); return; }
        PlayUISound(EnumUISound.exp_move);
        ExpStageItem.StageAnimTo(to, Done);
    }
}
