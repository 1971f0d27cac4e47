/*
 * Shows the chest of a claimed stage and hands over to the next one. OnOpen takes the stage and
 * rewards from the parameter, picks the stage's clip and hides the reward; the clip's event runs
 * OpenRewardBox, which shakes the chest and fills in the reward, and the end of the shake runs
 * OnBoxAnimationEvent, which reveals it with the OK button. OnOKClick closes the form and restarts
 * the task form's bar. The manager has granted the reward before this form opens, so nothing here
 * changes what the player owns.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// A daily stage's chest (form 3017): it shakes, opens with a burst, and shows the one reward it held; OK flies the
/// reward home and lets the task form go on to the next stage.
/// </summary>
public sealed class UIDailyTaskRewardForm : UGuiFormEx
{
    public const string BoxOpenEvent = "dakai";
    /// <summary>
    /// Same order as the task form's list, so a stage has the same chest here as on the bar.
    /// </summary>
    private static readonly string[] ChestKinds = { "wood", "silver", "gold", "purple" };

    public GameObject m_RewardNode = null!, m_BoxParticle = null!;
    public Image m_RewardIcon = null!, m_BoxSkeleton = null!;
    public TextLabel m_RewardCountText = null!;
    public LookButton m_OKButton = null!;
    public int m_ConfigID;
    public List<(TaskRewardType Type, int Value)> m_RewardList = new();
    private CanvasGroup m_RewardGroup = null!;
    private string m_Kind = ChestKinds[0];

    /// <summary>The chest of a stage, counted from 1; stages past the last style share it.</summary>
    internal static string ChestOf(int stage) => ChestKinds[Math.Clamp(stage - 1, 0, ChestKinds.Length - 1)];

    protected override bool UseDefaultClips => false;

    public override bool ShouldPlayOpenSound() => false;

    /// <summary>
    /// Stays false when the list does not hold exactly one reward, even with OK showing.
    /// </summary>
    public bool IsRewardShown => m_RewardNode.ActiveSelf && m_OKButton.GameObject.ActiveSelf;

    protected override void OnInit(object? userData)
    {
        var glow = Picture(Icon.Star, 300).Named("BoxParticle");
        m_BoxParticle = glow;
        var chest = Picture(Icon.ChestArt(m_Kind), 240).Named("BoxSkeleton");
        m_BoxSkeleton = chest.GetComponent<Image>()!;
        var icon = Picture(Icon.Coin, 110);
        m_RewardIcon = icon.GetComponent<Image>()!;
        var count = Value("+0", TypeSize.Title);
        m_RewardCountText = count.GetComponent<TextLabel>()!;
        m_RewardNode = Row(Space.M, icon, count).Size(320, 120).Named("RewardNode");
        // One alpha for icon and count, so they fade together.
        m_RewardGroup = m_RewardNode.AddComponent<CanvasGroup>();
        var stage = Stack(glow, chest).Size(320, 280);
        var ok = PrimaryButton("daily_task_ok", out m_OKButton).Width(300);
        var dialog = Dialog("daily_task_reward_title", null, Tone.Gold, stage, Stack(m_RewardNode).Height(120), Stack(ok).Height(Measure.ButtonHeight)).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        var animator = GameObject.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        base.OnInit(userData);
        m_OKButton.OnClick.AddListener(OnOKClick);
        // The event added to each opening clip in OnOpen uses this same name; without the match
        // the chest would stay shut and OK hidden.
        animator.On(nameof(OpenRewardBox), OpenRewardBox);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
    }

    /// <summary>
    /// Built from m_ConfigID, so read it only after OnOpen has set the stage.
    /// </summary>
    private string OpenState => "UIDailyTaskRewardForm_open" + m_ConfigID.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnOpen(object? userData)
    {
        // Any other user data leaves the stage and rewards of the previous opening in place.
        if (userData is DailyTaskRewardFormParam p)
        {
            m_ConfigID = p.StageId;
            m_RewardList = p.Rewards;
        }
        m_Kind = ChestOf(m_ConfigID);
        // One opening clip per stage; it calls the chest open at its end.
        var animator = GameObject.GetComponent<Animator>()!;
        // A stage opened again reuses its state instead of adding a second one.
        if (!animator.HasState(OpenState))
            animator.AddState(OpenState, LookClips.DialogOpen(OpenState, FormClips.OpenEndEvent, "Dialog/Panel").Event(LookClips.OpenSeconds, nameof(OpenRewardBox)));
        openAnimation = animator.GetState(OpenState)!.Clip;
        base.OnOpen(userData);
        // The form may have been open before, which left the chest open and the reward and button
        // visible; from here on that is undone.
        m_BoxSkeleton.Sprite = LookArt.Get(Icon.ChestArt(m_Kind));
        m_BoxSkeleton.Transform.Rotation = 0;
        m_BoxParticle.SetActive(false);
        m_RewardNode.SetActive(false);
        m_OKButton.GameObject.SetActive(false);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The shake, glow, slide and fades all target this form. A shake left running would end by
        // revealing the reward on a closed form.
        Tween.Kill(this);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>Run by the opening clip: the chest shakes open, and its reward is set up to appear.</summary>
    public void OpenRewardBox()
    {
        var lid = m_BoxSkeleton.Transform;
        // Three full swings in 0.6 seconds, shrinking from 8 degrees towards 4: at p = 1/12 the
        // sine is 1 and the tilt about 7.7.
        Tween.Float(0, 1, 0.6f, p => lid.Rotation = MathF.Sin(p * MathF.PI * 6) * 8 * (1 - p * 0.5f))
            .SetTarget(this).SetUpdate(true).OnComplete(() =>
            {
                lid.Rotation = 0;
                m_BoxSkeleton.Sprite = LookArt.Get(Icon.ChestArt(m_Kind, open: true));
                OnBoxAnimationEvent(BoxOpenEvent + m_ConfigID.ToString(System.Globalization.CultureInfo.InvariantCulture));
            });
        // The shake above is already running, so with none or several rewards the chest still
        // opens and OK still appears; only the reward row stays hidden.
        if (m_RewardList.Count != 1)
        {
            Log.Error("UIDailyTaskRewardForm shows one reward, got " + m_RewardList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        var (type, value) = m_RewardList[0];
        RewardPicture.Of(m_RewardIcon.GameObject).Show(type, value);
        // Coins and dice both read "+n"; a cosmetic is one item.
        m_RewardCountText.Content = type is TaskRewardType.Coin or TaskRewardType.Dice
            ? PlayerCulture.Plus(value)
            : "+1";
    }

    public void OnBoxAnimationEvent(string name)
    {
        m_BoxParticle.SetActive(true);
        var glow = m_BoxParticle.Transform;
        Tween.Float(0, 1, 0.5f, p => glow.LocalScale = new Vector2(0.3f + 0.9f * p, 0.3f + 0.9f * p)).SetTarget(this).SetUpdate(true);
        if (m_RewardList.Count == 1)
        {
            m_RewardNode.SetActive(true);
            var node = m_RewardNode.Transform;
            // Position and alpha are set to their starting values at once, so the row does not
            // flash at its final place before the tweens take over.
            node.AnchoredPosition = new Vector2(0, -60);
            Tween.Float(-60, 0, 0.3f, y => node.AnchoredPosition = new Vector2(0, y)).SetTarget(this).SetUpdate(true);
            m_RewardGroup.Alpha = 0;
            Tween.Float(0, 1, 0.25f, a => m_RewardGroup.Alpha = a).SetTarget(this).SetUpdate(true);
        }
        // Outside the check above, so the player can leave even when no reward is shown.
        m_OKButton.GameObject.SetActive(true);
        PlayUISound(EnumUISound.rewards_sound);
    }

    public void OnOKClick()
    {
        PlayCloseAnimation();
        Tween.Float(1, 0, 0.25f, a => m_RewardGroup.Alpha = a).SetTarget(this).SetUpdate(true);
        // This only starts the bar's tween, with a one second delay and a one second fill, so the
        // next chest cannot replace m_RewardList before it is read below.
        FeatureForms.Form<UIDailyTaskForm>(EnumUIForm.UIDailyTaskForm)?.GoToNextTotalProgress(false);
        // Only coins and dice fly home; a cosmetic just closes with the form.
        if (m_RewardList.Count > 0 && m_RewardList[0].Type is TaskRewardType.Coin or TaskRewardType.Dice)
        {
            var (type, value) = m_RewardList[0];
            UIFlyPropForm.ShowFlyPropAnim(type, value, FeatureForms.WorldCenter(m_RewardIcon.GameObject), Vector2.Zero, true, null, null, false);
        }
    }
}
