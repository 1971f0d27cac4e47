using System.Globalization;
using System.Text;
using Pipwhistle.Engine;

namespace Pipwhistle.Host;

/// <summary>
/// The calls the game makes on the host, the latest of them kept in memory for tests and each written to the log. The
/// arguments of the calls that carry keys are masked: keys never reach a log.
/// </summary>
public sealed class HostCallLog
{
    private static readonly HashSet<string> Secret = new(StringComparer.Ordinal)
    {
        "com.quadel.kelvaragameshow.CloudClient.init",
        "com.quadel.kelvaragameshow.googlepay.GooglePayRequest.init",
        "com.quadel.kelvaragameshow.KelvaraCloudData.start",
        "com.kelvara.engage.te.domain.ABTestHelper.initTEApi",
    };

    // A game left running makes calls for hours; only the latest are worth keeping.
    public const int Capacity = 2_000;

    private readonly List<string> lines = new();

    /// <summary>The latest calls, oldest first: at least the last <see cref="Capacity"/> / 2, at most <see cref="Capacity"/>.</summary>
    public IReadOnlyList<string> Lines => lines;

    public bool Echo { get; set; }

    public string Record(string hostClass, string method, object?[] args)
    {
        var sb = new StringBuilder(hostClass).Append('.').Append(method).Append('(');
        var masked = Secret.Contains(hostClass + "." + method);
        for (var i = 0; i < args.Length; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(masked && args[i] is string ? "***" : Format(args[i]));
        }
        var line = sb.Append(')').ToString();
        if (lines.Count == Capacity) lines.RemoveRange(0, Capacity / 2);
        lines.Add(line);
        if (Echo) Log.Info("host " + line);
        return line;
    }

    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
