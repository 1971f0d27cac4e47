using System.Globalization;

namespace Pipwhistle.Workbench.Kill;

/// <summary>
/// Kills the real game with SIGKILL at random moments while it saves and buys, starts it again on the same folder,
/// and checks each start: it comes up, its coins are the first balance plus every order the host's ledger holds as
/// paid (none lost, none doubled), and no lower than the balance it reported two seconds before it was killed.
/// </summary>
public static class KillCommand
{
    public const double AllowedLossSeconds = 2;

    public static int Run(string[] args, string usage)
    {
        if (args.Length == 3 && args[0] == "--child")
            return KillChild.Run(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
        int rounds = 200, seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--rounds" && i + 1 < args.Length) rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--seed" && i + 1 < args.Length) seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else
            {
                Console.Error.WriteLine(usage);
                return 2;
            }
        }
        var folder = Path.Combine(Path.GetTempPath(), "pipwhistle-killtest-" + Guid.NewGuid().ToString("N"));
        var run = new KillRun(folder, seed);
        var breaches = run.Play(rounds);
        Console.Out.WriteLine(run.Summary());
        foreach (var breach in breaches) Console.Error.WriteLine("killtest: " + breach);
        if (breaches.Count == 0) Directory.Delete(folder, recursive: true);
        else Console.Error.WriteLine($"killtest: the data folder is kept at {folder}");
        return breaches.Count == 0 ? 0 : 1;
    }
}
