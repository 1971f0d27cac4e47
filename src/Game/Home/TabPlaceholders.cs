using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home;

/// <summary>
/// The Bag and Store pages in their final shape (title, toggles, grid or rows) while their own content is
/// still being made; each says that it opens soon.
/// </summary>
public static class TabPlaceholders
{
    public static GameObject Bag()
    {
        var cells = new GameObject[12];
        // Cells 0, 3, 6 and 9 show the lock and the other eight the die, so the grid looks partly
        // unlocked.
        for (var i = 0; i < cells.Length; i++) cells[i] = Well(Picture(i % 3 == 0 ? Icon.Lock : Icon.PropDie, 96));
        return Page("bagNode", "home_bag_title",
            Row(Space.S, Toggle("home_bag_backdrops", true), Toggle("home_bag_dice", false), Toggle("home_bag_frames", false)).Height(76),
            Card(Space.M, Column(Space.M, Grid(3, new Vector2(196, 196), Space.M, cells), Label("home_tab_soon", TypeSize.Body))).FlexHeight());
    }

    public static GameObject Store(out LookButton closeButton)
    {
        var rows = new GameObject[6];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Well(Row(Space.M, Picture(Icon.PropDie, 72), Spacer(), Picture(Icon.Lock, 48))).Height(104);
        var page = Page("iapNode", "home_store_title",
            Row(Space.S, Toggle("home_store_rolls", true), Toggle("home_store_coins", false)).Height(76),
            Card(Space.M, Column(Space.M, Column(Space.S, rows), Label("home_tab_soon", TypeSize.Body))).FlexHeight());
        var close = CloseButton(out closeButton);
        // Pinned to the top right corner; the negative offsets move the button inwards by Space.L
        // on both axes.
        Pinned(close, new Vector2(1, 1), new Vector2(-Space.L, -Space.L)).Transform.SetParent(page.Transform, false);
        // Starts hidden and without a listener; the caller receives closeButton to wire it and
        // show it.
        close.SetActive(false);
        return page;
    }

    private static GameObject Page(string name, string titleKey, params GameObject[] content)
    {
        // One place more than the content, for the title at index 0; two parts of content make an
        // array of three.
        var all = new GameObject[content.Length + 1];
        all[0] = Label(titleKey, Tone.Gold, TypeSize.Title + 12).Height(96);
        content.CopyTo(all, 1);
        var page = Stack(Column(Space.M, all).Padded(new Padding(Space.L, Space.L, Space.L, Space.L))).Named(name);
        return page;
    }

    /// <summary>
    /// Only looks like a toggle: the flag picks the colours and no click is wired. When off, both
    /// gradient ends are the same colour, which gives a flat pill.
    /// </summary>
    private static GameObject Toggle(string key, bool on)
    {
        var pill = Stack(Label(key, on ? Tone.Sky : Tone.Plum, TypeSize.Body)).Flex();
        var box = pill.AddComponent<RoundedBox>();
        box.SetGradient(on ? Tone.Sky.Top : Palette.FeltDeep, on ? Tone.Sky.Bottom : Palette.FeltDeep);
        box.Radii = Radius.Button;
        box.RaycastTarget = false;
        return pill;
    }
}
