using System.Globalization;
using Pipwhistle.Game.Common;
using TextLabel = Pipwhistle.Engine.Text.Text;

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

    public TextLabel WinStreakTimer = null!, FlagWinStreakTimer = null!;
    private float updateTime;

    /// <summary>Draws the streak block as it stood before this match.</summary>
    private void FillStreakBlock()
    {
        updateTime = 0;
        if (MatchForms.Data is not { } data) return;
        if (expBlock) ExpStageItem.SelectStage(data.GetLastExpShowStage());
        if (flagBlock) FlagStageItem.RefreshItem(m_bWin ? data.FlagWinStreak.Value : data.FlagWinLastStreak.Value, m_bWin);
        RefreshStreakTimers();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateTime += elapseSeconds;
        if (updateTime < 1) return;
        updateTime = 0;
        RefreshStreakTimers();
    }

    private void RefreshStreakTimers()
    {
        if (MatchForms.Data is not { } data) return;
        if (expBlock) WinStreakTimer.Content = StreakTimeLeft(data.GetExpWinStreakRemainTime());
        if (flagBlock) FlagWinStreakTimer.Content = StreakTimeLeft(data.GetFlagWinStreakRemainTime());
    }

    /// <summary>Days, hours and minutes while a whole day is left, else hours:minutes:seconds; no leading zeros.</summary>
    public static string StreakTimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return left.Days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h {2}m", left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", left.Hours, left.Minutes, left.Seconds);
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
