/*
 * Collects frame times as they come and works out the figures from them only when asked.
 */
using System.Globalization;

namespace Pipwhistle.Workbench.Bench;

/// <summary>Frame times of one scenario, in milliseconds, and the two figures the bench judges them by.</summary>
public sealed class FrameStats(string name)
{
    private readonly List<double> times = [];

    public string Name { get; } = name;
    public int Count => times.Count;

    public void Add(double milliseconds) => times.Add(milliseconds);

    public double Median => Percentile(0.5);
    public double P99 => Percentile(0.99);
    public double Worst => times.Count == 0 ? 0 : times.Max();

    /// <summary>
    /// Nearest rank on a sorted copy, so the result is a time that was measured. For 45 frames, 0.5
    /// gives rank 23 (index 22) and 0.99 the slowest frame; no frames give 0.
    /// </summary>
    public double Percentile(double p)
    {
        if (times.Count == 0) return 0;
        var sorted = times.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{Name}: {Count} frames, median {Median:0.00} ms, 99th {P99:0.00} ms, worst {Worst:0.00} ms");
}
