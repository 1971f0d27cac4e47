using System.Globalization;

namespace Pipwhistle.Framework.DataTable;

/// <summary>
/// The text form of a data row: fields split at tabs, double quotes trimmed from both ends of each field,
/// column 0 ignored, the id in column 1. Numbers are read in the invariant culture whatever the machine's.
/// </summary>
public static class DataTableText
{
    public static string[] SplitRow(string line)
    {
        var fields = line.Split('\t');
        for (var i = 0; i < fields.Length; i++) fields[i] = fields[i].Trim('"');
        return fields;
    }

    public static string Field(string[] fields, int column) =>
        column < fields.Length ? fields[column] : throw new FormatException($"The row has {fields.Length} columns; column {column} is missing.");

    public static int ToInt32(string text) => int.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static float ToSingle(string text) => float.Parse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>true or false in any letter case; anything else, the digit 1 included, is an error.</summary>
    public static bool ToBoolean(string text) =>
        text.Equals("true", StringComparison.OrdinalIgnoreCase) ? true
        : text.Equals("false", StringComparison.OrdinalIgnoreCase) ? false
        : throw new FormatException($"'{text}' is not a boolean.");

    /// <summary>Comma-separated integers; empty text or "null" gives null; an empty part is an error.</summary>
    public static int[]? ParseInt32Array(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Equals("null", StringComparison.OrdinalIgnoreCase)) return null;
        return Array.ConvertAll(text.Split(','), ToInt32);
    }

    /// <summary>Comma-separated strings, empty parts kept; empty text or "null" gives null.</summary>
    public static string[]? ParseStringArray(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Equals("null", StringComparison.OrdinalIgnoreCase)) return null;
        return text.Split(',');
    }
}
