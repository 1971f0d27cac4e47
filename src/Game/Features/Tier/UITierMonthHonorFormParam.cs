using Pipwhistle.Framework;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>What the month card shows: a month's record, and whether it announces the month's settlement.</summary>
public sealed class UITierMonthHonorFormParam : IReference
{
    public bool isSettle;
    public TierHonorData data = null!;

    public static UITierMonthHonorFormParam Create(bool isSettle, TierHonorData data)
    {
        var p = ReferencePool.Acquire<UITierMonthHonorFormParam>();
        p.isSettle = isSettle;
        p.data = data;
        return p;
    }

    // The card reads its record after the opener is done with the parameter, so nothing is cleared.
    public void Clear() { }
}
