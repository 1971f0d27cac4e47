/*
 * Takes the game from its arguments to an exit code. Main answers help and version before any data
 * folder or window is touched, and otherwise hands over to Play, which acquires the folder, opens
 * the window, builds a world and runs the host on it. Exceptions from either method end in Main,
 * which turns them into a message on standard error and an exit code.
 */
using Pipwhistle.Desktop.Window;
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Desktop;

public static class Program
{
    private const int ExitCrash = 70;

    public static int Main(string[] args)
    {
        try
        {
            var command = CommandLine.Parse(args);
            if (command.ShowHelp)
            {
                Console.Out.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (command.ShowVersion)
            {
                Console.Out.WriteLine($"Pipwhistle {Version}");
                return 0;
            }
            return Play(command);
        }
        catch (StartupException ex)
        {
            // A startup failure prints just its message; the general handler below prints the
            // whole exception with its stack trace.
            Console.Error.WriteLine($"Pipwhistle: {ex.Message}");
            return ex.ExitCode;
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"Pipwhistle: internal error: {ex}");
            return ExitCrash;
        }
    }

    /// <summary>A stable a.b.c, without a build suffix.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "0.0.0";

    private static int Play(CommandLine command)
    {
        Log.Message += (level, text) => Console.Error.WriteLine(level == LogLevel.Info ? text : $"{level}: {text}");
        using var data = DataFolder.Acquire(command.DataDir ?? DataFolder.DefaultPath());
        var forceMemory = Environment.GetEnvironmentVariable("PIPWHISTLE_RENDER") == "memory";
        // The first screens' pictures are read on a worker while the window opens.
        if (!command.Widgets) StartupArt.Begin();
        // Opened outside the try, since the finally block needs a window to save and dispose.
        var window = AppWindow.Open(forceMemory, WindowPlacement.Load(data.Path));
        var exitCode = 0;
        try
        {
            Game.Common.GameUtils.Switches = command.Switches;
            var options = new LaunchOptions(data.Path, command.TestMode, command.Seed ?? Random.Shared.Next(), Engine.Platform.WakefulClock.Instance);
            var world = command.Widgets ? WidgetSheetLauncher.Create(options) : GameLauncher.Create(options);
            if (!command.Widgets) world.Host = new Pipwhistle.Host.DesktopHost(world, data.Path);
            // Declared inside the try, so the host is disposed before the finally block destroys
            // the window it was given.
            using var host = new DesktopHost(window, world);
            host.Run();
            exitCode = world.ExitCode;
        }
        finally
        {
            // Placement reads the live window's flags, so it is saved before Dispose; SDL shuts
            // down last, once the window is gone.
            window.Placement.Save(data.Path);
            window.Dispose();
            SDL.SDL3.SDL_Quit();
        }
        return exitCode;
    }
}
