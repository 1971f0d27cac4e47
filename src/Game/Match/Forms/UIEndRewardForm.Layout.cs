using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIEndRewardForm
{
    // The closed chest gives a little hop now and then, as if something inside wanted out.
    private const float ShakeEvery = 1.8f;

    public LookButton closeBtn = null!, videoBtn = null!;
    public GameObject videoImage = null!, RewardNode = null!, Hint = null!;
    public TermLabel btnText = null!;
    public ChestView m_SkeBox = null!;
    private GameObject teaser = null!;
    private Tween? stillLoop;

    protected override void BuildLayout()
    {
        var chest = ChestPicture("gold", out m_SkeBox, 300).Named("Chest");
        RewardNode = RewardSlot(Icon.PropDie, RewardDice).Named("Reward");
        // Until the chest opens, its slot shows what is locked inside, so the card has no hole in its middle.
        var die = Picture(Icon.PropDie, 64);
        die.AddComponent<CanvasGroup>().Alpha = 0.45f;
        teaser = Well(Row(Space.S, die, Picture(Icon.Lock, 48))).Named("Teaser");
        teaser.GetComponent<StackLayout>()!.Padding = new Padding(Space.L, Space.L, Space.S, Space.S);
        var rewardHolder = Stack(teaser, RewardNode).Named("RewardHolder").Height(100);
        var hint = Hint = Label("end_reward_hint", TypeSize.Body).Named("Hint").Height(40);
        var video = ToneButton(Tone.Gold, "button_sure", out videoBtn, Icon.Video).Width(420);
        btnText = video.GetComponentInChildren<TermLabel>()!;
        videoImage = btnText.Transform.Parent!.Children[0].GameObject;
        var dialog = Dialog("end_reward_title", null, Tone.Gold, Stack(chest).Height(300), rewardHolder, hint, video).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        var panel = dialog.Transform.Find("Panel")!;
        Pinned(CloseButton(out closeBtn), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(panel, false);

        closeBtn.OnClick.AddListener(OnColseClick);
        videoBtn.OnClick.AddListener(OnVideoClick);
        m_SkeBox.Opened += FlyReward;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // An empty default keeps the pop from playing at once: it would take the half-grown panel of the open
        // clip as its base and leave the dialog small.
        FormAnimator.AddState("idle", new Clip("idle", 0.1f), layer: 1);
        FormAnimator.AddState("video", new Clip("video", 0.5f)
            .ScaleBy("Dialog/Panel", (0, 1), (0.12f, 1.04f, Ease.OutQuad), (0.5f, 1, Ease.OutBack)), layer: 1);
        FormAnimator.AddAnyStateTransition("video", Condition.If(VideoTrigger));
    }

    // The closed chest: still, with a shake every little while.
    private void PlayStill()
    {
        stillLoop?.Kill();
        m_SkeBox.ResetClosed();
        teaser.SetActive(true);
        stillLoop = KillTweenOnClose(Tween.Sequence().AppendInterval(ShakeEvery).AppendCallback(m_SkeBox.Shake)
            .SetLoops(-1).SetUpdate(unscaled: true).SetTarget(this));
    }

    private void OpenChest()
    {
        stillLoop?.Kill();
        m_SkeBox.Open();
    }

    // The prop dice come out of the chest's mouth and settle in their slot.
    private void FlyReward()
    {
        teaser.SetActive(false);
        var t = RewardNode.Transform;
        t.LocalScale = new Vector2(0.2f);
        t.AnchoredPosition = new Vector2(0, 160);
        KillTweenOnClose(Tween.Sequence()
            .Append(t.AnchorPos(Vector2.Zero, 0.45f).SetEase(Ease.OutBack))
            .Join(t.Scale(1.15f, 0.45f).SetEase(Ease.OutBack))
            .Append(t.Scale(1, 0.2f).SetEase(Ease.InOutSine))
            .SetUpdate(unscaled: true).SetTarget(this));
    }
}
