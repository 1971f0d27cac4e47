/*
 * Drives the running game by clicks through home, settings and language picker, and checks the
 * switch of language and the picker's rows. OpenPicker opens the three forms in order, Row finds a
 * language's row, and a test then taps it and confirms. Label checks compare what is drawn with
 * the term tables read from the i18n folder. The tests on taps and row widths use a narrow 489 by
 * 870 window and measure where rows lie. The short waits between clicks matter, because a click
 * too soon after another falls into the click gap.
 */
using System.Numerics;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Home.Forms;

/// <summary>The language picked in the running game: every screen that stands open shows it in the same frame.</summary>
public sealed class LanguageSwitchTests
{
    /// <summary>
    /// Waits until the form exists and holds no interaction lock, so that the next click is taken.
    /// The cast goes through object because T is constrained to a class, not to a form type.
    /// </summary>
    private static T Open<T>(GameDriver d, EnumUIForm id) where T : class
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is UGuiFormEx { InteractableLockCount: 0 }, id.ToString(), 20);
        return (T)(object)GFBuiltin.UI.GetUIForm(id)!;
    }

    /// <summary>
    /// Leaves out labels with arguments, whose filled-in text would not equal the raw entry in the
    /// term table, and labels with no key, which have no entry to compare.
    /// </summary>
    private static List<(string Key, TextLabel Text)> Labels(UGuiFormEx form) =>
        form.GameObject.GetComponentsInChildren<TermLabel>()
            .Where(l => l.Key.Length > 0 && l.Arguments is null)
            .Select(l => (l.Key, l.GameObject.GetComponent<TextLabel>()!))
            .ToList();

    /// <summary>The home, then its settings, then the language picker, each opened by a click.</summary>
    private static (UIMainForm Home, UISettingsForm Settings, UILanguageForm Picker) OpenPicker(GameDriver d)
    {
        var home = Open<UIMainForm>(d, EnumUIForm.UIMainForm);
        d.Step(40);
        HomeGallery.CloseGreetings(d);
        d.Click("settingButton");
        var settings = Open<UISettingsForm>(d, EnumUIForm.UISettingsForm);
        // Clicks by the button's own object rather than by name, at the pixel where it is drawn.
        d.ClickAt(d.PixelOf(settings.languageBtn.GameObject));
        return (home, settings, Open<UILanguageForm>(d, EnumUIForm.UILanguageForm));
    }

    /// <summary>
    /// Searches the rows that exist now, so First throws for a language further down whose row has
    /// not been scrolled in yet.
    /// </summary>
    private static UILanguageItem Row(UILanguageForm picker, Language language) =>
        picker.GameObject.GetComponentsInChildren<UILanguageItem>()
            .First(i => i.Data is UILanguageItem.LanguageItemData { LanguageInfo.language: var l } && l == language);

    [Fact]
    public void Confirming_a_language_redraws_the_home_and_the_open_dialog_at_once()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var (home, settings, picker) = OpenPicker(d);
        d.ClickAt(d.PixelOf(Row(picker, Language.German).GameObject));
        d.Wait(0.3);
        // Picking a row selects it but must leave the game's language alone until the confirm
        // button is clicked.
        Assert.Equal(Language.English, FrameworkEntry.GetComponent<LocalizationComponent>()!.Language);

        var german = TermTableCheck.Read(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), Language.German, "Game");
        var english = TermTableCheck.Read(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), Language.English, "Game");
        // Keeps the labels whose German differs from their English. A word spelt alike in both
        // would look German before the switch and end the wait below too early.
        var homeLabels = Labels(home).Where(l => german.TryGetValue(l.Key, out var de) && de != english[l.Key]).ToList();
        var dialogLabels = Labels(settings).Where(l => german.TryGetValue(l.Key, out var de) && de != english[l.Key]).ToList();
        // Assert.All passes on an empty list, so a minimum count keeps the later checks from
        // holding for want of labels.
        Assert.True(homeLabels.Count >= 3, "home labels: " + homeLabels.Count);
        Assert.True(dialogLabels.Count >= 3, "dialog labels: " + dialogLabels.Count);
        Assert.All(homeLabels.Concat(dialogLabels), l => Assert.Equal(english[l.Key], l.Text.Content));

        d.ClickAt(d.PixelOf(picker.m_ConfirmBtn.GameObject));
        // The first frame in which one label shows German is the frame in which all of them do.
        d.WaitUntil(() => dialogLabels.Concat(homeLabels).Any(l => l.Text.Content == german[l.Key]), "a German label", 20);
        // No frame is stepped between the wait and this check, so a label redrawn one frame later
        // than the others fails.
        Assert.All(homeLabels.Concat(dialogLabels), l => Assert.Equal(german[l.Key], l.Text.Content));
        Assert.Equal("German", GameEntry.DataManager.CurLanguage.Value);
        // The settings dialog must still be open after the switch, which shows that its labels
        // were redrawn in place and not by opening it again.
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UISettingsForm));
    }

    [Fact]
    public void The_halls_tier_badge_names_its_tier_in_each_new_language_in_the_frame_of_the_switch()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Switches = Pipwhistle.Game.Common.FeatureSwitches.All });
        var (home, settings, picker) = OpenPicker(d);
        Assert.True(home.tierNode.ActiveInHierarchy, "the tier entry is on the hall");
        // Starts with the badge's words before any switch, so the entries compared at the end are
        // the first language, Spanish and Portuguese.
        var shown = new List<string> { home.tierLabel.Content };
        // Away from English, then from the language before.
        foreach (var language in new[] { Language.Spanish, Language.Portuguese })
        {
            // One entry means the first pass, where the picker from OpenPicker is still open. The
            // second pass finds it closed and has to open it again from the settings.
            if (shown.Count > 1)
            {
                d.Wait(0.3);
                d.ClickAt(d.PixelOf(settings.languageBtn.GameObject));
                picker = Open<UILanguageForm>(d, EnumUIForm.UILanguageForm);
            }
            d.Wait(0.3);
            d.ClickAt(d.PixelOf(Row(picker, language).GameObject));
            d.Wait(0.3);
            var table = TermTableCheck.Read(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), language, "Game");
            // Taken before confirming: labels whose present text differs from the new table's. A
            // match with the table can then come from the switch alone.
            var labels = Labels(settings).Where(l => table.TryGetValue(l.Key, out var text) && text != l.Text.Content).ToList();
            d.ClickAt(d.PixelOf(picker.m_ConfirmBtn.GameObject));
            d.WaitUntil(() => labels.Any(l => l.Text.Content == table[l.Key]), "the settings in " + language, 20);
            // Read in the same frame in which a settings label first changed, so a badge that
            // waits for a later refresh fails.
            Assert.Equal(Pipwhistle.Game.Features.Tier.TierArt.Name(GameEntry.DataManager.TierDan.Value), home.tierLabel.Content);
            shown.Add(home.tierLabel.Content);
            // The picker has to be gone before the next pass, or its click on the language button
            // would meet the old picker, and Open could return that one.
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UILanguageForm), "the picker closed", 20);
        }
        // "Bronze I", "Bronce I", "Bronze I": each switch changed the words.
        Assert.NotEqual(shown[0], shown[1]);
        Assert.NotEqual(shown[1], shown[2]);
    }

    // Near a row's ends: 12 units inside the list, where a row left shrunk at rest (to 0.93 of the list) is not drawn,
    // and where a quick tap still releases on the row as its press begins to shrink it.
    private static void TapNearEnd(GameDriver d, UILanguageForm picker, UILanguageItem row, bool right)
    {
        d.ClickAt(NearEnd(d, picker, row, right));
        d.Wait(0.3);
    }

    /// <summary>
    /// Takes x from the list's ends and y from the row. Were x taken from the row, a row drawn too
    /// narrow would still be hit and the fault missed. For a list reaching from -300 to 300, say,
    /// the taps land at -288 and 288.
    /// </summary>
    private static Vector2 NearEnd(GameDriver d, UILanguageForm picker, UILanguageItem row, bool right)
    {
        var list = picker.m_LanguageListView.Transform;
        var x = right ? list.Rect.X + list.Rect.Width - 12 : list.Rect.X + 12;
        var edge = d.Screen.CanvasToPixel(list.LocalToWorldPoint(new Vector2(x, list.Rect.Center.Y)));
        return new Vector2(edge.X, d.PixelOf(row.GameObject).Y);
    }

    [Fact]
    public void Every_language_row_takes_a_tap_across_the_list_whether_shown_at_once_or_scrolled_in()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, PixelWidth = 489, PixelHeight = 870 });
        var (_, _, picker) = OpenPicker(d);
        // Hides the static Row and looks the row up again on each call, so the answer still holds
        // after scrolling or a changed selection.
        UILanguageItem Row(Language language) => LanguageSwitchTests.Row(picker, language);
        bool Picked(Language language) => Row(language).Data is UILanguageItem.LanguageItemData { IsSelected: true };

        // Past the click gap that follows the Language button's click; German is in the first screenful, Dutch comes
        // in only once the list is scrolled.
        d.Wait(0.3);
        // The taps alternate between the right and the left end, and each picks a language other
        // than the one picked before, so a tap that misses leaves IsSelected false.
        TapNearEnd(d, picker, Row(Language.German), right: true);
        Assert.True(Picked(Language.German), "German after a tap at its right end");
        TapNearEnd(d, picker, Row(Language.Spanish), right: false);
        Assert.True(Picked(Language.Spanish), "Spanish after a tap at its left end");
        // Row(Language.Dutch) throws while the Dutch row is out of view, so the wheel turns and
        // the list settles first.
        for (var n = 0; n < 6; n++) d.Wheel("LanguageList", -1);
        d.Wait(0.5);
        TapNearEnd(d, picker, Row(Language.Dutch), right: true);
        Assert.True(Picked(Language.Dutch), "Dutch after a tap at its right end");
    }

    [Fact]
    public void Every_language_row_is_drawn_as_wide_as_the_list_when_scrolled_and_when_opened_again()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, PixelWidth = 489, PixelHeight = 870 });
        var (_, settings, picker) = OpenPicker(d);
        d.Wait(0.5);
        // Measures the rows on show in world units, against the list's left edge and the full row
        // width. The message names the moment, the language and the span, since the helper runs
        // four times.
        void AllRowsFull(string when)
        {
            var rows = picker.m_LanguageListView.ShowingCells.Values.OfType<UILanguageItem>().ToList();
            // An empty or nearly empty list would pass the loop below unnoticed.
            Assert.True(rows.Count >= 4, $"{when}: {rows.Count} rows shown");
            var list = picker.m_LanguageListView.Transform;
            var listLeft = list.LocalToWorldPoint(new Vector2(list.Rect.X, 0)).X;
            foreach (var row in rows)
            {
                var t = row.Transform;
                var left = t.LocalToWorldPoint(new Vector2(t.Rect.X, 0)).X;
                var right = t.LocalToWorldPoint(new Vector2(t.Rect.X + t.Rect.Width, 0)).X;
                // Both edges are held, one by the width and one by the left end. A row of 600 left
                // at 0.93 would be 558 wide, 42 short, far beyond the tolerance of 0.5.
                Assert.True(Math.Abs(right - left - LanguageRows.Width) < 0.5f && Math.Abs(left - listLeft) < 0.5f,
                    $"{when}: {row.m_LanguageText.Content} spans {left:0.#}..{right:0.#}, the list {listLeft:0.#}..{listLeft + LanguageRows.Width:0.#}");
            }
        }
        AllRowsFull("at first");
        // Three frames pass after each notch, so rows come and go while the list moves.
        for (var n = 0; n < 8; n++) { d.Wheel("LanguageList", -1); d.Step(3); }
        d.Wait(0.6);
        AllRowsFull("scrolled down");
        // As many notches back as down, to look again at the top rows after they have been out of
        // view.
        for (var n = 0; n < 8; n++) { d.Wheel("LanguageList", 1); d.Step(3); }
        d.Wait(0.6);
        AllRowsFull("scrolled back");

        // The picker is kept when it closes; opened again, its rows still rest at their full width.
        d.ClickAt(d.PixelOf(picker.m_BackBtn.GameObject));
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UILanguageForm), "the picker to close", 10);
        d.Wait(0.5);
        d.ClickAt(d.PixelOf(settings.languageBtn.GameObject));
        // It must be the same instance, for freshly built rows could not show a scale left over
        // from the last closing.
        Assert.Same(picker, Open<UILanguageForm>(d, EnumUIForm.UILanguageForm));
        d.Wait(0.6);
        AllRowsFull("opened again");
    }

    [Fact]
    public void The_picker_lists_each_language_with_its_own_face_and_after_a_switch_lists_the_new_one_first()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var (_, settings, picker) = OpenPicker(d);
        // Data is held as a general type, so it is cast to reach the catalog entry behind the row.
        static LanguageCatalog.LanguageInfo Info(UILanguageItem row) => ((UILanguageItem.LanguageItemData)row.Data!).LanguageInfo;
        Assert.Equal("Inter", Info(Row(picker, Language.German)).languageFont?.FamilyName);
        Assert.Equal("Inter", Info(Row(picker, Language.English)).languageFont?.FamilyName);

        d.Wait(0.3);
        d.ClickAt(d.PixelOf(Row(picker, Language.German).GameObject));
        d.Wait(0.3);
        d.ClickAt(d.PixelOf(picker.m_ConfirmBtn.GameObject));
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UILanguageForm), "the picker closed", 20);
        d.Wait(0.5);
        d.ClickAt(d.PixelOf(settings.languageBtn.GameObject));
        // The variable is set again because the form opened after the switch need not be the
        // instance held before.
        picker = Open<UILanguageForm>(d, EnumUIForm.UILanguageForm);
        // Reads the list's data rather than its visible cells, so the order checked does not
        // depend on the scroll position.
        var first = picker.m_LanguageListView.GetData()!.OfType<UILanguageItem.LanguageItemData>().First();
        Assert.Equal(Language.German, first.LanguageInfo.language);
        Assert.True(first.IsSelected);
        Assert.Equal("Inter", first.LanguageInfo.languageFont?.FamilyName);
    }
}
