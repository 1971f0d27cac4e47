using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The sign-in calendar's day tiles: "Calendar/day_locked" (grey, with a lock), "Calendar/day_later" (a soft cream
/// tile for a day still to come), "Calendar/day_open" (today's lit gold tile, with a glowing rim) and
/// "Calendar/day_done" (green, for a claimed day). The tiles carry no mark of their own beyond the lock, so that the
/// gift or the reward drawn on them reads cleanly.
/// </summary>
internal static class CalendarFamily
{
    private static string Tile(string light, string dark, string lip, string mark) => Doc(100, 100,
        "<defs>" + Lit("tile", light, dark) + "</defs>" +
        $"""<rect x="6" y="10" width="88" height="86" rx="16" fill="{lip}"/>""" +
        """<rect x="6" y="4" width="88" height="84" rx="16" fill="url(#tile)"/>""" +
        """<path d="M22 10 H78 Q88 10 88 20 Q50 12 12 22 Q12 10 22 10 Z" fill="#fff" opacity="0.3"/>""" +
        $"""<rect x="6" y="4" width="88" height="84" rx="16" fill="none" stroke="{lip}" stroke-width="4"/>""" + mark);

    public static ArtFamily Create() => new("Calendar",
    [
        new ArtMember("day_locked", () => Tile("#C9D2DC", "#8E9AAA", "#5D6878",
            """<path d="M38 44 V36 Q38 24 50 24 Q62 24 62 36 V44" stroke="#4E5866" stroke-width="7" fill="none" stroke-linecap="round"/><rect x="32" y="42" width="36" height="28" rx="7" fill="#F4F7FA" stroke="#4E5866" stroke-width="5"/><circle cx="50" cy="54" r="4" fill="#4E5866"/><path d="M50 56 V62" stroke="#4E5866" stroke-width="4" stroke-linecap="round"/>""")),
        new ArtMember("day_later", () => Tile("#FFF3D6", "#EBCF9A", "#C89B55", "")),
        new ArtMember("day_open", () => Tile("#FFEA8A", "#F5A623", "#B56F0B",
            """<rect x="11" y="9" width="78" height="74" rx="12" fill="none" stroke="#FFF6C4" stroke-width="3" opacity="0.9"/>""" +
            """<path d="M80 14 Q81 18 85 19 Q81 20 80 24 Q79 20 75 19 Q79 18 80 14 Z" fill="#fff"/>""")),
        new ArtMember("day_done", () => Tile("#8BE07E", "#2F9E3A", "#1E7029", "")),
    ]);
}
