using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// One day of the sign-in week: a closed gift until the day is claimed, then its rewards with a tick. The rewards
/// stay hidden while the gift shows.
/// </summary>
public abstract class SignInCell : Component
{
    public SignInReward? m_SignInReward;
    public GameObject m_CheckImage = null!, m_UncheckedNode = null!, m_TitleNode = null!, m_RewardNode = null!;
    public Image m_CellBox = null!;
    public TermLabel m_TitleLocalize = null!;

    protected static DataManagerComponent? Data => FeatureForms.Data;

    /// <summary>The day of the week the row stands for: 1..6, 0 for the seventh.</summary>
    protected int WeekDay => (m_SignInReward?.day_id ?? 0) % 7;

    public void InitData(SignInReward? row, bool isSignedIn)
    {
        m_SignInReward = row;
        InitRewardUI(isSignedIn);
    }

    public void InitRewardUI(bool isSignedIn)
    {
        m_CheckImage.SetActive(isSignedIn);
        m_UncheckedNode.SetActive(!isSignedIn);
        m_RewardNode.SetActive(isSignedIn);
        m_UncheckedNode.Transform.LocalScale = System.Numerics.Vector2.One;
        if (!isSignedIn && m_UncheckedNode.GetComponent<Image>() is { } gift) gift.Sprite = LookArt.Get(GiftPicture);
        m_TitleNode.SetActive(true);
        m_TitleLocalize.Key = IsToday ? "sign_today" : "daily_reward_" + (WeekDay == 0 ? 7 : WeekDay).ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_CellBox.Sprite = LookArt.Get(isSignedIn ? "Calendar/day_done" : IsToday ? "Calendar/day_open" : "Calendar/day_later");
        if (isSignedIn) InitRewards();
    }

    /// <summary>Today's day: the one open to claim, or the one claimed today once it is.</summary>
    public bool IsToday => Data is { } data && SignDay == data.TotalSignDays.Value + (data.CanSignIn() ? 1 : 0);

    /// <summary>The closed gift shows what the day holds (the seventh day's grand present holds several things).</summary>
    protected virtual string GiftPicture => GiftFor(m_SignInReward?.rewards.FirstOrDefault());

    public static string GiftFor(List<int>? pair) => pair is null ? "Gifts/7" : (TaskRewardType)pair[0] switch
    {
        TaskRewardType.Coin => pair[1] switch { <= 100 => "Gifts/coins", <= 150 => "Gifts/coins_box", <= 200 => "Gifts/coins_chest", _ => "Gifts/coins_heap" },
        TaskRewardType.Dice => "Gifts/dice",
        TaskRewardType.DiceSkin => "Gifts/skin",
        TaskRewardType.HeadFrame => "Gifts/frame",
        TaskRewardType.Background => "Gifts/table",
        _ => "Gifts/7",
    };

    /// <summary>The sign day this cell shows within the week on screen.</summary>
    protected abstract int SignDay { get; }

    public abstract void InitRewards();

    protected (TaskRewardType Type, int Id, string Count) Pair(List<int> pair, int signDay)
    {
        var type = (TaskRewardType)pair[0];
        var value = pair[1];
        var doubled = Data?.IsSignInRewardDoubled(signDay) ?? false;
        if (type is TaskRewardType.Coin or TaskRewardType.Dice)
            return (type, value, PlayerCulture.Plus(doubled ? value * 2 : value));
        var id = value == -1 ? Data?.GetSignInRandomRewardId(pair[0], signDay) ?? -1 : value;
        return (type, id, "+1");
    }

    protected static void Show(GameObject icon, TextLabel count, (TaskRewardType Type, int Id, string Count) reward)
    {
        RewardPicture.Of(icon).Show(reward.Type, reward.Id);
        count.Content = reward.Count;
    }

    /// <summary>Opens the gift, shows what it held, then runs <paramref name="callback"/> once.</summary>
    public void SignInAnim(Action? callback)
    {
        if (m_SignInReward is null) return;
        InitRewards();
        m_CheckImage.SetActive(true);
        m_TitleNode.SetActive(false);
        m_CellBox.Sprite = LookArt.Get("Calendar/day_done");
        var gift = m_UncheckedNode.Transform;
        Tween.Float(0, 1, 0.45f, p =>
        {
            var s = p < 0.4f ? 1 + p * 0.6f : 1.24f * (1 - (p - 0.4f) / 0.6f);
            gift.LocalScale = new System.Numerics.Vector2(MathF.Max(s, 0.01f), MathF.Max(s, 0.01f));
        }).SetUpdate(true).OnComplete(() =>
        {
            m_UncheckedNode.SetActive(false);
            m_RewardNode.SetActive(true);
            FeatureForms.Pop(m_RewardNode).OnComplete(() => callback?.Invoke());
        });
    }
}

/// <summary>A day of the week's first six: one reward.</summary>
public sealed class SignInSingleItem : SignInCell
{
    public GameObject m_RewardImage = null!;
    public TextLabel m_RewardText = null!;

    protected override int SignDay => (Data?.GetSignCycleBeginDay() ?? 0) + WeekDay;

    public override void InitRewards()
    {
        if (m_SignInReward is null || m_SignInReward.rewards.Count == 0) return;
        Show(m_RewardImage, m_RewardText, Pair(m_SignInReward.rewards[0], SignDay));
    }

    public System.Numerics.Vector2 GetRewardImagePosition() => FeatureForms.WorldCenter(m_RewardImage);
}

/// <summary>The seventh day: a grander gift holding several rewards.</summary>
public sealed class SignInMultipleItem : SignInCell
{
    public GameObject[] m_RewardItems = Array.Empty<GameObject>();
    public GameObject[] m_RewardImages = Array.Empty<GameObject>();
    public TextLabel[] m_RewardTexts = Array.Empty<TextLabel>();

    protected override int SignDay => (Data?.GetSignCycleBeginDay() ?? 0) + 7;

    protected override string GiftPicture => "Gifts/7";

    public override void InitRewards()
    {
        if (m_SignInReward is null) return;
        var pairs = m_SignInReward.rewards;
        for (var k = 0; k < m_RewardItems.Length; k++)
        {
            var shown = k < pairs.Count;
            m_RewardItems[k].SetActive(shown);
            if (shown) Show(m_RewardImages[k], m_RewardTexts[k], Pair(pairs[k], SignDay));
        }
    }

    public System.Numerics.Vector2 GetRewardImagePosition(int index) => FeatureForms.WorldCenter(m_RewardImages[Math.Clamp(index, 0, m_RewardImages.Length - 1)]);
}
