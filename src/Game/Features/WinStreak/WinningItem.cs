/*
 * Builds a vertical track of level cells and plays the climb along it one cell at a time.
 * CreateItem lays out the cells from the saved rounds, giving each a state, a line fill and, where
 * the streak table names its level, a chest. After that the parent form drives the motion: it
 * calls playCellAin for a cell, and playNextLevel hands control back to it through playViewAni.
 * The cells dictionary is the shared state, so CreateItem must run before the other calls find any
 * cell. One highlight object is moved from cell to cell rather than made per cell.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// The flag track: a column of level circles joined by lines, from the start at the bottom to level 28 near the top,
/// with a chest on every checkpoint. It draws the levels passed, the current one and those ahead, and plays one
/// cell of the climb at a time for its form.
/// </summary>
public sealed partial class WinningItem : Component
{
    /// <summary>
    /// Serves both as the distance between cell centres and as the height of a cell, so
    /// neighbouring cells meet without a gap.
    /// </summary>
    public const float CellStep = 166;
    /// <summary>
    /// Runs from the track's bottom edge to the centre of cell 0. With 29 cells the last centre is
    /// at 150 + 166 * 28 = 4798 and the content is 4968 high, which leaves TopMargin above it.
    /// </summary>
    public const float BottomMargin = 150;
    public const float TopMargin = 170;
    public const float CircleSize = 76;
    public const float CellX = -110;
    public const string PassedCircle = "Assets/BundleData/Sprite/Winning/Layer/huang.png";
    public const string CurrentCircle = "Assets/BundleData/Sprite/Winning/Layer/lv.png";
    public const string AheadCircle = "Assets/BundleData/Sprite/Winning/Layer/hui.png";

    public enum CellState { Passed, Current, Ahead }

    public GameObject parent_node = null!, light_spine = null!;
    public readonly List<GameObject> cellNode = new();
    /// <summary>
    /// CreateItem walks this in step with the cells, so its rows must be in rising streaklevel
    /// order; a row that matches no cell holds back the chests of the rows after it.
    /// </summary>
    public readonly List<FlagWinStreakConfig> strakTable = new();
    public UIWinningForm? m_parentForm;
    public float FRAME_TIME = 1 / 30f;
    public ChestView? boxSpine;
    /// <summary>
    /// Holds the latest bubble animation, so that bubbleAni can finish it before it starts another.
    /// </summary>
    private Tween? sequence;
    private readonly Dictionary<int, Cell> cells = new();

    /// <summary>The track's full height for <paramref name="total"/> cells.</summary>
    public static float ContentHeight(int total) => BottomMargin + CellStep * (total - 1) + TopMargin;

    /// <summary>A cell's height above the track's bottom edge.</summary>
    public static float CellY(int index) => BottomMargin + CellStep * index;

    public static GameObject Build(out WinningItem item)
    {
        var go = new GameObject("WinningItem");
        item = go.AddComponent<WinningItem>();
        item.parent_node = new GameObject("parent_node", go);
        item.parent_node.Transform.Stretch();
        item.light_spine = Picture(Home.Reward.RewardMotion.GlowArt, 170).Named("light_spine");
        item.light_spine.GetComponent<Image>()!.RaycastTarget = false;
        // The highlight is placed by hand in MoveLight, so a layout group must not move it.
        item.light_spine.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        item.light_spine.Transform.SetParent(go.Transform, false);
        return go;
    }

    public DataManagerComponent Store => FeatureForms.Data!;

    /// <summary>
    /// showRounds alone sets the cell states; winRounds only decides whether the highlight is lit.
    /// With showRounds 3 and winRounds 5, cells 0 to 2 are passed, 3 is current and the rest are
    /// ahead, with the highlight placed at cell 3 but dark because a climb is still to be played.
    /// </summary>
    public void CreateItem(UIWinningForm parentForm, int total, int winRounds, int showRounds)
    {
        m_parentForm = parentForm;
        foreach (var c in cellNode) GameObject.Destroy(c);
        cellNode.Clear();
        cells.Clear();
        strakTable.Clear();
        strakTable.AddRange(GameConfig.Flag_Win_StreakTable);
        light_spine.SetActive(false);
        var k = 0;
        for (var i = 0; i < total; i++)
        {
            var cell = BuildCell(i, total);
            cell.Root.Transform.SetParent(parent_node.Transform, false);
            var t = cell.Root.Transform;
            t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0);
            t.Pivot = new Vector2(0.5f, 0.5f);
            t.AnchoredPosition = new Vector2(0, CellY(i));
            t.SizeDelta = new Vector2(560, CellStep);
            t.SetSiblingIndex(i);
            cellNode.Add(cell.Root);
            cells[i] = cell;
            cell.Line.SetActive(i > 0 && i < total - 1);
            // At 28 the climb is complete: all cells are passed and none is current, so the
            // highlight stays off as set above.
            var state = showRounds == 28 || i < showRounds ? CellState.Passed : i == showRounds ? CellState.Current : CellState.Ahead;
            SetCellState(cell, state, i);
            // A cell's line leads up to it, so the current cell's line is already full.
            cell.SetLineFill(state == CellState.Ahead ? 0 : 1);
            if (state == CellState.Current)
            {
                MoveLight(cell);
                light_spine.SetActive(winRounds == showRounds && showRounds != 28);
            }
            cell.Platform.SetActive(false);
            // k moves on only when its row's level is met, giving each row one chest. The chest at
            // the current level counts as opened too, because the test is i <= showRounds.
            if (k < strakTable.Count && strakTable[k].streaklevel == i)
            {
                AddChest(cell, k, opened: i <= showRounds);
                k++;
            }
        }
    }

    public GameObject? CellAt(int index) => cells.TryGetValue(index, out var c) ? c.Root : null;

    /// <summary>
    /// Throws for an index that has no cell, unlike CellAt and IsChestOpen, which answer null and
    /// false.
    /// </summary>
    public CellState StateOf(int index) => cells[index].State;

    public bool IsChestOpen(int index) => cells.TryGetValue(index, out var c) && c.Chest is { } chest && (chest.IsOpen || c.OpenPicture!.ActiveSelf);

    /// <summary>Where the highlight stands, in world units (the airplane waits beside it).</summary>
    public Vector2 getlightWorldPos() => light_spine.Transform.Position;

    private void MoveLight(Cell cell)
    {
        light_spine.Transform.SetParent(cell.Root.Transform, false);
        light_spine.Transform.SetAsFirstSibling();
        var t = light_spine.Transform;
        // The offset is measured from the anchors, so they are centred on the new parent to put
        // the highlight at CellX, left of the cell's middle.
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = new Vector2(CellX, 0);
    }

    /// <summary>
    /// Changes the circle, tick and number only; the line fill is left to the caller, which may be
    /// animating it.
    /// </summary>
    private void SetCellState(Cell cell, CellState state, int level)
    {
        cell.State = state;
        cell.Circle.Color = state switch { CellState.Passed => Tone.Gold.Mid, CellState.Current => Tone.Go.Mid, _ => new SkiaSharp.SKColor(0x8C, 0x9A, 0x98) };
        cell.Circle.StrokeColor = state switch { CellState.Passed => Tone.Gold.Lip, CellState.Current => Tone.Go.Lip, _ => new SkiaSharp.SKColor(0x5C, 0x68, 0x66) };
        cell.CircleArt = state switch { CellState.Passed => PassedCircle, CellState.Current => CurrentCircle, _ => AheadCircle };
        cell.Tick.SetActive(state == CellState.Passed);
        cell.Number.GameObject.SetActive(state != CellState.Passed);
        cell.Number.Content = PlayerCulture.Number(level);
    }

    /// <summary>Plays one cell of the climb: the first call turns the starting cell, later ones fill the line up to the next.</summary>
    public void playCellAin(int upIndex, bool start, bool finish)
    {
        light_spine.SetActive(false);
        // With no such cell there is nothing to play, so the turn passes straight back to the form
        // and the climb does not stall.
        if (!cells.TryGetValue(upIndex, out var cell)) { playNextLevel(); return; }
        // The climb leaves from this cell, whose line is already full, so it only turns to passed
        // and the form is asked for the next one at once.
        if (start)
        {
            SetCellState(cell, CellState.Passed, upIndex);
            playNextLevel();
            return;
        }
        cell.FillLine(0.5f).OnComplete(() =>
        {
            // This tween is not given the component as its target here, so OnDestroy's kill cannot
            // be relied on to stop it.
            if (IsDestroyed) return;
            m_parentForm?.PlayUISound(EnumUISound.flag_fly);
            // Only the cell where the climb ends becomes current and takes the highlight. Level 28
            // is the top, so it turns to passed even when it is the finish.
            if (finish && upIndex != 28)
            {
                SetCellState(cell, CellState.Current, upIndex);
                MoveLight(cell);
                light_spine.SetActive(true);
            }
            else SetCellState(cell, CellState.Passed, upIndex);
            Home.Reward.RewardMotion.Pulse(cell.CircleNode.Transform, 1.1f, 1);
            checkOpenBox(cell, upIndex);
        });
        // Fires 3 / 30 = 0.1 s after the call, while the 0.5 s line fill is still running, so the
        // airplane is updated during the fill and not after it.
        Tween.DelayedCall(FRAME_TIME * 3, () => { if (!IsDestroyed) m_parentForm?.updateAirAni(upIndex); }).SetTarget(this);
    }

    public void playNextLevel()
    {
        if (m_parentForm is { IsDestroyed: false } form) form.playViewAni(false);
    }

    /// <summary>
    /// Any type other than 1 or 2 shows a frame picture, but only when the id is not 0 and its art
    /// exists; otherwise the coin stands in.
    /// </summary>
    public static string getRewardStr(int iconType, int frameId) => iconType switch
    {
        2 => Icon.PropDie,
        1 => Icon.Coin,
        _ => frameId != 0 && LookArt.Has(Icon.Frame(frameId)) ? Icon.Frame(frameId) : Icon.Coin,
    };

    /// <summary>The bubble's width for the index-th checkpoint (one or two rewards, or the last chest's three).</summary>
    public int getBoxRewardWidth(int index)
    {
        // Up to index 8, even checkpoints get the wide bubble and odd ones the narrow: 4 gives 178
        // and 5 gives 130. Beyond that the width depends on whether a frame is on offer.
        if (index <= 8) return index % 2 == 0 ? 178 : 130;
        return Store.FlagWinStreakFrameId.Value != 0 ? 420 : 320;
    }

    public void bubbleAni(GameObject node)
    {
        // Left running, the earlier sequence could hide this same node in the middle of its new
        // fade. A full showing lasts 0.3 + 1 + 0.3 = 1.6 s.
        sequence?.Complete();
        var group = node.GetOrAddComponent<CanvasGroup>();
        node.SetActive(true);
        group.Alpha = 0;
        sequence = Tween.Sequence()
            .Append(group.Fade(1, 0.3f).SetEase(Ease.InCubic))
            .AppendInterval(1)
            .Append(group.Fade(0, 0.3f))
            .AppendCallback(() => node.SetActive(false))
            .SetTarget(this);
    }

    /// <summary>
    /// Stops the tweens that name this component as target: the airplane delay and the bubble
    /// sequence.
    /// </summary>
    protected override void OnDestroy() => Tween.Kill(this);
}
