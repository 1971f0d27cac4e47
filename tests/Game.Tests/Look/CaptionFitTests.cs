/*
 * Checks that translated captions fit the narrow widgets they are shown in, once per shipped
 * language. Languages finds the languages by their Game.json on disk, Terms reads the wanted
 * entries, and AssertEachFits puts each text into one live label and measures it. The widget must
 * be on a canvas and stepped once through LookWorld before measuring, so that its layout has run.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match.Screen;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Look;

/// <summary>Captions of narrow places in every language the game ships: each fits whole, clear of its band's ends.</summary>
public sealed class CaptionFitTests : IDisposable
{
    private readonly LookWorld look = new();

    public void Dispose() => look.Dispose();

    private static readonly string I18n = Path.Combine(AppContext.BaseDirectory, "assets", "i18n");

    /// <summary>
    /// A language is tested as soon as its folder holds a Game.json; an enum value without one is
    /// left out and does not fail.
    /// </summary>
    public static TheoryData<Language> Languages() =>
        new(Enum.GetValues<Language>().Where(l => File.Exists(Path.Combine(I18n, l.ToString(), "Game.json"))));

    private static GameObject OnCanvas(GameObject widget)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        widget.Transform.SetParent(canvas.Transform, false);
        return widget;
    }

    /// <summary>
    /// Fraction 0 is the left edge, 0.5 the middle and 1 the right edge. With Rect.X at -50 and a
    /// width of 100, 0.5 gives local x 0, which is then turned into world space.
    /// </summary>
    private static float WorldX(RectTransform t, float fraction) => t.LocalToWorldPoint(new Vector2(t.Rect.X + fraction * t.Rect.Width, t.Rect.Center.Y)).X;

    /// <summary>Each text in turn in the label: whole, at least this large, and this far inside the band at both ends.</summary>
    private static void AssertEachFits(TextLabel label, RectTransform band, IEnumerable<string> texts, float least, float margin)
    {
        foreach (var text in texts)
        {
            label.Content = text;
            Assert.False(label.IsOverflowing, $"{text} spills out of its box");
            Assert.False(label.BreaksWords, $"{text} is split inside a word");
            Assert.True(label.FittedFontSize >= least, $"{text} is drawn at {label.FittedFontSize:0.#}");
            var middle = WorldX(label.Transform, 0.5f);
            // The drawn text is taken as centred in its label. In a band from 100 to 300 with
            // margin 10 and the label's middle at 200, text up to 180 wide passes.
            Assert.True(middle + label.ShownWidth / 2 <= WorldX(band, 1) - margin && middle - label.ShownWidth / 2 >= WorldX(band, 0) + margin,
                $"{text} ({label.ShownWidth:0.#} wide) comes within {margin} of its band's ends");
        }
    }

    private static IEnumerable<string> Terms(Language language, params string[] keys)
    {
        var terms = TermTableCheck.Read(I18n, language, "Game");
        // Keys the language lacks are dropped silently, so this test judges only captions that
        // exist.
        return keys.Where(terms.ContainsKey).Select(k => terms[k]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_category_name_fits_beside_its_score_cell(Language language)
    {
        var card = OnCanvas(new GameObject("Card").Size(710, 800));
        var row = UIGameForm.Row(card, 0, -178, 56, true);
        look.Step();
        var names = Terms(language, Enumerable.Range(0, 13).Select(i => "score_item_" + i).ToArray());
        // Japanese names of two words break between them, as "リトル" and "ストレート" do, and so keep nearly the full size.
        AssertEachFits(row.guideText, row.Transform, names, language == Language.Japanese ? TypeSize.Min * 0.9f : 17, 6);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Where_a_look_is_won_fits_the_pill_of_its_bag_cell(Language language)
    {
        var cell = OnCanvas(BagDiceItem.Create()).GetComponent<BagDiceItem>()!;
        // The pill is switched on before the step, so that it takes part in the layout that is
        // then measured.
        cell.signBtn.SetActive(true);
        look.Step();
        AssertEachFits(cell.signLabel, cell.signBtn.Transform, Terms(language, "daily_reward", "star_chest", "activity_exp", "activity_flag"), TypeSize.CaptionMin, 10);
    }
}
