/*
 * Provides the two kinds of row in the language list, section titles and languages, and the size
 * rule they share. Each kind pairs a data class, whose GetCellType names the prefab to use, with a
 * cell whose static Create builds the object and whose Refresh paints the data on it. Selection
 * lives in the data, not in the cell: the form flips IsSelected and asks the list to refresh that
 * row.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using static Pipwhistle.Game.Home.Forms.Settings.LanguageCatalog;
using static Pipwhistle.Game.Home.Forms.Settings.LanguageRows;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Settings;

internal static class LanguageRows
{
    public const float Width = Widgets.DialogWidth - 2 * (Space.XL - 8);

    // A list row spans the list, which is as wide as the dialog's content.
    public static void ListRow(GameObject go, float height)
    {
        // With both anchors on the same point, the top centre, SizeDelta is the row's actual size
        // and not an offset from its parent's.
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new System.Numerics.Vector2(0.5f, 1);
        t.SizeDelta = new System.Numerics.Vector2(Width, height);
    }
}

/// <summary>A section title of the language list.</summary>
public sealed class UILanguageTitleItem : UIListCell
{
    public sealed class LanguageTitleItemData : UIListCellData
    {
        public LanguagesGroup LanguageGroup;

        /// <summary>
        /// Picks the prefab that the form registered under 0; language rows return 1.
        /// </summary>
        public override int GetCellType() => 0;

        public override string ToString() => $"LanguageTitleItemData: LanguageGroup={LanguageGroup}";
    }

    public const float Height = 56;

    public TermLabel m_TitleLocalize = null!;

    public static GameObject Create()
    {
        // The term is only a starting value; Refresh puts in the one for the row's group.
        var label = Label("language_current", TypeSize.Body, TextAnchor.MiddleLeft);
        label.GetComponent<TextLabel>()!.Color = Palette.InkSoft;
        var go = Stack(label).Padded(new Padding(Space.S, Space.S, 0, 0)).Named("LanguageTitle");
        ListRow(go, Height);
        go.AddComponent<UILanguageTitleItem>().m_TitleLocalize = label.GetComponent<TermLabel>()!;
        return go;
    }

    public override void Refresh(int index, UIListCellData userData)
    {
        base.Refresh(index, userData);
        if (userData is not LanguageTitleItemData data) return;
        var term = data.LanguageGroup switch
        {
            LanguagesGroup.Current => "language_current",
            LanguagesGroup.System => "language_system",
            LanguagesGroup.Other => "language_other",
            _ => null,
        };
        // A group outside the three known ones leaves the title as it was.
        if (term is null) return;
        Log.Info("UILanguageTitleItem Refresh " + term);
        // Sets the key rather than finished text, so the title can be looked up again when the
        // language changes.
        m_TitleLocalize.Key = term;
    }
}

/// <summary>One language of the list, written in its own script; the picked row is lit with a check mark.</summary>
public sealed class UILanguageItem : UIListCell
{
    public sealed class LanguageItemData : UIListCellData
    {
        public required LanguageInfo LanguageInfo;
        /// <summary>
        /// The form keeps this true on one row at most after a tap; the cell only reads it.
        /// </summary>
        public bool IsSelected;

        public override int GetCellType() => 1;

        public override string ToString() => $"LanguageItemData: LanguageInfo={LanguageInfo}, IsSelected={IsSelected}";
    }

    public const float Height = 80;

    public TextLabel m_LanguageText = null!;
    public RoundedBox m_SelectedBgImage = null!, m_NormalBgImage = null!;
    public GameObject m_ToggleSelectedImage = null!;

    public static GameObject Create()
    {
        var name = Value("", TypeSize.Body, Palette.Ink, TextAnchor.MiddleLeft);
        var check = Picture(Icon.Check, 44);
        var go = Row(Space.M, name.Flex(), check).Padded(new Padding(Space.L, Space.L, 0, 0)).Named("LanguageRow");
        ListRow(go, Height);
        var normal = go.AddComponent<RoundedBox>();
        normal.Color = Palette.CardShade;
        normal.Radii = Radius.Cell;
        var selected = new GameObject("Selected", go);
        // Keeps the highlight out of the row's layout, which would otherwise give it a place of
        // its own beside the name and the check mark; it is stretched over the whole row instead.
        selected.AddComponent<LayoutElement>().IgnoreLayout = true;
        selected.Transform.Stretch();
        // As the first child it is drawn beneath the name and the check mark.
        selected.Transform.SetSiblingIndex(0);
        var lit = selected.AddComponent<RoundedBox>();
        // An alpha of 90 out of 255 is about 35 percent, so the row's own backing shows through
        // the tint.
        lit.SetGradient(Tone.Sky.Top.WithAlpha(90), Tone.Sky.Bottom.WithAlpha(90));
        lit.Radii = Radius.Cell;
        lit.StrokeWidth = 4;
        lit.StrokeColor = Tone.Sky.Bottom;
        // The highlight covers the row but takes no taps, which are left to the row itself.
        lit.RaycastTarget = false;
        var item = go.AddComponent<UILanguageItem>();
        item.m_LanguageText = name.GetComponent<TextLabel>()!;
        // Names are shown character for character, with no part of them read as markup.
        item.m_LanguageText.RichText = false;
        item.m_SelectedBgImage = lit;
        item.m_NormalBgImage = normal;
        item.m_ToggleSelectedImage = check;
        go.AddComponent<CommonUIButton>();
        return go;
    }

    /// <summary>
    /// Sets the check mark, highlight and backing for both states, so a refresh after the form
    /// clears IsSelected also takes the old marks away.
    /// </summary>
    public override void Refresh(int index, UIListCellData userData)
    {
        base.Refresh(index, userData);
        if (userData is not LanguageItemData data) return;
        m_ToggleSelectedImage.SetActive(data.IsSelected);
        m_SelectedBgImage.GameObject.SetActive(data.IsSelected);
        m_NormalBgImage.Color = data.IsSelected ? Palette.Card : Palette.CardShade;
        // Each name is drawn in its own script; the text falls back per character to a face that has it.
        m_LanguageText.Content = data.LanguageInfo.languageRealName;
    }
}
