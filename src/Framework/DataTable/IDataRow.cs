namespace Pipwhistle.Framework.DataTable;

/// <summary>One row of a data table, parsed from one tab-separated line.</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Reads the row from its line; false or an exception fails the table's load.</summary>
    bool ParseDataRow(string line);
}
