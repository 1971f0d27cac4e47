using System.Globalization;
using System.Text.Json;
using Pipwhistle.Engine;

namespace Pipwhistle.Desktop.Window;

/// <summary>A rectangle in the system's window units (points, not pixels, on a Retina-like display).</summary>
internal readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    public bool Contains(ScreenArea inner) => inner.X >= X && inner.Y >= Y && inner.Right <= Right && inner.Bottom <= Bottom;

    public long Overlap(ScreenArea other)
    {
        long w = Math.Min(Right, other.Right) - Math.Max(X, other.X);
        long h = Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}

/// <summary>
/// Where the window was and how large when the game last closed, kept in the data folder so that the next launch
/// opens as the player left it. The file is the player's to edit or break: anything odd in it is ignored.
/// </summary>
internal readonly record struct WindowPlacement(ScreenArea Area, bool Maximized)
{
    public const string FileName = "window.json";

    // Larger than any screen made; a bigger figure is a broken or hostile file.
    private const int Limit = 100_000;
    private const int MaxFileBytes = 4096;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The saved placement, or null when there is none or it cannot be trusted.</summary>
    public static WindowPlacement? Load(string folder)
    {
        var path = PathIn(folder);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return null;
            if (file.Length > MaxFileBytes) throw new InvalidDataException($"{file.Length} bytes");
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("not an object");
            var area = new ScreenArea(Number(root, "x", -Limit), Number(root, "y", -Limit), Number(root, "width", 1), Number(root, "height", 1));
            var maximized = root.TryGetProperty("maximized", out var m) && m.ValueKind == JsonValueKind.True;
            return new WindowPlacement(area, maximized);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning($"the window's saved place in {path} is ignored ({ex.Message})");
            return null;
        }
    }

    private static int Number(JsonElement root, string name, int least)
    {
        if (!root.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var number) || number < least || number > Limit)
            throw new InvalidDataException($"no usable \"{name}\"");
        return number;
    }

    /// <summary>Writes the placement beside the saves; a failure costs only the place, never the game.</summary>
    public void Save(string folder)
    {
        var path = PathIn(folder);
        var temp = path + ".tmp";
        try
        {
            var text = string.Create(CultureInfo.InvariantCulture,
                $"{{\"x\":{Area.X},\"y\":{Area.Y},\"width\":{Area.Width},\"height\":{Area.Height},\"maximized\":{(Maximized ? "true" : "false")}}}\n");
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the window's place could not be saved ({ex.Message})");
        }
    }

    /// <summary>
    /// The placement made to lie wholly on one of the displays' usable areas: kept where it already does; else the
    /// display it overlaps most takes it, shrunk to fit but no smaller than the window's least size, and slid inside
    /// its edges. A window on no display (its monitor is gone) opens centred on the first.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<ScreenArea> displays, int minWidth, int minHeight)
    {
        if (displays.Count == 0) return this;
        foreach (var display in displays)
            if (display.Contains(Area)) return this;
        var best = displays[0];
        foreach (var display in displays)
            if (display.Overlap(Area) > best.Overlap(Area)) best = display;
        // Shrinking keeps the window's shape, as the game's canvas has one.
        var shrink = Math.Min(1, Math.Min((double)best.Width / Area.Width, (double)best.Height / Area.Height));
        var width = Math.Clamp((int)(Area.Width * shrink), Math.Min(minWidth, best.Width), best.Width);
        var height = Math.Clamp((int)(Area.Height * shrink), Math.Min(minHeight, best.Height), best.Height);
        var onNone = best.Overlap(Area) == 0;
        var x = onNone ? best.X + (best.Width - width) / 2 : Math.Clamp(Area.X, best.X, best.Right - width);
        var y = onNone ? best.Y + (best.Height - height) / 2 : Math.Clamp(Area.Y, best.Y, best.Bottom - height);
        var area = new ScreenArea(x, y, width, height);
        return this with { Area = area };
    }
}
