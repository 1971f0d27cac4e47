using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Monetization;

/// <summary>A purchase result, fired at once by the purchase manager; the shop forms grant the goods on success.</summary>
public sealed class IAPPurchasedEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public IAPData? Data { get; private set; }
    public bool Success { get; private set; }

    public static IAPPurchasedEventArgs Create(IAPData? data, bool success)
    {
        var e = ReferencePool.Acquire<IAPPurchasedEventArgs>();
        e.Data = data;
        e.Success = success;
        return e;
    }

    public override void Clear() { }
}

/// <summary>The store's localized prices, queued to the next framework update.</summary>
public sealed class IAPValidatedEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public Dictionary<string, string> iapPricesDic { get; private set; } = new();

    public static IAPValidatedEventArgs Create(Dictionary<string, string> iapPrices)
    {
        var e = ReferencePool.Acquire<IAPValidatedEventArgs>();
        e.iapPricesDic = iapPrices;
        return e;
    }

    public override void Clear() { }
}

/// <summary>Nothing fires it in this game.</summary>
public sealed class IAPRestoreEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;

    public bool Success { get; private set; }

    public static IAPRestoreEventArgs Create(bool success)
    {
        var e = ReferencePool.Acquire<IAPRestoreEventArgs>();
        e.Success = success;
        return e;
    }

    public override void Clear() { }
}
