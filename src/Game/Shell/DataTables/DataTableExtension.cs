/*
 * Maps table names to asset paths and to the row types they are parsed into. LoadDataTable splits
 * a name at the underscore, picks the row type from the first part in a switch and hands the
 * second part to the component as the table's own name. The asset path is a separate argument,
 * which GetDataTableAsset can build. A new table needs a row type and a case in the switch, and a
 * place in StartupTables if the loading screen is to read it.
 */
using Pipwhistle.Framework.DataTable;

namespace Pipwhistle.Game.Shell;

/// <summary>Turns a table name into its row type and starts the read.</summary>
public static partial class DataTableExtension
{
    public const string DataTablesFolder = "Assets/BundleData/Config/DataTables/";

    /// <summary>The five tables the loading screen reads, in order.</summary>
    public static readonly IReadOnlyList<string> StartupTables = new[] { "Music", "UIForm", "UIGroup", "UISound", "AssetsPath" };

    /// <summary>
    /// "Music" with fromBytes false gives "Assets/BundleData/Config/DataTables/Music.txt". The name
    /// goes in unchanged, including any underscore suffix.
    /// </summary>
    public static string GetDataTableAsset(string name, bool fromBytes) => DataTablesFolder + name + (fromBytes ? ".bytes" : ".txt");

    /// <summary>Starts loading a table; false when the name names no known row type (nothing is started then).</summary>
    public static bool LoadDataTable(this DataTableComponent component, string dataTableName, string assetName, object? userData)
    {
        if (string.IsNullOrEmpty(dataTableName))
        {
            Log.Warning("Data table name is invalid.");
            return false;
        }
        // "UIForm" gives one part and "UIForm_Extra" two; "UIForm_A_B" gives three and is
        // rejected, so a suffix cannot itself contain an underscore.
        var parts = dataTableName.Split('_');
        if (parts.Length > 2)
        {
            Log.Warning("Data table name is invalid.");
            return false;
        }
        // Without a suffix the name is empty, not null; "UIForm_" ends up the same as "UIForm".
        var name = parts.Length == 2 ? parts[1] : "";
        // The match is case-sensitive. Returning true means only that the load was requested, not
        // that the table has been read.
        switch (parts[0])
        {
            case "UIForm": component.LoadDataTable<DRUIForm>(assetName, userData, name); return true;
            case "UIGroup": component.LoadDataTable<DRUIGroup>(assetName, userData, name); return true;
            case "UISound": component.LoadDataTable<DRUISound>(assetName, userData, name); return true;
            case "Music": component.LoadDataTable<DRMusic>(assetName, userData, name); return true;
            case "AssetsPath": component.LoadDataTable<DRAssetsPath>(assetName, userData, name); return true;
            case "AdBanner": component.LoadDataTable<DRAdBanner>(assetName, userData, name); return true;
            case "NewAdBanner": component.LoadDataTable<DRNewAdBanner>(assetName, userData, name); return true;
            case "AllLevelData": component.LoadDataTable<DRAllLevelData>(assetName, userData, name); return true;
            case "CollectionLevels": component.LoadDataTable<DRCollectionLevels>(assetName, userData, name); return true;
            case "NewCollectionLevels": component.LoadDataTable<DRNewCollectionLevels>(assetName, userData, name); return true;
            case "DailyPuzzles": component.LoadDataTable<DRDailyPuzzles>(assetName, userData, name); return true;
            case "DifficultyTemplate": component.LoadDataTable<DRDifficultyTemplate>(assetName, userData, name); return true;
            case "LevelCategories": component.LoadDataTable<DRLevelCategories>(assetName, userData, name); return true;
            case "Localization": component.LoadDataTable<DRLocalization>(assetName, userData, name); return true;
            case "LocalLevelData": component.LoadDataTable<DRLocalLevelData>(assetName, userData, name); return true;
            case "RecommendRules": component.LoadDataTable<DRRecommendRules>(assetName, userData, name); return true;
            default:
                // An unknown name is logged and reported as false, not thrown, so the caller must
                // check the result before waiting for the table.
                Log.Warning("Can not get data row type with class name " + DataRowClassPrefixName + parts[0]);
                return false;
        }
    }
}
