/*
 * Draws the levels between two checkpoints as circles on a line, with a fill, an airplane and a
 * chest, and plays one match's step along it. Build makes the fixed nodes; RefreshItem then draws
 * the state before the match, and StageAnimTo moves on from there, so they must be called in that
 * order. Draw leaves the bounds, the level, the start and end nodes and their positions in fields,
 * which StageAnimTo reads. A win goes one circle on, a loss goes back to the first circle.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// One stretch of the flag track, from the checkpoint passed to the next one (whose chest waits at its end), with
/// the airplane on the level shown. After a win it flies one circle on; after a loss it falls back to the start.
/// </summary>
public sealed class FlagStageItem : Component
{
    public const float Width = 360;
    public const float CircleSize = 52;
    public const float MarkerY = 69.5f;
    private static readonly string[] ChestKinds = ["wood", "silver", "gold", "purple"];

    public GameObject LineSp = null!, Airplane = null!, StartYuanSp = null!, EndYuanSp = null!, Box = null!;
    public RectTransform ProgressSp = null!;
    /// <summary>
    /// Despite the Y in their names, startPosY and endPosY hold horizontal positions along the
    /// line, measured from its middle.
    /// </summary>
    public float startPosY, endPosY, width = Width;
    public int m_nowLevel;
    public bool m_isWin;
    public GameObject? startNode, endNode;
    public readonly List<GameObject> cellNode = new();
    /// <summary>
    /// The checkpoints at either end of the stretch, set by Draw, which keeps end above start so
    /// that dividing by their distance is possible.
    /// </summary>
    private int start, end;
    private Image boxImage = null!;

    public float Fill => ProgressSp.AnchorMax.X;

    public static GameObject Build(out FlagStageItem item)
    {
        var root = new GameObject("FlagStageItem").Size(Width + 140, 150);
        item = root.AddComponent<FlagStageItem>();
        item.LineSp = new GameObject("LineSp", root);
        Place(item.LineSp.Transform, new Vector2(-50, 0), new Vector2(Width, 16));
        // The chest of the next checkpoint stands past the end circle.
        var track = item.LineSp.AddComponent<RoundedBox>();
        track.Color = Palette.FeltDeep.WithAlpha(220);
        track.Radii = 999;
        var fill = new GameObject("ProgressSp", item.LineSp);
        item.ProgressSp = fill.Transform;
        // With the lower anchor at zero and no extra size, the upper anchor's X alone is the
        // filled share; Fill and SetFill rely on that.
        item.ProgressSp.AnchorMin = Vector2.Zero;
        item.ProgressSp.Pivot = new Vector2(0, 0.5f);
        item.ProgressSp.SizeDelta = Vector2.Zero;
        var fb = fill.AddComponent<RoundedBox>();
        fb.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        fb.Radii = 999;
        item.StartYuanSp = Circle("StartYuanSp", item.LineSp);
        item.EndYuanSp = Circle("EndYuanSp", item.LineSp);
        item.StartYuanSp.Transform.AnchoredPosition = new Vector2(-Width / 2, 0);
        item.EndYuanSp.Transform.AnchoredPosition = new Vector2(Width / 2, 0);
        var chest = ChestPicture("wood", out _, 96).Named("Box");
        chest.Transform.SetParent(root.Transform, false);
        // The line is centred at -50, which puts its end circle at 130; the chest's centre at 190
        // is 60 further on.
        Place(chest.Transform, new Vector2(Width / 2 + 10, 4), new Vector2(84, 84));
        item.Box = chest;
        item.boxImage = chest.Transform.Find("Body")!.GameObject.GetComponent<Image>()!;
        item.Airplane = Picture("streak/airplane", 72).Named("Airplane");
        item.Airplane.Transform.SetParent(item.LineSp.Transform, false);
        item.Airplane.Transform.AnchorMin = item.Airplane.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        item.Airplane.Transform.Rotation = 90;
        return root;
    }

    private static GameObject Circle(string name, GameObject parent)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = new Vector2(CircleSize, CircleSize);
        var box = go.AddComponent<RoundedBox>();
        box.Radii = 999;
        box.StrokeWidth = 4;
        var green = Value("", Tone.Go, TypeSize.Min).Named("numLabel_green");
        var grey = Value("", TypeSize.Min, Palette.InkSoft).Named("numLabel_grey");
        foreach (var label in new[] { green, grey })
        {
            label.Transform.SetParent(t, false);
            label.Transform.Stretch(2, 2, 2, 2);
        }
        var tick = Picture(Icon.Check, 30).Named("checkImage");
        tick.Transform.SetParent(t, false);
        tick.Transform.AnchorMin = tick.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        return go;
    }

    /// <summary>Draws a circle for <paramref name="level"/> against <paramref name="against"/>: passed, current or ahead.</summary>
    public static void DrawCircle(GameObject circle, int level, int against)
    {
        // One of three marks shows: the tick below against, the green number when equal, the grey
        // number above it. Drawing level 7 against 8 gives a tick, against 7 green, against 6
        // grey.
        var box = circle.GetComponent<RoundedBox>()!;
        var passed = level < against;
        var current = level == against;
        box.Color = passed ? Tone.Gold.Mid : current ? Tone.Go.Mid : Palette.CardShade;
        box.StrokeColor = passed ? Tone.Gold.Lip : current ? Tone.Go.Lip : Palette.CardEdge;
        var text = PlayerCulture.Number(level);
        var green = circle.Transform.Find("numLabel_green")!.GameObject;
        var grey = circle.Transform.Find("numLabel_grey")!.GameObject;
        green.SetActive(current);
        grey.SetActive(!passed && !current);
        // Both labels get the number even while hidden, because CircleAt finds a middle circle by
        // this text.
        green.GetComponent<TextLabel>()!.Content = text;
        grey.GetComponent<TextLabel>()!.Content = text;
        circle.Transform.Find("checkImage")!.GameObject.SetActive(passed);
    }

    /// <summary>
    /// Reads the state back from the marks that DrawCircle switched on, so it is meaningful only
    /// for a circle already drawn.
    /// </summary>
    public static string CircleState(GameObject circle) =>
        circle.Transform.Find("checkImage")!.GameObject.ActiveSelf ? "passed" : circle.Transform.Find("numLabel_green")!.GameObject.ActiveSelf ? "current" : "ahead";

    /// <summary>Draws the stretch as it stood before the match: after a win at <paramref name="level"/> - 1, after a loss at the level lost from.</summary>
    public void RefreshItem(int level, bool isWin)
    {
        m_isWin = isWin;
        // After a win that reached level 8 the stretch is drawn at 7, and StageAnimTo then plays
        // the step to 8; a loss at 7 is drawn at 7 as well.
        Draw(isWin ? level - 1 : level);
    }

    private void Draw(int level)
    {
        var store = FeatureForms.Data;
        if (store is null) return;
        m_nowLevel = level;
        store.GetListLevel(level, out start, out end, out var index);
        // Keeps at least one step between the ends, as SetFill below and X divide by the
        // difference.
        if (end <= start) end = start + 1;
        // Box ids count from 1, so 1 gives wood and 4 purple; ids outside that range take the
        // nearest kind.
        boxImage.Sprite = LookArt.Get(Icon.ChestArt(ChestKinds[Math.Clamp(store.GetRewardBoxId(index) - 1, 0, 3)]));
        Airplane.Transform.Rotation = m_isWin ? -90 : 90;
        DrawCircle(StartYuanSp, start, level);
        DrawCircle(EndYuanSp, end, level);
        // With checkpoints 5 and 10, level 7 fills (7 - 5) / 5 = 0.4 of the line.
        SetFill((level - start) / (float)(end - start));
        // The number of circles in between depends on the stretch, so they are made afresh each
        // time, while the two end circles are reused.
        foreach (var c in cellNode) GameObject.Destroy(c);
        cellNode.Clear();
        for (var l = start + 1; l < end; l++)
        {
            var circle = Circle("MiddleYuanSp", LineSp);
            circle.Transform.AnchoredPosition = new Vector2(X(l), 0);
            DrawCircle(circle, l, level);
            cellNode.Add(circle);
        }
        startPosY = -width / 2;
        endPosY = width / 2;
        // Must come after the loop above, since CircleAt searches the circles it has just made. If
        // no circle is found, the positions stay at the line's two ends.
        startNode = CircleAt(level);
        endNode = m_isWin ? CircleAt(level + 1) : StartYuanSp;
        if (startNode is not null) startPosY = startNode.Transform.AnchoredPosition.X;
        if (endNode is not null) endPosY = endNode.Transform.AnchoredPosition.X;
        Airplane.Transform.AnchoredPosition = new Vector2(startPosY, MarkerY - 40);
    }

    /// <summary>
    /// Spreads the levels evenly from -width / 2 to width / 2: between 5 and 10 a step is 72, so
    /// level 7 lies at 2 * 72 - 180 = -36.
    /// </summary>
    private float X(int level) => width / (end - start) * (level - start) - width / 2;

    /// <summary>
    /// Middle circles are matched by their text, written with the same number format as in
    /// DrawCircle. Hidden labels are searched too, because a passed circle shows neither number. A
    /// level outside the stretch gives null.
    /// </summary>
    private GameObject? CircleAt(int level) =>
        level == start ? StartYuanSp : level == end ? EndYuanSp : cellNode.FirstOrDefault(c => c.GetComponentInChildren<TextLabel>(true)?.Content == PlayerCulture.Number(level));

    /// <summary>Plays the match's step on the stretch, then calls back.</summary>
    public void StageAnimTo(Action? callback)
    {
        var L = m_nowLevel;
        var plane = Airplane.Transform;
        if (m_isWin)
        {
            // Measured against the level just won, the start and the circle being left both count
            // as passed and get their ticks before the airplane moves.
            DrawCircle(StartYuanSp, start, L + 1);
            if (startNode is not null && startNode != StartYuanSp) DrawCircle(startNode, L, L + 1);
            plane.AnchorPosX(endPosY, 0.5f).SetUpdate(true);
            // One step further than drawn: from level 7 between 5 and 10 the fill goes from 0.4 to
            // 0.6, in the same time as the airplane's flight. The new circle turns green only on
            // arrival.
            FillTo((L - start + 1) / (float)(end - start), 0.5f).OnComplete(() =>
            {
                if (endNode is not null) DrawCircle(endNode, L + 1, L + 1);
                callback?.Invoke();
            });
            return;
        }
        // Already at the checkpoint there is nothing to fall back from, so the callback runs at
        // once.
        if (L == start) { callback?.Invoke(); return; }
        // Measured against the start, the level lost from now lies ahead and turns grey.
        if (startNode is not null) DrawCircle(startNode, L, start);
        plane.AnchorPosX(-width / 2, 0.5f).SetUpdate(true);
        FillTo(0, 0.5f).OnComplete(() =>
        {
            DrawCircle(StartYuanSp, start, start);
            callback?.Invoke();
        });
    }

    private void SetFill(float f) => ProgressSp.AnchorMax = new Vector2(Math.Clamp(f, 0, 1), 1);

    /// <summary>
    /// Starts from the share shown at the moment. The tween is tied to this component so that
    /// OnDestroy can stop it, along with the callback waiting on its end.
    /// </summary>
    private Tweener<float> FillTo(float f, float seconds) => Tween.Float(Fill, f, seconds, SetFill).SetUpdate(true).SetTarget(this);

    private static void Place(RectTransform t, Vector2 at, Vector2 size)
    {
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = at;
        t.SizeDelta = size;
    }

    protected override void OnDestroy() => Tween.Kill(this);
}
