using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.DataTable;

/// <summary>
/// Holds data tables by row type and name. A load reads the text through the resource component and reports
/// through queued events (<see cref="LoadDataTableSuccessEventArgs"/>, <see cref="LoadDataTableFailureEventArgs"/>),
/// never inside the request; a bad row fails the whole table with the file name and row number.
/// </summary>
public sealed class DataTableComponent : FrameworkComponent
{
    private readonly Dictionary<(Type, string), IDataTable> tables = new();

    public int Count => tables.Count;

    public DataTable<T> CreateDataTable<T>(string name = "") where T : class, IDataRow
    {
        if (tables.ContainsKey((typeof(T), name))) throw new InvalidOperationException($"Data table {typeof(T).Name} '{name}' already exists.");
        var table = new DataTable<T>(name);
        tables[(typeof(T), name)] = table;
        return table;
    }

    public bool HasDataTable<T>(string name = "") where T : class, IDataRow => tables.ContainsKey((typeof(T), name));

    public DataTable<T>? GetDataTable<T>(string name = "") where T : class, IDataRow =>
        tables.TryGetValue((typeof(T), name), out var t) ? (DataTable<T>)t : null;

    public bool DestroyDataTable<T>(string name = "") where T : class, IDataRow => tables.Remove((typeof(T), name));

    /// <summary>Creates the table when needed and fills it from the asset; the outcome arrives as a queued event.</summary>
    public void LoadDataTable<T>(string assetPath, object? userData = null, string name = "") where T : class, IDataRow, new() =>
        LoadDataTable(assetPath, static () => new T(), userData, name);

    public void LoadDataTable<T>(string assetPath, Func<T> newRow, object? userData = null, string name = "") where T : class, IDataRow
    {
        var table = GetDataTable<T>(name) ?? CreateDataTable<T>(name);
        var resource = FrameworkEntry.GetComponent<ResourceComponent>()
            ?? throw new InvalidOperationException("Loading a data table needs a ResourceComponent.");
        resource.LoadAsset(assetPath, typeof(TextAsset), new LoadAssetCallbacks(
            (path, asset, duration, data) =>
            {
                try
                {
                    table.Fill(Parse(path, ((TextAsset)asset).Text, newRow));
                    Raise(LoadDataTableSuccessEventArgs.Create(path, duration, data));
                }
                catch (FormatException ex)
                {
                    Raise(LoadDataTableFailureEventArgs.Create(path, ex.Message, data));
                }
            },
            (path, status, error, data) => Raise(LoadDataTableFailureEventArgs.Create(path, $"{status}: {error}", data))), userData);
    }

    /// <summary>Parses a whole table text; the first bad row throws a FormatException naming the file and row.</summary>
    public static List<T> Parse<T>(string fileName, string text, Func<T> newRow) where T : class, IDataRow
    {
        var rows = new List<T>();
        var ids = new HashSet<int>();
        var lines = text.TrimStart('\uFEFF').Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0 || line[0] == '#') continue;
            T row;
            try
            {
                row = newRow();
                if (!row.ParseDataRow(line)) throw new FormatException("the row was refused");
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException or IndexOutOfRangeException)
            {
                throw new FormatException($"{fileName}, row {i + 1}: {ex.Message}", ex);
            }
            if (!ids.Add(row.Id)) throw new FormatException($"{fileName}, row {i + 1}: id {row.Id} appears twice.");
            rows.Add(row);
        }
        return rows;
    }

    private void Raise(GameEventArgs e)
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        if (events is not null) events.Fire(this, e);
        else ReferencePool.Release(e);
    }
}
