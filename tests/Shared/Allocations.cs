namespace Pipwhistle.Testing;

/// <summary>
/// What a stretch of warm code allocates on this thread. Now and then the runtime itself allocates a few kilobytes on
/// whichever thread happens to be running (seen as the same 4,040 bytes in unrelated code that allocates nothing), so
/// a stretch that allocated runs again, up to three times in all, and the least counts: code that allocates of its
/// own does so every time.
/// </summary>
public static class Allocations
{
    public static long OnThisThread(Action stretch)
    {
        var least = long.MaxValue;
        for (var run = 0; run < 3 && least > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
