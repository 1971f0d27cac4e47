using System.Numerics;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>
/// Reward flights on the home screen: to the counter of the tab shown, or (where that tab has none) to the
/// overlay's own counter. The counter redraws when the last icon lands, so it never runs ahead of the flight.
/// </summary>
public static class HomeRewardFlights
{
    public static int? Fly(UIMainForm home, TaskRewardType type, int addedCount, Vector2 startPosition, bool showHitEffect, bool isAddCount)
    {
        var target = TargetIcon(home, type);
        var end = target is null ? Vector2.Zero : TargetAnchor(home, type);
        return UIFlyPropForm.ShowFlyPropAnim(type, addedCount, startPosition, end, showHitEffect,
            _ => { if (target is { IsDestroyed: false }) RewardMotion.Pulse(target.Transform, 1.1f, 1); },
            p =>
            {
                // A bought pack leaves its row once its goods have landed.
                if (!home.IsDestroyed)
                {
                    home.colorLayer.SetActive(false);
                    home.storePage.RefreshPacks();
                    home.refreshIconIcebreakPacks();
                    home.refreshIconLimitedPacks();
                }
                var count = p.isAddCount ? p.addedCount : -1;
                GameEventArgs e = p.type == FlyType.Coin ? CurCoinChangeEvent.Create(count) : DicePropChangeEvent.Create(count);
                FrameworkEntry.GetComponent<EventComponent>()?.Fire(home, e);
            },
            isAddCount);
    }

    /// <summary>
    /// A flight from <paramref name="start"/>: through the home screen when it is open, else to the overlay's own
    /// counter, after which the counters of whatever screen is shown take the stored balance.
    /// </summary>
    public static int? FlyFrom(TaskRewardType type, int amount, Vector2 start, bool showHitEffect = true, bool isAddCount = false)
    {
        if (FrameworkEntry.GetComponent<UIComponent>()?.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm home)
            return Fly(home, type, amount, start, showHitEffect, isAddCount);
        return UIFlyPropForm.ShowFlyPropAnim(type, amount, start, Vector2.Zero, showHitEffect, null,
            _ => FrameworkEntry.GetComponent<EventComponent>()?.Fire(null,
                type == TaskRewardType.Coin ? CurCoinChangeEvent.Create(-1) : DicePropChangeEvent.Create(-1)), false);
    }

    private static GameObject? TargetIcon(UIMainForm home, TaskRewardType type)
    {
        if (type is not (TaskRewardType.Coin or TaskRewardType.Dice)) return null;
        var coin = type == TaskRewardType.Coin;
        return home.mainChooseIndex switch
        {
            UIMainForm.MainChooseIndex.Home => coin ? home.coinIcon : home.toolIcon,
            UIMainForm.MainChooseIndex.Bag when coin => CounterIcon(home.bagPage.bagCoinsLabel),
            UIMainForm.MainChooseIndex.Store when coin && home.storePage.mainChooseIapIndex == 1 => CounterIcon(home.storePage.coinsLabelIap),
            UIMainForm.MainChooseIndex.Store when !coin && home.storePage.mainChooseIapIndex == 0 => CounterIcon(home.storePage.toolCntLabelIap),
            _ => null,
        };
    }

    // The recorded landing place of the counter the icon belongs to.
    private static Vector2 TargetAnchor(UIMainForm home, TaskRewardType type) => (home.mainChooseIndex, type == TaskRewardType.Coin) switch
    {
        (UIMainForm.MainChooseIndex.Home, true) => home.coinIconPos,
        (UIMainForm.MainChooseIndex.Home, false) => home.toolIconPos,
        (UIMainForm.MainChooseIndex.Bag, _) => home.bagCoinIconPos,
        (UIMainForm.MainChooseIndex.Store, true) => home.iapCoinIconPos,
        _ => home.iapToolIconPos,
    };

    internal static GameObject? CounterIcon(CounterView counter) =>
        counter.Transform.Children.FirstOrDefault(c => c.GameObject.Name.StartsWith("Icons/", StringComparison.Ordinal))?.GameObject;
}
