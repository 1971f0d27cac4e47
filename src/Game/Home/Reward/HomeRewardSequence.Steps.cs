/*
 * Plays the dice, star and flag flights that Play chains one after another, with the experience
 * step between dice and star. A step builds a fly item with NewFlyItem, moves it in a tween
 * sequence, and on landing shows IconShowEffect, destroys the item and updates the counter or bar.
 * SetRewardAniInitialState must have run first, because the flights count up from the values it
 * set. A step that has nothing to show still calls its callback: the chain ends in End, which
 * releases the input lock, so a dropped callback would leave the hall locked.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Forms.StarChest;

namespace Pipwhistle.Game.Home.Reward;

// The prop dice, the star and the flag.
public sealed partial class HomeRewardSequence
{
    /// <summary>The won prop dice pop up mid-screen and fly to their counter; the next step starts while they fly.</summary>
    public void FlyPropAnim(int tools, Action callback)
    {
        Step = "dice";
        // Only a win gives dice, so after a loss the chain moves on at once without creating an
        // item.
        if (!game.m_bWin) { callback(); return; }
        var n = game.m_bDouble ? 2 : 1;
        var item = NewFlyItem(home.toolIcon, ScreenCentre);
        item.SetFlyText(Plus(n));
        var image = item.GetFlyImgNode().Transform;
        image.LocalScale = Vector2.Zero;
        home.PlayUISound(EnumUISound.reward_fly);
        // The pulse lifts the icon from zero to 2.2, then 1.94, then rests at 2. It lasts 0.2333
        // s, the same as the interval that opens the sequence below, so it is over before the
        // shrink to 1 starts on the same scale.
        IconShowEffect(image, 25, 1, 2);
        var target = home.toolIcon.Transform.Position;
        var t = item.Transform;
        // The flight runs from 0.2333 s to 1.0333 s. The callback is inserted at 0.8333 s, so the
        // next step begins 0.2 s before the dice land.
        Tween.Sequence()
            .AppendInterval(0.2333f)
            .Append(CommonUtils.DOBezier(t, new Vector3(t.Position, 0), new Vector3(target.X, t.Position.Y, 0), new Vector3(target, 0), 0.8f).SetEase(Ease.InCubic))
            .Join(item.FlyTextGroup.Fade(0, 0.4f))
            .Join(image.Scale(1, 0.8f).SetEase(Ease.Linear))
            .InsertCallback(0.8333f, callback)
            .AppendCallback(() =>
            {
                // The event carries the gain n alone, while the label needs a total. The starting
                // count already had this win's dice taken off, so tools + n puts them back.
                if (GameUtils.IsABTestBC_V9()) FeatureForms.Fire(DicePropChangeEvent.Create(n));
                else home.toolCntLabel.SetValue(tools + n);
                IconShowEffect(home.toolIcon.Transform, 10, 1.1f, 1);
                GameObject.Destroy(item.GameObject);
            })
            .SetUpdate(true);
    }

    /// <summary>The star flies from its icon into the chest button and the chest bar fills; a full chest opens.</summary>
    public void ShowStarBoxAni(Action callback)
    {
        Step = "star";
        // There is no win check here: a star flies after a loss too, matching the initial state,
        // which takes n stars off the bar in both cases.
        var n = game.m_bDouble ? 2 : 1;
        var icon = home.starBoxNode2.Transform.Children[0].GameObject;
        var item = NewFlyItem(icon, icon.Transform.Position);
        item.SetFlyText(Plus(n));
        var image = item.GetFlyImgNode().Transform;
        var text = item.GetFlyText().Transform;
        image.LocalScale = text.LocalScale = Vector2.Zero;
        home.PlayUISound(EnumUISound.reward_fly);
        var from = item.Transform.Position;
        var to = home.starButton2.Transform.Position;
        // The curve bends at the midpoint in x, shifted in y by the horizontal distance. From
        // (100, 300) to (500, 200) the control point is (300, 600).
        var control = new Vector2((from.X + to.X) / 2, to.Y + (to.X - from.X));
        Tween.Sequence()
            .Append(image.Scale(1.26f, 0.2f))
            .Join(text.Scale(1, 0.1f))
            .Append(image.Scale(1.2f, 0.1f))
            .Append(CommonUtils.DOBezier(item.Transform, new Vector3(item.Transform.Position, 0), new Vector3(control, 0), new Vector3(to, 0), 0.4f).SetEase(Ease.InCubic))
            .Join(item.FlyTextGroup.Fade(0, 0.25f))
            .AppendCallback(() =>
            {
                IconShowEffect(home.starButton2.Transform, 20, 1, 1);
                GameObject.Destroy(item.GameObject);
                // The bar was set to the stored count less n, so passing the stored count now
                // shows the gain.
                home.starCntPro2.SetProgress(store.StarCurNum.Value, store.GetStarChestOpenCount());
            })
            .AppendInterval(0.5f)
            .AppendCallback(() =>
            {
                if (!store.CanOpenStarChest()) { callback(); return; }
                // The same action serves as the form's closing action and as the fallback when the
                // form can't open, so the chest is refreshed and the flag step follows either way.
                var done = () => { home.refreshStarBox(); callback(); };
                OpenOrGoOn(EnumUIForm.UIStarBoxOpenForm,
                    StarBoxOpenFormParam.Create(done, StarBoxOpenType.HomeReward, GameUtils.IsABTestBC_V9()), null, done);
            })
            .SetUpdate(true);
    }

    /// <summary>After a win the flag flies into its bar; after a loss the bar drains to its checkpoint. A reached chest opens the track.</summary>
    public void ShowFlagWinStreakAnim(Action callback)
    {
        Step = "flag";
        var streak = store.FlagWinStreak.Value;
        // Skips a streak above 28, a closed event, and the case where both the current and the
        // last streak are 0, which leaves no flag to add or drain.
        var applies = streak <= 28 && (streak > 0 || store.FlagWinLastStreak.Value != 0) && store.IsFlagWinStreakOpen.Value;
        if (!applies) { callback(); return; }
        if (game.m_bWin) FlyFlag(streak, () => FlagEnd(streak, callback));
        else
        {
            // Read before the clear below, so that FlagEnd is given the streak that was lost.
            var level = store.FlagWinLastStreak.Value;
            if (!store.GetHaveFlagWinReward(level) && level <= 27)
            {
                store.ClearFlagWinStreak(false);
                home.flagWinCntPro.SetProgress(0, home.flagWinCntPro.Maximum);
            }
            FlagEnd(level, callback);
        }
    }

    /// <summary>
    /// Lands after 0.8 s (0.2 + 0.1 + 0.5) and then runs the given action. The caller passes the
    /// streak with this win already counted, so the bar stands at level - 1 until the landing.
    /// </summary>
    private void FlyFlag(int level, Action then)
    {
        var icon = home.flagWinNode.Transform.Children[0].GameObject;
        var item = NewFlyItem(icon, icon.Transform.Position);
        item.SetFlyText("+1");
        var image = item.GetFlyImgNode().Transform;
        var text = item.GetFlyText().Transform;
        image.LocalScale = text.LocalScale = Vector2.Zero;
        home.PlayUISound(EnumUISound.reward_fly);
        var from = item.Transform.Position;
        var to = home.flagWinButton.Transform.Position;
        var control = new Vector2((from.X + to.X) / 2, to.Y - (to.X - from.X));
        Tween.Sequence()
            .Append(image.Scale(0.945f, 0.2f))
            .Join(text.Scale(1, 0.1f))
            .Append(image.Scale(0.9f, 0.1f))
            .Append(CommonUtils.DOBezier(item.Transform, new Vector3(item.Transform.Position, 0), new Vector3(control, 0), new Vector3(to, 0), 0.5f).SetEase(Ease.InCubic))
            .Join(item.FlyTextGroup.Fade(0, 0.25f))
            .AppendCallback(() =>
            {
                IconShowEffect(home.flagWinButton.Transform, 15, 1, 1);
                GameObject.Destroy(item.GameObject);
                // If level - 1 has a reward, SetFlagBar has already shown the bar full and it
                // stays so. Otherwise level is placed in the stretch that holds level - 1: with
                // start 3 and end 7, level 5 shows 2 of 4 and level 7 shows 1 of 1.
                if (!store.GetHaveFlagWinReward(level - 1))
                {
                    store.GetListLevel(level - 1, out var start, out var end, out _);
                    if (level == end) home.flagWinCntPro.SetProgress(1, 1);
                    else home.flagWinCntPro.SetProgress(level - start, Math.Max(1, end - start));
                }
                then();
            })
            .SetUpdate(true);
    }

    /// <summary>
    /// Opens the winning form when the level has a reward, else goes straight on. With the V9 test
    /// on, the callback waits for the form's closing action; with it off, it runs once the form has
    /// opened and closing only refreshes the bar. If the form can't open, both cases refresh and go
    /// on.
    /// </summary>
    private void FlagEnd(int level, Action callback)
    {
        if (!store.GetHaveFlagWinReward(level)) { callback(); return; }
        var waits = GameUtils.IsABTestBC_V9();
        Action closed = waits ? () => { home.refreshFlagWinStreak(); callback(); } : home.refreshFlagWinStreak;
        var opened = OpenOrGoOn(EnumUIForm.UIWinningForm, FlagWinFormParam.Create(closed, true), waits ? null : callback,
            waits ? closed : () => { home.refreshFlagWinStreak(); callback(); });
        if (!opened) return;
    }

    /// <summary>
    /// The caller owns the item and must destroy it on landing.
    /// </summary>
    private FlyItem NewFlyItem(GameObject origin, Vector2 world)
    {
        var item = FlyItem.Create(home.homeNode.Transform, origin);
        item.Transform.Position = world;
        return item;
    }

    /// <summary>Sparks at the target and its pulse (the hit of every flight).</summary>
    public void IconShowEffect(RectTransform target, float scale, float hitScale, float baseScale)
    {
        // The spark size grows with both scales: the dice pop-up (25, base 2) gives 340, the
        // star's hit (20, base 1) gives 160.
        RewardMotion.Sparks(home.homeNode.Transform, target.Position, 6 * scale * baseScale + 40);
        RewardMotion.Pulse(target, hitScale, baseScale);
    }

    public void ShowIconHitEffect(RectTransform target, float scale, float hitScale, float baseScale) => IconShowEffect(target, scale, hitScale, baseScale);

    private static string Plus(int n) => PlayerCulture.Plus(n);
}
