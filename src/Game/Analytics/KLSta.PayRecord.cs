using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

// The seven-day pay record: one entry per day with a start or a real-money payment, oldest first.
public static partial class KLSta
{
#pragma warning disable IDE1006 // stored under these member names
    public struct PayRecord
    {
        public double time;
        public float value;

        public PayRecord(double time, float value)
        {
            this.time = time;
            this.value = value;
        }

        public PayRecord(JsonNode? json)
        {
            time = JsonHelper.GetDouble(json, "time", 0);
            value = JsonHelper.GetFloat(json, "value", 0);
        }

        public readonly JsonObject ToJson() => new() { ["time"] = time, ["value"] = (double)value };
    }
#pragma warning restore IDE1006

    public const string kPay7D = "KLSta_Pay7D";
    private const int DaySeconds = 86400;

    private static List<PayRecord> sPay7Day = new();

    /// <summary>The pay record as it stands, oldest first.</summary>
    public static IReadOnlyList<PayRecord> Pay7Day => sPay7Day;

    public static float GetTotalPays() => sPay7Day.Sum(r => r.value);

    private static void LoadPayRecord()
    {
        // A second start must not append the stored days again.
        sPay7Day.Clear();
        var text = FrameworkEntry.Preferences.GetString(kPay7D, "");
        if (text is null || text.Length <= 2) return;
        JsonNode? parsed;
        try { parsed = JsonHelper.Parse(text); }
        catch (System.Text.Json.JsonException) { return; }
        if (parsed is not JsonArray array) return;
        foreach (var element in array)
        {
            var record = new PayRecord(element);
            if (OutOfRange(element, "time", record.time) || OutOfRange(element, "value", record.value))
                Log.Warning($"{kPay7D}: a number out of range in {element?.ToJsonString()} reads as 0");
            sPay7Day.Add(record);
        }
    }

    // A number in the text that the record could not hold, and so took the reader's default.
    private static bool OutOfRange(JsonNode? element, string key, double read) =>
        read == 0 && JsonHelper.GetJsonData(element, key) is JsonValue v && v.GetValueKind() == System.Text.Json.JsonValueKind.Number
        && v.GetValue<double>() != 0;

    private static void SavePayRecord()
    {
        if (sPay7Day.Count == 0) return;
        var array = new JsonArray();
        foreach (var record in sPay7Day) array.Add(record.ToJson());
        var prefs = FrameworkEntry.Preferences;
        prefs.SetString(kPay7D, array.ToJsonString());
        prefs.Save();
    }

    private static void Record(float value)
    {
        // The record is saved as JSON, which holds no infinity: an amount past a float's range counts as nothing paid.
        if (!float.IsFinite(value))
        {
            Log.Warning($"{kPay7D}: a payment of {value} cannot be recorded and counts as 0");
            value = 0;
        }
        var now = Math.Floor(DeviceClock.Provider.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0);
        var index = sPay7Day.FindIndex(r => Math.Abs(now - r.time) < DaySeconds);
        if (index < 0)
        {
            sPay7Day.Add(new PayRecord(LocalMidnight(now), value));
            if (sPay7Day.Count > 7) sPay7Day.RemoveAt(0);
            SavePayRecord();
        }
        else if (value > 0)
        {
            var record = sPay7Day[index];
            if (!float.IsFinite(record.value + value))
            {
                Log.Warning($"{kPay7D}: the day's sum would pass a float's range; it stays at {record.value}");
                return;
            }
            record.value += value;
            sPay7Day[index] = record;
            SavePayRecord();
        }
    }

    /// <summary>Unix seconds of 00:00 on the device's local date, so a day's record is never already a day old.</summary>
    internal static double LocalMidnight(double unixSeconds)
    {
        var zone = DeviceClock.Zone;
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTimeOffset.FromUnixTimeSeconds((long)unixSeconds).UtcDateTime, zone);
        var midnight = DateTime.SpecifyKind(local.Date, DateTimeKind.Unspecified);
        // A zone whose clocks skip midnight starts that day at the first valid minute.
        while (zone.IsInvalidTime(midnight)) midnight = midnight.AddMinutes(30);
        return new DateTimeOffset(TimeZoneInfo.ConvertTimeToUtc(midnight, zone)).ToUnixTimeSeconds();
    }
}
