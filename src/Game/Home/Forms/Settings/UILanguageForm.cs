using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Home.Forms.Settings.LanguageCatalog;

namespace Pipwhistle.Game.Home.Forms.Settings;

/// <summary>
/// The language picker: the current language, the device's, then the rest, each by its own name. Picking marks a
/// row; only Confirm switches the game's language, and every open screen is redrawn in it.
/// </summary>
public sealed partial class UILanguageForm : HallDialogForm
{
    public int m_SelectedIndex = -1;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_LanguageListView.SetOnItemClickListener(OnLanguageItemClicked);
        m_BackBtn.OnClick.AddListener(OnBackBtnClick);
        m_ConfirmBtn.OnClick.AddListener(OnConfirmBtnClick);
    }

    private static LocalizationComponent? Localization => FrameworkEntry.GetComponent<LocalizationComponent>();

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_SelectedIndex = -1;
        var localization = Localization;
        var current = localization?.Language ?? Language.English;
        m_LanguageListView.SetData(BuildRows(Common.LocalizationMgr.Instance.GetLanguagesInfoInOrder(), current));
        m_LanguageListView.ScrollToTop();
    }

    /// <summary>The list rows: a title per group (the device's language sits under "other"), then its languages.</summary>
    public static List<UIListCellData> BuildRows(List<(LanguagesGroup Group, List<LanguageInfo> Languages)> map, Language current)
    {
        string? marked = null;
        foreach (var (_, list) in map)
            if (list.FirstOrDefault(l => l.IsSelcted) is { } first) marked = first.languageEnName;
        marked ??= LanguageNames.EnglishName(current);
        var hasSystem = map.Any(g => g.Group == LanguagesGroup.System);
        var rows = new List<UIListCellData>();
        foreach (var (group, list) in map)
        {
            if (group == LanguagesGroup.Current) rows.Add(new UILanguageTitleItem.LanguageTitleItemData { LanguageGroup = LanguagesGroup.Current });
            else if (group == LanguagesGroup.System || !hasSystem) rows.Add(new UILanguageTitleItem.LanguageTitleItemData { LanguageGroup = LanguagesGroup.Other });
            foreach (var info in list)
            {
                if (info.languageEnName == marked) info.IsSelcted = true;
                rows.Add(new UILanguageItem.LanguageItemData { LanguageInfo = info, IsSelected = info.IsSelcted });
            }
        }
        return rows;
    }

    public void OnLanguageItemClicked(int index, UIListCell cell, UIListCellData data, UIListView parent)
    {
        if (data is not UILanguageItem.LanguageItemData picked) return;
        m_SelectedIndex = index;
        var rows = parent.GetData()!;
        for (var i = 0; i < rows.Count; i++)
        {
            if (i == index || rows[i] is not UILanguageItem.LanguageItemData { IsSelected: true } other) continue;
            other.IsSelected = false;
            parent.RefreshList(i);
        }
        if (picked.IsSelected) return;
        picked.IsSelected = true;
        parent.RefreshList(index);
    }

    public void OnConfirmBtnClick()
    {
        if (m_SelectedIndex != -1 && m_LanguageListView.GetData()?[m_SelectedIndex] is UILanguageItem.LanguageItemData picked)
            Common.LocalizationMgr.Instance.SetLanguage(picked.LanguageInfo);
        OnBackBtnClick();
    }

    public void OnBackBtnClick() => CloseWithAnimation();

    /// <summary>
    /// Looks every term up again in every object of the world (forms, the match screen, the launcher's own screens),
    /// then lets each loaded form redo the texts it puts together in code.
    /// </summary>
    public static void RedrawAll()
    {
        if (World.Current is not { } world) return;
        foreach (var root in world.RootObjects.ToArray())
            if (!root.IsDestroyed) TermLabel.RefreshAll(root);
        if (GameVariable.GameSceneGO is { IsDestroyed: false } scene && scene.GetComponentInChildren<Match.Screen.UIGameForm>(includeInactive: true) is { } match)
            World.SafeCall(match.RefreshColumnTitles, match);
        if (HallForms.UI is not { } ui) return;
        foreach (var form in ui.GetAllLoadedUIForms())
            if (form.Logic is UGuiFormEx logic) World.SafeCall(logic.OnLanguageChanged, logic);
    }

    /// <summary>Switches the language; once its texts are in, every screen under the UI redraws its terms.</summary>
    public static void SetLanguage(Language language)
    {
        if (Localization is not { } localization) return;
        if (localization.Language == language)
        {
            localization.SetLanguage(language);
            HallForms.Data?.CurLanguage.Set(language.ToString());
            return;
        }
        void Redraw(Language _)
        {
            localization.LanguageChanged -= Redraw;
            HallForms.Data?.CurLanguage.Set(localization.Language.ToString());
            RedrawAll();
        }
        localization.LanguageChanged += Redraw;
        localization.SetLanguage(language);
    }
}
