/*
 * Answers the game's questions about the device, the app and its surroundings. The constructor
 * settles the device id and the open-day counts from two small text files in the data folder, then
 * registers handlers that hand those results back, so the files are read once per instance.
 * Options and screen size are read inside the handlers and follow later changes, while features a
 * desktop lacks get fixed neutral answers. The host needs its data folder, options and world clock
 * in place before this is constructed.
 */
using Pipwhistle.Engine;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>Device and app facts: a random device id stored on first use, the version, the country, open days.</summary>
public sealed class DeviceService
{
    private const string IdFile = "host-device.txt";
    private const string DaysFile = "host-days.txt";
    /// <summary>
    /// Matches the length of a Guid written in "N" format; the check on a saved id and the making
    /// of a new one both rely on it.
    /// </summary>
    private const int IdLength = 32;

    public DeviceService(DesktopHost host)
    {
        var o = host.Options;
        DeviceId = LoadOrMakeId(host.DataFolder, host.World.Clock);
        (AppOpenDays, AppOpenDaysCont) = CountOpenDays(host.DataFolder, host.World.Clock);
        host.On(RBJni, "isTestOn", 1, _ => o.TestOn);
        host.On(RBJni, "getDeviceId", 0, _ => DeviceId);
        host.On(RBJni, "getAppVersion", 0, _ => o.AppVersion);
        host.On(RBJni, "getAppVersionCode", 0, _ => o.AppVersionCode);
        host.On(RBJni, "getCountryCode", 0, _ => o.Country);
        host.On(RBJni, "getBundleDisplayName", 0, _ => o.DisplayName);
        host.On(RBJni, "getAppID", 0, _ => "com.ferndock.android.pipwhistle");
        host.On(RBJni, "getAppStoreName", 0, _ => "desktop");
        host.On(RBJni, "getLanguageCode", 0, _ => "en");
        host.On(RBJni, "getAppOpenDays", 0, _ => AppOpenDays);
        host.On(RBJni, "getAppOpenDaysCont", 0, _ => AppOpenDaysCont);
        host.On(RBJni, "getSafeAreaBottom", 0, _ => 0);
        host.On(RBJni, "doInitSdk", 0, _ => host.Reply("onIabSetupFinished", "true"));
        host.On(RBJni, "vibrate", 0, _ => { });
        host.On(RBJni, "isAppInstalled", 1, _ => false);
        host.On(RBJni, "openApp", 1, _ => false);
        host.On(RBJni, "hasPermission", 1, _ => true);
        host.On(GameShow, "isTimeAvailable", 0, _ => false);
        host.On(GameShow, "getServerTime", 0, _ => 0.0);
        host.On(QVHelper, "getPersistentDeviceIdEx", 0, _ => DeviceId);
        host.On(QVHelper, "getUUID", 0, _ => DeviceId);
        host.On(VessaSystem, "getOSSetting", 1, _ => 0);
        host.On(VessaSystem, "isSupportsVibration", 0, _ => false);
        host.On(VessaSystem, "vibrate", 2, _ => { });
        host.On(VessaSystem, "setEnableSlideBack", 1, _ => { });
        host.On(VessaSystem, "isGestureMode", 0, _ => false);
        // Built on each call, so a resized window is reported at its present size: 1280 by 720
        // pixels gives "[0, 0, 1280, 720]".
        host.On(VessaSystem, "getSafeArea", 0, _ => $"[0, 0, {host.World.Screen.PixelWidth}, {host.World.Screen.PixelHeight}]");
        host.On(AppUtil, "restart", 0, _ => { });
        host.On(Audit, "queryAccountState", 0, _ => 0);
        host.On(Audit, "queryAccount", 0, _ => "");
        host.On(LocalConfig, "getStaId", 0, _ => "");
        host.On(LocalConfig, "getFbPage", 0, _ => "");
        host.On(LocalConfig, "getFeedbackEmail", 0, _ => "");
        host.On(LocalConfig, "getIntValue", 1, _ => 0);
        host.On(LocalConfig, "getDoubleValue", 1, _ => 0.0);
        host.On(LocalConfig, "getBoolValue", 1, _ => false);
        host.On(LocalConfig, "getStringValue", 1, _ => "");
        host.On(LocalConfig, "getAdjustEventToken", 1, _ => "");
        host.On(LocalConfig, "getTestConfigValue", 1, _ => false);
    }

    public string DeviceId { get; }

    /// <summary>
    /// The text must stay in the form IsDay accepts, because days are compared as strings; the
    /// invariant culture keeps a regional calendar from changing the digits.
    /// </summary>
    private static string Stamp(DateOnly day) => day.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Calendar days on which the game was opened, this one included.</summary>
    public int AppOpenDays { get; }

    /// <summary>Days opened in a row, ending today: 1 on a first day or after a gap.</summary>
    public int AppOpenDaysCont { get; }

    /// <summary>The saved id when it is one this host made (32 hex digits: a file cut short is not), else a new one.</summary>
    private static string LoadOrMakeId(string folder, TimeProvider clock)
    {
        var path = Path.Combine(folder, IdFile);
        if (File.Exists(path))
        {
            var saved = File.ReadAllText(path).Trim();
            if (saved.Length == IdLength && saved.All(char.IsAsciiHexDigit)) return saved;
            // A rejected file goes aside first, since a new id is about to be written to the same
            // path.
            Records.DamagedFile.SetAside(path, "not a device id", clock);
        }
        var id = Guid.NewGuid().ToString("N");
        System.Diagnostics.Debug.Assert(id.Length == IdLength);
        // When the write fails with an IOException the new id still serves this run, but the next
        // launch finds no file and makes another.
        try { File.WriteAllText(path, id); }
        catch (IOException ex) { Log.Warning($"{IdFile} not saved: {ex.Message}"); }
        return id;
    }

    /// <summary>
    /// Reads the day file, adds today when it is missing, and derives both counts from the
    /// resulting list.
    /// </summary>
    private static (int Days, int InARow) CountOpenDays(string folder, TimeProvider clock)
    {
        // The local date decides, so a new day starts at the player's midnight and not at UTC's.
        var today = DateOnly.FromDateTime(clock.GetLocalNow().DateTime);
        var path = Path.Combine(folder, DaysFile);
        var lines = File.Exists(path) ? File.ReadAllLines(path).ToList() : new List<string>();
        // Only whole days count; a file with anything else is kept aside and its good days carried over.
        var days = lines.Where(IsDay).ToList();
        var damaged = days.Count != lines.Count;
        // A null from SetAside means the damaged file was not put away, so it is not written over.
        var writable = !damaged || Records.DamagedFile.SetAside(path, "a line is not a day", clock) is not null;
        var stamp = Stamp(today);
        // A damaged file is rewritten even when today is already listed, because its good days
        // must go back into a fresh file.
        if (writable && (damaged || !days.Contains(stamp)))
        {
            if (!days.Contains(stamp)) days.Add(stamp);
            try { File.WriteAllLines(path, days); }
            catch (IOException ex) { Log.Warning($"{DaysFile} not saved: {ex.Message}"); }
        }
        // Today counts as 1 and the loop steps back from yesterday. With yesterday and the day
        // before listed but not the day before that, it stops at 3.
        var inARow = 1;
        while (days.Contains(Stamp(today.AddDays(-inARow)))) inARow++;
        return (days.Count, inARow);
    }

    /// <summary>
    /// The match is exact: a blank line or a stray space fails, and that one line marks the whole
    /// file as damaged.
    /// </summary>
    private static bool IsDay(string line) =>
        DateOnly.TryParseExact(line, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out _);
}
