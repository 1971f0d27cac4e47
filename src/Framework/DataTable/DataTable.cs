namespace Pipwhistle.Framework.DataTable;

public interface IDataTable
{
    Type RowType { get; }
    string Name { get; }
    int Count { get; }
    bool HasDataRow(int id);
}

/// <summary>The rows of one table by id, in file order; filled once by a load.</summary>
public sealed class DataTable<T> : IDataTable where T : class, IDataRow
{
    private readonly Dictionary<int, T> byId = new();
    private readonly List<T> rows = new();

    internal DataTable(string name) => Name = name;

    public Type RowType => typeof(T);
    public string Name { get; }
    public int Count => rows.Count;

    public T? this[int id] => GetDataRow(id);

    public bool HasDataRow(int id) => byId.ContainsKey(id);
    public T? GetDataRow(int id) => byId.GetValueOrDefault(id);
    public IReadOnlyList<T> GetAllDataRows() => rows;

    public T? GetDataRow(Predicate<T> condition) => rows.Find(condition);

    internal void Fill(List<T> parsed)
    {
        byId.Clear();
        rows.Clear();
        foreach (var row in parsed)
        {
            byId.Add(row.Id, row);
            rows.Add(row);
        }
    }
}
