using System.Globalization;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// The pictures of head frames and backdrops by their saved ids. Frame art keeps its plain frames first (0..16)
/// and the 25 frames that glint after them (17..41), so the still ids and the animated ids each keep id order.
/// </summary>
public static class CosmeticArt
{
    /// <summary>The frames drawn with a moving glint, in id order.</summary>
    public static IReadOnlyList<int> AnimatedFrameIds { get; } =
        [2002, 2003, 2004, 2005, 2006, 2008, 3000, 3001, 3002, 3004, 3006, 3007, 3008, 3009, 3010, 4000, 4001, 4002, 4003, 4004, 5000, 5001, 5002, 5003, 5004];

    /// <summary>Every frame id in id order.</summary>
    public static IReadOnlyList<int> FrameIds { get; } =
    [
        0, .. Enumerable.Range(1000, 10), .. Enumerable.Range(2000, 10), .. Enumerable.Range(3000, 11),
        .. Enumerable.Range(4000, 5), .. Enumerable.Range(5000, 5),
    ];

    private static readonly Dictionary<int, int> FrameArtIndex = BuildFrameIndex();

    private static Dictionary<int, int> BuildFrameIndex()
    {
        var map = new Dictionary<int, int>();
        foreach (var id in FrameIds.Where(id => !AnimatedFrameIds.Contains(id))) map[id] = map.Count;
        foreach (var id in AnimatedFrameIds) map[id] = map.Count;
        return map;
    }

    /// <summary>The art number of a frame id; an unknown id is the plain frame 0.</summary>
    public static int FrameArt(int id) => FrameArtIndex.GetValueOrDefault(id);

    /// <summary>The art path of a frame id, "Frames/0" to "Frames/41".</summary>
    public static string FramePath(int id) => "Frames/" + FrameArt(id).ToString(CultureInfo.InvariantCulture);

    public static bool IsAnimatedFrame(int id) => AnimatedFrameIds.Contains(id);

    /// <summary>The frame a robot wears when it has none of the player's frames (a frame id below 0).</summary>
    public const string RobotFramePath = "Frames/Robot";

    /// <summary>The art path of a backdrop id: "Backdrops/0" or "Backdrops/3000" to "Backdrops/3017".</summary>
    public static string BackdropPath(int id) =>
        "Backdrops/" + (id == 0 || (id >= 3000 && id <= 3017) ? id : 0).ToString(CultureInfo.InvariantCulture);
}
