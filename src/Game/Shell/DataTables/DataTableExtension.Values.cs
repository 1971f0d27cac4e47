/*
 * Converts single text fields of the tables into arrays, dates, colours, vectors and rectangles.
 * The composite forms are comma-separated: Parts splits the text and checks the count, then Byte
 * or Floats converts the pieces, which go to the constructor in written order. Malformed text
 * throws instead of giving a default.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Framework.DataTable;
using SkiaSharp;
using Rect = Pipwhistle.Engine.Rect;

namespace Pipwhistle.Game.Shell;

// The value forms of the text tables. Numbers always use "." as the decimal point.
public static partial class DataTableExtension
{
    /// <summary>
    /// LoadDataTable uses this only in its warning text; the row type comes from its switch, so
    /// changing the prefix does not change what is loaded.
    /// </summary>
    public const string DataRowClassPrefixName = "ZororErir.DR";
    public static readonly char[] DataSplitSeparators = { '\t' };
    public static readonly char[] DataTrimSeparators = { '"' };

    public static int[]? ParseInt32Array(string? value) => DataTableText.ParseInt32Array(value);

    public static string[]? ParseStringArray(string? value) => DataTableText.ParseStringArray(value);

    /// <summary>
    /// The invariant culture makes the result independent of the device's language; slashed dates
    /// are read month first.
    /// </summary>
    public static DateTime ParseDateTime(string value) => DateTime.Parse(value, CultureInfo.InvariantCulture);

    public static SKColor ParseColor32(string value)
    {
        // Alpha is required: "255,128,0,255" is opaque orange, while "255,128,0" throws.
        var p = Parts(value, 4);
        return new SKColor(Byte(p[0]), Byte(p[1]), Byte(p[2]), Byte(p[3]));
    }

    public static SKColorF ParseColor(string value)
    {
        var p = Floats(value, 4);
        return new SKColorF(p[0], p[1], p[2], p[3]);
    }

    public static Quaternion ParseQuaternion(string value)
    {
        var p = Floats(value, 4);
        return new Quaternion(p[0], p[1], p[2], p[3]);
    }

    public static Rect ParseRect(string value)
    {
        var p = Floats(value, 4);
        return new Rect(p[0], p[1], p[2], p[3]);
    }

    public static Vector2 ParseVector2(string value)
    {
        var p = Floats(value, 2);
        return new Vector2(p[0], p[1]);
    }

    public static Vector3 ParseVector3(string value)
    {
        var p = Floats(value, 3);
        return new Vector3(p[0], p[1], p[2]);
    }

    public static Vector4 ParseVector4(string value)
    {
        var p = Floats(value, 4);
        return new Vector4(p[0], p[1], p[2], p[3]);
    }

    private static string[] Parts(string value, int count)
    {
        var parts = value.Split(',');
        // Only too few parts are an error; callers ignore any beyond the count.
        if (parts.Length < count) throw new FormatException($"'{value}' needs {count} comma-separated parts.");
        return parts;
    }

    /// <summary>
    /// The slice drops surplus parts before conversion, so text after the needed numbers cannot
    /// make it fail.
    /// </summary>
    private static float[] Floats(string value, int count) => Array.ConvertAll(Parts(value, count)[..count], DataTableText.ToSingle);

    /// <summary>
    /// Spaces around the number are trimmed, but a sign or decimal point is refused, and 256
    /// overflows.
    /// </summary>
    private static byte Byte(string part) => byte.Parse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture);
}
