/*
 * Declares further table rows, for banners, levels, collections, puzzles, categories and
 * localization, that only list their columns. Each ReadValues takes values from a RowValues one
 * after another, and the sequence of those calls is the column order of the table. C# evaluates
 * the right side of a tuple from left to right and then assigns, so names on the left and calls on
 * the right must be moved together. Two neighbouring columns of the same type can be swapped
 * without a compile error, which would put values in the wrong properties. LoadDataTable selects
 * the concrete types by table name.
 */
namespace Pipwhistle.Game.Shell;

/// <summary>
/// Shared columns of the two banner tables. The picture and display area come before the name and
/// description here, the reverse of CollectionRow.
/// </summary>
public abstract class BannerRow : ValueRow
{
    public string IconPicture { get; private set; } = "";
    public float DisplayArea { get; private set; }
    public string Name { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string[]? LevelNames { get; private set; }
    public DateTime StartDisplayDate { get; private set; }
    public DateTime EndDisplayDate { get; private set; }

    /// <summary>
    /// Seven values are read before any property is assigned, so a value that fails to convert
    /// leaves this row's properties as they were.
    /// </summary>
    protected override void ReadValues(RowValues v) =>
        (IconPicture, DisplayArea, Name, Desc, LevelNames, StartDisplayDate, EndDisplayDate) =
        (v.Str(), v.Float(), v.Str(), v.Str(), v.StrList(), v.Date(), v.Date());
}

/// <summary>
/// Adds no columns; the separate type lets the loader tell this table from NewAdBanner, whose
/// layout is the same.
/// </summary>
public sealed class DRAdBanner : BannerRow;

public sealed class DRNewAdBanner : BannerRow;

public sealed class DRAllLevelData : ValueRow
{
    /// <summary>
    /// Stored as a number, not a bool, so code using it has to decide which values count as valid.
    /// </summary>
    public int Valid { get; private set; }
    public string PictureUniqueName { get; private set; } = "";
    public int[]? CategoriesIds { get; private set; }
    public int CollectionsId { get; private set; }
    public int RecommendGroupNumber { get; private set; }
    public int CollectionFree { get; private set; }
    public int IsMystery { get; private set; }
    public int Price { get; private set; }
    public DateTime DisplayDate { get; private set; }

    /// <summary>
    /// Nine values. The five integers in a row after the category list are told apart by position
    /// alone, so check their order against the table when changing one.
    /// </summary>
    protected override void ReadValues(RowValues v) =>
        (Valid, PictureUniqueName, CategoriesIds, CollectionsId, RecommendGroupNumber, CollectionFree, IsMystery, Price, DisplayDate) =
        (v.Int(), v.Str(), v.IntList(), v.Int(), v.Int(), v.Int(), v.Int(), v.Int(), v.Date());
}

/// <summary>
/// Shared columns of the two collection tables; a column added here must appear in both of them.
/// </summary>
public abstract class CollectionRow : ValueRow
{
    public int Valid { get; private set; }
    public string Name { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string IconPicture { get; private set; } = "";
    public float DisplayArea { get; private set; }
    public int Price { get; private set; }

    protected override void ReadValues(RowValues v) =>
        (Valid, Name, Desc, IconPicture, DisplayArea, Price) = (v.Int(), v.Str(), v.Str(), v.Str(), v.Float(), v.Int());
}

public sealed class DRCollectionLevels : CollectionRow;

public sealed class DRNewCollectionLevels : CollectionRow;

public sealed class DRDailyPuzzles : ValueRow
{
    public int Valid { get; private set; }
    public string PictureUniqueName { get; private set; } = "";
    public float DisplayArea { get; private set; }
    public int[]? CategoriesIds { get; private set; }
    public DateTime DisplayDate { get; private set; }

    /// <summary>
    /// The display area comes before the category list, so the calls cannot be copied from
    /// DRAllLevelData, where the list follows the picture name directly.
    /// </summary>
    protected override void ReadValues(RowValues v) =>
        (Valid, PictureUniqueName, DisplayArea, CategoriesIds, DisplayDate) = (v.Int(), v.Str(), v.Float(), v.IntList(), v.Date());
}

public sealed class DRDifficultyTemplate : ValueRow
{
    public int TotalPieceCount { get; private set; }
    public int[]? Template { get; private set; }

    /// <summary>
    /// The total is read as its own column and is not compared with the contents of Template.
    /// </summary>
    protected override void ReadValues(RowValues v) => (TotalPieceCount, Template) = (v.Int(), v.IntList());
}

public sealed class DRLevelCategories : ValueRow
{
    public int Valid { get; private set; }
    public string Name { get; private set; } = "";
    public string IconPicture { get; private set; } = "";

    protected override void ReadValues(RowValues v) => (Valid, Name, IconPicture) = (v.Int(), v.Str(), v.Str());
}

/// <summary>
/// One text key with a description and a column for each language. Adding a language means a new
/// property and a new read at the position of its column.
/// </summary>
public sealed class DRLocalization : ValueRow
{
    public string Key { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string English { get; private set; } = "";
    public string Chinese { get; private set; } = "";
    public string Spanish { get; private set; } = "";
    public string French { get; private set; } = "";
    public string Portuguese { get; private set; } = "";
    public string German { get; private set; } = "";
    public string Russian { get; private set; } = "";
    public string Swedish { get; private set; } = "";
    public string Italian { get; private set; } = "";
    public string Norwegian { get; private set; } = "";
    public string Finnish { get; private set; } = "";
    public string Dutch { get; private set; } = "";
    public string Vietnamese { get; private set; } = "";
    public string Turkish { get; private set; } = "";
    public string Korean { get; private set; } = "";
    public string Japanese { get; private set; } = "";
    public string ChineseTraditional { get; private set; } = "";

    /// <summary>
    /// Nineteen strings are read in three groups of 7, 6 and 6, and the groups must stay in this
    /// order because each continues where the last stopped. Each group is assigned before the next
    /// is read, so a failure in the third leaves the first two set. Chinese is the fourth column,
    /// while ChineseTraditional is the last.
    /// </summary>
    protected override void ReadValues(RowValues v)
    {
        (Key, Desc, English, Chinese, Spanish, French, Portuguese) = (v.Str(), v.Str(), v.Str(), v.Str(), v.Str(), v.Str(), v.Str());
        (German, Russian, Swedish, Italian, Norwegian, Finnish) = (v.Str(), v.Str(), v.Str(), v.Str(), v.Str(), v.Str());
        (Dutch, Vietnamese, Turkish, Korean, Japanese, ChineseTraditional) = (v.Str(), v.Str(), v.Str(), v.Str(), v.Str(), v.Str());
    }
}

public sealed class DRLocalLevelData : ValueRow
{
    public string PictureUniqueName { get; private set; } = "";

    /// <summary>
    /// With a single column no tuple is needed; a second one must be read after this call.
    /// </summary>
    protected override void ReadValues(RowValues v) => PictureUniqueName = v.Str();
}

public sealed class DRRecommendRules : ValueRow
{
    public int[]? CategoriesIds { get; private set; }

    /// <summary>
    /// The list may be null, as the property's type says, so check it before looping.
    /// </summary>
    protected override void ReadValues(RowValues v) => CategoriesIds = v.IntList();
}
