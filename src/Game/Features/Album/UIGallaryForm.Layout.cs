/*
 * Lays out the gallery dialog: two tab buttons above one panel that stacks the challenge list, the
 * activity list and the empty page in the same space. BuildLayout stores the widgets in fields but
 * attaches no tab handlers; the form's OnInit does that, and RefreshTabs decides which views and
 * labels are visible. Widths flow down from the dialog through ListWidth and RowWidth to the cups
 * and pictures in the rows, so a change here resizes those too.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Album;

public sealed partial class UIGallaryForm
{
    // The pages fill the card's inner width, inside its margins, and their rows keep a margin inside the pages' own panel.
    public const float ListWidth = Widgets.DialogWidth - 2 * (Space.XL - 8), ListHeight = 760;
    /// <summary>
    /// The row cells divide this width among themselves, so three cups or two pictures plus their
    /// gaps add up to exactly one row.
    /// </summary>
    public const float RowWidth = ListWidth - 2 * Space.S;

    /// <summary>
    /// Backdrop of the whole page panel; RefreshTabs tints it slightly with the activity theme
    /// colour while the festival tab is on.
    /// </summary>
    public RoundedBox m_BgImage = null!;
    public Button m_ChallangeTabButton = null!, m_ActivityTabButton = null!;
    public GameObject m_ChallangeRedDot = null!, m_ActivityRedDot = null!;
    public GameObject m_ChallangeSelectTxt = null!, m_ChallangeNormalTxt = null!, m_ActivitySelectTxt = null!, m_ActivityNormalTxt = null!;
    public GameObject m_ChallangeView = null!, m_ActivityView = null!, m_EmptyView = null!;
    public UIListView m_ChallangeList = null!, m_ActivityList = null!;
    public Image m_EmptyImage = null!;
    public TermLabel m_EmptyText = null!;

    protected override GameObject BuildLayout()
    {
        var tabs = Row(Space.M,
            Tab("gallery_tab_challenge", out m_ChallangeTabButton, out m_ChallangeSelectTxt, out m_ChallangeNormalTxt, out m_ChallangeRedDot),
            Tab("gallery_tab_activity", out m_ActivityTabButton, out m_ActivitySelectTxt, out m_ActivityNormalTxt, out m_ActivityRedDot)).Height(80);
        m_ChallangeView = ListPage("ChallengeView", ChallengeGallaryItem.Create, out m_ChallangeList);
        m_ActivityView = ListPage("ActivityView", ActivityGallaryItem.Create, out m_ActivityList);
        m_EmptyView = EmptyPage();
        var pages = Stack(m_ChallangeView, m_ActivityView, m_EmptyView).Size(ListWidth, ListHeight);
        m_BgImage = pages.AddComponent<RoundedBox>();
        m_BgImage.Radii = Radius.Cell;
        m_BgImage.RaycastTarget = false;
        return Dialog("gallery_title", CloseWithAnimation, Tone.Gold, tabs, pages);
    }

    // Nothing won yet: the picture in a soft light, the hint, and empty dashed places where the first ones will go.
    private GameObject EmptyPage()
    {
        // The picture and hint start as the festival tab's; RefreshEmptyView sets both again for
        // whichever tab is current.
        var picture = Picture("activity/gift_grey", 200);
        m_EmptyImage = picture.GetComponent<Image>()!;
        var light = new GameObject("Light");
        var glow = light.AddComponent<RoundedBox>();
        glow.SetGradient(BoxFill.Radial, new[] { Palette.Card, Palette.Card.WithAlpha(0) });
        // Far more than half of the 300 by 300 area the light sits in, so that the corners round
        // into a disc.
        glow.Radii = 999;
        glow.RaycastTarget = false;
        var text = Label("active_collect", TypeSize.Body);
        text.GetComponent<Engine.Text.Text>()!.Wrap = true;
        m_EmptyText = text.GetComponent<TermLabel>()!;
        var places = new GameObject[3];
        for (var i = 0; i < places.Length; i++) places[i] = EmptyPlace();
        return Column(Space.L, Spacer(),
            Row(0, Spacer(), Stack(light, Stack(picture).Padded(Space.XL)).Size(300, 300), Spacer()).Height(300),
            text.Height(100),
            Row(Space.M, places).Height(120),
            Spacer()).Padded(new Padding(Space.XL, Space.XL, Space.XL, Space.XL)).Size(ListWidth, ListHeight);
    }

    private static GameObject EmptyPlace()
    {
        var place = new GameObject("EmptyPlace").Size(150, 120);
        var dashes = place.AddComponent<DashedOutline>();
        dashes.Color = Palette.InkSoft.WithAlpha(110);
        dashes.RaycastTarget = false;
        return place;
    }

    /// <summary>
    /// Both labels carry the same text in the same place, so one of them must be hidden at any
    /// time; RefreshTabs switches the pair together.
    /// </summary>
    private static GameObject Tab(string key, out Button button, out GameObject selected, out GameObject normal, out GameObject dot)
    {
        selected = Label(key, Tone.Sky, TypeSize.Body);
        normal = Label(key, TypeSize.Body);
        var tab = Stack(selected, normal).Flex();
        var box = tab.AddComponent<RoundedBox>();
        box.Radii = Radius.Button;
        button = tab.AddComponent<Button>();
        // The dot sits at the tab's (1, 1) corner, moved 6 units back on both axes. It is parented
        // directly, apart from the stacked labels.
        dot = Pinned(Badge(), new Vector2(1, 1), new Vector2(-6, -6));
        dot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        dot.Transform.SetParent(tab.Transform, false);
        return tab;
    }

    private static GameObject ListPage(string name, Func<GameObject> prefab, out UIListView list)
    {
        var view = ScrollList(name, ListWidth, ListHeight, Space.M, out list);
        // The list receives the Create method itself, not a finished row, so it can make cells of
        // its own. Type 0 is the one kind registered, and the row data classes set no type.
        list.m_ListViewItemPrefabs.Add(new PrefabWithType(0, prefab));
        return view;
    }
}
