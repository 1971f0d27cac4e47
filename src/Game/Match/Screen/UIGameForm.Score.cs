/*
 * Takes a category choice through to a booked score and hands the turn on. OnDiceTypeClick either
 * books at once or only marks a row for OnPlayClick; both end in AffirmPlay, which lets
 * GameManager accept the fill and then starts ShowCollect. The robot's turn enters at ShowCollect
 * too, and the last die to land calls the After...Collect method of that side. The upper-section
 * bonus runs beside this: OnBounsEvent raises a pending flag, UpdateBouns moves the bar and sets
 * off the bonus, and the end of the match polls those flags.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Match.Screen;

// Choosing a category, the dice flying into it, the scores and the upper-section bonus bars.
public sealed partial class UIGameForm
{
    public void OnDiceTypeClick(int i)
    {
        Log.Info(Format("OnDiceTypeClick:{0}, {1}, {2}, {3}, {4}", i, m_bSelect, m_bPlayerRound, m_bRolling, m_bIsExit));
        HidePanels();
        var type = (EDiceType)i;
        // A score of 0 or more means the row is already filled, so an empty row must hold a
        // negative score. Panels were closed above, so even a refused tap dismisses them.
        if (!m_bSelect || Player.GetTypeScore(type) >= 0 || m_bIsExit) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        if (m_bRollModel)
        {
            // The earlier choice must lose its mark before the new one gets it; in this order,
            // tapping the same row twice still leaves it selected.
            if (m_eSelectType != EDiceType.EDiceMax) diceTypeInfo[(int)m_eSelectType].scoreItem.SetWillState();
            diceTypeInfo[i].scoreItem.SetSelectState();
            // Only the first choice of a turn enables and punches the button; changing the choice
            // afterwards does not repeat the effect.
            if (!playButton.Interactable)
            {
                playButton.Interactable = true;
                playButton.Transform.PunchScale(0.08f, 0.25f, 3);
            }
            m_eSelectType = type;
            return;
        }
        if (Mode == ELevelModel.EGuide) FireGuide(EGuideType.EScore, true);
        m_eSelectType = type;
        diceTypeInfo[i].scoreItem.SetSelectState();
        AffirmPlay();
    }

    public void OnPlayClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HidePanels();
        if (!m_bPlayerRound || m_eSelectType == EDiceType.EDiceMax || m_bIsExit) return;
        AffirmPlay();
    }

    private void AffirmPlay()
    {
        // On refusal nothing has been touched yet: the flags and buttons stay as they were, and
        // the player can choose again.
        if (!Game.AffirmPlayDice(true, m_eSelectType)) return;
        ShowCollect(isPlayer: true);
        for (var i = 0; i < GameConst.diceCount; i++) PlayerDices[i].Held = false;
        // Clearing this and m_bSelect makes the click guards refuse taps while the dice are in
        // flight.
        m_bPlayerRound = false;
        playButton.GameObject.SetActive(false);
        rollButton.GameObject.SetActive(false);
        m_bSelect = false;
        m_RobotEmojiPanel.CheckRobotEmojiNoOperation();
    }

    /// <summary>The five dice of a side fly into the row's cell, one after another, spinning and shrinking.</summary>
    private void ShowCollect(bool isPlayer)
    {
        // Copied because the callbacks below run later, when m_eSelectType may already have been
        // changed by the next turn.
        var type = m_eSelectType;
        var row = diceTypeInfo[(int)type];
        var target = isPlayer ? row.scoreItem.Transform : row.robotText.Transform;
        var point = target.LocalToWorldPoint(target.Rect.Center);
        var dice = isPlayer ? PlayerDices : RobotDices;
        var score = (isPlayer ? Player : Robot).GetRoundTypeScore(type);
        for (var i = 0; i < dice.Length; i++)
        {
            var die = dice[i];
            var t = die.Transform;
            // Neighbouring dice turn opposite ways, and the robot mirrors the player: die 0 spins
            // by -360 for the player and +360 for the robot.
            var spin = (i % 2 == 0 ? 360 : -360) * (isPlayer ? -1 : 1);
            // The lambda needs its own copy; a captured i would equal dice.Length by the time any
            // die lands.
            var index = i;
            Tween.Sequence().SetTarget(this)
                .AppendInterval(0.05f * i)
                .Append(t.Scale(1.5f * die.InitScale, 0.05f))
                .Append(t.Scale(0.5f * die.InitScale, 0.5f).SetEase(Ease.InCubic))
                .Join(t.Move(point, 0.5f).SetEase(Ease.InCubic))
                .Join(t.Rotate(t.Rotation + spin, 0.5f).SetEase(Ease.InCubic))
                .AppendCallback(() =>
                {
                    t.LocalScale = Vector2.Zero;
                    if (index == 0 && isPlayer)
                    {
                        ScreenServices.PlaySound(EnumUISound.dicefly_sound);
                        AddScoreItem.Show(effectLayer, point, score);
                    }
                    // Only the last die carries the turn on, so the follow-up runs once. For the
                    // player it comes another 0.5 seconds later, about 1.25 seconds after the
                    // start.
                    if (index != dice.Length - 1) return;
                    if (isPlayer) Tween.DelayedCall(0.5f, () => AfterPlayerCollect(type)).SetTarget(this);
                    else AfterRobotCollect(type);
                });
        }
    }

    private void AfterPlayerCollect(EDiceType type)
    {
        var score = Player.GetRoundTypeScore(type);
        diceTypeInfo[(int)type].scoreItem.SetGainScore(Player.GetTypeScore(type));
        PlayerDicesNode.SetActive(false);
        UpdateScore(true, false);
        foreach (var row in diceTypeInfo) row.ResetRollState();
        ResetRollFace();
        switch (Mode)
        {
            case ELevelModel.EVsCom:
                m_RobotEmojiPanel.CheckRobotEmojiPlayerFill(score, type);
                // No end check is needed here: the robot fills after the player, and
                // AfterRobotCollect decides whether the match is over.
                RobotRoll();
                break;
            case ELevelModel.EGuide:
                if (Player.RollCount <= 12)
                {
                    ShowRollButton();
                    m_bPlayerRound = true;
                }
                FireGuide(EGuideType.EScore, false);
                break;
            case ELevelModel.EChallenge:
                // A RollCount of 12 still gives another turn; 13 ends the challenge once any
                // pending bonus is in.
                if (Player.RollCount > 12) EndWhenBonusSettled();
                else NextPlayerTurn();
                break;
        }
    }

    private void NextPlayerTurn()
    {
        m_bPlayerRound = true;
        ShowRollButton();
        SetTurnMark(true, sound: true);
    }

    /// <summary>
    /// With bInit the number is written straight away; otherwise it glides for 0.3 seconds. A
    /// challenge leaves early, so its score never reaches the robot's score-gap check.
    /// </summary>
    private void UpdateScore(bool bPlayer, bool bInit)
    {
        if (!bPlayer)
        {
            if (bInit) RobotInfo.SetScore(Robot.Score);
            else RobotInfo.SetScoreAni(Robot.Score, -1, "", null, 0.3f);
        }
        else if (Mode == ELevelModel.EChallenge)
        {
            UpdateChallengeScore(bInit);
            return;
        }
        else if (bInit) PlayerInfo.SetScore(Player.Score);
        else PlayerInfo.SetScoreAni(Player.Score, -1, "", null, 0.3f);
        if (!bInit) m_RobotEmojiPanel.CheckRobotEmojiScoreGap(Player.Score, Robot.Score);
    }

    private void UpdateChallengeScore(bool bInit)
    {
        if (bInit)
        {
            ChallengeInfo.SetScoreColorTargetNormal();
            ChallengeInfo.SetScore(Player.Score);
            return;
        }
        ChallengeInfo.SetScoreAni(Player.Score, -1, "", shown =>
        {
            if (shown >= Game.m_ChallengeTargetScore && !m_bIsExit) ChallengeInfo.SetScoreColorTargetReached();
            else ChallengeInfo.SetScoreColorTargetNormal();
        }, 0.3f);
        // The offer to stop early is made once per match, and not after the last category, when
        // the match ends anyway. With a target of 200, a score of 205 at RollCount 9 opens it.
        if (Player.Score < Game.m_ChallengeTargetScore || m_IsShowChallengeWinConfirm || Player.RollCount >= GameRole.CategoryCount) return;
        m_IsShowChallengeWinConfirm = true;
        // Playing on leaves the turn as it is; finishing ends the match now.
        ScreenServices.OpenForm(EnumUIForm.UIChallengeWinConfirmForm, Features.ChallengeWinConfirmParam.Create(complete =>
        {
            if (complete && !m_bIsExit) EndGame();
        }));
    }

    /// <summary>The bonus bar of a side: n/63, gliding to the new share; a full bar brings its +35.</summary>
    private void UpdateBouns(bool bPlayer, bool bInit)
    {
        var role = bPlayer ? Player : Robot;
        var bar = bPlayer ? playerBounsImage : robotBounsImage;
        var n = role.BonusScore;
        bar.SetProgress(n, GameConst.bonusLine, animate: !bInit);
        // Drawing a bar that is already full, as on a reset, must not pay the bonus again.
        if (bInit || n < GameConst.bonusLine) return;
        if (bPlayer)
        {
            ScreenServices.PlaySound(EnumUISound.bonus_sound);
            Tween.DelayedCall(0.3f, CreateBounsAni).SetTarget(this);
        }
        else Tween.DelayedCall(0.3f, () =>
        {
            robotBonusPending = false;
            Robot.AddScore(GameConst.bonusScore);
            UpdateScore(false, false);
        }).SetTarget(this);
    }

    /// <summary>An upper category was filled: the overlay drains from that row down into the bar, then the bar moves.</summary>
    public void OnBounsEvent(bool bPlayer, EDiceType type)
    {
        // The flag goes up before any animation because the end of the match first looks after 0.8
        // seconds. For type 0 the drain alone ends at 1.5 seconds, so a later flag could be
        // missed.
        if ((bPlayer ? Player : Robot).BonusScore >= GameConst.bonusLine)
        {
            if (bPlayer) playerBonusPending = true;
            else robotBonusPending = true;
        }
        if (!bPlayer)
        {
            UpdateBouns(false, false);
            return;
        }
        var t = (int)type;
        // The drain keeps one speed, 0.2 seconds per sixth: type 0 starts full and takes 1.2
        // seconds, type 5 starts at 1/6 and takes 0.2.
        playerBounsAni.FillAmount = (6 - t) / 6f;
        Tween.Sequence().SetTarget(this)
            .AppendInterval(0.3f)
            .Append(Tween.To(() => playerBounsAni.FillAmount, v => playerBounsAni.FillAmount = v, 0f, (5 - t) * 0.2f + 0.2f))
            .AppendCallback(() => UpdateBouns(true, false));
    }
}
