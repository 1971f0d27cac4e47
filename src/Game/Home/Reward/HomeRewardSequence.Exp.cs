/*
 * Plays the experience part of the reward sequence as a chain of callbacks. After a win ExpFly
 * carries the gain to the strip, ExpFill runs the bar, ExpReward shows a pop-up if the level was
 * finished, and ExpStageMove slides the stage bar; without a win only the last step plays. The
 * store already holds the new total, so the steps subtract WinGain to find where the bar stood
 * before. Each step must call its continuation on every path, or the sequence stops there.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Home.Reward;

// The experience streak: the win's experience and its multiplier, the fill, a finished level's reward, the stage move.
public sealed partial class HomeRewardSequence
{
    public void ShowExpStageChangeAnim(Action callback)
    {
        Step = "exp";
        // With no stage change nothing is animated, but the callback still runs so that the caller
        // goes on.
        if (!store.IsExpStageChanged()) { callback(); return; }
        var current = store.GetCurExpShowStage();
        var last = store.GetLastExpShowStage();
        void Move() => ExpStageMove(last, current, callback);
        if (!game.m_bWin) { Move(); return; }
        ExpFly(() => ExpFill(rewarded => { if (rewarded) ExpReward(Move); else Move(); }));
    }

    /// <summary>
    /// The icon pops up in the middle, the multiplier badge curves into its "+1" and turns it into
    /// the full gain, then the icon flies to the strip. The continuation runs only on landing.
    /// </summary>
    private void ExpFly(Action then)
    {
        var strip = home.expStrip;
        var g = WinGain;
        var item = NewFlyItem(strip.expStageItem.GetExpImg(4), ScreenCentre);
        item.SetFlyText("+1");
        var image = item.GetFlyImgNode().Transform;
        image.LocalScale = Vector2.Zero;
        var multiItem = ExpMultiItem.Build(out var multi);
        multiItem.Transform.SetParent(home.homeNode.Transform, false);
        multiItem.Transform.AnchorMin = multiItem.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        multiItem.Transform.Position = item.Transform.Position + new Vector2(150, 0);
        multiItem.Transform.LocalScale = Vector2.Zero;
        multi.SetMultiText(g);
        var text = item.GetFlyText().Transform;
        var to = strip.ExpImage.Transform.Position;
        Tween.Sequence()
            .Append(image.Scale(2, 0.1f))
            .AppendCallback(() => IconShowEffect(image, 25, 1, 2))
            .Append(multiItem.Transform.Scale(0.945f, 0.2f))
            .Append(multiItem.Transform.Scale(0.9f, 0.1f))
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                var a = multiItem.Transform.Position;
                var b = text.Position;
                // The middle point lies halfway across and is raised by half the distance: from
                // (150, 0) to (0, -62) it is (75, 75). This curve runs beside the outer sequence,
                // whose next interval of 0.3 waits for it, so the two durations must match.
                CommonUtils.DOBezier(multiItem.Transform, new Vector3(a, 0), new Vector3((a.X + b.X) / 2, a.Y + (a.X - b.X) / 2, 0), new Vector3(b, 0), 0.3f)
                    .SetEase(Ease.InCubic).SetUpdate(true);
            })
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                IconShowEffect(text, 10, 1, 1);
                item.SetFlyText(Plus(g));
                home.PlayUISound(EnumUISound.exp_multiply);
                GameObject.Destroy(multiItem);
            })
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                // The flight is built inside the callback so that it starts from where the item is
                // now. Its middle point has the target's X and the item's Y, so the path leaves
                // sideways and then bends towards the target.
                var from = item.Transform.Position;
                Tween.Sequence()
                    .Append(CommonUtils.DOBezier(item.Transform, new Vector3(from, 0), new Vector3(to.X, from.Y, 0), new Vector3(to, 0), 0.8f).SetEase(Ease.InCubic))
                    .Join(item.FlyTextGroup.Fade(0, 0.4f))
                    .Join(image.Scale(0.7f, 0.8f).SetEase(Ease.Linear))
                    .AppendCallback(() =>
                    {
                        IconShowEffect(strip.ExpImage.Transform, 10, 1.1f, 1);
                        GameObject.Destroy(item.GameObject);
                        then();
                    })
                    .SetUpdate(true);
            })
            .SetUpdate(true);
    }

    /// <summary>
    /// Fills the bar from the state before the win and tells the continuation whether this win
    /// finished the row.
    /// </summary>
    private void ExpFill(Action<bool> then)
    {
        var strip = home.expStrip;
        var g = WinGain;
        // Taking the gain off the total gives the row and the progress as they were before the
        // win.
        store.GetExpWinStreakByExp(store.CurWinStreakExp.Value - g, out var row, out var before, out var complete);
        var after = before + g;
        // When the store reports the streak complete, the last row is shown filled to its need,
        // and no reward follows.
        if (complete && GameConfig.Exp_Win_StreakTable.Count > 0)
        {
            row = GameConfig.Exp_Win_StreakTable[^1];
            after = row.exp;
        }
        if (row is null) { then(false); return; }
        // At least 1, because the fill divides by it.
        var need = Math.Max(1, row.exp);
        // True only when this win crosses the row's need: with 3 before, a gain of 3 and a need of
        // 5, after is 6, so the bar stops full, the count runs on to 6 and the reward follows.
        var rewarded = before < row.exp && row.exp <= after && !complete;
        Tween.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() =>
            {
                home.PlayUISound(EnumUISound.exp_up);
                // The bar stops full, while the count goes on to what the win brought, past the row's need if it must.
                strip.ExpProgress.FillTo(Math.Min(after / (float)need, 1), 0.6f, Ease.Linear).SetUpdate(true);
                strip.ExpProgress.Label?.GameObject.GetOrAddComponent<Common.UI.NumberAnim>().SetNumber(before, after, 0.6f, n => ProgressBarView.Count(n, need));
            })
            .AppendInterval(0.6f)
            .AppendCallback(() => { if (rewarded) IconShowEffect(strip.ExpRewardIcon.Transform, 10, 1.1f, 1); })
            .AppendInterval(rewarded ? 0.5f : 0)
            .AppendCallback(() => then(rewarded))
            .SetUpdate(true);
    }

    private void ExpReward(Action then)
    {
        // Looks up the same earlier total as ExpFill, which gives the row just finished and not
        // the one that follows it.
        store.GetExpWinStreakByExp(store.CurWinStreakExp.Value - WinGain, out var row, out _, out _);
        if (row is null)
        {
            Log.Warning("ShowExpStageChangeAnim: config is null");
            then();
            return;
        }
        var awards = ExpAwards(row);
        // The strip is redrawn only once the pop-up is gone, or at once if it could not be shown;
        // either way the sequence goes on.
        void Closed()
        {
            home.expStrip.refreshExpWinStreakInfo();
            then();
        }
        OpenOrGoOn(EnumUIForm.UIShopRewardForm, awards, () =>
        {
            if (FeatureForms.Form<UIShopRewardForm>(EnumUIForm.UIShopRewardForm) is not { } form) { Closed(); return; }
            if (GameUtils.IsABTestBC_V9()) form.SetIsAddCount(true);
            form.SetCloseCallback(Closed);
        }, Closed);
    }

    /// <summary>A finished level's rewards as the reward pop-up lists them; a frame none is left of becomes its replacement.</summary>
    public List<AwardInfo> ExpAwards(ExpWinStreakConfig row)
    {
        var list = new List<AwardInfo>();
        foreach (var pair in store.GetExpWinStreakRewardsByConfig(row))
        {
            // An entry is a reward type followed by an amount, so a shorter one cannot be read and
            // is skipped. Types without a case below add nothing.
            if (pair.Count < 2) continue;
            switch ((TaskRewardType)pair[0])
            {
                case TaskRewardType.Coin: list.Add(new AwardInfo("coin", pair[1], 0)); break;
                case TaskRewardType.Dice: list.Add(new AwardInfo("gem", pair[1], 0)); break;
                case TaskRewardType.DiceSkin:
                    var skin = store.GetExpWinstreakRewardDiceSkin();
                    // Here -1 means there is no skin to list, and unlike a frame it gets no
                    // replacement.
                    if (skin != -1) list.Add(new AwardInfo("diceskin", skin, 0));
                    break;
                case TaskRewardType.HeadFrame:
                    var frame = store.GetExpWinstreakRewardHeadFrame();
                    if (frame != -1) list.Add(new AwardInfo("headframe", frame, 0));
                    else
                    {
                        store.GetHeadFrameReplaceReward(out var type, out var count);
                        list.Add(new AwardInfo(type == 2 ? "gem" : "coin", count, 0));
                    }
                    break;
            }
        }
        return list;
    }

    private void ExpStageMove(int last, int current, Action callback)
    {
        // Without a move the callback must still run, since it ends this step.
        if (last == current) { callback(); return; }
        var strip = home.expStrip;
        Tween.Sequence()
            .Append(strip.MoveStageBar(StageBarMoveY, 0.5f, Ease.OutBack))
            .AppendCallback(() =>
            {
                home.PlayUISound(EnumUISound.exp_move);
                strip.expStageItem.StageAnimTo(current, () =>
                {
                    // The bar's way back is not waited for: the callback runs as it starts, so
                    // what comes next overlaps with it.
                    strip.MoveStageBar(StageBarSequenceY, 0.5f, Ease.InBack);
                    strip.SetExpText(store.GetExpByStage(current));
                    callback();
                });
            })
            .SetUpdate(true);
    }
}
