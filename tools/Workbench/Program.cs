using Pipwhistle.Framework.Localization;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench;

public static class Program
{
    private const string Usage = """
        Usage: Workbench gallery OUT [--language NAME]

          gallery OUT      picture every screen into OUT, one PNG each, plus contact sheets
          --language NAME  start the game in that language, by its English name ("German", "Chinese (Traditional)")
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
            if (rest[i] == "--language" && i + 1 < rest.Length)
            {
                language = rest[++i];
                // An unknown name would quietly picture English and pass.
                if (LanguageNames.FromEnglishName(language) is null)
                {
                    var known = string.Join(", ", Enum.GetValues<Language>().Select(LanguageNames.EnglishName));
                    Console.Error.WriteLine($"Workbench: unknown language '{language}'; one of {known}");
                    return 2;
                }
            }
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
