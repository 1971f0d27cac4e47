using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench;

public static class Program
{
    private const string Usage = """
        Usage: Workbench gallery OUT [--language NAME]
               Workbench balance [--runs N]

          gallery OUT      picture every screen into OUT, one PNG each, plus contact sheets
          --language NAME  start the game in that language
          balance          play every festival and challenge level without paying; print the win rates
          --runs N         games per level (200)
        """;

    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "gallery") return Gallery(args[1], args.Skip(2).ToArray());
        if (args.Length >= 1 && args[0] == "balance") return Balance(args.Skip(1).ToArray());
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static int Balance(string[] rest)
    {
        var runs = 200;
        if (rest.Length == 2 && rest[0] == "--runs" && int.TryParse(rest[1], System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
        else if (rest.Length > 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return Pipwhistle.Workbench.Balance.BalanceRun.Run(runs, Console.Out);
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
