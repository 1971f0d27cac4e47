/*
 * Measures the floor and the game by starting this same program twice more, one child after the
 * other, so that neither run shares start-up cost, heap or processor time with the other. A child
 * does its bench and prints one JSON line marked BENCH; the parent picks that line out, parses it
 * and sets bounds for the game that are mostly multiples of the floor's own figures. The exit code
 * is 0 once a report is printed, 1 when a child gave no result and 2 for a bad option.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Pipwhistle.Workbench.Bench;

/// <summary>
/// Runs the floor and the game, each in a process of its own (start-up and memory are a process's), and prints the
/// game's figures beside the floor's with the bounds they are held to.
/// </summary>
public static class BenchCommand
{
    public static int Run(string[] args, string usage)
    {
        var matches = 200;
        for (var i = 0; i < args.Length; i++)
        {
            // Everything after the child's name goes to Child unread, so the parent's own option
            // checks never see it.
            if (args[i] == "--child" && i + 1 < args.Length) return Child(args[i + 1], args.Skip(i + 2).ToArray());
            // A value that is no number, or is zero or less, falls through to the usage error; the
            // extra i++ steps over a value that was accepted.
            if (args[i] == "--matches" && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out matches) && matches > 0) i++;
            else
            {
                Console.Error.WriteLine($"Workbench: bad bench option '{args[i]}'");
                Console.Error.WriteLine(usage);
                return 2;
            }
        }
        var floor = Spawn("floor");
        var game = Spawn("game", "--matches", matches.ToString(CultureInfo.InvariantCulture));
        if (floor is null || game is null) return 1;
        Report(floor, game);
        return 0;
    }

    private static int Child(string which, string[] rest)
    {
        var matches = rest.Length == 2 && rest[0] == "--matches" ? int.Parse(rest[1], CultureInfo.InvariantCulture) : 200;
        JsonObject result;
        if (which == "floor") result = FloorBench.Run();
        else
        {
            using var bench = new GameBench(matches);
            result = bench.Run();
        }
        // The result must stay on one line, because Spawn reads only the line that begins with
        // this marker.
        Console.Out.WriteLine("BENCH " + result.ToJsonString());
        return 0;
    }

    private static JsonObject? Spawn(string which, params string[] more)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "bench", "--child", which }.Concat(more)) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them in turn could hang both processes once the child filled the pipe nobody was
        // reading.
        var errors = child.StandardError.ReadToEndAsync();
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("BENCH ", StringComparison.Ordinal));
        if (child.ExitCode == 0 && line is not null) return JsonNode.Parse(line[6..])!.AsObject();
        Console.Error.WriteLine($"bench: the {which} run failed ({child.ExitCode}): {Tail(errors.Result)}");
        return null;
    }

    private static string Tail(string text) => string.Join(Environment.NewLine, text.Split('\n').TakeLast(12));

    private static void Report(JsonObject floor, JsonObject game)
    {
        var inv = CultureInfo.InvariantCulture;
        // Reads whole numbers as doubles too, which works because these nodes come from parsed
        // text.
        double F(JsonNode? n) => n!.GetValue<double>();
        var floorMedian = F(floor["median"]);
        var floorP99 = F(floor["p99"]);
        Console.Out.WriteLine(string.Create(inv, $"floor: {floor["size"]} px with {floor["presenter"]}: frame median {floorMedian:0.00} ms, 99th {floorP99:0.00} ms; first frame {F(floor["firstFrame"]):0} ms after start; {F(floor["memoryMb"]):0} MB"));
        // One value over its bound turns this false for the rest of the report.
        var worst = true;
        void Line(string what, double value, double bound, string unit)
        {
            var ok = value <= bound;
            worst &= ok;
            Console.Out.WriteLine(string.Create(inv, $"  {(ok ? "ok  " : "OVER")} {what}: {value:0.00} {unit} (bound {bound:0.00})"));
        }
        foreach (var (name, node) in game["scenarios"]!.AsObject())
        {
            var s = node!.AsObject();
            // This name must match the one GameBench gives the scenario. Its worst frame is the
            // hitch being looked for, which a median would hide. With a floor median of 4 ms the
            // bound is 12 ms.
            if (name == "settings first open")
            {
                Line("first opening of a form, worst frame", F(s["worst"]), 3 * floorMedian, "ms");
                continue;
            }
            Line(name + ", median", F(s["median"]), 1.5 * floorMedian, "ms");
            Line(name + ", 99th percentile", F(s["p99"]), 3 * floorMedian, "ms");
        }
        var fixedWaits = F(game["fixedWaits"]);
        // The fixed waits are added whole, since no faster code could shorten them: a first frame
        // at 300 ms and waits of 2000 ms allow 3200 ms.
        Line("start to a home that takes clicks", F(game["home"]), 4 * F(floor["firstFrame"]) + fixedWaits, "ms");
        var rest = game["rest"]!.AsObject();
        Console.Out.WriteLine($"  {(rest["framesDrawn"]!.GetValue<int>() == 0 && rest["bytesAllocated"]!.GetValue<long>() == 0 ? "ok  " : "OVER")} at rest ({rest["screen"]}): {rest["framesDrawn"]} of {rest["of"]} frames drawn, {rest["bytesAllocated"]} bytes allocated");
        Line("minimised, share of a core", F(game["minimisedCpu"]), 1, "%");
        Line("memory at home", F(game["memoryMb"]), 1.5 * F(floor["memoryMb"]), "MB");
        var readings = game["matches"]!["readings"]!.AsArray().Select(r => r!.AsObject()).ToList();
        Console.Out.WriteLine("  memory by match (after a full collection): match, working set, managed heap");
        foreach (var r in readings)
            Console.Out.WriteLine(string.Create(inv, $"       {r["match"],5}  {F(r["workingSetMb"]),8:0.0} MB  {F(r["heapMb"]),8:0.0} MB"));
        // With 200 matches the readings come after 20, 100 and 200, so 200 is held to within 5% of
        // 20. With 20 matches or fewer there is a single reading, both names hold the same object
        // and the comparison is skipped.
        var (settled, last) = (readings[0], readings[^1]);
        if (settled != last)
        {
            var against = string.Create(inv, $"after match {last["match"]} against match {settled["match"]}");
            Line("working set " + against, F(last["workingSetMb"]), 1.05 * F(settled["workingSetMb"]), "MB");
            Line("managed heap " + against, F(last["heapMb"]), 1.05 * F(settled["heapMb"]), "MB");
        }
        Console.Out.WriteLine(worst ? "bench: every figure within its bound" : "bench: some figures over their bounds");
    }
}
