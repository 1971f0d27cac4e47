/*
 * Shows the experience streak in two rows: the stage bar, and below it the progress of the level
 * being filled with its reward. Build assembles the widgets and stores them in the component's
 * fields, so it must run before any other call. refreshExpWinStreak reads the store for both rows,
 * refreshExpWinStreakInfo for the lower one alone, and both end in SetExpWinStreakInfo.
 * ParkStageBar and MoveStageBar shift the stage bar by its vertical position only.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// The hall's strip for the experience streak: the stage bar, and under it the level being filled with its reward.
/// The stage bar sits a little raised and comes down onto the strip while its frame moves to a new stage.
/// </summary>
public sealed class ExpStreakStrip : Component
{
    public const float Height = 160;
    public const float StageBarParkedY = 0;
    public const float StageBarMoveY = -10;

    public ExpStageItem expStageItem = null!;
    public GameObject StageBarParent = null!, ExpImage = null!, ExpComplete = null!, ExpRewardIcon = null!;
    public ProgressBarView ExpProgress = null!;
    public TextLabel ExpText = null!, ExpRewardCount = null!;
    public LookButton Button = null!;
    private RewardPicture rewardPicture = null!;

    public static GameObject Build(out ExpStreakStrip strip)
    {
        var store = FeatureForms.Data;
        // The multipliers are written into the labels here, once; a later refresh moves the
        // selection but doesn't rewrite them. Without a store each stage shows 0.
        var stages = ExpStageItem.Build(s => store?.GetExpByStage(s) ?? 0, out var stageItem);
        // The holder keeps a fixed height in the column while the stages are pinned inside it, so
        // the bar can move up and down without pushing the row below.
        var holder = Stack(Pinned(stages, new Vector2(0.5f, 0.5f))).Height(ExpStageItem.Height).Named("StageBarParent");

        var flame = Picture(Icon.Fire, 52).Named("ExpImage");
        var perWin = FeltValue("x1", TypeSize.Min).Named("ExpText").Size(70, 36);
        var bar = ProgressBar(0, 1, out var progress, Tone.Plum, 320, 36).Named("ExpProgress");
        var complete = Picture(Icon.Check, 40).Named("ExpComplete");
        var reward = Picture(Icon.Coin, 48).Named("ExpRewardIcon");
        var count = FeltValue("+0", TypeSize.Min).Named("ExpRewardCount").Size(84, 36);
        var row = Row(Space.S, flame, perWin, Stack(bar, Pinned(complete, new Vector2(1, 0.5f), new Vector2(-8, 0))).Flex(), reward, count)
            .Height(56).Named("ExpRow");

        var root = Column(Space.S, holder, row).Height(Height).Named("ExpStreakStrip")
            .Padded(Space.S);
        var card = root.AddComponent<RoundedBox>();
        card.Color = Palette.FeltDeep.WithAlpha(150);
        card.Radii = Radius.Button;
        strip = root.AddComponent<ExpStreakStrip>();
        strip.Button = root.AddComponent<LookButton>();
        strip.expStageItem = stageItem;
        // This field takes the stages themselves, not the holder that bears its name, because the
        // node that moves must be the one inside the fixed holder.
        strip.StageBarParent = stages;
        strip.ExpImage = flame;
        strip.ExpText = perWin.GetComponent<TextLabel>()!;
        strip.ExpProgress = progress;
        strip.ExpComplete = complete;
        strip.ExpRewardIcon = reward;
        strip.rewardPicture = RewardPicture.Attach(reward);
        strip.ExpRewardCount = count.GetComponent<TextLabel>()!;
        return root;
    }

    /// <summary>The stage bar, the experience per win and the level being filled, as the store has them now.</summary>
    public void refreshExpWinStreak()
    {
        // Without a store the strip keeps what it last showed.
        if (FeatureForms.Data is not { } store) return;
        var stage = store.GetCurExpShowStage();
        expStageItem.SelectStage(stage);
        SetExpText(store.GetExpByStage(stage));
        store.GetExpWinStreakCurStage(out var row, out var exp, out var complete);
        SetExpWinStreakInfo(row, exp, complete);
    }

    /// <summary>The level being filled as the store has it now (the stage bar stays as it is).</summary>
    public void refreshExpWinStreakInfo()
    {
        if (FeatureForms.Data is not { } store) return;
        store.GetExpWinStreakCurStage(out var row, out var exp, out var complete);
        SetExpWinStreakInfo(row, exp, complete);
    }

    /// <summary>
    /// The gain is that of the selected stage, so it has to be set again whenever the selection
    /// changes.
    /// </summary>
    public void SetExpText(int gain) => ExpText.Content = "x" + PlayerCulture.Number(gain);

    /// <summary>
    /// Works out the bar's maximum from the given row, or from the table's last row when the ladder
    /// is complete. If that row needs 500, a complete ladder shows 500 of 500 whatever exp was
    /// passed in.
    /// </summary>
    public void SetExpWinStreakInfo(ExpWinStreakConfig? config, int exp, bool complete, bool animate = false)
    {
        // Stays 1 when there is no row, so the bar isn't given a maximum of zero.
        var need = 1;
        // With an empty table there is no last row to take, so a complete ladder falls back to the
        // row passed in.
        if (complete && GameConfig.Exp_Win_StreakTable.Count > 0)
        {
            config = GameConfig.Exp_Win_StreakTable[^1];
            exp = need = config.exp;
        }
        else if (config is not null) need = config.exp;
        ExpProgress.SetProgress(exp, need, animate);
        ExpComplete.SetActive(complete);
        ShowReward(config);
    }

    /// <summary>
    /// Type 0 stands for nothing to show: it is kept when there is no row or no store. The icon and
    /// count are then made transparent, not switched off, so they keep their room in the row and
    /// the bar's width doesn't jump.
    /// </summary>
    private void ShowReward(ExpWinStreakConfig? config)
    {
        var type = 0;
        var id = -1;
        var count = 0;
        if (config is not null) FeatureForms.Data?.GetExpShowReward(config, out type, out id, out count);
        ExpRewardIcon.GetOrAddComponent<CanvasGroup>().Alpha = type != 0 ? 1 : 0;
        ExpRewardCount.GameObject.GetOrAddComponent<CanvasGroup>().Alpha = type != 0 ? 1 : 0;
        if (type == 0) return;
        rewardPicture.Show((TaskRewardType)type, id);
        ExpRewardCount.Content = PlayerCulture.Plus(count);
    }

    /// <summary>Puts the stage bar back in its resting place at once.</summary>
    public void ParkStageBar()
    {
        // A move still running would overwrite the parked position on its next step, so it is
        // stopped first.
        Tween.Kill(StageBarParent.Transform);
        StageBarParent.Transform.AnchoredPosition = new Vector2(StageBarParent.Transform.AnchoredPosition.X, StageBarParkedY);
    }

    /// <summary>
    /// Hands back the tween so the caller can chain to its end; y is measured like the two StageBar
    /// constants, from the middle of the holder.
    /// </summary>
    public Tweener<float> MoveStageBar(float y, float seconds, Ease ease)
    {
        var t = StageBarParent.Transform;
        return t.AnchorPosY(y, seconds).SetEase(ease).SetUpdate(true);
    }
}
