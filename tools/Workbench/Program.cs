using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench;

public static class Program
{
    private const string Usage = """
        Usage: Workbench gallery OUT [--language NAME]

          gallery OUT      picture every screen into OUT, one PNG each, plus contact sheets
          --language NAME  start the game in that language
        """;

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "gallery") return Gallery(args[1], args.Skip(2).ToArray());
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
        var ok = run.Run(GalleryScreens.All.Where(e => Environment.GetEnvironmentVariable("ONLY") is not { } only || only.Split(",").Any(o => e.Name.StartsWith(o, StringComparison.Ordinal))).ToList());
        Console.Out.WriteLine($"gallery: {run.Pictures.Count} pictures in {Path.GetFullPath(output)}");
        foreach (var failure in run.Failures) Console.Error.WriteLine($"gallery: {failure}");
        return ok ? 0 : 1;
    }
}
