/*
 * Takes the player out of the match and answers taps on the corner buttons, the backdrop and the
 * category icons. The handlers that lead to a form go on only while RollAvailable holds and
 * m_bIsExit is unset. QuitGame sets that flag, and the later steps of the turn read it to stop.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Forms.Settings;

namespace Pipwhistle.Game.Match.Screen;

// Leaving the match, the corner buttons and the category description bubble.
public sealed partial class UIGameForm
{
    /// <summary>The roll button is on screen, so nothing is flying and it is not the robot's turn.</summary>
    private bool RollAvailable => rollButton.GameObject.ActiveInHierarchy && rollButton.Enabled;

    /// <summary>
    /// In a challenge this opens the date form and giveUp has no effect; in the other modes an
    /// event asks for the main scene, and giveUp picks what opens there.
    /// </summary>
    public void QuitGame(bool giveUp)
    {
        // A request made during a roll or the robot's turn is dropped, not kept for later, and a
        // second one cannot book the exit twice.
        if (!RollAvailable || m_bIsExit) return;
        m_bIsExit = true;
        Game.TAEventBackToHall();
        Game.levelQuitStatistics();
        GameUtils.ShowInterAd(5, true);
        if (Mode == ELevelModel.EChallenge) ScreenServices.OpenForm(EnumUIForm.UIChallengeDateForm, Features.ChallengeDateParam.Create(default, Forms.ESceneType.EGameScene, false));
        else GFBuiltin.Event?.Fire(this, EnterMainSceneEvent.Create(false, giveUp ? MainFormOpenType.SETTING_GIVE_UP : MainFormOpenType.SHOW_HOME));
    }

    private void OnHomeClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HidePanels();
        QuitGame(false);
    }

    private void OnSettingClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        HidePanels();
        HideEmojiPanel();
        // The sound and the closed panels come even when the tap is refused here; HasForm keeps a
        // second settings form from opening.
        if (!RollAvailable || m_bIsExit || Game.m_eState != EGameState.EPlaying || ScreenServices.HasForm(EnumUIForm.UISettingsForm)) return;
        ScreenServices.OpenForm(EnumUIForm.UISettingsForm, Mode == ELevelModel.EVsCom ? UISettingsFormType.InGameVsCom : UISettingsFormType.InGameReplay);
    }

    private void OnDay7TaskClick()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        if (!RollAvailable || m_bIsExit || ScreenServices.HasForm(EnumUIForm.UIDay7TaskForm)) return;
        ScreenServices.OpenForm(EnumUIForm.UIDay7TaskForm);
    }

    private void OnAddPropClick()
    {
        HidePanels();
        if (!RollAvailable || m_bIsExit) return;
        // The sound follows the guard, so a refused tap is silent here.
        ScreenServices.PlaySound(EnumUISound.button_sound);
        ScreenServices.OpenForm(EnumUIForm.UIFreeCoinsForm, 1);
    }

    private void OnBgClick()
    {
        if (!m_bIsExit) HidePanels();
    }

    public void OnClickRoundInfo()
    {
        ScreenServices.PlaySound(EnumUISound.button_sound);
        if (!RollAvailable || m_bIsExit || ScreenServices.HasForm(EnumUIForm.UIGameRoundForm)) return;
        ScreenServices.OpenForm(EnumUIForm.UIGameRoundForm);
    }

    private void OnDiceDescClick(int i)
    {
        // RollAvailable is not asked, so a description can be read while dice roll or the robot
        // plays.
        if (m_bIsExit) return;
        ScreenServices.PlaySound(EnumUISound.button_sound);
        ShowDiceDesc(i);
        if (Mode == ELevelModel.EGuide) FireGuide(EGuideType.EDesc, false);
    }

    private void ShowDiceDesc(int i)
    {
        m_PlayerEmojiPanel.CloseEmojiChoosePanel();
        categoryBubble.Show(i, diceTypeInfo[i].iconItem.Transform);
    }

    public void HideDiceDesc() => categoryBubble.Hide();

    private void HidePanels()
    {
        HideDiceDesc();
        m_PlayerEmojiPanel.CloseEmojiChoosePanel();
    }

    private void HideEmojiPanel()
    {
        m_PlayerEmojiPanel.HideEmojiPanel();
        m_RobotEmojiPanel.HideEmojiPanel();
    }
}
