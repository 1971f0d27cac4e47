using System.Globalization;
using System.Text;

namespace Pipwhistle.Engine.Art.Families;

/// <summary>Small pieces of SVG shared by the families, so every member is drawn in the same hand.</summary>
internal static class SvgKit
{
    public static string Doc(float width, float height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {F(width)} {F(height)}" width="{F(width)}" height="{F(height)}">{body}</svg>""";

    /// <summary>A gradient lit from the top left, from <paramref name="light"/> to <paramref name="dark"/>.</summary>
    public static string Lit(string id, string light, string dark) =>
        $"""<linearGradient id="{id}" x1="0.2" y1="0" x2="0.75" y2="1"><stop offset="0" stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></linearGradient>""";

    public static string Vertical(string id, string top, string bottom) =>
        $"""<linearGradient id="{id}" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>""";

    public static string Radial(string id, string inner, string outer, float cx = 0.5f, float cy = 0.5f, float r = 0.5f) =>
        $"""<radialGradient id="{id}" cx="{F(cx)}" cy="{F(cy)}" r="{F(r)}"><stop offset="0" stop-color="{inner}"/><stop offset="1" stop-color="{outer}"/></radialGradient>""";

    /// <summary>The soft white sheen on the upper left of a round shape.</summary>
    public static string Sheen(float cx, float cy, float rx, float ry, float opacity = 0.55f, float angle = -30) =>
        $"""<ellipse cx="{F(cx)}" cy="{F(cy)}" rx="{F(rx)}" ry="{F(ry)}" fill="#fff" opacity="{F(opacity)}" transform="rotate({F(angle)} {F(cx)} {F(cy)})"/>""";

    /// <summary>A regular star with <paramref name="points"/> tips, pointing up.</summary>
    public static string StarPoints(float cx, float cy, float outer, float inner, int points = 5, float turn = 0)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < points * 2; i++)
        {
            double a = (turn - 90 + i * 180.0 / points) * Math.PI / 180;
            double r = i % 2 == 0 ? outer : inner;
            if (i > 0) sb.Append(' ');
            sb.Append(F((float)(cx + r * Math.Cos(a)))).Append(',').Append(F((float)(cy + r * Math.Sin(a))));
        }
        return sb.ToString();
    }

    /// <summary>Mixes a colour toward another; used to derive tones and outlines from one hue.</summary>
    public static string Mix(string a, string b, float t)
    {
        var (ar, ag, ab) = Rgb(a);
        var (br, bg, bb) = Rgb(b);
        int M(int x, int y) => (int)MathF.Round(x + (y - x) * t);
        return $"#{M(ar, br):X2}{M(ag, bg):X2}{M(ab, bb):X2}";
    }

    public static string Darken(string c, float t) => Mix(c, "#1A0E08", t);

    public static string Lighten(string c, float t) => Mix(c, "#FFFFFF", t);

    public static string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    private static (int R, int G, int B) Rgb(string hex)
    {
        var h = hex.TrimStart('#');
        return (Convert.ToInt32(h[..2], 16), Convert.ToInt32(h[2..4], 16), Convert.ToInt32(h[4..6], 16));
    }
}
