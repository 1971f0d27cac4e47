/*
 * Takes the round from a chosen slot to the next round or the end of the level. A slot click
 * either plays at once or marks the slot for the play button, depending on m_bRollModel; both ways
 * meet in AffirmPlay, which books the score with the game. ShowCollect then flies the dice into
 * the slot, and its last die leads to AfterCollect, which opens a new round or schedules EndGame.
 * The delays are tweens on this screen, so InitData cancels them on a replay.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Features.Activity;

// Choosing a slot, the dice flying into it, the score, and the end of the level.
public sealed partial class UIActivityForm
{
    public void OnDiceTypeClick(int i)
    {
        HideDiceDesc();
        var cell = diceTypeInfo[i];
        // A score of 0 or more means the slot is already filled; an open slot has a negative one.
        if (!m_bSelect || Player.GetActivityTypeScore(cell.Index) >= 0 || Blocked) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        if (!m_bRollModel)
        {
            m_SelectIndex = i;
            cell.info.scoreItem.SetSelectState();
            AffirmPlay();
            return;
        }
        // The old mark is cleared before the new one is set, so clicking the same slot twice still
        // leaves it selected.
        if (m_SelectIndex >= 0) diceTypeInfo[m_SelectIndex].info.scoreItem.SetWillState();
        cell.info.scoreItem.SetSelectState();
        if (!playButton.Interactable)
        {
            playButton.Interactable = true;
            playButton.Transform.PunchScale(0.08f, 0.25f, 3);
        }
        m_SelectIndex = i;
    }

    public void OnPlayClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HideDiceDesc();
        if (!m_bPlayerRound || m_SelectIndex < 0 || Blocked) return;
        AffirmPlay();
    }

    private void AffirmPlay()
    {
        var cell = diceTypeInfo[m_SelectIndex];
        // Read before the slot is booked, while the dice still count as this round's open result.
        // If the game refuses the slot, nothing on the screen changes.
        var score = Player.GetActivityRoundTypeScore(cell.Index);
        if (!Game.ActivityAffirmPlayDice(cell.Index)) return;
        ShowCollect(cell, Math.Max(0, score));
        foreach (var die in PlayerDices) die.Held = false;
        // Ending the round and hiding both buttons blocks input until AfterCollect opens the next
        // round.
        m_bPlayerRound = false;
        playButton.GameObject.SetActive(false);
        rollButton.GameObject.SetActive(false);
        m_bSelect = false;
    }

    /// <summary>The five dice fly into the chosen cell one after another, spinning and shrinking.</summary>
    private void ShowCollect(ActivitySlotCell cell, int score)
    {
        var target = cell.info.scoreItem.Transform;
        // The slot's centre is taken once in world coordinates, as the dice and the slot have
        // different parents.
        var point = target.LocalToWorldPoint(target.Rect.Center);
        for (var i = 0; i < PlayerDices.Length; i++)
        {
            var die = PlayerDices[i];
            var t = die.Transform;
            var spin = i % 2 == 0 ? -360 : 360;
            var index = i;
            // Die i waits 0.05 * i seconds, grows for 0.05 and flies for 0.5. Die 0 lands after
            // 0.55 seconds and die 4 after 0.2 + 0.05 + 0.5 = 0.75.
            Tween.Sequence().SetTarget(this)
                .AppendInterval(0.05f * i)
                .Append(t.Scale(1.5f * die.InitScale, 0.05f))
                .Append(t.Scale(0.5f * die.InitScale, 0.5f).SetEase(Ease.InCubic))
                .Join(t.Move(point, 0.5f).SetEase(Ease.InCubic))
                .Join(t.Rotate(t.Rotation + spin, 0.5f).SetEase(Ease.InCubic))
                .AppendCallback(() =>
                {
                    t.LocalScale = Vector2.Zero;
                    // The sound and the score pop up once, with the first die to land.
                    if (index == 0)
                    {
                        ScreenServices.PlaySound(EnumUISound.dicefly_sound);
                        AddScoreItem.Show(effectLayer, point, score);
                    }
                    // The slots are refreshed only when the last die is in, and AfterCollect
                    // follows half a second later.
                    if (index != PlayerDices.Length - 1) return;
                    foreach (var row in diceTypeInfo)
                        if (row.GameObject.ActiveSelf) row.UpdateActivityInfo();
                    UpdateFlyMultis();
                    Tween.DelayedCall(0.5f, () => AfterCollect(cell)).SetTarget(this);
                });
        }
    }

    private void AfterCollect(ActivitySlotCell cell)
    {
        cell.info.scoreItem.SetGainScore(Player.GetActivityTypeScore(cell.Index));
        PlayerDicesNode.SetActive(false);
        AnimateScore();
        foreach (var row in diceTypeInfo) row.info.ResetRollState();
        ResetRollFace();
        // Once as many rounds are played as the level has slots, the level ends after a pause,
        // which is longer when a bonus animation is showing. The return keeps a new round from
        // opening meanwhile.
        if (Player.RollCount >= Game.ActivityDiceTypeCount)
        {
            Tween.DelayedCall(m_HasBonusAnim ? 2.0f : 0.8f, EndGame).SetTarget(this);
            return;
        }
        // m_bSelect stays false here, so a slot can be chosen only after the new round's first
        // roll has landed.
        m_bPlayerRound = true;
        ShowRollButton();
    }

    private void AnimateScore() =>
        PlayerInfo.SetScoreAni(Player.Score, -1, "", shown =>
        {
            // Tested against the number on display, so the colour changes as the count passes the
            // target and not before.
            if (shown >= Game.m_ActivityTargetScore) PlayerInfo.SetScoreColorTargetReached();
            else PlayerInfo.SetScoreColorTargetNormal();
        }, 0.3f);

    /// <summary>Books the result, then the finish form offers the next level, a retry or the way home.</summary>
    public void EndGame()
    {
        if (m_bIsExit) return;
        // Taken before Game.EndGame() so that the finish form gets the level just played, whereas
        // m_bWin is read after it.
        var level = Activities.GetCurActivityLevelId();
        Game.EndGame();
        CancelLevelClock();
        var param = ActivityFinishFormParam.Create(level, Game.m_bWin, Player.Score, Game.m_ActivityTargetScore);
        ScreenServices.OpenForm(EnumUIForm.UIActivityFinishForm, param);
    }
}
