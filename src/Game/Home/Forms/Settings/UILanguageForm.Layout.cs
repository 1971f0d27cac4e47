/*
 * Builds the picker's dialog: a scrolling list above a row with the back and confirm buttons,
 * which share the width. The fields set here are wired and filled by OnInit and OnOpen.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Forms.Settings;

public sealed partial class UILanguageForm
{
    public const float ListHeight = 620;

    public LookButton m_BackBtn = null!, m_ConfirmBtn = null!;
    public UIListView m_LanguageListView = null!;

    protected override GameObject BuildLayout()
    {
        var view = ScrollList("LanguageList", LanguageRows.Width, ListHeight, Space.S, out m_LanguageListView);
        m_LanguageListView.m_PaddingLeft = m_LanguageListView.m_PaddingRight = 0;
        // The numbers 0 and 1 must match what GetCellType returns in the title and language row
        // data.
        m_LanguageListView.m_ListViewItemPrefabs.Add(new PrefabWithType(0, UILanguageTitleItem.Create));
        m_LanguageListView.m_ListViewItemPrefabs.Add(new PrefabWithType(1, UILanguageItem.Create));

        var buttons = Row(Space.M, SecondaryButton("language_back", out m_BackBtn).Flex(), PrimaryButton("language_confirm", out m_ConfirmBtn).Flex());
        return Dialog("setting_language", null, Tone.Sky, view, buttons);
    }
}
