using Pipwhistle.Framework.DataTable;
using static Pipwhistle.Framework.DataTable.DataTableText;

namespace Pipwhistle.Game.Shell;

// Row types the program carries but no start-up loads. Their values start at column 2 (no comment column),
// and each reads its values once, in column order, from either the text or the binary form.

/// <summary>The values of one row, in order, whichever form they come from.</summary>
public abstract class RowValues
{
    public abstract int Int();
    public abstract string Str();
    public abstract float Float();
    public abstract int[]? IntList();
    public abstract string[]? StrList();
    public abstract DateTime Date();
}

internal sealed class TextRowValues(string line) : RowValues
{
    private readonly string[] fields = SplitRow(line);
    private int column = 1;

    private string Next() => Field(fields, column++);
    public override int Int() => ToInt32(Next());
    public override string Str() => Next();
    public override float Float() => ToSingle(Next());
    public override int[]? IntList() => ParseInt32Array(Next());
    public override string[]? StrList() => ParseStringArray(Next());
    public override DateTime Date() => DataTableExtension.ParseDateTime(Next());
}

internal sealed class BinaryRowValues(BinaryReader reader) : RowValues
{
    public override int Int() => reader.Read7BitEncodedInt32();
    public override string Str() => reader.ReadUtf8String();
    public override float Float() => reader.ReadSingle();
    public override int[]? IntList() => reader.ReadInt32Array();
    public override string[]? StrList() => reader.ReadStringArray();
    public override DateTime Date() => reader.ReadDateTime();
}

public abstract class ValueRow : IDataRow
{
    public int Id { get; private set; }

    public bool ParseDataRow(string line)
    {
        Read(new TextRowValues(line));
        return true;
    }

    public bool ParseDataRow(byte[] bytes, int startIndex, int length, object? userData)
    {
        using var reader = BinaryReaderExtension.OpenRow(bytes, startIndex, length);
        Read(new BinaryRowValues(reader));
        return true;
    }

    private void Read(RowValues v)
    {
        Id = v.Int();
        ReadValues(v);
    }

    protected abstract void ReadValues(RowValues v);

    public void GeneratePropertyArray() { }
}
