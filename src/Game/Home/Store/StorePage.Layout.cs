/*
 * Builds the store page's tree of objects and hands its live parts to the page's fields. Build
 * adds the component first, then calls its row helpers, which store labels, badges and buttons in
 * those fields, and wraps the rows in two scrolling lists laid over each other. Amounts and prices
 * start blank or zero; the refresh methods of the class fill them and show or hide rows. Buy
 * buttons share one array and one handler: button number n lives at index n - 1 and passes n to
 * OnBuyButtonClick.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

public sealed partial class StorePage
{
    /// <summary>
    /// The dice rows take button numbers 1 to 6 and the coin rows 8 to 13. A seventh row would give
    /// the coins number 14, which belongs to the coin pack, so this cannot grow without
    /// renumbering.
    /// </summary>
    public const int RowsPerList = 6;

    public LookButton rollsButton = null!, coinsButton = null!, videoButton = null!;
    /// <summary>
    /// gemsNode holds the coin counter and toolsNode the prop dice counter.
    /// </summary>
    public GameObject rollsView = null!, coinsView = null!, toolsNode = null!, gemsNode = null!, noAdsBg = null!;
    public CounterView toolCntLabelIap = null!, coinsLabelIap = null!;
    public TextLabel noAdsPriceLabel = null!;
    public readonly StoreRow[] toolsList = new StoreRow[RowsPerList], coinsList = new StoreRow[RowsPerList];
    public readonly LookButton[] buyButton = new LookButton[16];
    private readonly RoundedBox[] toggleFaces = new RoundedBox[2];

    /// <summary>One product row: its amount, its badges and the button with its price.</summary>
    public sealed class StoreRow
    {
        /// <summary>
        /// FitTags reads the active state of both More and Badge, so a row must create both, even
        /// when it has room for only one of them.
        /// </summary>
        public GameObject Root = null!, Badge = null!, More = null!, Tags = null!;
        public TextLabel Amount = null!, Price = null!, BadgeText = null!, MoreText = null!;

        /// <summary>Without a tag the line of tags goes, so the amount stands in the middle of the row.</summary>
        public void FitTags() => Tags.SetActive(More.ActiveSelf || Badge.ActiveSelf);
    }

    /// <summary>The Store page: title and the counter of the list shown, two list toggles and the rows.</summary>
    public static GameObject Build(out StorePage page, out LookButton closeButton)
    {
        var root = new GameObject("iapNode");
        page = root.AddComponent<StorePage>();
        var title = Label("home_store_title", Tone.Gold, TypeSize.Title + 12, Engine.Text.TextAnchor.MiddleLeft).Flex();
        var tools = CurrencyCounter(Icon.PropDie, 0, out page.toolCntLabelIap, width: 200).Named("toolsNode");
        var coins = CurrencyCounter(Icon.Coin, 0, out page.coinsLabelIap, width: 230).Named("gemsNode");
        (page.toolsNode, page.gemsNode) = (tools, coins);
        var header = Row(Space.M, title, Stack(tools, coins).Width(230)).Height(96);
        var toggles = Row(Space.S, page.Toggle(0, "home_store_rolls", out page.rollsButton), page.Toggle(1, "home_store_coins", out page.coinsButton)).Height(80);

        var rolls = new List<GameObject> { page.IcebreakRow(), page.LimitedRow() };
        var noAds = Well(Row(Space.M, Picture(Icon.NoAds, 76), Label("store_noads", TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Flex(),
            PriceButton(Tone.Go, out var noAdsButton, out page.noAdsPriceLabel))).Height(112).Named("noAdsBg");
        page.noAdsBg = noAds;
        page.buyButton[14] = noAdsButton;
        // A lambda cannot capture an out parameter, so the page is copied to a local first.
        var self = page;
        noAdsButton.OnClick.AddListener(() => self.OnBuyButtonClick(15));
        rolls.Add(noAds);
        var video = Well(Row(Space.M, Picture(Icon.Video, 76), Label("store_free_roll", TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Flex(),
            ToneButton(Tone.Sky, "store_watch", out page.videoButton, Icon.Video, TypeSize.Body).Width(200).Height(84))).Height(112).Named("videoButton");
        rolls.Add(video);
        // Rows appear in the order they are added, so the packs, the no-ads row and the video row
        // stand above the products.
        for (var i = 0; i < RowsPerList; i++) rolls.Add(page.ProductRow(Icon.PropDie, Tone.Go, page.toolsList, i, i + 1));
        var coinRows = new List<GameObject> { page.CoinPackRow() };
        for (var i = 0; i < RowsPerList; i++) coinRows.Add(page.ProductRow(Icon.Coin, Tone.Gold, page.coinsList, i, i + 8));
        page.rollsView = ScrollingList("rollsView", rolls, out page.rollsContent);
        page.coinsView = ScrollingList("coinsView", coinRows, out page.coinsContent);
        var lists = Stack(page.rollsView, page.coinsView).FlexHeight();

        var column = Column(Space.M, header, toggles, lists).Padded(new Padding(Space.L, Space.L, Space.M, Space.M)).Named("Column");
        column.Transform.SetParent(root.Transform, false);
        column.Transform.Stretch();
        var close = CloseButton(out closeButton);
        Pinned(close, new Vector2(1, 1), new Vector2(-Space.S, -Space.S)).Transform.SetParent(root.Transform, false);
        // Hidden here but still handed out, so the caller can decide whether the page shows a
        // close button.
        close.SetActive(false);
        return root;
    }

    /// <summary>
    /// position is the slot in the list and buttonNumber the number a click reports: the third coin
    /// row has position 2, number 10 and buyButton index 9. Each call captures its own
    /// buttonNumber, so the listeners do not share a loop variable.
    /// </summary>
    private GameObject ProductRow(string icon, Tone tone, StoreRow[] list, int position, int buttonNumber)
    {
        var row = new StoreRow();
        var amount = Value("0", TypeSize.Title, null, Engine.Text.TextAnchor.MiddleLeft).Named("Amount");
        row.Amount = amount.GetComponent<TextLabel>()!;
        row.More = Tag(Tone.Coral, out row.MoreText).Named("More");
        row.Badge = Tag(Tone.Plum, out row.BadgeText, BadgeHeight).Named("Badge");
        row.Tags = Row(Space.S, row.More, row.Badge, Spacer()).Height(BadgeHeight).Named("Tags");
        // The amount's 48 and the tags' 54 make 102 of the row's 112.
        var words = Column(0, amount.Height(48), row.Tags).Width(260);
        var go = Well(Row(Space.M, Picture(icon, 76), words, Spacer(), PriceButton(tone, out buyButton[buttonNumber - 1], out row.Price))).Height(112).Named("Row" + position);
        row.Root = go;
        list[position] = row;
        buyButton[buttonNumber - 1].OnClick.AddListener(() => OnBuyButtonClick(buttonNumber));
        return go;
    }

    // The discount badge breaks its "OFF" onto a second line, so it stands taller than the "more" tag.
    private const float TagHeight = 38, BadgeHeight = 54;

    /// <summary>
    /// Only a tag taller than TagHeight gets the tighter line spacing, as it has to hold two lines.
    /// </summary>
    private static GameObject Tag(Tone tone, out TextLabel text, float height = TagHeight)
    {
        var words = Value("", tone, TypeSize.Min);
        text = words.GetComponent<TextLabel>()!;
        if (height > TagHeight) text.LineSpacing = 0.85f;
        var tag = Stack(words).Size(112, height);
        var box = tag.AddComponent<RoundedBox>();
        box.SetGradient(tone.Top, tone.Bottom);
        box.Radii = 999;
        box.RaycastTarget = false;
        return tag;
    }

    // A raised button whose caption is a price, not a term.
    private static GameObject PriceButton(Tone tone, out LookButton button, out TextLabel price)
    {
        var text = Value("", tone, TypeSize.Body + 2).Named("Price");
        price = text.GetComponent<TextLabel>()!;
        var go = Stack(text).Size(200, 84).Named("BuyButton");
        var face = go.AddComponent<RoundedBox>();
        face.SetGradient(tone.Top, tone.Bottom);
        face.Radii = Radius.Button;
        face.SetRaised(tone.Lip, Measure.Lip, new SKColor(0, 0, 0, 80));
        button = go.AddComponent<LookButton>();
        return go;
    }

    /// <summary>
    /// kind is 0 for the dice list and 1 for the coins, and is also the index into toggleFaces. The
    /// face gets no colour here: ShowToggle paints it, so it has to run for both kinds.
    /// </summary>
    private GameObject Toggle(int kind, string key, out LookButton button)
    {
        var pill = Stack(Label(key, Tone.Sky, TypeSize.Body)).Flex();
        var box = pill.AddComponent<RoundedBox>();
        box.Radii = Radius.Button;
        toggleFaces[kind] = box;
        button = pill.AddComponent<LookButton>();
        return pill;
    }

    /// <summary>
    /// Changes one toggle only, so switching lists takes a call for each. The lit toggle cannot be
    /// pressed again while its list is open. The unlit one uses the same colour at both ends of the
    /// gradient and a raise of 0, which makes it look flat.
    /// </summary>
    private void ShowToggle(int kind, bool on)
    {
        var face = toggleFaces[kind];
        face.SetGradient(on ? Tone.Sky.Top : Palette.FeltDeep.WithAlpha(210), on ? Tone.Sky.Bottom : Palette.FeltDeep.WithAlpha(210));
        face.SetRaised(on ? Tone.Sky.Lip : Palette.FeltDeep, on ? 6 : 0);
        (kind == 0 ? rollsButton : coinsButton).Interactable = !on;
    }
}
