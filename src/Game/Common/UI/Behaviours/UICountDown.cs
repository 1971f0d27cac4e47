/*
 * Shows the time left until an end moment, as clock digits or as rounded day, hour and minute
 * units. Starting only stores the settings; the next frame update draws the label, and later ones
 * redraw it once a second of world time has passed. Each refresh sets the text, then reports the
 * remaining span, then ends the countdown if the span is negative.
 */
using System.Globalization;
using Pipwhistle.Engine.Text;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A countdown label refreshed once a second.</summary>
public sealed class UICountDown : Component
{
    public enum EFormatType { Default = 0, Activity = 1 }

    public Text? m_text;
    public EFormatType m_formatType;
    private DateTime m_endTime;
    private Func<DateTime>? m_timeGetter;
    private string? m_endStr;
    private Action<TimeSpan>? m_onUpdateCb;
    private Action? m_onEndCb;
    private bool m_updating;
    /// <summary>
    /// The minimum value makes the first update after a start refresh at once instead of a second
    /// later.
    /// </summary>
    private double m_lastRefreshTime = double.MinValue;

    public void StartCountDown(DateTime endTime, Func<DateTime>? timeGetter, string? endStr = null, Action? onEndCb = null, Action<TimeSpan>? onUpdateCb = null)
    {
        (m_endTime, m_timeGetter, m_endStr, m_onEndCb, m_onUpdateCb) = (endTime, timeGetter, endStr, onEndCb, onUpdateCb);
        m_updating = true;
        m_lastRefreshTime = double.MinValue;
    }

    public void StopCountDown() => m_updating = false;

    /// <summary>
    /// Stops the countdown first, since its next refresh would overwrite the text.
    /// </summary>
    public void ForceSetText(string s)
    {
        StopCountDown();
        if (m_text is not null) m_text.Content = s;
    }

    protected override void Update()
    {
        var now = World.Current?.Time ?? 0;
        if (!m_updating || now - m_lastRefreshTime < 1) return;
        m_lastRefreshTime = now;
        if (m_timeGetter is null) return;
        var span = m_endTime - m_timeGetter();
        // A null from the formatter leaves the label as it is.
        if (m_text is not null && Format(m_formatType, span, m_endStr) is { } shown) m_text.Content = shown;
        m_onUpdateCb?.Invoke(span);
        // The end text appears below one second, but the end callback waits for a negative span: a
        // refresh at 0.4 s left shows the end text, and the one a second later, at -0.6 s, calls
        // back. The update callback therefore also receives that negative span.
        if (span.TotalSeconds < 0)
        {
            // Cleared before the callback, so a callback that starts a new countdown keeps it
            // running.
            m_updating = false;
            m_onEndCb?.Invoke();
        }
    }

    public static string? Format(EFormatType type, TimeSpan span, string? endStr)
    {
        var c = CultureInfo.InvariantCulture;
        switch (type)
        {
            case EFormatType.Default:
                // Days are folded into the hours: 2 days 3:04:05 shows as 51:04:05.
                if (span.TotalDays >= 1) return string.Format(c, "{0:D2}:{1:D2}:{2:D2}", span.Days * 24 + span.Hours, span.Minutes, span.Seconds);
                if (span.TotalHours >= 1) return string.Format(c, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
                if (span.TotalSeconds >= 1) return string.Format(c, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
                // Reached below one second and for negative spans, so no negative digits are
                // shown.
                return endStr ?? string.Format(c, "{0:D2}:{1:D2}", 0, 0);
            case EFormatType.Activity:
                // From an hour up, the smaller units are dropped rather than rounded: 1:59:59
                // shows "1h 59m".
                if (span.TotalDays >= 1) return string.Format(c, "{0}d {1}h", span.Days, span.Hours);
                if (span.TotalHours >= 1) return string.Format(c, "{0}h {1}m", span.Hours, span.Minutes);
                if (span.TotalSeconds >= 1)
                {
                    // Under an hour the shown minute is the one under way; the last one carries, so "0h 60m" never shows.
                    var minutes = span.Minutes + 1;
                    // 5 min 20 s shows "0h 6m", and 59 min 30 s reaches 60 and becomes "1h 0m".
                    return minutes == 60 ? string.Format(c, "{0}h {1}m", 1, 0) : string.Format(c, "{0}h {1}m", 0, minutes);
                }
                return endStr ?? string.Format(c, "{0}h {1}m", 0, 0);
            default:
                return null;
        }
    }
}
