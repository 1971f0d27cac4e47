/*
 * Draws the amounts of a level gift, books them in the store and shows them in a dialog.
 * BuildLayout creates the pictures and counters, and OnOpen fills them after granting the gift and
 * schedules the chest to pop up and open. OnClaimClick grants nothing: it starts the flights,
 * tells the caller and closes. The drawn amounts are kept in rewardCount so that the booked, shown
 * and flown numbers agree.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The gift of a gift level (form 3031): the album picture it unlocks, prop dice and coins. Everything is granted
/// as the form opens, so that a game closed over it keeps what it showed; Claim only flies the rewards home.
/// </summary>
public sealed class UIActivityRewardForm : HallDialogForm
{
    public LookButton claimButton = null!;
    /// <summary>
    /// This array, m_RewardCounts and rewardCount share one index: 0 is the album picture, 1 the
    /// prop dice, 2 the coins.
    /// </summary>
    public GameObject[] m_RewardImages = new GameObject[3];
    public TextLabel[] m_RewardCounts = new TextLabel[3];
    public ChestView m_BoxSpine = null!;
    public ActivityFrameItem m_FrameItem = null!;
    public readonly int[] rewardCount = new int[3];
    private ActivityRewardFormParam? m_Param;
    private ActivityRewardConfig? m_Config;
    /// <summary>
    /// Set by the first claim click and cleared on opening, so one opening yields one set of
    /// flights and one callback.
    /// </summary>
    private bool claimed;

    public ActivityRewardConfig? Config => m_Config;

    protected override GameObject BuildLayout()
    {
        var frame = ActivityFrameItem.Build(360, out m_FrameItem);
        m_RewardImages[0] = frame;
        m_RewardCounts[0] = Value("", TypeSize.Min).GetComponent<TextLabel>()!;
        var box = ChestPicture("purple", out m_BoxSpine, 150, glowing: true);
        var dice = RewardPair(Icon.PropDie, 1);
        var coins = RewardPair(Icon.Coin, 2);
        var claim = GoldButton("sign_claim", out claimButton).Width(360).Named("claimButton");
        claimButton.OnClick.AddListener(OnClaimClick);
        // The dialog gets null where a close handler could go, leaving the claim button as this
        // form's own way to close.
        return Dialog("active_gift", null, Tone.Gold, Stack(frame).Height(280), Row(Space.L, box, dice, coins).Height(160), claim);
    }

    private GameObject RewardPair(string icon, int slot)
    {
        var picture = Picture(icon, 72);
        var count = Value("+0", TypeSize.Title);
        m_RewardImages[slot] = picture;
        m_RewardCounts[slot] = count.GetComponent<TextLabel>()!;
        return Well(Column(Space.S, picture, count)).Size(150, 150);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Param = userData as ActivityRewardFormParam;
        claimed = false;
        // Reward rows are looked up by the level counted from 1, so levelId 0 asks for reward 1.
        m_Config = m_Param is { } p ? ActivityManager.Instance.GetActivityReward(p.levelId + 1) : null;
        // Without the parameter, the reward row or the store, nothing is drawn or booked and the
        // chest is not scheduled.
        if (m_Param is not { } param || m_Config is not { } row || FeatureForms.Data is not { } store) return;
        rewardCount[0] = 1;
        // Drawn once per opening. A list of 5 alone gives 5, a list of 2 and 5 gives 2, 3 or 4,
        // and an empty list gives 0.
        rewardCount[1] = Draw(row.propCount);
        rewardCount[2] = Draw(row.coinCount);
        // Read once, so the year and the completion date passed below come from the same moment,
        // even around New Year.
        var now = store.GameNow;
        ActivityManager.Instance.SetActivityCompleteDate(now.Year, param.activityId, row.id, now);
        store.AddDiceProp(rewardCount[1], true, PropFlowReason.ActivityBox);
        store.AddCurCoin(rewardCount[2], true, CoinFlowReason.ActivityBox);
        store.SetShowActivityLevelId(param.activityId, param.levelId);
        m_FrameItem.RefreshUI(param.activityId, row.id, true, false);
        m_RewardCounts[1].Content = PlayerCulture.Plus(rewardCount[1]);
        m_RewardCounts[2].Content = PlayerCulture.Plus(rewardCount[2]);
        // The chest must be shut before the timers start: it pops up after 0.2 seconds and opens
        // after 0.7. Both run on unscaled time, so a changed time scale does not hold them up, and
        // closing the form kills them.
        m_BoxSpine.ResetClosed();
        KillTweenOnClose(Tween.DelayedCall(0.2f, BoxAppear, unscaled: true));
        KillTweenOnClose(Tween.DelayedCall(0.7f, BoxOpen, unscaled: true));
    }

    /// <summary>A fixed amount, or a draw from [lo, hi) with the upper bound left out.</summary>
    public static int Draw(IReadOnlyList<int> counts) => counts.Count switch
    {
        0 => 0,
        1 => counts[0],
        _ => Match.MatchRandom.Range(counts[0], counts[1]),
    };

    public void BoxAppear() => FeatureForms.Pop(m_BoxSpine.GameObject, 1.2f);

    public void BoxOpen() => m_BoxSpine.Open();

    private void OnClaimClick()
    {
        if (claimed || IsClosed) return;
        // Set before the flights and the callback, so a further click finds the claim already
        // taken.
        claimed = true;
        // The picture flies to the gallery button and so needs the home form as well as the
        // parameter and reward row. Without them only this flight is left out; dice and coins
        // still fly.
        if (FeatureForms.Form<UIMainForm>(EnumUIForm.UIMainForm) is { } home && m_Param is { } p && m_Config is { } row)
            UIFlyPropForm.ShowFlyAlbumAnim(FeatureForms.WorldCenter(m_RewardImages[0]), home.GetGallaryButtonPosition(), ActivityManager.GetImageArt(p.activityId, row.id));
        UIFlyPropForm.ShowFlyPropAnim(TaskRewardType.Dice, rewardCount[1], FeatureForms.WorldCenter(m_RewardImages[1]), System.Numerics.Vector2.Zero, true, null, null, false);
        UIFlyPropForm.ShowFlyPropAnim(TaskRewardType.Coin, rewardCount[2], FeatureForms.WorldCenter(m_RewardImages[2]), System.Numerics.Vector2.Zero, true, null, null, false);
        // The caller hears of the claim before the closing animation begins, not after it ends.
        m_Param?.closeCallback?.Invoke();
        CloseWithAnimation();
    }
}
