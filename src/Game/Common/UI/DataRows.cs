using Pipwhistle.Framework.DataTable;

namespace Pipwhistle.Game.Common.UI;

// Columns: 0 ignored, 1 id, 2 comment, values from 3 on.

/// <summary>A row of the "UIForm" table: the form's asset name, its group and whether several may be open.</summary>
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
        var f = DataTableText.SplitRow(line);
        if (f.Length < 8) return false;
        Id = DataTableText.ToInt32(f[1]);
        Name = f[3];
        UIGroupId = DataTableText.ToInt32(f[4]);
        AssetId = DataTableText.ToInt32(f[5]);
        AllowMultiInstance = DataTableText.ToBoolean(f[6]);
        PauseCoveredUIForm = DataTableText.ToBoolean(f[7]);
        return true;
    }
}

/// <summary>A row of the "UIGroup" table: the framework group's name and depth.</summary>
public sealed class DRUIGroup : IDataRow
{
    public int Id { get; private set; }
    public string Name { get; private set; } = "";
    public int Depth { get; private set; }

    public bool ParseDataRow(string line)
    {
        var f = DataTableText.SplitRow(line);
        if (f.Length < 5) return false;
        Id = DataTableText.ToInt32(f[1]);
        Name = f[3];
        Depth = DataTableText.ToInt32(f[4]);
        return true;
    }
}

/// <summary>A row of the "UISound" table.</summary>
public sealed class DRUISound : IDataRow
{
    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    public bool ParseDataRow(string line)
    {
        var f = DataTableText.SplitRow(line);
        if (f.Length < 6) return false;
        Id = DataTableText.ToInt32(f[1]);
        AssetName = f[3];
        Priority = DataTableText.ToInt32(f[4]);
        Volume = DataTableText.ToSingle(f[5]);
        return true;
    }
}

/// <summary>A row of the "Music" table.</summary>
public sealed class DRMusic : IDataRow
{
    public int Id { get; private set; }
    public string AssetName { get; private set; } = "";

    public bool ParseDataRow(string line)
    {
        var f = DataTableText.SplitRow(line);
        if (f.Length < 4) return false;
        Id = DataTableText.ToInt32(f[1]);
        AssetName = f[3];
        return true;
    }
}
