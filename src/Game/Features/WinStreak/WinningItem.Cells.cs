/*
 * Builds the track's cells and runs the opening of their chests. BuildCell makes the line, disc
 * and platform; AddChest then adds the chest, its reward bubble and the node that rewards pop
 * from. During the climb, checkOpenBox shakes and opens a chest, whose Opened event leads to
 * BoxOpenComplete, which grants the rewards and starts one PopReward for each. Each path ends in
 * playNextLevel, directly or after the last pop, and the climb depends on that call to go on.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

// The cells of the track, their chests and the rewards that pop out of them.
public sealed partial class WinningItem
{
    public const float ChestSize = 124;
    public const float ChestX = 40;

    private static readonly string[] ChestKinds = ["wood", "silver", "gold", "purple"];

    /// <summary>
    /// RowIndex is the chest's row in strakTable, or -1 without a chest. Chest, OpenPicture, Bubble
    /// and PopList stay null until AddChest sets them together, so testing Chest covers all four.
    /// </summary>
    public sealed class Cell
    {
        public GameObject Root = null!, Line = null!, CircleNode = null!, Tick = null!, Platform = null!;
        public RoundedBox Circle = null!;
        public RectTransform LineFill = null!;
        public TextLabel Number = null!;
        public CellState State;
        public string CircleArt = "";
        public int RowIndex = -1;
        public ChestView? Chest;
        public GameObject? OpenPicture, Bubble, PopList;

        /// <summary>
        /// Moves only the upper anchor, so the fill grows from the lower cell upward: 0.25 covers
        /// the lowest quarter. Values outside 0 to 1 are clamped.
        /// </summary>
        public void SetLineFill(float f) => LineFill.AnchorMax = new Vector2(1, Math.Clamp(f, 0, 1));

        /// <summary>
        /// Starts from the present fill, so a half-full line takes the same number of seconds as an
        /// empty one. The tween's target is LineFill, and a kill aimed at another target won't stop
        /// it.
        /// </summary>
        public Tweener<float> FillLine(float seconds) =>
            Tween.Float(LineFill.AnchorMax.Y, 1, seconds, SetLineFill).SetTarget(LineFill);
    }

    private static Cell BuildCell(int index, int total)
    {
        var c = new Cell { Root = new GameObject(index == 0 ? "spr_node" : index == total - 1 ? "spr_node2" : "spr_node1") };
        c.Line = new GameObject("lineSp", c.Root);
        var lt = c.Line.Transform;
        lt.AnchorMin = lt.AnchorMax = new Vector2(0.5f, 0.5f);
        // With the pivot on its top edge the line hangs down from the cell's centre, so each cell
        // owns the stretch that leads up to it.
        lt.Pivot = new Vector2(0.5f, 1);
        // From under this cell's own disc, drawn over it, down to the top of the disc below, so it never crosses that one.
        lt.SizeDelta = new Vector2(18, CellStep - CircleSize / 2);
        lt.AnchoredPosition = new Vector2(CellX, 0);
        var track = c.Line.AddComponent<RoundedBox>();
        track.Color = Palette.FeltDeep.WithAlpha(220);
        track.Radii = 999;
        track.RaycastTarget = false;
        var fill = new GameObject("progress", c.Line);
        c.LineFill = fill.Transform;
        c.LineFill.AnchorMin = Vector2.Zero;
        c.LineFill.Pivot = new Vector2(0.5f, 0);
        c.LineFill.AnchorMax = Vector2.One;
        // The anchors stretch the fill across the 18-wide track, and -6 leaves it 12 wide, 3 in
        // from each side. It starts full until SetLineFill is called.
        c.LineFill.SizeDelta = new Vector2(-6, 0);
        var fb = fill.AddComponent<RoundedBox>();
        fb.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        fb.Radii = 999;
        fb.RaycastTarget = false;

        c.CircleNode = new GameObject("yuanSp", c.Root);
        var ct = c.CircleNode.Transform;
        ct.AnchorMin = ct.AnchorMax = ct.Pivot = new Vector2(0.5f, 0.5f);
        ct.SizeDelta = new Vector2(CircleSize, CircleSize);
        ct.AnchoredPosition = new Vector2(CellX, 0);
        c.Circle = c.CircleNode.AddComponent<RoundedBox>();
        c.Circle.Radii = 999;
        c.Circle.StrokeWidth = 6;
        c.Circle.Highlight = 0.7f;
        c.Circle.RaycastTarget = false;
        var number = Value("0", Tone.Go, TypeSize.Body).Named("numLabel");
        number.Transform.SetParent(ct, false);
        number.Transform.Stretch(4, 4, 4, 4);
        c.Number = number.GetComponent<TextLabel>()!;
        c.Tick = Picture(Icon.Check, 44).Named("checkImage");
        c.Tick.Transform.SetParent(ct, false);
        c.Tick.Transform.AnchorMin = c.Tick.Transform.AnchorMax = new Vector2(0.5f, 0.5f);

        if (index == total - 1)
        {
            // The track's top end is the goal, never a level to reach.
            c.CircleNode.SetActive(false);
            var goal = Picture(UIMainForm.FlagIcon, 96).Named("Goal");
            goal.Transform.SetParent(c.Root.Transform, false);
            goal.Transform.AnchorMin = goal.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
            goal.Transform.AnchoredPosition = new Vector2(CellX + 20, 10);
        }

        c.Platform = new GameObject("platformSp", c.Root);
        var pt = c.Platform.Transform;
        pt.AnchorMin = pt.AnchorMax = pt.Pivot = new Vector2(0.5f, 0.5f);
        pt.SizeDelta = new Vector2(ChestSize + 40, 40);
        pt.AnchoredPosition = new Vector2(ChestX, -44);
        var plate = c.Platform.AddComponent<RoundedBox>();
        plate.Color = Palette.FeltDeep.WithAlpha(200);
        plate.Radii = 999;
        plate.RaycastTarget = false;
        return c;
    }

    private void AddChest(Cell cell, int k, bool opened)
    {
        cell.Platform.SetActive(true);
        cell.RowIndex = k;
        // Box ids count from 1: id 3 gives index 2, "gold". The clamp turns id 0 into "wood" and
        // ids above 4 into "purple" instead of running off the array.
        var kind = ChestKinds[Math.Clamp(Store.GetRewardBoxId(k) - 1, 0, ChestKinds.Length - 1)];
        var chest = ChestPicture(kind, out var view, ChestSize).Named("box_" + k.ToString(CultureInfo.InvariantCulture));
        Place(chest, cell.Root, new Vector2(ChestX, 20));
        var open = Picture(Icon.ChestArt(kind, open: true), ChestSize).Named("openBox");
        Place(open, cell.Root, new Vector2(ChestX, 20));
        chest.SetActive(!opened);
        open.SetActive(opened);
        cell.Chest = view;
        cell.OpenPicture = open;
        // This subscription is the only link from the lid's animation to the rewards; without it
        // the chest would open and the climb would stop there.
        view.Opened += () => BoxOpenComplete(cell);

        var bubble = RewardRow(k, popped: false).Named("qipao_sp");
        var card = bubble.AddComponent<RoundedBox>();
        card.Color = Palette.Card;
        card.StrokeColor = Palette.CardEdge;
        card.StrokeWidth = 3;
        card.Radii = Radius.Cell;
        card.ShadowColor = Palette.Shadow;
        card.ShadowBlur = 8;
        // Places the centre so that the left edge stays 8 beyond the chest whatever the width: 40
        // + 62 + 8 = 110, so a bubble 200 wide is centred at 210.
        Place(bubble, cell.Root, new Vector2(ChestX + ChestSize / 2 + getBoxRewardWidth(k) / 2f + 8, 30));
        bubble.Transform.SizeDelta = new Vector2(getBoxRewardWidth(k), 86);
        bubble.SetActive(false);
        cell.Bubble = bubble;
        // Both pictures get a button, so the bubble can be called up before and after the chest is
        // opened.
        foreach (var hit in new[] { chest, open })
        {
            var button = hit.AddComponent<LookButton>();
            button.OnClick.AddListener(() => bubbleAni(bubble));
        }
        var popList = new GameObject("pop_list", cell.Root);
        Place(popList, cell.Root, new Vector2(ChestX, 110));
        popList.Transform.SizeDelta = new Vector2(300, 70);
        cell.PopList = popList;
    }

    /// <summary>A chest's rewards side by side; the event's head frame only while there is one to give.</summary>
    private GameObject RewardRow(int k, bool popped)
    {
        var frameId = Store.FlagWinStreakFrameId.Value;
        var entries = new List<GameObject>();
        foreach (var pair in Store.FlagColumn(strakTable[k]))
        {
            // Types 1 and 2 carry their amount in the second number; any other type stands for the
            // head frame, counts as 1 and is left out while the frame id is 0. With id 0, the
            // pairs (1, 50) and (3, 1) give a single entry. BoxOpenComplete applies the same test,
            // and the two must agree or the bubble would promise something else than is granted.
            if (pair.Count < 2 || (pair[0] is not (1 or 2) && frameId == 0)) continue;
            entries.Add(RewardEntry(pair[0], pair[0] is 1 or 2 ? pair[1] : 1, frameId, popped));
        }
        var row = Row(Space.S, entries.ToArray());
        row.GetComponent<Engine.UI.HorizontalLayoutGroup>()!.ChildForceExpandWidth = false;
        return row;
    }

    private static GameObject RewardEntry(int type, int count, int frameId, bool popped)
    {
        var icon = Picture(getRewardStr(type, frameId), 52).Named("reward_icon");
        var text = popped ? Value(Plus(count), Tone.Gold, TypeSize.Body) : Value(Plus(count), TypeSize.Min);
        text.Named("reward_num");
        return Row(2, icon, text).Size(popped ? 130 : 110, 60).Named(popped ? "pop_reward_sp" : "reward_sp");
    }

    private static string Plus(int n) => PlayerCulture.Plus(n);

    /// <summary>
    /// IgnoreLayout keeps a layout group on the parent from moving the object; the glow needs this,
    /// since its parent is a Row. The position is measured between centres.
    /// </summary>
    private static void Place(GameObject go, GameObject parent, Vector2 at)
    {
        go.Transform.SetParent(parent.Transform, false);
        go.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = at;
    }

    /// <summary>A cell reached during the climb: its chest, when it has one, opens after half a second.</summary>
    private void checkOpenBox(Cell cell, int upIndex)
    {
        // With no chest, or one already open, nothing will raise Opened, so the climb has to be
        // moved on here.
        if (cell.Chest is null || cell.OpenPicture!.ActiveSelf || cell.Chest.IsOpen) { playNextLevel(); return; }
        // The lid starts to open 0.95 s after arrival: 0.5 s of waiting and 0.45 s of shaking.
        // Each callback checks IsDestroyed, because the track can be removed in between.
        Tween.DelayedCall(0.5f, () =>
        {
            if (IsDestroyed) return;
            boxSpine = cell.Chest;
            cell.Chest.Shake();
            Tween.DelayedCall(0.45f, () => { if (!IsDestroyed) cell.Chest.Open(); }, unscaled: true).SetTarget(this);
        }, unscaled: true).SetTarget(this);
    }

    /// <summary>The lid is off: each reward pops out and is granted at once, and the climb goes on when all have shown.</summary>
    public void BoxOpenComplete(Cell cell)
    {
        var k = cell.RowIndex;
        if (k < 0 || k >= strakTable.Count) { playNextLevel(); return; }
        var store = Store;
        var row = strakTable[k];
        TAData.TriggerEvent(new TAData.EventFlagWinStreakReward { level = k + 1 });
        var frameId = store.FlagWinStreakFrameId.Value;
        var pairs = store.FlagColumn(row).Where(p => p.Count >= 2).ToList();
        // Counts the pops still playing. Two rewards raise it to 2, their ends lower it to 1 and
        // then 0, and only the last one calls playNextLevel, so the climb advances one step per
        // chest.
        var waiting = 0;
        var index = 0;
        foreach (var pair in pairs)
        {
            if (pair[0] is not (1 or 2) && frameId == 0) continue;
            // The grant comes before the animation, so closing the form during a pop costs the
            // player the picture but not the reward.
            if (pair[0] == 1) store.AddCurCoin(pair[1], true, CoinFlowReason.FlagWinStreak);
            else if (pair[0] == 2) store.AddDiceProp(pair[1], true, PropFlowReason.FlagWinStreak);
            else store.SetFrameIsUnlock(frameId);
            waiting++;
            PopReward(cell, pair, frameId, index++, () => { if (--waiting == 0) playNextLevel(); });
        }
        // The chest's level is stored at once, so a chest never opens twice, even if the track closes mid-climb.
        store.FlagShowWinStreak.Set(row.streaklevel, true);
        // With no reward to show, no pop will ever report back, so the climb is continued from
        // here.
        if (waiting == 0) playNextLevel();
    }

    private void PopReward(Cell cell, List<int> pair, int frameId, int index, Action done)
    {
        var entry = RewardEntry(pair[0], pair[0] is 1 or 2 ? pair[1] : 1, frameId, popped: true);
        // Indexes 0, 1 and 2 land at -130, 0 and 130, side by side because a popped entry is 130
        // wide.
        Place(entry, cell.PopList!, new Vector2((index - 1) * 130, 0));
        entry.Transform.SizeDelta = new Vector2(130, 60);
        var glow = Picture(Home.Reward.RewardMotion.GlowArt, 120).Named("light_spine");
        Place(glow, entry, Vector2.Zero);
        glow.Transform.SetAsFirstSibling();
        var group = entry.AddComponent<CanvasGroup>();
        var t = entry.Transform;
        t.LocalScale = Vector2.Zero;
        // Takes 1.5 s: half a second growing to 0.8, half a second at rest, then half a second
        // rising by 40 while the entry fades and the glow shrinks. The closing callback is the
        // only place that calls done, so a sequence killed earlier doesn't move the climb on.
        Tween.Sequence()
            .Append(t.Scale(0.8f, 0.5f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(t.AnchorPosY(t.AnchoredPosition.Y + 40, 0.5f))
            .Join(group.Fade(0, 0.5f))
            .Join(glow.Transform.Scale(0, 0.5f))
            .AppendCallback(() =>
            {
                if (!entry.IsDestroyed) GameObject.Destroy(entry);
                done();
            })
            .SetTarget(this);
    }
}
