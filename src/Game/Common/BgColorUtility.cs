/*
 * Maps backdrop ids to opaque tint colours, with a separate fixed colour for the activity theme.
 */
using SkiaSharp;

namespace Pipwhistle.Game.Common;

/// <summary>The tint of each background theme, by the id of the player's selected backdrop.</summary>
public static class BgColorUtility
{
    /// <summary>
    /// Entry 0 must stay, because GetBgColor reads it for unknown ids and would throw without it.
    /// </summary>
    private static readonly Dictionary<int, SKColor> bgColors = new()
    {
        [0] = Rgb(0.145f, 0.788f, 1f),
        [3000] = Rgb(0.918f, 0.506f, 0.267f),
        [3001] = Rgb(0f, 0.8f, 0.545f),
        [3002] = Rgb(0.969f, 0.341f, 0.533f),
        [3003] = Rgb(0f, 0.8f, 1f),
        [3004] = Rgb(0.243f, 0.863f, 0.929f),
        [3005] = Rgb(0.137f, 0.824f, 0.463f),
        [3006] = Rgb(0.196f, 0.518f, 1f),
        [3007] = Rgb(0.906f, 0.314f, 0.318f),
        [3008] = Rgb(0.486f, 0.51f, 0.608f),
        [3009] = Rgb(0.961f, 0.494f, 0.384f),
        [3010] = Rgb(0.086f, 0.91f, 0.608f),
        [3011] = Rgb(0.71f, 0.314f, 0.894f),
        [3012] = Rgb(0f, 0.965f, 1f),
        [3013] = Rgb(0.176f, 0.502f, 0.953f),
        [3014] = Rgb(0.996f, 0.337f, 0.745f),
        [3015] = Rgb(0f, 0.659f, 0.902f),
        [3016] = Rgb(0.961f, 0.345f, 0.639f),
        [3017] = Rgb(0.424f, 0.827f, 0.227f),
    };

    /// <summary>The theme's colour; an unknown id gives theme 0's.</summary>
    public static SKColor GetBgColor(int index) => bgColors.TryGetValue(index, out var c) ? c : bgColors[0];

    /// <summary>
    /// Not tied to a backdrop id; it comes to (177, 115, 254) in bytes.
    /// </summary>
    public static SKColor GetActivityThemeColor() => Rgb(0.694f, 0.451f, 0.996f);

    /// <summary>
    /// Channels are fractions from 0 to 1, scaled and rounded to the nearest byte: 0.145 gives
    /// 36.975, so 37. Rounding matters because a bare cast would cut that to 36.
    /// </summary>
    private static SKColor Rgb(float r, float g, float b) =>
        new((byte)MathF.Round(r * 255), (byte)MathF.Round(g * 255), (byte)MathF.Round(b * 255), 255);
}
