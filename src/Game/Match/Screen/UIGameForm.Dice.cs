/*
 * Runs the player's side of a turn, from the tap on the roll button to the choice of dice to hold.
 * OnRollClick settles what pays for the roll, StartPlayerRoll throws the free dice, and
 * OnPlayerRollEnd shows the possible scores when the throw is over. Between them m_bRolling blocks
 * a second roll and m_bSelect says whether dice may be held. Game.m_nPlayDiceCount tells which
 * roll of the turn is due and so drives both the price and the button's face.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using SkiaSharp;

namespace Pipwhistle.Game.Match.Screen;

// The roll button and its faces, the player's rolls and the held dice.
public sealed partial class UIGameForm
{
    /// <summary>Puts every die at the rest spot of its tap target and dresses it in its side's skin.</summary>
    private void AdjustDices()
    {
        // Without saved values the player's dice wear skin 0.
        var skin = ScreenServices.Data?.UserDiceIndex.Value ?? 0;
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            // The position handed over is the one the layout gave the die, so this must run before
            // a throw moves it.
            PlayerDices[i].SetDiceInfo(PlayerDices[i].Transform.AnchoredPosition, 1, skin);
            RobotDices[i].SetDiceInfo(RobotDices[i].Transform.AnchoredPosition, 1, Robot.DiceMatIndex);
        }
    }

    private void BindHandlers()
    {
        // A second pass would add the listeners again and make one tap act twice.
        if (bound) return;
        bound = true;
        AdjustDices();
        homeButton.OnClick.AddListener(OnHomeClick);
        settingButton.OnClick.AddListener(OnSettingClick);
        settingButton2.OnClick.AddListener(OnSettingClick);
        day7TaskButton.OnClick.AddListener(OnDay7TaskClick);
        rollButton.OnClick.AddListener(OnRollClick);
        playButton.OnClick.AddListener(OnPlayClick);
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            // The lambda needs its own copy: a for loop has one i for all its turns, so the
            // listeners would otherwise all see its final value.
            var index = i;
            lockButton[i].OnClick.AddListener(() => OnDiceLockClick(index));
            PlayerDices[i].Impact += OnDieImpact;
        }
        for (var i = 0; i < diceTypeInfo.Length; i++)
        {
            var index = i;
            diceTypeInfo[i].scoreItem.gainBtn.OnClick.AddListener(() => OnDiceTypeClick(index));
            diceTypeInfo[i].iconItem.descBtn.OnClick.AddListener(() => OnDiceDescClick(index));
        }
    }

    /// <summary>Whether the handlers are bound (half a second after the screen first wakes).</summary>
    public bool IsReady => bound;

    /// <summary>
    /// A roll below maxPlayDice costs nothing. Beyond that the free die is spent first, then a prop
    /// die, and with neither a video is offered.
    /// </summary>
    public void OnRollClick()
    {
        HidePanels();
        if (!m_bPlayerRound || m_bRolling || m_bIsExit) return;
        var paid = RollState.Normal;
        if (Game.m_nPlayDiceCount >= GameConst.maxPlayDice)
        {
            var data = ScreenServices.Data;
            if (data is not null && data.FreePropDice.Value >= 1)
            {
                // The balance is emptied rather than lowered by one, so whatever it held goes on
                // this roll.
                data.FreePropDice.Set(0);
                paid = RollState.Free;
            }
            else if (data is not null && data.PropDice.Value >= 1)
            {
                var reason = Mode == ELevelModel.EChallenge ? PropFlowReason.ChallengeUse : PropFlowReason.NormalUse;
                data.ConsumeDiceProp(1, true, reason);
                propNum.SetValue(data.PropDice.Value, true);
                m_RobotEmojiPanel.CheckRobotEmojiUseProp();
                paid = RollState.Prop;
            }
            else
            {
                ScreenServices.PlaySound(EnumUISound.button_sound);
                var id = Mode == ELevelModel.EChallenge ? 107 : 105;
                // The roll waits for the video, hence the return below instead of falling through
                // to the common start. If the video fails nothing is spent and the turn stays as
                // it was.
                GameUtils.ShowVideoAd(id, (ok, _) =>
                {
                    // The answer comes later, when the form may be destroyed or the match left, so
                    // both are tested again.
                    if (!ok || IsDestroyed || m_bIsExit) return;
                    Game.TAEventWatchAd(id, true);
                    StartPlayerRoll(RollState.Video);
                    m_RobotEmojiPanel.CheckRobotEmojiUseProp();
                });
                return;
            }
        }
        StartPlayerRoll(paid);
        m_RobotEmojiPanel.CheckRobotEmojiNoOperation();
    }

    /// <summary>One roll of the player's free dice; <paramref name="paid"/> is what paid for it, as the rules book it.</summary>
    private void StartPlayerRoll(RollState paid)
    {
        if (IsDestroyed) return;
        if (Mode == ELevelModel.EGuide) FireGuide(EGuideType.ERoll, true);
        if (!Player.IsRoll()) return;
        ScreenServices.PlaySound(EnumUISound.rolldice);
        PlayerDicesNode.SetActive(true);
        // Must come before PlayerRoll: the button is dressed for the roll after this one by adding
        // 1 to the count as it still stands.
        UpDateRollButton(false);

        // Read before PlayerRoll, so k counts from 0: rolls 0, 1 and 2 use up a pip, and from
        // maxPlayDice on the dice show the extra-roll effect.
        var k = Game.m_nPlayDiceCount;
        if (k <= 2) rollBar.UsePip(k);
        // The rules draw the points here; the loop below only shows what Player.DicePoint then
        // holds.
        Game.PlayerRoll(paid);
        m_bSelect = false;
        m_bRolling = true;

        // One die alone carries the callback, so OnPlayerRollEnd runs once however many dice fly.
        // At least one die must be free, or the roll would have no end.
        var first = true;
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            var die = PlayerDices[i];
            die.ResetDiceInfo();
            if (Player.IsLockDiceIndex(i)) continue;
            die.StartRoll(Player.DicePoint[i], first ? OnPlayerRollEnd : null);
            first = false;
            if (k >= GameConst.maxPlayDice) die.ShowRollEffect();
        }
        rollButton.Transform.PunchScale(-0.05f, 0.2f, 2);
        if (m_bRollModel) playButton.Interactable = false;
        rollBar.SetInteractable(false, rolling: true);
        // A category picked before this roll no longer counts, as its points may have changed.
        m_eSelectType = EDiceType.EDiceMax;
    }

    /// <summary>
    /// Previews and the roll button are renewed first, so the new scores already stand on the card
    /// when a Yatzy celebration covers it.
    /// </summary>
    private void OnPlayerRollEnd(bool _)
    {
        ShowPreviews();
        UpdateRollInteractable(Player.IsRoll());
        if (Player.HasYatzy())
        {
            // m_bSelect stays false until the celebration closes, so no die can be held meanwhile.
            // A tutorial Yatzy is left out of the statistics and moves the guide on instead.
            OpenYatzy(() =>
            {
                m_bSelect = true;
                m_bPlayerRound = true;
                if (Mode != ELevelModel.EGuide)
                {
                    Game.m_taFinishEvent.yatzy_number++;
                    Game.AddYatzyCount();
                }
                else FireGuide(EGuideType.ERoll, false);
            });
        }
        else
        {
            if (Player.HasRollEffect()) PlayStrongHand();
            m_bSelect = true;
            if (Mode == ELevelModel.EGuide) FireGuide(EGuideType.ERoll, false);
        }
        m_bRolling = false;
    }

    private void ShowPreviews()
    {
        // The row number is used as the EDiceType value, so the rows must stay in that enum's
        // order.
        for (var i = 0; i < diceTypeInfo.Length; i++) diceTypeInfo[i].scoreItem.SetWillScore(Player.GetRoundTypeScore((EDiceType)i));
    }

    public void OnDiceLockClick(int i)
    {
        HidePanels();
        // Refuses taps during a throw and under a Yatzy celebration, since StartPlayerRoll clears
        // m_bSelect.
        if (!m_bSelect || m_bIsExit) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        // The answer is the die's new state: true when it is now held, false when it was let go.
        if (Game.LockPlayDice(i))
        {
            if (Mode == ELevelModel.EGuide) FireGuide(EGuideType.EDice, false);
            PlayerDices[i].Held = true;
            PlayerDices[i].OnSelectAction();
            // Holding a die may leave nothing to roll; the button then goes dead before a tap
            // could pay for an empty roll.
            if (!Player.IsRoll()) UpdateRollInteractable(false);
        }
        else
        {
            // In the tutorial a released die keeps its mark, as the script expects.
            if (Mode == ELevelModel.EGuide) return;
            PlayerDices[i].Held = false;
            PlayerDices[i].OnSelectAction();
            UpdateRollInteractable(true);
        }
    }

    /// <summary>The face of the roll button for the roll about to be made: pips, or what the next extra roll costs.</summary>
    private void UpDateRollButton(bool isRestore)
    {
        // With isRestore the count is taken as it is; otherwise the roll now starting has yet to
        // be counted. A start at count 0 gives n = 1, which brings up the play button in
        // m_bRollModel; a start at count 2 gives n = 3, the first face with a cost.
        var n = isRestore ? Game.m_nPlayDiceCount : Game.m_nPlayDiceCount + 1;
        if (m_bRollModel && n == 1)
        {
            rollBar.SetWidth(confirm: true);
            playButton.GameObject.SetActive(true);
            return;
        }
        if (n <= 2 || Mode == ELevelModel.EGuide) return;
        // NextPaid is asked inside the callback, so the face shows the balances of the moment it
        // changes.
        rollBar.ChangeFaceLater(this, () => rollBar.ShowCost(RollBar.NextPaid(ScreenServices.Data, firstPaid: n == 3)));
    }

    public void OnDicePropChange()
    {
        Log.Info("OnDicePropChange");
        var props = ScreenServices.Data?.PropDice.Value ?? 0;
        propNum.SetValue(props, true);
        // The button switches to the prop offer only when the free rolls are used up and its
        // extra-roll face is showing; otherwise the number alone changes.
        if (props > 0 && m_bPlayerRound && Game.m_nPlayDiceCount >= GameConst.maxPlayDice && rollBar.ExtraNode.ActiveSelf) rollBar.OfferProp();
    }

    private void UpdateRollInteractable(bool on) => rollBar.SetInteractable(on);

    private void ResetRollFace()
    {
        rollBar.ResetFace(m_bRollModel);
        m_eSelectType = EDiceType.EDiceMax;
    }

    private void ShowRollButton() => rollBar.Show();

    private void OnDieImpact(DiceItem die, float strength)
    {
        // The five dice share this handler, but die 0 alone shakes the tray, so dice landing
        // together give one shake. Full strength 1 moves it by 2.5, and 0.6 or less does nothing.
        if (strength > 0.6f && die == PlayerDices[0]) PlayerDicesNode.Transform.Shake(2.5f * strength, 0.12f);
    }

    /// <summary>
    /// A roll is told twice, with down true at its start and false once its result is in.
    /// </summary>
    private static void FireGuide(EGuideType type, bool down) => GFBuiltin.Event?.Fire(Game, GameGuideEvent.Create(type, down));
}
