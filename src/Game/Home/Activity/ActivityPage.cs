/*
 * Sets up the festival tab from the stored progress and draws its path. initActivity is the entry
 * point: it wires the buttons, reads the cleared and last shown levels, redraws through initListUI
 * and, if levels were cleared since, schedules updateLevel. curLevel and showLevel drive all the
 * drawing, and a gap between them means a walk is due. The tree must already be built, since the
 * first call uses the buttons and path objects.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Features.Activity;

namespace Pipwhistle.Game.Home.Activity;

/// <summary>
/// The Activity tab of the home screen: the running festival's path of 35 levels and its album. When levels were
/// cleared since the path was last shown, it walks the path node by node, stopping at each gift level whose
/// picture is not yet won to open its reward; the level it reached is saved as the one the player has seen.
/// </summary>
public sealed partial class ActivityPage : Component
{
    public const string OpenState = "UIMainForm_Activity_open_L";
    public const float aniTime = 0.6f, scrollSpeed = 5, StartPosYDefault = 2536;
    /// <summary>
    /// Extra scroll for each place within a group of seven, added up from the first entry. The
    /// entries total 624, so the last place of one group and the first of the next scroll to the
    /// same point.
    /// </summary>
    private static readonly float[] Offsets = [0, 0, 200, 0, 0, 213.5f, 210.5f];

    /// <summary>
    /// curLevel counts cleared levels, which makes it also the zero-based index of the next node to
    /// play. showLevel is the same count as the path now shows it.
    /// </summary>
    public int curActivityId = -1, curLevel, showLevel, frameIndex;
    public bool bPlayEffect, m_IsInit;
    public float needMoveToPosY, startPosY = StartPosYDefault;
    private bool wired;

    private static ActivityManager Activities => ActivityManager.Instance;
    private static DataManagerComponent? Store => UIMainForm.Store;

    public bool IsInit => m_IsInit;

    // Wired on first use: the page component exists before the tree it drives is built.
    private void Wire()
    {
        // A second pass would add each listener again and run every click twice.
        if (wired) return;
        wired = true;
        activityPlayButton.OnClick.AddListener(OnActivityPlayClick);
        activityHelpButton.OnClick.AddListener(OnActivityHelpClick);
        activityGallaryButton.OnClick.AddListener(OnActivityGallaryClick);
    }

    protected override void OnEnable() => BindRedDots(true);

    protected override void OnDisable() => BindRedDots(false);

    public void initActivity(bool init, bool fromLeft, bool pageChange)
    {
        Wire();
        if (pageChange) PlayOpen();
        // Once the page has been set up, an ended festival waiting in the store leaves the path as
        // it was drawn; the opening animation above still plays.
        if (m_IsInit && Store is { EndedActivityId.Value: >= 0 }) return;
        var open = Activities.IsActivityOpen();
        curActivityId = Store?.CurrentActivityId.Value ?? -1;
        curLevel = Activities.GetCurActivityLevelId();
        showLevel = Store?.GetShowActivityLevelId(curActivityId) ?? 0;
        // The saved level can be ahead of the real one; it is pulled back and saved, so the walk
        // has no negative distance to cover.
        if (curLevel < showLevel)
        {
            Store?.SetShowActivityLevelId(curActivityId, curLevel);
            showLevel = curLevel;
        }
        activityNotOpenNode.SetActive(!open);
        activityOpenNode.SetActive(open);
        activityTitleText.GameObject.SetActive(open);
        activityTimerNode.SetActive(open);
        if (open) activityTitleText.Key = Activities.GetFestivalTitle(curActivityId);
        activityPlayButton.GameObject.SetActive(open && curLevel < ActivityManager.LevelCount);
        // The button names the next level: with 4 cleared it shows 5.
        playText.Arguments = new object[] { curLevel + 1 };
        playText.Key = "active_level";
        activityPlayButton.Interactable = true;
        activitySpine.SetActive(false);
        if (open)
        {
            // This is the scroll position of the path's bottom, and GetScrollPostionY measures
            // from it, so it must be set first.
            startPosY = ContentHeight - ViewportHeight;
            needMoveToPosY = GetScrollPostionY(showLevel);
            content.AnchoredPosition = new Vector2(0, needMoveToPosY);
            initListUI();
            // The bPlayEffect check keeps a second chain of steps from starting while one is
            // running. Input is blocked at once, although the first step waits half a second.
            if (showLevel < curLevel && !bPlayEffect)
            {
                bPlayEffect = true;
                activitySpine.SetActive(false);
                colorLayer.SetActive(true);
                Tween.DelayedCall(0.5f, updateLevel).SetTarget(this);
            }
        }
        RefreshActivityRedDot();
        CheckShowActivityGuide();
        m_IsInit = true;
    }

    // The viewport's height once laid out; before the first layout, the page's design height less its bands.
    private float ViewportHeight => viewport.Rect.Height > 1 ? viewport.Rect.Height : Engine.Screen.DesignHeight - UIMainForm.TabBarHeight - PathTop - PathBottom;

    /// <summary>The content position that shows a level: the bottom until level 5, then a step every few levels.</summary>
    public float GetScrollPostionY(int level)
    {
        // Level 6 gives startPosY - 0 - 624 + 200, which is 424 above the bottom. Level 9 gives
        // one group of 624 plus 200 less 200, so 624 above it. The clamp keeps the top levels from
        // scrolling past the end.
        if (level <= 5) return startPosY;
        var sum = 0f;
        for (var k = 0; k <= level % 7; k++) sum += Offsets[k];
        var pos = startPosY - level / 7 * 624 - sum + 200;
        return Math.Clamp(pos, 0, startPosY);
    }

    public void initListUI()
    {
        for (var i = 0; i < activityYuanList.Length; i++) refreshYuanSp(i, Activities.CheckLevelIsSpecial(i), false);
        for (var i = 0; i < activityFrameItem.Count; i++)
            activityFrameItem[i].RefreshUI(curActivityId, i + 1, showLevel >= LevelOfPicture(i + 1), false);
    }

    /// <summary>
    /// A picture missing from the table gets the largest int, so comparisons with showLevel treat
    /// it as not reached.
    /// </summary>
    private static int LevelOfPicture(int id) => GameConfig.Activity_Reward_CfgTable.FirstOrDefault(r => r.id == id)?.levelId ?? int.MaxValue;

    /// <summary>
    /// bPass marks the node at showLevel as passed before showLevel itself rises. Without it,
    /// showLevel 4 draws node 3 gold, node 4 as current and node 5 grey. Gift nodes show neither
    /// number nor tick, as their picture alone tells the state.
    /// </summary>
    public void refreshYuanSp(int index, bool isSpecial, bool bPass)
    {
        var node = activityYuanList[index];
        var passed = index < showLevel || bPass;
        var current = !passed && index == showLevel;
        activityBarList[index].Transform.Parent!.GameObject.SetActive(true);
        activityBarList[index].FillAmount = passed || current ? 1 : 0;
        var tone = passed ? "gold" : current ? "go" : "grey";
        node.GetComponent<Image>()!.Sprite = LookArt.Get("activity/" + (isSpecial ? "gift_" : "node_") + tone);
        node.Transform.Find("passLabel")!.GameObject.SetActive(passed && !isSpecial);
        node.Transform.Find("failLabel")!.GameObject.SetActive(!passed && !isSpecial);
        // The ring appears only when no walk is due; otherwise updateLevel places it at the end.
        if (current && showLevel == curLevel && curLevel <= ActivityManager.LevelCount - 1) refreshFrameSpine(index);
    }

    public void refreshFrameSpine(int index)
    {
        var t = activitySpine.Transform;
        var node = activityYuanList[index].Transform;
        t.SetParent(node.Parent!, false);
        t.AnchorMin = t.AnchorMax = node.AnchorMin;
        t.AnchoredPosition = node.AnchoredPosition;
        t.SetSiblingIndex(node.GetSiblingIndex());
        activitySpine.SetActive(true);
        // The pulse below loops without end, so the old one must be killed or two would fight over
        // the scale. The ring pops up in 0.3 s and then swells to 1.12 and back every 1.2 s.
        Tween.Kill(activitySpine);
        t.LocalScale = new Vector2(0.6f);
        Tween.Sequence().SetTarget(activitySpine)
            .Append(t.Scale(1f, 0.3f).SetEase(Ease.OutBack))
            .Append(Tween.Sequence().Append(t.Scale(1.12f, 0.6f).SetEase(Ease.InOutQuad)).Append(t.Scale(1f, 0.6f).SetEase(Ease.InOutQuad)).SetLoops(-1));
    }

    private void PlayOpen()
    {
        var t = Transform;
        // The target is the transform and not the page, so restarting this animation leaves the
        // walk's tweens running.
        Tween.Kill(t);
        t.LocalScale = Vector2.One;
        var group = GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        Tween.Float(0, 1, 0.3f, v =>
        {
            group.Alpha = v;
            // Slides in from 120 units to the left as the page fades in; at v = 0.5 it is at -60.
            t.AnchoredPosition = t.AnchoredPosition with { X = (1 - v) * -120 };
        }).SetEase(Ease.OutQuad).SetTarget(t);
    }

    private static string Format(string format, params object[] args) => PlayerCulture.Format(format, args);
}
