namespace Pipwhistle.Game.Common;

/// <summary>
/// The build's feature switches in one place. <see cref="Shipped"/> is what players get; tests, the workbench and
/// the desktop's <c>--switches all</c> swap in <see cref="All"/> (or their own mix) before the game launches.
/// The V11 group is not here: it follows the stored A/B group.
/// </summary>
public sealed record FeatureSwitches
{
    public bool B_V1 { get; init; }
    public bool C_V1 { get; init; } = true;
    public bool B_V2 { get; init; }
    public bool C_V2 { get; init; }
    public bool B_V3 { get; init; }
    public bool C_V3 { get; init; } = true;
    public bool B_V4 { get; init; } = true;
    public bool B_V6 { get; init; }
    public bool C_V6 { get; init; }
    public bool B_V7 { get; init; } = true;
    public bool C_V7 { get; init; }
    public bool B_V8 { get; init; }
    public bool C_V8 { get; init; }

    /// <summary>The knockout tournament (with <see cref="C_V9"/> choosing its second reward column).</summary>
    public bool B_V9 { get; init; }
    public bool C_V9 { get; init; }
    public bool B_V10 { get; init; }
    public bool D_V1 { get; init; } = true;

    /// <summary>The tier ladder.</summary>
    public bool Tier { get; init; }
    public bool TotalStats { get; init; } = true;

    public static FeatureSwitches Shipped { get; } = new();

    /// <summary>Every switch on: the off-as-shipped features become reachable for testing.</summary>
    public static FeatureSwitches All { get; } = new()
    {
        B_V1 = true,
        C_V1 = true,
        B_V2 = true,
        C_V2 = true,
        B_V3 = true,
        C_V3 = true,
        B_V4 = true,
        B_V6 = true,
        C_V6 = true,
        B_V7 = true,
        C_V7 = true,
        B_V8 = true,
        C_V8 = true,
        B_V9 = true,
        C_V9 = true,
        B_V10 = true,
        D_V1 = true,
        Tier = true,
        TotalStats = true,
    };

    /// <summary>The value of a <c>--switches</c> option: "all" or "shipped"; null for anything else.</summary>
    public static FeatureSwitches? Parse(string name) => name.ToLowerInvariant() switch
    {
        "all" => All,
        "shipped" => Shipped,
        _ => null,
    };
}
