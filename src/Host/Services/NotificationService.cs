using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>Local notifications are recorded only: a desktop game does not wake the player.</summary>
public sealed class NotificationService
{
    private readonly Dictionary<int, string> scheduled = new();

    public NotificationService(DesktopHost host)
    {
        host.On(RBJni, "setNotificationNew", 4, a => scheduled[(int)DesktopHost.Number(a, 3)] = DesktopHost.Text(a, 0));
        host.On(RBJni, "setWeekNotification", 6, a => scheduled[(int)DesktopHost.Number(a, 5)] = DesktopHost.Text(a, 0));
        host.On(RBJni, "cancelNotificationNew", 1, a => scheduled.Remove((int)DesktopHost.Number(a, 0)));
        host.On(RBJni, "cancelAllNotificationNew", 0, _ => scheduled.Clear());
        host.On(RBJni, "queryNotificationSetting", 0, _ => host.Reply("onQueryNotificatonSetting", "true"));
        host.On(RBJni, "doNotificationAuthorization", 0, _ => host.Modal.OpenNothing(Screens.HostChoice.Closed, _ => { }));
    }

    public IReadOnlyDictionary<int, string> Scheduled => scheduled;
}
