using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Home.Forms.Settings;

/// <summary>
/// The settings pop-up of the hall and of a match: UI sounds, the confirm mode for scoring, links (language,
/// help, rating, feedback, privacy, terms), and in a match the buttons that leave or replay it. Five quick taps on
/// the title show the player's test group for a second.
/// </summary>
public sealed partial class UISettingsForm : HallDialogForm
{
    public const float TipSeconds = 1.5f;
    public const float TipFadeSeconds = 0.3f;
    public const string AppStoreId = "com.ferndock.android.pipwhistle";

    private Tween? m_Timer;
    private Tween? abTimer;
    public UISettingsFormType m_eType;
    public int clickCount;
    public double firstClickTime;

    /// <summary>The server clock in whole seconds; a test can stand in its own.</summary>
    public static Func<double> ServerTime { get; set; } = GameUtils.GetServerTime;

    static UISettingsForm() => StaticState.Register(() => ServerTime = GameUtils.GetServerTime);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        titleTextTestBtn.OnClick.AddListener(OnClickShowABTest);
        closeBtn.OnClick.AddListener(OnCloseBtnClick);
        soundToggle.OnValueChanged.AddListener(OnSoundToggleChanged);
        rollModeToggle.OnValueChanged.AddListener(OnRollModeToggleChanged);
        languageBtn.OnClick.AddListener(OnLanguageBtnClick);
        languegeBtn2.OnClick.AddListener(OnLanguageBtnClick);
        privacyBtn.OnClick.AddListener(OnPrivacyBtnBtnClick);
        homeBtn.OnClick.AddListener(OnHomeBtnClick);
        replayBtn.OnClick.AddListener(OnReplayBtnClick);
        helpBtn.OnClick.AddListener(OnHelpBtnClick);
        rateBtn.OnClick.AddListener(OnRateBtnClick);
        mailBtn.OnClick.AddListener(OnMailBtnClick);
        termsBtn.OnClick.AddListener(OnTermsBtnClick);
        // The switch follows changes made on the pause and exit panels; the subscription lives with the form object.
        if (HallForms.Data is { } data) data.UISoundSettingOn.DataChangedEvent += OnUISoundSettingDataChanged;
        rateBtn.GameObject.SetActive(!KLAppsFlyer.IsOrganic());
    }

    protected override void OnDestroy()
    {
        if (HallForms.Data is { } data) data.UISoundSettingOn.DataChangedEvent -= OnUISoundSettingDataChanged;
        base.OnDestroy();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_eType = userData switch
        {
            UISettingsFormType t => t,
            int i when Enum.IsDefined((UISettingsFormType)i) => (UISettingsFormType)i,
            _ => UISettingsFormType.InHall,
        };
        RefreshUI(m_eType);
        rollModeChangeTips.SetActive(false);
    }

    public void RefreshUI(UISettingsFormType type)
    {
        var inMatch = type != UISettingsFormType.InHall;
        inGameBtnGroup.SetActive(inMatch);
        inHallBtnGroup.SetActive(!inMatch);
        homeBtn.GameObject.SetActive(type == UISettingsFormType.InGameVsCom);
        // The tutorial's replay would only reset the board and start nothing, so it has no replay button.
        replayBtn.GameObject.SetActive(type == UISettingsFormType.InGameReplay && GameManager.Instance.m_levelModel != ELevelModel.EGuide);
        var data = HallForms.Data;
        soundToggle.SetIsOnWithoutNotify(data?.UISoundSettingOn.Value ?? true);
        rollModeToggle.SetIsOnWithoutNotify(data?.RollModeSettingOn.Value ?? false);
        ShowRollModePictures(rollModeToggle.IsOn);
        rollModeChangeText.Content = Term("next_setting");
    }

    private void ShowRollModePictures(bool on)
    {
        rollModeOn.SetActive(on);
        rollModeOff.SetActive(!on);
    }

    private void OnUISoundSettingDataChanged(ref bool isOn) => soundToggle.SetIsOnWithoutNotify(isOn);

    public void OnSoundToggleChanged(bool isOn) => HallForms.Data?.UISoundSettingOn.Set(isOn);

    public void OnRollModeToggleChanged(bool isOn)
    {
        if (HallForms.Data is not { } data || data.RollModeSettingOn.Value == isOn) return;
        data.RollModeSettingOn.Set(isOn);
        ShowRollModePictures(isOn);
        if (m_eType == UISettingsFormType.InHall) return;
        // The running match keeps its mode; the tip says the next one changes.
        rollModeChangeTips.SetActive(true);
        var tipGroup = rollModeChangeTips.GetComponent<CanvasGroup>()!;
        m_Timer?.Kill();
        tipGroup.Alpha = 1;
        rollModeChangeTips.Transform.LocalScale = System.Numerics.Vector2.One;
        rollModeChangeTips.Transform.PunchScale(0.15f, 0.3f);
        // Its time up, the tip fades from the card rather than vanishing.
        m_Timer = KillTweenOnClose(Tween.Sequence().AppendInterval(TipSeconds).Append(tipGroup.Fade(0, TipFadeSeconds))
            .AppendCallback(() => rollModeChangeTips.SetActive(false)).SetUpdate(true));
    }

    public void OnMusicToggleChanged(bool isOn) => HallForms.Data?.MusicSettingOn.Set(isOn, true);

    public void OnLanguageBtnClick() => HallForms.Open(EnumUIForm.UILanguageForm);

    public void OnHelpBtnClick() => HallForms.Open(EnumUIForm.UIHelpForm);

    public void OnRateBtnClick() => HallForms.Open(EnumUIForm.UIRateUsForm);

    public void OnPrivacyBtnBtnClick() => RBJni.ShowPrivacyPolicy();

    public void OnTermsBtnClick() => RBJni.ShowTerms();

    public void OnMailBtnClick() => OvShare.Feedback2Mail();

    public void OnCloseBtnClick()
    {
        CloseWithAnimation();
        ShowHallAgain();
        if (UIGameForm.Current is { } game) PlayEnter(game.GameObject);
        if (Features.Activity.UIActivityForm.Current is { } activity) PlayEnter(activity.GameObject);
    }

    // The screen under the pop-up slides its panels back in, where it has that clip.
    private static void PlayEnter(GameObject screen)
    {
        if (screen.GetComponent<Animator>() is { } animator && animator.HasState("game_jin")) animator.Play("game_jin");
    }

    /// <summary>Leaves the match, asking first when a win streak or a won tournament stage is at stake.</summary>
    public void OnHomeBtnClick()
    {
        if (UIGameForm.Current is not { } game)
        {
            Features.Activity.UIActivityForm.Current?.OnHomeClick();
            OnCloseBtnClick();
            return;
        }
        var data = HallForms.Data;
        var streakOn = GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8();
        var tournamentOn = GameUtils.IsABTestBC_V9();
        var streakAtStake = streakOn && data?.HasWinStreak() == true;
        if (streakAtStake || (tournamentOn && data?.HasTournamentStageWin() == true))
        {
            HallForms.Open(EnumUIForm.UIGameWinExitForm, Match.Forms.GameWinExitParam.Create(confirm =>
            {
                if (confirm)
                {
                    if (streakAtStake) data!.ClearWinStreak(true);
                    if (tournamentOn && data!.HasTournamentStage()) data.LostTournamentGame.Set(true, true);
                    game.QuitGame(true);
                }
                OnCloseBtnClick();
            }));
            return;
        }
        var giveUp = false;
        if (tournamentOn && data?.HasTournamentStage() == true)
        {
            data.LostTournamentGame.Set(true, true);
            giveUp = true;
        }
        game.QuitGame(giveUp);
        OnCloseBtnClick();
    }

    public void OnReplayBtnClick()
    {
        if (UIGameForm.Current is { } game)
        {
            game.ReplayChallenge();
            if (GameManager.Instance.m_levelModel == ELevelModel.EChallenge)
            {
                game.StartGame();
                GameUtils.ShowInterAd(8, true);
            }
        }
        else if (Features.Activity.UIActivityForm.Current is { } activity)
        {
            activity.ReplayGame();
            GameUtils.ShowInterAd(9, true);
        }
        OnCloseBtnClick();
    }

    /// <summary>Five taps on the title within one clock second show the test group for a second.</summary>
    public void OnClickShowABTest()
    {
        var t = ServerTime();
        if (firstClickTime == 0) firstClickTime = t;
        clickCount++;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "OnClickShowABTest {0} {1}", clickCount, t));
        if (clickCount <= 4)
        {
            if (t - firstClickTime > 1) (clickCount, firstClickTime) = (0, 0);
            return;
        }
        if (t - firstClickTime < 1)
        {
            abVerText.Content = ABTestMgr.GetFirebaseABString("");
            abVerText.GameObject.SetActive(true);
            abTimer?.Kill();
            abTimer = KillTweenOnClose(Tween.DelayedCall(1, () => abVerText.GameObject.SetActive(false), unscaled: true));
        }
        (clickCount, firstClickTime) = (0, 0);
    }

    /// <summary>Whether the test group is showing (for the developers' checks).</summary>
    public bool IsShowingTestGroup => abVerText.GameObject.ActiveSelf;
}
