using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench;

public static class Program
{
    private const string Usage = """
        Usage: Workbench gallery OUT [--language NAME]
               Workbench monkey [--steps N] [--seed S | --seeds FIRST-LAST] [--out FOLDER]
               Workbench bench [--matches N]
               Workbench killtest [--rounds N] [--seed S]

          gallery OUT      picture every screen into OUT, one PNG each, plus contact sheets
          --language NAME  start the game in that language
          monkey           play the game at random and stop at the first fault, with its seed and a picture
          bench            measure the game's frames, start, rest and memory in a window beside a bare floor
          killtest         kill the game at random moments while it saves and buys, and check every start after
        """;

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "gallery") return Gallery(args[1], args.Skip(2).ToArray());
        if (args.Length >= 1 && args[0] == "bench") return Bench.BenchCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "monkey") return Monkey.MonkeyCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "killtest") return Kill.KillCommand.Run(args.Skip(1).ToArray(), Usage);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static int Gallery(string output, string[] rest)
    {
        string? language = null;
        for (var i = 0; i < rest.Length; i++)
        {
            if (rest[i] == "--language" && i + 1 < rest.Length) language = rest[++i];
            else
            {
                Console.Error.WriteLine($"Workbench: unknown option '{rest[i]}'");
                return 2;
            }
        }
        var run = new GalleryRun(output, language);
        var ok = run.Run(GalleryScreens.All);
        Console.Out.WriteLine($"gallery: {run.Pictures.Count} pictures in {Path.GetFullPath(output)}");
        foreach (var failure in run.Failures) Console.Error.WriteLine($"gallery: {failure}");
        return ok ? 0 : 1;
    }
}
