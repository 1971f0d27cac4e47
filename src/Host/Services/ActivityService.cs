using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The app's current activity as the game reaches it through the player class: the back key, memory trimming and the
/// low-RAM flag. A desktop never trims; it only counts the requests.
/// </summary>
public sealed class ActivityService
{
    private static readonly HostObject Activity = new(CurrentActivity);
    private static readonly HostObject Application = new(CurrentActivity + ".application");
    private static readonly HostObject ActivityManager = new(CurrentActivity + ".activityManager");
    private static readonly HostObject Runtime = new(JavaRuntime);

    public ActivityService(DesktopHost host)
    {
        host.OnField(Player, "currentActivity", () => Activity);
        var activity = Activity.HostClass + "#instance";
        host.On(activity, "onBackPressed", 0, _ => host.World.RequestQuit());
        host.On(activity, "onTrimMemory", 1, _ => TrimRequests++);
        host.On(activity, "onLowMemory", 0, _ => { });
        host.On(activity, "getApplication", 0, _ => Application);
        host.On(activity, "getSystemService", 1, a => DesktopHost.Text(a, 0) == "activity" ? ActivityManager : null);
        host.On(Application.HostClass + "#instance", "onTrimMemory", 1, _ => { });
        host.On(ActivityManager.HostClass + "#instance", "isLowRamDevice", 0, _ => false);
        host.On(JavaRuntime, "getRuntime", 0, _ => Runtime);
        host.On(JavaRuntime + "#instance", "gc", 0, _ => { });
    }

    /// <summary>How often the game asked the app to give memory back.</summary>
    public int TrimRequests { get; private set; }
}
