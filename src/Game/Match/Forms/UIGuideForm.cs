using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The tutorial's overlay on the match screen: a dark mask with one control lifted above it, a pointing hand and
/// a tip. It follows the screen's tutorial events through five scripted rounds and ends the match after the last
/// or when the player skips.
/// </summary>
public sealed partial class UIGuideForm : MatchDialogForm
{
    public const int FivesIndex = 4, SixesIndex = 5, FullHouseIndex = 8, LargeIndex = 10, YatzyIndex = 11;

    private UIGameForm? m_gameForm;
    private int m_tipsIndex;
    private bool m_bEnd, m_bTips;
    private RectTransform? m_guideBtn, m_guideBtnP;
    private int m_guideBtnSibling;

    protected override bool UseDialogClips => false;
    protected override bool UseClickBlocker => false;

    public bool IsEnded => m_bEnd;
    public bool TipsShown => m_bTips;
    public string TipKey { get; private set; } = "";
    public RectTransform? LiftedControl => m_guideBtn;

    private static GameManager Game => MatchForms.Game;

    public override void OnOpenAfterStart(object? userData)
    {
        Subscribe(GameGuideEvent.EventId, OnGuideEvent);
        m_gameForm = UIGameForm.Current;
        if (m_gameForm is not null)
        {
            MaskImg.Transform.SetParent(m_gameForm.Transform.Parent ?? m_gameForm.Transform, false);
            MaskImg.Transform.Stretch();
            MaskImg.Transform.SetAsLastSibling();
        }
        ClearClickBtn(true);
        m_tipsIndex = 0;
        SkipBtn.GameObject.SetActive(false);
        m_bEnd = m_bTips = false;
        TipsNode.Transform.LocalScale = System.Numerics.Vector2.Zero;
        RollStep();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        ClearClickBtn(true);
        DropViews();
        if (!MaskImg.IsDestroyed && MaskImg.Transform.Parent != Transform) MaskImg.Transform.SetParent(Transform, false);
        base.OnClose(isShutdown, userData);
    }

    // The dice stay in sight above the mask at the roll and the score, whose tips speak of held and free dice; while
    // a die is to be held they sit beneath it, so that the one pointed at stands out.
    private void ShowDice(bool above)
    {
        if (m_gameForm is null) return;
        if (above) LiftView(m_gameForm.PlayerDicesNode.Transform);
        else DropView(m_gameForm.PlayerDicesNode.Transform);
    }

    private void RollStep()
    {
        if (m_bEnd || m_gameForm is null) return;
        ShowDice(true);
        AddClickBtn(m_gameForm.rollButton.Transform);
        var round = Game.m_guideRound;
        if (round is 0 or 4 || (round == 1 && Game.m_guideStep != 2)) ShowTips();
    }

    private void DiceStep()
    {
        if (m_bEnd || m_gameForm is null) return;
        var i = Game.m_Player.GetGuideLockDice();
        if (i < 0)
        {
            RollStep();
            return;
        }
        ShowDice(false);
        AddClickBtn(m_gameForm.lockButton[i].Transform);
    }

    private void ScoreStep()
    {
        if (m_bEnd || m_gameForm is null) return;
        var step = Game.m_guideStep;
        var (index, tip) = Game.m_guideRound switch
        {
            0 => (FivesIndex, step == 3),
            1 => (YatzyIndex, step == 3),
            2 => (LargeIndex, step == 2),
            3 => (FullHouseIndex, false),
            _ => (SixesIndex, false),
        };
        if (tip) ShowTips();
        ShowDice(true);
        AddClickBtn(m_gameForm.diceTypeInfo[index].scoreItem.gainBtn.Transform);
    }

    private void DescStep()
    {
        if (m_bEnd || m_gameForm is null) return;
        AddClickBtn(m_gameForm.diceTypeInfo[LargeIndex].iconItem.descBtn.Transform);
        ShowTips();
    }

    private void OnGuideEvent(object? sender, GameEventArgs args)
    {
        if (m_bEnd || args is not GameGuideEvent e) return;
        var noDieLeft = e.guideType == EGuideType.EDice && Game.m_Player.GetGuideLockDice() < 0;
        if (noDieLeft) HideTips();
        ClearClickBtn(e.guideType != EGuideType.EDice || noDieLeft);
        // The description read before round 2 stays up until the roll that it leads to.
        if (e.guideType == EGuideType.ERoll && m_gameForm is not null) DropView(m_gameForm.categoryBubble.Node.Transform);
        if (e.clickDown) return;
        switch (e.guideType)
        {
            case EGuideType.ERoll:
                HideTips();
                Game.m_guideStep++;
                Later(0.5f, AfterRoll);
                break;
            case EGuideType.EDice:
                Later(noDieLeft ? 0.5f : 0.1f, DiceStep);
                break;
            case EGuideType.EDesc:
                HideTips();
                // The description is lifted with the dice, so that it stays readable above the mask that comes back.
                if (m_gameForm is not null) LiftView(m_gameForm.categoryBubble.Node.Transform);
                Later(1.5f, RollStep);
                break;
            case EGuideType.EScore:
                TAData.TriggerEvent(new TAData.EventGuide { step_id = Game.m_guideRound.ToString(System.Globalization.CultureInfo.InvariantCulture) });
                Game.m_guideRound++;
                Game.m_guideStep = 0;
                m_tipsIndex = 0;
                HideTips();
                Later(Game.m_guideRound > 4 ? 2f : 0.5f, AfterScore);
                break;
        }
    }

    /// <summary>Rolls each round needs before its score: three in the first two rounds, two in the next two, one in the last.</summary>
    public static int RollsNeeded(int round) => round switch { 0 or 1 => 3, 2 or 3 => 2, _ => 1 };

    private void AfterRoll()
    {
        if (m_bEnd) return;
        var round = Game.m_guideRound;
        if (Game.m_guideStep >= RollsNeeded(round))
        {
            ScoreStep();
            return;
        }
        if (round is 0 or 2 or 3) ShowTips();
        DiceStep();
    }

    private void AfterScore()
    {
        if (m_bEnd) return;
        var round = Game.m_guideRound;
        if (round == 2) DescStep();
        else if (round > 4) End();
        else
        {
            RollStep();
            if (round == 1) SkipBtn.GameObject.SetActive(true);
        }
    }

    public void OnSkipClick()
    {
        if (m_bEnd) return;
        TAData.TriggerEvent(new TAData.EventGuide { step_id = "5" });
        m_bEnd = true;
        HideTips();
        ClearClickBtn(true);
        End();
    }

    // The screen's EndGame books the tutorial's result and opens the finish form.
    private void End()
    {
        m_bEnd = true;
        DropViews();
        if (m_gameForm is { IsDestroyed: false } screen) screen.EndGame();
        else Game.EndGame();
        MaskImg.Transform.SetParent(Transform, false);
        Close();
    }

    private void Later(float seconds, Action step) => KillTweenOnClose(Tween.DelayedCall(seconds, step, unscaled: true));
}
