/*
 * Builds the scrolling lists and the three pack rows that Build places in the page. Each row
 * method makes its StoreRow and PackGoods, keeps them in fields for the pack refresh methods to
 * fill, and ends in PackRow, which adds the price button, wires it and hands back the root that
 * those methods show or hide. The row methods must run before any refresh of the packs, which uses
 * these fields without checking them.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Offers;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class StorePage
{
    // A list taller than the page scrolls by drag and wheel; its content is sized to the rows shown.
    private static GameObject ScrollingList(string name, List<GameObject> rows, out RectTransform content)
    {
        var view = new GameObject(name);
        view.AddComponent<RectMask>();
        view.AddComponent<Image>().Color = SKColors.Transparent;
        var column = Column(Space.S, rows.ToArray()).Named("Content");
        column.Transform.SetParent(view.Transform, false);
        content = column.Transform;
        // Anchored across the view's top edge with its pivot at the top, the content grows
        // downwards, and an anchored position of zero means scrolled to the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.AddComponent<UIScrollRect>();
        scroll.Content = content;
        scroll.MovementType = ScrollMovementType.Clamped;
        // Each active row counts as 112, plus a gap between neighbours, so seven coin rows give
        // 784 and six gaps.
        Fit(content);
        return view;
    }

    private GameObject IcebreakRow()
    {
        icebreakRow = new StoreRow();
        icebreakGoods = PackGoods.Build(PackIconSize, PackAmountSize, Space.M);
        // The same label as the first slot's amount, so PackGoods.Show writes it too.
        icebreakPacksRewardLabel = icebreakGoods.Amounts[0];
        icebreakRow.More = Tag(Tone.Coral, out icebreakRow.MoreText).Named("More");
        icebreakRow.Badge = Tag(Tone.Plum, out icebreakRow.BadgeText, BadgeHeight).Named("Badge");
        // The badge is not placed in Tags; it exists, inactive, so that FitTags can read it and
        // then follows More alone.
        icebreakRow.Badge.SetActive(false);
        icebreakRow.Tags = Row(Space.S, icebreakRow.More, Spacer()).Height(BadgeHeight).Named("Tags");
        var words = Column(0, icebreakGoods.Root.Height(52), icebreakRow.Tags).Width(PackWordsWidth);
        return PackRow("icebreakPacksBg", Picture(OfferForms.IcebreakPicture, 84), words, StorePage.IcebreakButton, out icebreakPacksPriceLabel, out icebreakPacksBg);
    }

    // A pack's goods stand a size below a single product's amount, so that two or three share the row.
    private const float PackIconSize = 40, PackAmountSize = TypeSize.Body + 4, PackWordsWidth = 330;

    private GameObject LimitedRow()
    {
        limitedRow = new StoreRow();
        // Picture and title start at gear 0; initToolLimitedPacks replaces them with those of the
        // current gear.
        var picture = Picture(OfferForms.PackPicture(0), 84);
        limitedPacksPicture = picture.GetComponent<Image>()!;
        var title = Label(OfferForms.GearTitles[0], TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Named("Title");
        limitedPacksTitle = title.GetComponent<TermLabel>()!;
        var time = Value("", TypeSize.Min, Palette.InkSoft, Engine.Text.TextAnchor.MiddleLeft).Named("Time");
        limitedPacksTimeLabel = time.GetComponent<TextLabel>()!;
        limitedGoods = PackGoods.Build(34, TypeSize.Min, Space.S);
        limitedRow.More = Tag(Tone.Coral, out limitedRow.MoreText).Named("More");
        limitedRow.Badge = Tag(Tone.Plum, out limitedRow.BadgeText, BadgeHeight).Named("Badge");
        limitedRow.Badge.SetActive(false);
        // Lines of 40, 40 and 30 make 110 of the row's 112, so none of them can grow without a
        // taller row.
        limitedRow.Tags = Row(0, limitedRow.More, Spacer()).Height(30).Named("Tags");
        var words = Column(0, Row(Space.S, title.Flex(), time.Width(110)).Height(40), limitedGoods.Root.Height(40), limitedRow.Tags).Width(300);
        return PackRow("limitedPacksBg", picture, words, StorePage.LimitedButton, out limitedPacksPriceLabel, out limitedPacksBg);
    }

    private GameObject CoinPackRow()
    {
        coinPackRow = new StoreRow();
        coinGoods = PackGoods.Build(PackIconSize, PackAmountSize, Space.M);
        coinLimitedPacksAmount = coinGoods.Amounts[0];
        coinPackRow.More = Tag(Tone.Coral, out coinPackRow.MoreText).Named("More");
        // The reverse of the icebreak row: only the badge is placed in Tags, and the inactive More
        // lets FitTags follow the badge alone.
        coinPackRow.More.SetActive(false);
        coinPackRow.Badge = Tag(Tone.Plum, out coinPackRow.BadgeText, BadgeHeight).Named("Badge");
        coinPackRow.Tags = Row(Space.S, coinPackRow.Badge, Spacer()).Height(BadgeHeight).Named("Tags");
        var words = Column(0, coinGoods.Root.Height(52), coinPackRow.Tags).Width(PackWordsWidth);
        return PackRow("coinLimitedPacksBg", Picture(Icon.Coin, 84), words, CoinPackButton, out coinLimitedPacksPriceLabel, out coinLimitedPacksBg);
    }

    /// <summary>
    /// root and the return value are the same object: the field keeps it for showing and hiding,
    /// and Build adds it to the list. The button must be stored before its listener is added.
    /// </summary>
    private GameObject PackRow(string name, GameObject picture, GameObject words, int buttonNumber, out TextLabel price, out GameObject root)
    {
        var go = Well(Row(Space.M, picture, words, Spacer(), PriceButton(Tone.Gold, out buyButton[buttonNumber - 1], out price))).Height(RowHeight).Named(name);
        buyButton[buttonNumber - 1].OnClick.AddListener(() => OnBuyButtonClick(buttonNumber));
        root = go;
        return go;
    }
}
