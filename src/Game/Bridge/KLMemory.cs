using System.Globalization;

namespace Pipwhistle.Game.Bridge;

/// <summary>Whether the device is a low-end one, and asking the host app to give memory back.</summary>
public static class KLMemory
{
    public const int LowEndMemoryMB = 4096;
    public const int LowEndCpuCoreCount = 4;
    public const int LowEndGraphicsMemoryMB = 1024;

    public enum AndroidTrimLevel { RunningModerate = 5, RunningLow = 10, RunningCritical = 15, Background = 40, Moderate = 60, Complete = 80 }

    private static bool? _isLowEndAndroidDevice;

    /// <summary>The machine's figures; a test hands in its own device.</summary>
    public static Func<(int MemoryMB, int Cores, int GraphicsMemoryMB)> DeviceFigures = ReadDeviceFigures;

    static KLMemory() => StaticState.Register(() => { _isLowEndAndroidDevice = null; DeviceFigures = ReadDeviceFigures; });

    /// <summary>Decided once per process; a size or count of 0 or less never counts as low-end.</summary>
    public static bool IsLowEndAndroidDevice()
    {
        if (_isLowEndAndroidDevice is { } known) return known;
        var (memory, cores, graphics) = DeviceFigures();
        var low = Within(memory, LowEndMemoryMB) || KLMemory_Android.IsLowRamDevice()
            || Within(cores, LowEndCpuCoreCount) || Within(graphics, LowEndGraphicsMemoryMB);
        _isLowEndAndroidDevice = low;
        return low;
    }

    public static void TriggerAndroidTrimMemory(int level, bool invokeLowMemory) => KLMemory_Android.TriggerTrimMemory(level, invokeLowMemory);

    private static bool Within(int value, int limit) => value >= 1 && value <= limit;

    private static (int, int, int) ReadDeviceFigures() =>
        ((int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)), Environment.ProcessorCount, 0);
}

public static class KLMemory_Android
{
    /// <summary>The activity manager's low-RAM flag; any failure along the way answers false.</summary>
    public static bool IsLowRamDevice()
    {
        try
        {
            if (HostCall.CurrentActivity() is not { } activity) return false;
            if (HostCall.On(activity, "getSystemService", "activity") is not { } manager) return false;
            return HostCall.On(manager, "isLowRamDevice") is true;
        }
        catch (Exception ex)
        {
            Log.Warning("memlog isLowRamDevice failed: " + ex.Message);
            return false;
        }
    }

    /// <summary>Never lets a failure out: a trim that goes wrong is only logged.</summary>
    public static void TriggerTrimMemory(int level, bool invokeLowMemory)
    {
        try
        {
            if (HostCall.CurrentActivity() is not { } activity)
            {
                Log.Warning("memlog TriggerTrimMemory skipped: currentActivity is null");
                return;
            }
            HostCall.On(activity, "onTrimMemory", level);
            if (HostCall.On(activity, "getApplication") is { } application) HostCall.On(application, "onTrimMemory", level);
            if (invokeLowMemory) HostCall.On(activity, "onLowMemory");
            if (HostCall.Static("java.lang.Runtime", "getRuntime") is { } runtime) HostCall.On(runtime, "gc");
            Log.Info(string.Format(CultureInfo.InvariantCulture, "memlog TriggerTrimMemory finished: level={0}, invokeLowMemory={1}", level, invokeLowMemory));
        }
        catch (Exception ex)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "memlog TriggerTrimMemory failed: level={0}, err={1}", level, ex.Message));
        }
    }
}
