/*
 * Defines the rows for UI forms, UI groups, UI sounds, music and asset paths, each able to fill
 * itself from a line of text or from a slice of bytes. The text path splits the line through
 * DRUIForm.Columns, which the other rows share, and converts fields by index; the binary path
 * opens the slice with BinaryReaderExtension and reads the values in sequence. The binary form
 * starts directly with the id and has no ignored or comment column, so the two layouts must be
 * kept in step by hand when a column is added. Bad input is reported by an exception, and a parse
 * that returns at all returns true.
 */
using Pipwhistle.Framework.DataTable;
using static Pipwhistle.Framework.DataTable.DataTableText;

namespace Pipwhistle.Game.Shell;

// Rows of the tab-separated data tables. Column 0 is ignored, column 1 is the id, column 2 a comment;
// values start at column 3. A row with too few columns fails to parse, naming its file and row.

public sealed class DRUIForm : IDataRow
{
    public int Id { get; private set; }
    public string Name { get; private set; } = "";
    public int UIGroupId { get; private set; }
    public int AssetId { get; private set; }
    public bool AllowMultiInstance { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }

    public bool ParseDataRow(string line)
    {
        // Eight columns make index 7 the last one that can be used; raise the count whenever a
        // further index is read.
        var f = Columns(line, 8);
        // Properties are set one by one, so a field that fails to convert leaves the earlier ones
        // already changed.
        Id = ToInt32(f[1]);
        Name = f[3];
        UIGroupId = ToInt32(f[4]);
        AssetId = ToInt32(f[5]);
        AllowMultiInstance = ToBoolean(f[6]);
        PauseCoveredUIForm = ToBoolean(f[7]);
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        using var r = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        Id = r.Read7BitEncodedInt32();
        Name = r.ReadUtf8String();
        UIGroupId = r.Read7BitEncodedInt32();
        AssetId = r.Read7BitEncodedInt32();
        // A flag takes one byte, and any value but 0 reads as true.
        AllowMultiInstance = r.ReadBoolean();
        PauseCoveredUIForm = r.ReadBoolean();
        return true;
    }

    internal static string[] Columns(string line, int count)
    {
        var fields = SplitRow(line);
        // The count is a minimum: extra columns at the end are accepted and ignored, and the check
        // keeps the callers' indexing within bounds.
        if (fields.Length < count) throw new FormatException($"expected {count} columns, found {fields.Length}");
        return fields;
    }
}

public sealed class DRUIGroup : IDataRow
{
    public int Id { get; private set; }
    public string Name { get; private set; } = "";
    public int Depth { get; private set; }

    public bool ParseDataRow(string line)
    {
        var f = DRUIForm.Columns(line, 5);
        Id = ToInt32(f[1]);
        Name = f[3];
        Depth = ToInt32(f[4]);
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        // The tuple's right side is evaluated from left to right, so its order is the byte order:
        // id, name, depth. The properties are assigned only after all three reads succeed.
        using var r = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        (Id, Name, Depth) = (r.Read7BitEncodedInt32(), r.ReadUtf8String(), r.Read7BitEncodedInt32());
        return true;
    }
}

public sealed class DRUISound : IDataRow
{
    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    public bool ParseDataRow(string line)
    {
        var f = DRUIForm.Columns(line, 6);
        Id = ToInt32(f[1]);
        AssetName = f[3];
        Priority = ToInt32(f[4]);
        Volume = ToSingle(f[5]);
        // Both ends are allowed, so 0 and 1 pass while 1.5 rejects the row.
        if (Volume is < 0 or > 1) throw new FormatException($"volume {Volume} is outside 0 to 1");
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        // The volume is a four-byte float here, unlike the id and priority, which are 7-bit
        // encoded.
        using var r = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        (Id, AssetName, Priority, Volume) = (r.Read7BitEncodedInt32(), r.ReadUtf8String(), r.Read7BitEncodedInt32(), r.ReadSingle());
        return true;
    }
}

public sealed class DRMusic : IDataRow
{
    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";

    public bool ParseDataRow(string line)
    {
        var f = DRUIForm.Columns(line, 4);
        Id = ToInt32(f[1]);
        AssetName = f[3];
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        using var r = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        (Id, AssetName) = (r.Read7BitEncodedInt32(), r.ReadUtf8String());
        return true;
    }
}

public sealed class DRAssetsPath : IDataRow
{
    public int Id { get; private set; }
    public string AssetPath { get; private set; } = "";
    /// <summary>
    /// One integer taken from column 4, not a list.
    /// </summary>
    public int ResourceGroupIndexs { get; private set; }

    public bool ParseDataRow(string line)
    {
        var f = DRUIForm.Columns(line, 5);
        Id = ToInt32(f[1]);
        AssetPath = f[3];
        ResourceGroupIndexs = ToInt32(f[4]);
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        using var r = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        (Id, AssetPath, ResourceGroupIndexs) = (r.Read7BitEncodedInt32(), r.ReadUtf8String(), r.Read7BitEncodedInt32());
        return true;
    }
}
