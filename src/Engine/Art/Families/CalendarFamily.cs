using static Pipwhistle.Engine.Art.Families.SvgKit;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>
/// The sign-in calendar's day cells, "Calendar/day_locked", "Calendar/day_open" and "Calendar/day_done":
/// a grey tile with a lock, a lit gold tile waiting to be claimed, and a green tile with a tick.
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
        new ArtMember("day_open", () => Tile("#FFEA8A", "#F5A623", "#B56F0B",
            """<circle cx="50" cy="46" r="30" fill="#FFF6C4" opacity="0.5"/>""" +
            $"""<polygon points="{StarPoints(50, 48, 24, 11)}" fill="#FFFFFF" stroke="#B56F0B" stroke-width="5" stroke-linejoin="round"/>""" +
            """<path d="M78 16 Q79 20 83 21 Q79 22 78 26 Q77 22 73 21 Q77 20 78 16 Z" fill="#fff"/>""")),
        new ArtMember("day_done", () => Tile("#8BE07E", "#2F9E3A", "#1E7029",
            """<path d="M28 48 L44 62 L72 32" stroke="#1E7029" stroke-width="16" fill="none" stroke-linecap="round" stroke-linejoin="round"/><path d="M28 48 L44 62 L72 32" stroke="#FFFFFF" stroke-width="8" fill="none" stroke-linecap="round" stroke-linejoin="round"/>""")),
    ]);
}
