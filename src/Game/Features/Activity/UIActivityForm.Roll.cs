/*
 * Carries one roll of the activity level from the click to the landed dice. OnRollClick settles
 * what pays for the roll, StartPlayerRoll books it with the game and starts the dice that are not
 * locked, and OnPlayerRollEnd reopens the choice when the dice report back. While m_bRolling is
 * set and m_bSelect is clear, clicks on the roll button, the dice and the slots are turned away.
 * Holding a die goes through the game as well, which then says whether another roll is possible.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Screen;
using SkiaSharp;

namespace Pipwhistle.Game.Features.Activity;

// The roll button and its faces, the player's rolls and the held dice.
public sealed partial class UIActivityForm
{
    public const int VideoAdId = 108;

    private bool Blocked => m_bGameOver || m_bIsExit;

    public void OnRollClick()
    {
        HideDiceDesc();
        // Leaving while m_bRolling is set keeps a second click from paying for, or starting, a
        // roll on top of the running one.
        if (!m_bPlayerRound || m_bRolling || Blocked) return;
        var paid = RollState.Normal;
        // m_nPlayDiceCount holds the rolls already made: with a maximum of 3, counts 0 to 2 pass
        // as Normal, and from count 3 on the roll must be paid for by a free roll, then a prop
        // dice, then an ad.
        if (Game.m_nPlayDiceCount >= Player.GetMaxRollDiceCount())
        {
            var data = ScreenServices.Data;
            if (data is not null && data.FreePropDice.Value >= 1)
            {
                // Setting the value to 0 spends the free roll before any prop dice is touched.
                data.FreePropDice.Set(0);
                paid = RollState.Free;
            }
            else if (data is not null && data.PropDice.Value >= 1)
            {
                data.ConsumeDiceProp(1, true, PropFlowReason.ActivityUse);
                propNum.SetValue(data.PropDice.Value, true);
                paid = RollState.Prop;
            }
            else
            {
                ScreenServices.PlaySound(EnumUISound.button_sound);
                // The ad answers later, so the click ends here without a roll and the callback
                // starts it. By then the screen may be destroyed or left, hence the checks before
                // anything is booked.
                GameUtils.ShowVideoAd(VideoAdId, (ok, _) =>
                {
                    if (!ok || IsDestroyed || m_bIsExit) return;
                    Game.TAEventWatchAd(VideoAdId, true);
                    StartPlayerRoll(RollState.Video);
                });
                return;
            }
        }
        StartPlayerRoll(paid);
    }

    /// <summary>One roll of the free dice; <paramref name="paid"/> is what actually paid for it, as the rules book it.</summary>
    private void StartPlayerRoll(RollState paid)
    {
        if (IsDestroyed || !Player.IsRoll()) return;
        ScreenServices.PlaySound(EnumUISound.rolldice);
        PlayerDicesNode.SetActive(true);
        // Must come before ActivityPlayerRoll, because the method adds 1 to the count itself to
        // get the number of the roll now starting.
        UpDateRollButton();
        // Read before the roll is booked, so k is the zero-based index of this roll: the first
        // roll uses pip 0. Rolls past the maximum use no pip and get the roll effect on their dice
        // instead.
        var k = Game.m_nPlayDiceCount;
        var included = k < Player.GetMaxRollDiceCount();
        if (included && k < rollBar.Pips.Length) rollBar.UsePip(k);
        // The rules roll first; the loop below reads the locks and DicePoint afterwards and only
        // plays out the result.
        Game.ActivityPlayerRoll(paid);
        m_bSelect = false;
        m_bRolling = true;
        var first = true;
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            var die = PlayerDices[i];
            die.ResetDiceInfo();
            if (Player.IsLockDiceIndex(i)) continue;
            // Just the first unlocked die carries the callback, so OnPlayerRollEnd runs once per
            // roll and not once per die.
            die.StartRoll(Player.DicePoint[i], first ? OnPlayerRollEnd : null);
            first = false;
            if (!included) die.ShowRollEffect();
        }
        rollButton.Transform.PunchScale(-0.05f, 0.2f, 2);
        if (m_bRollModel) playButton.Interactable = false;
        rollBar.SetInteractable(false, rolling: true);
        m_SelectIndex = -1;
    }

    private void OnPlayerRollEnd(bool _)
    {
        if (m_bIsExit) return;
        // Each shown slot previews what the new dice would score there.
        foreach (var cell in diceTypeInfo)
            if (cell.GameObject.ActiveSelf) cell.info.scoreItem.SetWillScore(Player.GetActivityRoundTypeScore(cell.Index));
        UpdateRollInteractable(Player.IsRoll());
        if (Player.HasYatzy())
        {
            // After a yatzy m_bSelect stays false until the celebration calls back, so no slot or
            // die can be picked while it plays.
            OpenYatzy(() =>
            {
                if (m_bIsExit) return;
                m_bSelect = true;
                m_bPlayerRound = true;
                Game.m_taFinishEvent.yatzy_number++;
                Game.AddYatzyCount();
            });
        }
        else
        {
            if (Player.HasActivityRollEffect()) PlayStrongHand();
            m_bSelect = true;
        }
        m_bRolling = false;
    }

    public void OnDiceLockClick(int i)
    {
        HideDiceDesc();
        if (!m_bSelect || Blocked) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        // The game decides whether the die ends up held; the die merely shows the answer, and the
        // roll button is then asked about again because holds can change it.
        var held = Game.LockPlayDice(i);
        PlayerDices[i].Held = held;
        PlayerDices[i].OnSelectAction();
        UpdateRollInteractable(Player.IsRoll());
    }

    /// <summary>The face for the roll about to be made: pips while included rolls are left, then what the next one costs.</summary>
    private void UpDateRollButton()
    {
        var max = Player.GetMaxRollDiceCount();
        // n is the roll being started, counted from 1. With a maximum of 3, n = 1 and 2 leave the
        // pips alone, n = 3 shows the price of the first paid roll, and n = 4 that of a later one.
        var n = Game.m_nPlayDiceCount + 1;
        if (m_bRollModel && n == 1)
        {
            rollBar.SetWidth(confirm: true);
            playButton.GameObject.SetActive(true);
            return;
        }
        if (n < max) return;
        rollBar.ChangeFaceLater(this, () =>
        {
            if (!m_bIsExit) rollBar.ShowCost(RollBar.NextPaid(ScreenServices.Data, firstPaid: n == max));
        });
    }

    /// <summary>New prop dice while the included rolls are used up: the button now offers one of them.</summary>
    public void OnDicePropChange()
    {
        var props = ScreenServices.Data?.PropDice.Value ?? 0;
        propNum.SetValue(props, true);
        // The offer is made only in the player's round, with the included rolls used up and the
        // extra face already showing.
        if (props <= 0 || !m_bPlayerRound || Game.m_nPlayDiceCount < Player.GetMaxRollDiceCount() || !rollBar.ExtraNode.ActiveSelf) return;
        rollBar.OfferProp();
    }

    private void UpdateRollInteractable(bool on) => rollBar.SetInteractable(on);

    private void ResetRollFace()
    {
        var fourth = Player.GetMaxRollDiceCount() > GameConst.maxPlayDice;
        rollBar.Pips[^1].GameObject.SetActive(fourth);
        rollBar.ExtraPipBack!.SetActive(fourth);
        rollBar.ResetFace(m_bRollModel);
        m_SelectIndex = -1;
    }

    private void ShowRollButton() => rollBar.Show();
}
