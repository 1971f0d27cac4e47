/*
 * Lays out the screen for a level and connects its buttons. InitUI runs after InitData, on the
 * first setup and again on each replay, so it has to put back whatever the last level changed.
 * InitEvent runs half a second after the screen starts and takes effect once. RebuildFlyMultis is
 * called by InitUI and again when the level starts, and depends on the cells having been given
 * their slots.
 */
using System.Numerics;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Match.Screen;

namespace Pipwhistle.Game.Features.Activity;

// The screen laid out for the level about to be played: title, target, slots, bonus bar, markers, empty tray.
public sealed partial class UIActivityForm
{
    private void InitUI()
    {
        // The store may be missing, so each value read from it has a fallback.
        var data = ScreenServices.Data;
        propNum.SetValue(data?.PropDice.Value ?? 0, false);
        titleText.Key = Activities.GetFestivalTitle(data?.CurrentActivityId.Value ?? -1);
        // An empty nickname counts as none and gives the localized word for the player.
        var nick = data?.NickName.Value is { Length: > 0 } name ? name : Common.Loc.Get("match_you");
        PlayerInfo.SetNickName(nick);
        PlayerInfo.SetIcon(data?.HeadIcon.Value ?? 1, data?.UserFrameIndex.Value ?? 0);
        PlayerInfo.SetTargetScore(Game.m_ActivityTargetScore);
        PlayerInfo.SetScoreColorTargetNormal();
        PlayerInfo.SetScore(Player.Score);
        // Level ids count from 0 and the label from 1, so id 0 is shown as level 1.
        LevelInfo.Arguments = new object[] { Activities.GetCurActivityLevelId() + 1 };
        LevelInfo.Key = "active_level";

        homeButton.GameObject.SetActive(true);
        settingButton.GameObject.SetActive(true);
        BonusScoreText.Content = PlayerCulture.Plus(Game.m_ActivityBonusScore);
        playerBounsAni.FillAmount = 0;
        var hasBonus = Game.ActivityHasBonus();
        BonusNode.SetActive(hasBonus);
        PlayerBarNode.SetActive(hasBonus);
        UpdateBouns(true);

        // Both buttons stay hidden until EnterGameLogic shows the roll button; play also stays
        // disabled until a slot is picked.
        playButton.GameObject.SetActive(false);
        playButton.Interactable = false;
        rollBar.SetWidth(confirm: false);
        rollButton.GameObject.SetActive(false);
        rollButton.Interactable = true;
        ResetRollFace();

        var slots = Game.ActivityDiceTypeCount;
        // With 13 slots and no row count set, the first row takes 13 / 2 + 1 = 7: cells 0 to 6
        // show slots 0 to 6, and the first cell of the second half shows slot 7. Cells without a
        // slot are hidden.
        var firstRow = FirstRowCount(slots, Game.m_FirstRowCount);
        PlaceBonusRow(firstRow);
        for (var i = 0; i < diceTypeInfo.Length; i++)
        {
            var slot = SlotOfCell(i, slots, firstRow);
            if (slot < 0) diceTypeInfo[i].GameObject.SetActive(false);
            else diceTypeInfo[i].InitActivityInfo(slot);
        }
        // Comes after the loop above because CellOfSlot finds a cell by its active state and slot
        // index.
        RebuildFlyMultis();

        foreach (var die in PlayerDices)
        {
            die.Held = false;
            die.ResetDiceInfo();
        }
        PlayerDicesNode.SetActive(false);
        m_SkeDiceEffect.SetActive(false);
        categoryBubble.Clear();
    }

    /// <summary>One marker per flying multiplier above 1 on a shown slot, each keeping its own multiplier's number.</summary>
    private void RebuildFlyMultis()
    {
        // The old markers go first, since this runs more than once per level and would otherwise
        // stack them.
        foreach (var marker in m_FlyMultiSpines) GameObject.Destroy(marker.GameObject);
        m_FlyMultiSpines.Clear();
        var values = Game.m_flyMultis;
        var at = Player.FlyMultiCurIndex;
        for (var k = 0; k < values.Count && k < at.Count; k++)
        {
            // With values 1 and 3 on slots 2 and 5, the first is skipped and one marker lands on
            // slot 5.
            if (values[k] <= 1 || at[k] < 0 || CellOfSlot(at[k]) is not { } cell) continue;
            var marker = FlyMultiSpineItem.Build(effectLayer.GameObject);
            Seat(marker, cell);
            marker.Init(at[k], values[k]);
            // Keeps k and not the place in m_FlyMultiSpines, because skipped multipliers make the
            // two differ.
            marker.MultiIndex = k;
            m_FlyMultiSpines.Add(marker);
        }
    }

    /// <summary>Puts a marker on a row's icon corner, so that it follows the row wherever the layout puts it.</summary>
    private static void Seat(FlyMultiSpineItem marker, ActivitySlotCell cell)
    {
        var t = marker.Transform;
        // Parented first, so the anchors and offset below are measured against the icon: the
        // marker's centre sits 6 units in from the corner on both axes.
        t.SetParent(cell.icon.Transform, false);
        t.AnchorMin = t.AnchorMax = new Vector2(1, 1);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = new Vector2(-6, -6);
        t.LocalScale = Vector2.One;
    }

    private void InitEvent()
    {
        // Listeners add up, so a second pass would make each click fire twice. The same flag is
        // what IsReady reports.
        if (bound) return;
        bound = true;
        var skin = ScreenServices.Data?.UserDiceIndex.Value ?? 0;
        foreach (var die in PlayerDices) die.SetDiceInfo(die.Transform.AnchoredPosition, 1, skin);
        homeButton.OnClick.AddListener(OnHomeClick);
        settingButton.OnClick.AddListener(OnSettingClick);
        rollButton.OnClick.AddListener(OnRollClick);
        playButton.OnClick.AddListener(OnPlayClick);
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            // Each listener needs its own copy; captured directly, the loop variable would have
            // its final value in all of them.
            var index = i;
            lockButton[i].OnClick.AddListener(() => OnDiceLockClick(index));
        }
        for (var i = 0; i < diceTypeInfo.Length; i++)
        {
            var index = i;
            diceTypeInfo[i].info.scoreItem.gainBtn.OnClick.AddListener(() => OnDiceTypeClick(index));
            diceTypeInfo[i].info.iconItem.descBtn.OnClick.AddListener(() => OnDiceDescClick(index));
        }
    }
}
