/*
 * Shows how a festival level ended and sends the player onward. BuildLayout creates the widgets
 * and wires the two buttons; OnOpen stores the ActivityFinishFormParam and derives the title,
 * picture, visible button, score count and sound from it. The click handlers read that same stored
 * parameter, so what they do matches what OnOpen displayed. Both ways out end in Close, and
 * OnClose stops the result sound.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Forms;
using Pipwhistle.Game.Match.Screen;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The end of a festival level (form 2007): the score counting up against the target, then the next level, a retry,
/// or the way home when a gift level was won or the festival is over.
/// </summary>
public sealed class UIActivityFinishForm : HallDialogForm
{
    public GameObject m_TitleImage = null!, m_WinPicture = null!, m_LosePicture = null!;
    public TermLabel m_Title = null!, m_LevelText = null!;
    public LookButton m_LevelBtn = null!, m_HomeBtn = null!;
    public RoleInfoCell m_PlayerInfo = null!;
    private ParticleEmitter confetti = null!;
    private ActivityFinishFormParam? m_Param;
    /// <summary>
    /// Handle of the win or lose sound; null while nothing has been started or after OnClose has
    /// stopped it.
    /// </summary>
    private int? m_PlayingId;

    public ActivityFinishFormParam? Param => m_Param;

    protected override GameObject BuildLayout()
    {
        m_WinPicture = Picture(Icon.Trophy, 200);
        m_LosePicture = Picture("Emoji/5", 180);
        m_TitleImage = Stack(m_WinPicture, m_LosePicture).Height(210);
        confetti = m_TitleImage.AddComponent<ParticleEmitter>();
        confetti.Shapes = ParticleShape.Star | ParticleShape.Sparkle;
        confetti.Speed = (180, 520);
        confetti.Spread = 180;
        var holder = new GameObject("Player").Size(300, 110);
        m_PlayerInfo = UIGameForm.BuildPill(holder, "PlayerInfo", Tone.Gold, avatarLeft: true, new Vector2(0.5f, 1));
        UIActivityForm.WidenForTarget(m_PlayerInfo);
        var level = PrimaryButton("active_level", out m_LevelBtn).Width(420).Named("m_LevelBtn");
        m_LevelText = level.GetComponentInChildren<TermLabel>(includeInactive: true)!;
        var home = SecondaryButton("active_home", out m_HomeBtn).Width(420).Named("m_HomeBtn");
        m_LevelBtn.OnClick.AddListener(OnLevelClick);
        m_HomeBtn.OnClick.AddListener(OnHomeClick);
        // The level and home buttons share one stack and therefore one place in the dialog; OnOpen
        // activates exactly one of them.
        var dialog = Dialog("active_win", OnHomeClick, Tone.Gold, m_TitleImage, Stack(holder).Height(120), Stack(level, home).Height(Measure.ButtonHeight));
        m_Title = ActivityForms.RibbonTitle(dialog);
        return dialog;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Param = userData as ActivityFinishFormParam;
        GameUtils.ShowInterAd(7, true);
        // Without a parameter the form keeps its built state: no score count and no sound, and
        // OnLevelClick does nothing, while OnHomeClick still works.
        if (m_Param is not { } p) return;
        var manager = ActivityManager.Instance;
        var isSpecial = manager.CheckLevelIsSpecial(p.levelId);
        var isOpen = manager.IsCurAcitivityOpen();
        m_Title.Key = p.isWin ? "active_win" : "active_fail";
        m_WinPicture.SetActive(p.isWin);
        m_LosePicture.SetActive(!p.isWin);
        if (p.isWin && isSpecial) m_LevelText.Key = "button_sure";
        else if (p.isWin)
        {
            // The label reads one higher than the id that gets loaded: after winning levelId 4,
            // OnLevelClick loads id 5 and the button says 6.
            m_LevelText.Arguments = new object[] { p.levelId + 2 };
            m_LevelText.Key = "active_level";
        }
        else m_LevelText.Key = "button_replay";
        // The && binds before the ||: home stands alone after a won gift level, or whatever the
        // result once the festival is closed. A lost gift level in an open festival still offers
        // the replay.
        var homeOnly = p.isWin && isSpecial || !isOpen;
        m_HomeBtn.GameObject.SetActive(homeOnly);
        m_LevelBtn.GameObject.SetActive(!homeOnly);

        var data = FeatureForms.Data;
        m_PlayerInfo.SetIcon(data?.HeadIcon.Value ?? 1, data?.UserFrameIndex.Value ?? 0);
        // A missing or empty nickname falls back to the localized "match_you" text.
        m_PlayerInfo.SetNickName(data?.NickName.Value is { Length: > 0 } n ? n : Loc.Get("match_you"));
        m_PlayerInfo.SetTargetScore(p.targetScore);
        m_PlayerInfo.SetScore(0);
        if (p.isWin) m_PlayerInfo.SetScoreColorTargetWinNormal();
        else m_PlayerInfo.SetScoreColorLose();
        // Copied now, so the callback below compares against the target as it stood when the form
        // opened.
        var target = GameManager.Instance.m_ActivityTargetScore;
        // The count starts after one second. With a target of 200 and a winning score of 230, the
        // colour changes at the first shown value of 200 or more; a lost level keeps its losing
        // colour throughout.
        KillTweenOnClose(Tween.DelayedCall(1f, () => m_PlayerInfo.SetScoreAni(p.score, 0, "", shown =>
        {
            if (p.isWin && shown >= target) m_PlayerInfo.SetScoreColorTargetWinReached();
        }, 0.3f)));
        if (p.isWin) KillTweenOnClose(Tween.DelayedCall(0.4f, () => confetti.Burst(40)));
        m_PlayingId = GFBuiltin.Sound?.PlayUISound(p.isWin ? EnumUISound.active_win : EnumUISound.active_fail);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_PlayingId is { } id) GFBuiltin.Sound?.StopSound(id);
        // Cleared so that a later opening without a parameter, which starts no sound, can't stop
        // an old handle on closing.
        m_PlayingId = null;
        base.OnClose(isShutdown, userData);
    }

    public void OnHomeClick()
    {
        // A repeated tap after closing must not fire the event or unload the scene a second time.
        if (IsClosed) return;
        FeatureForms.Fire(EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_ACTIVITY));
        GameUtils.UnloadActivityScene();
        Close();
    }

    public void OnLevelClick()
    {
        if (IsClosed || m_Param is not { } p) return;
        // A won gift level has no next level to start from here, so the tap takes the way home.
        if (p.isWin && ActivityManager.Instance.CheckLevelIsSpecial(p.levelId))
        {
            OnHomeClick();
            return;
        }
        // A win advances by one id, a loss sets up the same id again. This comes before both
        // branches below, since each of them starts play.
        GameManager.Instance.InitActivityInfo(p.isWin ? p.levelId + 1 : p.levelId, true);
        // A festival screen that is still alive is restarted in place; only without one is the
        // scene entered through the event.
        if (UIActivityForm.Current is { } screen) screen.ReplayGame();
        else FeatureForms.Fire(EnterActivitySceneEvent.Create());
        Close();
    }
}
