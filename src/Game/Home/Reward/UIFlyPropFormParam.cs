using System.Numerics;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>What flies: coins, prop dice, or an album picture to the gallery button.</summary>
public enum FlyType { Coin = 0, Dice = 1, Album = 2 }

/// <summary>One flight of the reward overlay: what flies, from where to where, and whom to tell on each hit and at the end.</summary>
public sealed class UIFlyPropFormParam : IReference
{
    public FlyType type;
    public int addedCount;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public string imagePath = "";
    public bool showHitEffect;
    public bool blockInput;
    public bool isAddCount;
    public Action<UIFlyPropFormParam>? onHitCallback;
    public Action<UIFlyPropFormParam>? onFinishCallback;

    public static UIFlyPropFormParam Create(FlyType type, int addedCount, Vector2 startPosition, Vector2 endPosition, bool showHitEffect,
        Action<UIFlyPropFormParam>? onHitCallback, Action<UIFlyPropFormParam>? onFinishCallback, bool blockInput, bool isAddCount)
    {
        var p = ReferencePool.Acquire<UIFlyPropFormParam>();
        p.type = type;
        p.addedCount = addedCount;
        p.startPosition = startPosition;
        p.endPosition = endPosition;
        p.imagePath = "";
        p.showHitEffect = showHitEffect;
        p.onHitCallback = onHitCallback;
        p.onFinishCallback = onFinishCallback;
        p.blockInput = blockInput;
        p.isAddCount = isAddCount;
        return p;
    }

    /// <summary>Coins fly as coins; every other reward kind flies as prop dice.</summary>
    public static UIFlyPropFormParam Create(TaskRewardType type, int addedCount, Vector2 startPosition, Vector2 endPosition, bool showHitEffect,
        Action<UIFlyPropFormParam>? onHitCallback, Action<UIFlyPropFormParam>? onFinishCallback, bool blockInput, bool isAddCount) =>
        Create(type == TaskRewardType.Coin ? FlyType.Coin : FlyType.Dice, addedCount, startPosition, endPosition, showHitEffect,
            onHitCallback, onFinishCallback, blockInput, isAddCount);

    public static UIFlyPropFormParam CreateFlyAlbum(Vector2 startPosition, Vector2 endPosition, string imagePath)
    {
        var p = Create(FlyType.Album, 0, startPosition, endPosition, false, null, null, false, false);
        p.imagePath = imagePath;
        return p;
    }

    public void Clear()
    {
        onHitCallback = null;
        onFinishCallback = null;
    }
}
