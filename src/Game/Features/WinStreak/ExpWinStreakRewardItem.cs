/*
 * Draws one rung of the experience ladder from an ExpWinStreakRewardItemData. Build creates the
 * bar, the badge, the bubble and three reward slots once, and SetData then fills them for a level.
 * Each call sets the fills, colours, marks and slot visibility anew, so a rung can be given
 * another level's data. Resolve turns a configured reward into what the store can still give, and
 * SetFill turns a share into the height of a bar.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>What one rung of the experience ladder shows: its level, its rewards and how far its bar is filled.</summary>
public sealed class ExpWinStreakRewardItemData
{
    /// <summary>
    /// Each entry is a reward type followed by an amount; entries shorter than two are not shown,
    /// nor are those beyond the third slot.
    /// </summary>
    public List<List<int>> rewards = new();
    public int stage;
    /// <summary>
    /// Share of the rung's height covered by the pale bar; the default of 1 runs it through the
    /// whole row.
    /// </summary>
    public float totalProgress = 1;
    /// <summary>
    /// Share covered by the gold bar. The badge sits at the middle, so 0.5 means the level is
    /// reached, and values outside 0 to 1 are allowed.
    /// </summary>
    public float progress;
    public bool isCurrent;
}

/// <summary>
/// A rung of the ladder: a bar that runs through the level's badge (half below it, half above), the badge, and a
/// bubble with the level's rewards. Reached rungs turn gold and ticked; rungs ahead are locked.
/// </summary>
public sealed class ExpWinStreakRewardItem : Component
{
    public const float RowHeight = 132;
    public const int Slots = 3;
    public const float BadgeX = -200;
    public const string Folder = "Assets/BundleData/Sprite/WinStreak/";

    public RoundedBox StageBg = null!, RewardBg = null!;
    public RectTransform ProgressBg = null!, ProgressBar = null!;
    public TextLabel StageText = null!;
    public readonly GameObject[] RewardNodes = new GameObject[Slots];
    public readonly Image[] RewardIcons = new Image[Slots];
    public readonly RewardPicture[] RewardPictures = new RewardPicture[Slots];
    public readonly TextLabel[] RewardCounts = new TextLabel[Slots];
    public GameObject LockImage = null!, CompleteImage = null!, LightEffect = null!;
    public string StageArt { get; private set; } = "";

    public static GameObject Build(out ExpWinStreakRewardItem item)
    {
        var root = new GameObject("ExpWinStreakRewardItem").Size(540, RowHeight);
        item = root.AddComponent<ExpWinStreakRewardItem>();
        var bar = new GameObject("ProgressTrack", root);
        // As tall as the row itself, so the bars of rungs stacked without spacing join into one
        // line.
        Place(bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(BadgeX, 0), new Vector2(22, RowHeight));
        var track = bar.AddComponent<RoundedBox>();
        track.Color = Palette.CardShade;
        track.RaycastTarget = false;
        item.ProgressBg = Fill(bar, "ProgressBg", Palette.CardEdge);
        item.ProgressBar = Fill(bar, "ProgressBar", Tone.Gold.Bottom);

        item.LightEffect = Picture(Home.Reward.RewardMotion.GlowArt, 150).Named("Light");
        item.LightEffect.Transform.SetParent(root.Transform, false);
        Place(item.LightEffect.Transform, new Vector2(0.5f, 0.5f), new Vector2(BadgeX, 0), new Vector2(150, 150));

        var badge = new GameObject("StageBg", root);
        Place(badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(BadgeX, 0), new Vector2(80, 80));
        item.StageBg = badge.AddComponent<RoundedBox>();
        item.StageBg.Radii = 999;
        item.StageBg.StrokeWidth = 5;
        item.StageBg.Highlight = 0.7f;
        var number = Value("1", Tone.Plum, TypeSize.Body).Named("StageText");
        number.Transform.SetParent(badge.Transform, false);
        number.Transform.Stretch(4, 4, 4, 4);
        item.StageText = number.GetComponent<TextLabel>()!;
        item.CompleteImage = Picture(Icon.Check, 40).Named("CompleteImage");
        item.CompleteImage.Transform.SetParent(badge.Transform, false);
        Place(item.CompleteImage.Transform, new Vector2(1, 0), new Vector2(-4, 4), new Vector2(40, 40));

        var slots = new GameObject[Slots];
        for (var i = 0; i < Slots; i++)
        {
            var icon = Picture(Icon.Coin, 60);
            item.RewardIcons[i] = icon.GetComponent<Image>()!;
            item.RewardPictures[i] = RewardPicture.Attach(icon);
            var count = Value("+0", TypeSize.Body).Width(92);
            item.RewardCounts[i] = count.GetComponent<TextLabel>()!;
            slots[i] = Row(2, icon, count).Size(124, 64).Named("Reward" + i);
            item.RewardNodes[i] = slots[i];
        }
        var row = Row(Space.S, slots).Padded(Space.S);
        row.GetComponent<Engine.UI.HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        var bubble = Stack(row).Named("RewardBg");
        bubble.Transform.SetParent(root.Transform, false);
        // Centred at 60 and 400 wide, the bubble runs from -140 to 260: 20 clear of the badge,
        // which ends at -160, and inside the row's right edge at 270.
        Place(bubble.Transform, new Vector2(0.5f, 0.5f), new Vector2(BadgeX + 260, 0), new Vector2(400, 88));
        item.RewardBg = bubble.AddComponent<RoundedBox>();
        item.RewardBg.Radii = Radius.Cell;
        item.RewardBg.StrokeWidth = 3;
        item.LockImage = Picture(Icon.Lock, 44).Named("LockImage");
        item.LockImage.Transform.SetParent(bubble.Transform, false);
        // The bubble is a stack that lays out its children; the lock opts out so that it keeps its
        // place at the upper left corner.
        item.LockImage.GetOrAddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        Place(item.LockImage.Transform, new Vector2(0, 1), new Vector2(8, -8), new Vector2(40, 40));
        return root;
    }

    public void SetData(ExpWinStreakRewardItemData data)
    {
        StageText.Content = PlayerCulture.Number(data.stage);
        SetFill(ProgressBar, data.progress);
        SetFill(ProgressBg, data.totalProgress);
        // The gold bar has come up to the badge's middle: at 0.5 the rung turns gold and ticked,
        // at 0.3 it stays plum.
        var reached = data.progress >= 0.5f;
        // Only records the path of the matching art; the badge itself is coloured by the gradient
        // below.
        StageArt = Folder + (reached ? "anniuhuang" : "anniulv") + ".png";
        StageBg.SetGradient(reached ? Tone.Gold.Top : Tone.Plum.Top, reached ? Tone.Gold.Bottom : Tone.Plum.Bottom);
        StageBg.StrokeColor = reached ? Tone.Gold.Lip : Tone.Plum.Lip;
        RewardBg.Color = reached ? new SkiaSharp.SKColor(0xFF, 0xF1, 0xC2) : Palette.Card;
        RewardBg.StrokeColor = reached ? Tone.Gold.Bottom : Palette.CardEdge;
        CompleteImage.SetActive(reached);
        // A rung part of the way, say at 0.3, shows neither lock nor tick. The current rung is
        // never locked, even when its share is zero or negative.
        LockImage.SetActive(data.progress <= 0 && !data.isCurrent);
        LightEffect.SetActive(data.isCurrent);
        var store = FeatureForms.Data;
        for (var i = 0; i < Slots; i++)
        {
            // Without a store the rewards can't be resolved, so the slots are all hidden.
            var shown = i < data.rewards.Count && data.rewards[i].Count >= 2 && store is not null;
            RewardNodes[i].SetActive(shown);
            if (!shown) continue;
            var (type, id, count) = Resolve(store!, data.rewards[i]);
            // The slot was switched on above before the reward was resolved, so it has to be
            // switched off again here.
            if (type == TaskRewardType.DiceSkin && id == -1) { RewardNodes[i].SetActive(false); continue; }
            RewardPictures[i].Show(type, id);
            // An amount of -1 is shown as 1.
            RewardCounts[i].Content = PlayerCulture.Plus(count == -1 ? 1 : count);
        }
    }

    /// <summary>A frame none is left of shows its prop-dice replacement; a skin none is left of hides its slot.</summary>
    private static (TaskRewardType type, int id, int count) Resolve(DataManagerComponent store, List<int> pair)
    {
        // The configured amount counts only in the default case: frames and skins come one at a
        // time, and the store picks which. An id of -1 in the result means that no particular item
        // is named.
        switch ((TaskRewardType)pair[0])
        {
            case TaskRewardType.HeadFrame:
                var frame = store.GetExpWinstreakRewardHeadFrame();
                if (frame != -1) return (TaskRewardType.HeadFrame, frame, 1);
                store.GetHeadFrameReplaceReward(out var type, out var count);
                return ((TaskRewardType)type, -1, count);
            case TaskRewardType.DiceSkin:
                return (TaskRewardType.DiceSkin, store.GetExpWinstreakRewardDiceSkin(), 1);
            default:
                return ((TaskRewardType)pair[0], -1, pair[1]);
        }
    }

    // The ladder's current rung may hold a negative share; it is clamped only here, where it is drawn.
    private static void SetFill(RectTransform fill, float share)
    {
        var f = Math.Clamp(share, 0, 1);
        // A sliver below a thousandth is switched off altogether, so an empty bar leaves no trace.
        fill.GameObject.SetActive(f > 0.001f);
        // The lower anchor is fixed at the bottom, so moving the upper one sets the height: a
        // share of 0.25 fills 33 of the row's 132.
        fill.AnchorMax = new Vector2(1, f);
    }

    /// <summary>
    /// Stretches a box over the track with 3 to spare on either side, 16 of its 22 across. The
    /// pivot at the bottom edge makes it grow upwards when SetFill moves the upper anchor.
    /// </summary>
    private static RectTransform Fill(GameObject bar, string name, SkiaSharp.SKColor color)
    {
        var go = new GameObject(name, bar);
        var t = go.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 0);
        t.SizeDelta = new Vector2(-6, 0);
        var box = go.AddComponent<RoundedBox>();
        box.Color = color;
        box.RaycastTarget = false;
        return t;
    }

    /// <summary>
    /// Both anchors share one point, so size is the absolute size and position is the offset of the
    /// centre from that point.
    /// </summary>
    private static void Place(RectTransform t, Vector2 anchor, Vector2 position, Vector2 size)
    {
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = position;
        t.SizeDelta = size;
    }
}
