/*
 * Opens the hall's pop-ups one at a time over a FormFixture world and checks what they write to
 * the player data store and show on screen. The constructor loads the form and sound tables,
 * writes small English and French term files, then starts the store and the localization. Tests
 * seed the store, call Open, act through clicks or the form's own handlers, and step the world
 * until the result appears. Static hooks are shared state: Dispose resets the look hooks before it
 * drops the fixture.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Forms;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Home.Forms.StarChest;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using Pipwhistle.Game.Tests.Look;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Home.Forms;

/// <summary>The hall's pop-ups in a headless world with the real "UIForm" table, a player data store and terms.</summary>
public sealed class HallFormsTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly DataManagerComponent store;
    private readonly LocalizationComponent localization;

    /// <summary>
    /// The order matters: table files are copied before their load, and term files are written
    /// before the localization reads them. Both loads finish over later steps, so each is followed
    /// by a wait, on a known row of both tables and on the loaded callback.
    /// </summary>
    public HallFormsTests()
    {
        var assets = f.Resources.AssetsRoot;
        var tables = Path.Combine(assets, "BundleData", "Config", "DataTables");
        foreach (var table in new[] { "UIForm", "UISound" })
            File.Copy(Path.Combine(RepoAssets(), "BundleData", "Config", "DataTables", table + ".txt"), Path.Combine(tables, table + ".txt"), true);
        f.Tables.DestroyDataTable<DRUIForm>();
        f.Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        f.Tables.DestroyDataTable<DRUISound>();
        f.Tables.LoadDataTable<DRUISound>(AssetUtility.GetDataTableAsset("UISound", false));
        f.StepUntil(() => f.Tables.GetDataTable<DRUIForm>()?.GetDataRow(3001) is not null && f.Tables.GetDataTable<DRUISound>()?.GetDataRow(10014) is not null);
        f.World.Host = new Pipwhistle.Host.DesktopHost(f.World, f.DataFolder);
        WriteTerms(assets, Language.English, "Settings");
        WriteTerms(assets, Language.French, "Réglages");

        var host = new GameObject("Store");
        host.AddComponent<SettingComponent>().Open(f.DataFolder);
        store = host.AddComponent<DataManagerComponent>();
        store.Init();
        localization = host.AddComponent<LocalizationComponent>();
        localization.SetLanguage(Language.English);
        var loaded = false;
        localization.LoadTable("Game", _ => loaded = true);
        f.StepUntil(() => loaded);
        // Labels get their terms through this static hook, so it must be set before a form opens.
        LookHooks.Localize = localization.GetString;
        HallForms.RegisterTemplates(f.Resources);
    }

    public void Dispose()
    {
        LookHooks.Reset();
        f.Dispose();
    }

    /// <summary>
    /// In this raw string single braces are literal JSON and the doubled ones mark the inserted
    /// value. The title goes in unescaped, so it must not contain quotes or backslashes.
    /// </summary>
    private static void WriteTerms(string assets, Language language, string title)
    {
        var dir = Path.Combine(assets, "i18n", language.ToString());
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "Game.json"), $$"""{ "setting_title": "{{title}}", "next_setting": "next" }""");
    }

    /// <summary>
    /// Climbs from the test binary's folder to the nearest ancestor holding assets/BundleData, so
    /// the tests have to run from somewhere inside the repository.
    /// </summary>
    private static string RepoAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    /// <summary>
    /// Waits until the form has the expected type and no interaction locks, because a click sent
    /// while it is still locked could be ignored.
    /// </summary>
    private T Open<T>(EnumUIForm id, object? param = null) where T : UGuiFormEx
    {
        Assert.NotNull(f.UI.OpenUIForm(id, param));
        f.StepUntil(() => f.UI.GetUIForm(id) is T { InteractableLockCount: 0 });
        return f.Form<T>(id);
    }

    /// <summary>
    /// Length is counted in UTF-16 units, not in visible characters. A die emoji takes two, so
    /// eight of them make 16 and are refused, while "Ωμέγα 名前 🎲" is 5 + 1 + 2 + 1 + 2 = 11 and
    /// passes. Outer spaces count and are kept.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("Fifteen chars!!", true)]
    [InlineData("Sixteen chars!!!", false)]
    [InlineData("  spaced  ", true)]
    [InlineData("Ωμέγα 名前 🎲", true)]
    [InlineData("🎲🎲🎲🎲🎲🎲🎲🎲", false)]
    public void A_nickname_of_1_to_15_units_is_saved_as_typed_and_anything_else_is_refused(string typed, bool saved)
    {
        store.NickName.Set("Before");
        // Subscribed after the seed value is set, so only the form's own save is counted.
        var raised = 0;
        store.NickName.DataChangedEvent += (ref string _) => raised++;
        var form = Open<UINickNameForm>(EnumUIForm.UINickNameForm);
        Assert.Equal("Before", form.m_NickNameInputField.Text);
        form.m_NickNameInputField.Text = typed;
        f.Click(form.m_SaveButton.GameObject);
        f.Wait(0.5);
        Assert.Equal(saved ? typed : "Before", store.NickName.Value);
        Assert.Equal(saved ? 1 : 0, raised);
        // A refused name leaves the form open for another try; a saved one closes it.
        Assert.Equal(!saved, f.UI.HasUIForm(EnumUIForm.UINickNameForm));
    }

    [Fact]
    public void The_name_fields_caret_is_drawn_where_it_edits_and_a_click_between_letters_puts_it_there()
    {
        store.NickName.Set("Juniper");
        var form = Open<UINickNameForm>(EnumUIForm.UINickNameForm);
        var field = form.m_NickNameInputField;
        var label = field.GameObject.GetComponentInChildren<TextLabel>()!;
        var caret = field.Transform.Find("Caret")!;
        // In "Juniper" End puts the caret at 7 and two Lefts at 5, between p and e. Backspace then
        // removes the p and leaves the caret at 4, after "Juni".
        foreach (var key in new[] { Key.End, Key.Left, Key.Left, Key.Backspace })
            f.World.Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key));
        f.Step(2);
        Assert.Equal("Junier", field.Text);

        // Measured apart at the label's own size: the width of the letters before the caret.
        float Width(string text)
        {
            var probe = new GameObject("Probe").AddComponent<TextLabel>();
            probe.Content = text;
            // The label may have shrunk its text to fit, so the probe uses the fitted size; the
            // nominal size could give other widths.
            probe.FontSize = label.FittedFontSize;
            var width = probe.PreferredWidth;
            GameObject.Destroy(probe.GameObject);
            return width;
        }
        var (labelBox, caretBox) = (WorldBox.Of(label.Transform), WorldBox.Of(caret));
        // The caret's distance from the label's left edge must match the width of the letters
        // before it, within 2 units for rounding and the caret's own thickness.
        Assert.InRange(caretBox.Center.X - labelBox.XMin, Width("Juni") - 2, Width("Juni") + 2);

        // Aims 2 units past the end of "Ju", which is nearer to that gap than to the next one, so
        // the caret must land at index 2.
        f.Click(new System.Numerics.Vector2(labelBox.XMin + Width("Ju") + 2, labelBox.Center.Y));
        f.Step();
        Assert.Equal(2, field.CaretIndex);
        Assert.InRange(WorldBox.Of(caret).Center.X - labelBox.XMin, Width("Ju") - 2, Width("Ju") + 2);
    }

    /// <summary>
    /// The save goes through even when the text is unchanged, so listeners are told once. The
    /// confirm mode switch behaves differently and skips a write of the same value.
    /// </summary>
    [Fact]
    public void Saving_the_same_nickname_still_raises_its_change()
    {
        store.NickName.Set("Same");
        var raised = 0;
        store.NickName.DataChangedEvent += (ref string _) => raised++;
        f.Click(Open<UINickNameForm>(EnumUIForm.UINickNameForm).m_SaveButton.GameObject);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Confirming_a_language_redraws_the_open_settings_and_picking_alone_changes_nothing()
    {
        // A number on screen is rewritten in the new language's way too.
        var coins = Widgets.CurrencyCounter(Icon.Coin, 1500, out _).GetComponentInChildren<TextLabel>()!;
        Assert.Equal("1,500", coins.Content);
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 2);
        // Finds the title by its term key on every call, so the checks also hold if the redraw
        // replaces the label.
        TextLabel Title() => settings.GameObject.GetComponentsInChildren<TermLabel>(true).First(t => t.Key == "setting_title").GameObject.GetComponent<TextLabel>()!;
        Assert.Equal("Settings", Title().Content);

        var picker = Open<UILanguageForm>(EnumUIForm.UILanguageForm);
        var rows = picker.m_LanguageListView.GetData()!;
        Assert.Equal(LanguageCatalog.LanguagesGroup.Current, ((UILanguageTitleItem.LanguageTitleItemData)rows[0]).LanguageGroup);
        Assert.Equal(17, rows.OfType<UILanguageItem.LanguageItemData>().Count());
        // The position of French in the data is looked up, as titles and languages share one list
        // and the order is not fixed here.
        var french = rows.FindIndex(r => r is UILanguageItem.LanguageItemData { LanguageInfo.language: Language.French });
        f.Click(picker.GameObject.GetComponentsInChildren<UILanguageItem>().First(i => i.Data == rows[french]).GameObject);
        // Lists the index of every selected row, which proves that the click moved the mark and
        // did not add a second one.
        Assert.Equal([french], rows.Select((r, i) => (r, i)).Where(x => x.r is UILanguageItem.LanguageItemData { IsSelected: true }).Select(x => x.i));
        // Until the confirm button is pressed the choice lives only in the rows, and the game's
        // language stays English.
        Assert.Equal(Language.English, localization.Language);

        f.Click(picker.m_ConfirmBtn.GameObject);
        f.StepUntil(() => Title().Content == "Réglages");
        // French groups thousands with a narrow no-break space, U+202F, where English uses a
        // comma.
        Assert.Equal("1\u202F500", coins.Content);
        Assert.Equal(Language.French, localization.Language);
        Assert.Equal("French", store.CurLanguage.Value);
    }

    /// <summary>
    /// The first argument is the current language and the second the device's. The rows then run
    /// title, German, title, Japanese, which is why the casts below use indexes 1 and 3.
    /// </summary>
    [Fact]
    public void The_language_list_puts_the_device_language_under_the_other_title()
    {
        var map = LanguageCatalog.GetLanguagesInfo(Language.German, Language.Japanese);
        var rows = UILanguageForm.BuildRows(map, Language.German);
        var titles = rows.OfType<UILanguageTitleItem.LanguageTitleItemData>().Select(t => t.LanguageGroup);
        Assert.Equal([LanguageCatalog.LanguagesGroup.Current, LanguageCatalog.LanguagesGroup.Other], titles);
        Assert.Equal(Language.Japanese, ((UILanguageItem.LanguageItemData)rows[3]).LanguageInfo.language);
        Assert.Equal("Deutsch", ((UILanguageItem.LanguageItemData)rows[1]).LanguageInfo.languageRealName);
        Assert.Single(rows.OfType<UILanguageItem.LanguageItemData>(), r => r.IsSelected);
    }

    [Fact]
    public void The_confirm_mode_tip_shows_only_in_a_match_and_reselecting_writes_nothing()
    {
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 0);
        var writes = 0;
        store.RollModeSettingOn.DataChangedEvent += (ref bool _) => writes++;
        // The setting is already off, so choosing off again must not reach the store.
        settings.OnRollModeToggleChanged(false);
        Assert.Equal(0, writes);
        f.Click(settings.rollModeToggle.GameObject);
        Assert.Equal(1, writes);
        Assert.True(settings.rollModeChangeTips.ActiveSelf);
        var tipGroup = settings.rollModeChangeTips.GetComponent<CanvasGroup>()!;
        // Stops 0.3 seconds before the tip's time is up, when it must still be fully opaque. The
        // steps after that catch it partly faded but still active, and only after the fade time is
        // it switched off.
        f.Wait(UISettingsForm.TipSeconds - 0.3);
        Assert.Equal(1, tipGroup.Alpha);
        f.StepUntil(() => tipGroup.Alpha < 0.9f);
        Assert.True(settings.rollModeChangeTips.ActiveSelf, "the tip fades out before it goes");
        f.Wait(UISettingsForm.TipFadeSeconds);
        Assert.False(settings.rollModeChangeTips.ActiveSelf);
        Assert.True(settings.rollModeOn.ActiveSelf);

        f.Click(settings.closeBtn.GameObject);
        f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UISettingsForm));
        // Opened from the hall, the same switch still writes the setting, here back to off, but
        // shows no tip.
        settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, UISettingsFormType.InHall);
        f.Click(settings.rollModeToggle.GameObject);
        Assert.False(store.RollModeSettingOn.Value);
        Assert.False(settings.rollModeChangeTips.ActiveSelf);
    }

    /// <summary>
    /// Checks both directions: a change in the store moves the switch, and moving the switch writes
    /// to the store.
    /// </summary>
    [Fact]
    public void The_sound_switch_follows_changes_made_elsewhere()
    {
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 2);
        store.UISoundSettingOn.Set(false);
        Assert.False(settings.soundToggle.IsOn);
        settings.soundToggle.IsOn = true;
        Assert.True(store.UISoundSettingOn.Value);
    }

    [Theory]
    [InlineData(ELevelModel.EChallenge, true)]
    [InlineData(ELevelModel.EGuide, false)]
    public void The_tutorial_has_no_replay_button(ELevelModel mode, bool shown)
    {
        // The mode is set before the form opens, so the buttons are laid out for it.
        GameManager.Instance.m_levelModel = mode;
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 1);
        Assert.Equal(shown, settings.replayBtn.GameObject.ActiveSelf);
        Assert.False(settings.homeBtn.GameObject.ActiveSelf);
        Assert.True(settings.inGameBtnGroup.ActiveSelf);
    }

    /// <summary>
    /// Taps count only within the same whole second of the clock. Two at 0 and three at 1 make five
    /// taps but never five in one second, so nothing shows. One at 0 and eight at 2 does show it:
    /// the count starts again at 2, and taps beyond the fifth do not hide the group.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0, 0, 0, 0 }, true)]
    [InlineData(new[] { 0.0, 0, 0, 0 }, false)]
    [InlineData(new[] { 0.0, 0, 1, 1, 1 }, false)]
    [InlineData(new[] { 0.0, 2, 2, 2, 2, 2, 2, 2, 2 }, true)]
    public void Five_taps_on_the_title_within_a_clock_second_show_the_test_group(double[] tapSeconds, bool shown)
    {
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 2);
        var now = 0.0;
        // The clock reads the local variable, so the loop moves time by assigning to it and no
        // real waiting is needed.
        UISettingsForm.ServerTime = () => 1000 + now;
        foreach (var t in tapSeconds)
        {
            now = t;
            settings.OnClickShowABTest();
        }
        Assert.Equal(shown, settings.IsShowingTestGroup);
        // The replaced clock stands still at the last tap, so hiding the group depends on the
        // world's own time passing.
        f.Wait(1.1);
        Assert.False(settings.IsShowingTestGroup);
    }

    [Fact]
    public void Choosing_the_chosen_avatar_does_nothing_and_a_new_one_is_saved_and_sounded()
    {
        var profile = Open<UIProfileForm>(EnumUIForm.UIProfileForm);
        Assert.Equal(23, profile.Headers.Count);
        // Opening the form may already have played sounds, so the record is emptied to leave only
        // those of the clicks.
        f.Played.Assets.Clear();
        profile.OnItemClick(0, profile.Headers[0]);
        f.Step(2);
        Assert.Empty(f.Played.Assets);
        // Index 4 is avatar id 5, as the ids start at 1.
        profile.OnItemClick(4, profile.Headers[4]);
        f.Step(2);
        Assert.Equal(5, store.HeadIcon.Value);
        Assert.Contains(f.Played.Assets, a => a.StartsWith("headchange_sound", StringComparison.Ordinal));
        Assert.Equal([5], profile.Headers.Where(h => h.selected).Select(h => h.HeaderID));

        // Leaves the form on the statistics tab, so that the reopened one proves it starts on the
        // avatars again.
        profile.OnClickStats();
        profile.OnClickClose();
        f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UIProfileForm));
        profile = Open<UIProfileForm>(EnumUIForm.UIProfileForm);
        Assert.Equal(0, profile.m_SelectBtnIndex);
        Assert.True(profile.m_UIGridView.ActiveSelf);
    }

    [Fact]
    public void A_full_star_chest_grants_once_per_opening_and_an_empty_one_grants_nothing()
    {
        // Gives exactly the number of stars the chest needs, so the count must drop to 0 with no
        // remainder.
        store.StarChestGetStar(store.GetStarChestOpenCount());
        var coins = store.CurCoin.Value;
        var dice = store.PropDice.Value;
        var level = store.StarChestLevel.Value;
        var closed = 0;
        var chest = Open<UIStarBoxOpenForm>(EnumUIForm.UIStarBoxOpenForm,
            StarBoxOpenFormParam.Create(() => closed++));
        // The grant happens when the form opens, before any button is pressed. The rewards on the
        // form must therefore already be in the store.
        Assert.Equal(level + 1, store.StarChestLevel.Value);
        Assert.Equal(0, store.StarCurNum.Value);
        Assert.NotEmpty(chest.m_Rewards);
        Assert.Equal(coins + chest.m_CoinCount, store.CurCoin.Value);
        Assert.Equal(dice + chest.m_DiceCount, store.PropDice.Value);
        var granted = (store.CurCoin.Value, store.PropDice.Value);

        // The second click comes before the form has closed. It must neither call the close
        // callback again nor grant a second time.
        f.Click(chest.m_BtnOk.GameObject);
        f.Click(chest.m_BtnOk.GameObject);
        f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UIStarBoxOpenForm));
        Assert.Equal(1, closed);
        Assert.Equal(granted, (store.CurCoin.Value, store.PropDice.Value));

        // Opened again with no stars collected, so the form has no rewards to show and the level
        // stays where it was.
        chest = Open<UIStarBoxOpenForm>(EnumUIForm.UIStarBoxOpenForm);
        Assert.Empty(chest.m_Rewards);
        Assert.Equal(level + 1, store.StarChestLevel.Value);
        Assert.Equal(granted, (store.CurCoin.Value, store.PropDice.Value));
        Assert.All(chest.m_RewardSlots, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// With 3 stars one is missing, so the chest at level 1 asks for 4. Having 9 gives 0 and not
    /// -5, as the missing count does not go below zero.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(9, 0)]
    public void The_closed_chest_names_the_missing_stars(int stars, int missing)
    {
        store.StarChestLevel.Set(1);
        store.StarChestGetStar(stars);
        Assert.Equal(missing, UIStarBoxDisplayForm.MissingStars(store));
        // The number replaces the {stars} placeholder inside a colour tag, so a translated text
        // can put it anywhere in the sentence.
        Assert.Equal($"Get <color=#37fe41>{missing}</color> now", UIStarBoxDisplayForm.NeedText("Get {stars} now", missing));
    }
}
