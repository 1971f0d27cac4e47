using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Pipwhistle.Workbench.Bench;

/// <summary>Readings the bench takes of its own process.</summary>
public static class BenchClock
{
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>Resident memory in megabytes, after a full collection so that garbage does not count.</summary>
    public static double MemoryMb() => Memory().WorkingSetMb;

    /// <summary>
    /// The working set and the live managed heap, in megabytes, after a full collection. The heap alone shows what
    /// the game still holds; the working set adds what native code (drawing, sound, the window) keeps beside it.
    /// </summary>
    public static (double WorkingSetMb, double HeapMb) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64 / (1024.0 * 1024.0), heap / (1024.0 * 1024.0));
    }

    public static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}

/// <summary>The window's event queue, emptied each frame so the system sees a live window.</summary>
public static unsafe class BenchWindow
{
    public static void Pump()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e)) { }
    }
}
