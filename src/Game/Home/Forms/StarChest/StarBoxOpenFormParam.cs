using Pipwhistle.Framework;

namespace Pipwhistle.Game.Home.Forms.StarChest;

/// <summary>Who opened the star chest: the hall's button, the finish flow, or the hall's post-match rewards.</summary>
public enum StarBoxOpenType
{
    Home = 0,
    GameFinish = 1,
    HomeReward = 2,
}

/// <summary>Open data of the star chest form, from the reference pool.</summary>
public sealed class StarBoxOpenFormParam : IReference
{
    public Action? closeCallback { get; private set; }
    public StarBoxOpenType openType { get; private set; }
    public bool isAddCount { get; private set; }

    public static StarBoxOpenFormParam Create(Action? closeCallback, StarBoxOpenType openType, bool isAddCount)
    {
        var p = ReferencePool.Acquire<StarBoxOpenFormParam>();
        (p.closeCallback, p.openType, p.isAddCount) = (closeCallback, openType, isAddCount);
        return p;
    }

    public static StarBoxOpenFormParam Create(Action? closeCallback) => Create(closeCallback, StarBoxOpenType.Home, false);

    public static StarBoxOpenFormParam Create(StarBoxOpenType openType) => Create(null, openType, false);

    public void Clear() => closeCallback = null;
}
