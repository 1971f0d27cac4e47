/*
 * Builds the small pieces shared by the pack pop-ups: a reward well, a price button, a corner
 * badge and a timer pill. Each builder returns an object for the caller to place, and hands back
 * through out parameters whatever the form must fill or listen to later. A well contains both a
 * picture and a die from the start, and Show decides which of the two is active.
 */
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>One good of a pack in a well: coins, prop dice or a dice skin on a small die, and its amount.</summary>
public sealed class PackRewardWell
{
    public GameObject Root = null!;
    public Image Picture = null!;
    public DieView Die = null!;
    public TextLabel Count = null!;

    public static GameObject Build(out PackRewardWell well, float width = 170)
    {
        well = new PackRewardWell();
        var picture = Widgets.Picture(Icon.Coin, 84).Named("Image");
        well.Picture = picture.GetComponent<Image>()!;
        var die = new GameObject("Die");
        well.Die = die.AddComponent<DieView>();
        well.Die.Stage = DieStage.Tray;
        well.Die.RaycastTarget = false;
        well.Die.SetFaceInstant(5);
        die.Size(92, 92);
        var count = Value("+0", TypeSize.Title - 8).Height(46).Named("Count");
        well.Count = count.GetComponent<TextLabel>()!;
        well.Root = Well(Column(Space.S, Stack(picture, die).Height(92), count)).Size(width, 170);
        return well.Root;
    }

    /// <summary>Shows the good; a name the game does not grant leaves the well hidden.</summary>
    public void Show(AwardInfo? award)
    {
        // A null award fails the pattern as an unknown name does, so a slot without a good is
        // hidden by the same line.
        var shown = award is { name: "coin" or "gem" or "diceskin" };
        Root.SetActive(shown);
        if (award is null || !shown) return;
        var skin = award.name == "diceskin";
        Picture.GameObject.SetActive(!skin);
        Die.GameObject.SetActive(skin);
        // For a skin, num is an id and not an amount: "diceskin" with 7 puts skin id 7 on the die
        // and reads "+1", while "coin" with 500 shows the coin picture and the amount 500.
        if (skin) Die.Skin = DiceSkinIds.Skin(award.num);
        else Picture.Sprite = LookArt.Get(award.name == "coin" ? Icon.Coin : Icon.PropDie);
        Count.Content = skin ? "+1" : PlayerCulture.Plus(award.num);
    }
}

public static class PackWidgets
{
    /// <summary>A raised gold button whose caption is a price, not a term.</summary>
    public static GameObject PriceButton(out LookButton button, out TextLabel price, float width = 340)
    {
        var tone = Tone.Gold;
        var text = Value("", tone, TypeSize.Button).Named("Price");
        price = text.GetComponent<TextLabel>()!;
        // One inset is larger by the lip's height, which keeps the price on the button's face
        // instead of over its lip.
        text.Transform.Stretch(Space.L, Measure.Lip + 4, Space.L, 4);
        var go = new GameObject("BuyButton");
        var face = go.AddComponent<RoundedBox>();
        face.SetGradient(tone.Top, tone.Bottom);
        face.Radii = Radius.Button;
        face.Highlight = 0.9f;
        face.SetRaised(tone.Lip, Measure.Lip, new SKColor(0, 0, 0, 80));
        text.Transform.SetParent(go.Transform, false);
        button = go.AddComponent<LookButton>();
        return go.Size(width, Measure.ButtonHeight);
    }

    /// <summary>A tilted coral tag in a corner of the pack picture, such as "50% more".</summary>
    public static GameObject MoreBadge(out TextLabel text)
    {
        var label = Value("", Tone.Coral, TypeSize.Min + 2);
        text = label.GetComponent<TextLabel>()!;
        // The text has little room: the tag is 108 by 96 and the label is inset by 8 on each side,
        // leaving 92 by 80, so longer captions need to wrap.
        text.Wrap = true;
        label.Transform.Stretch(8, 8, 8, 8);
        var go = new GameObject("MoreBadge");
        var box = go.AddComponent<RoundedBox>();
        box.SetGradient(Tone.Coral.Top, Tone.Coral.Bottom);
        box.Radii = 48;
        box.StrokeWidth = 4;
        box.StrokeColor = SKColors.White;
        box.SetRaised(Tone.Coral.Lip, 5, new SKColor(0, 0, 0, 80));
        label.Transform.SetParent(go.Transform, false);
        go.Transform.SizeDelta = new System.Numerics.Vector2(108, 96);
        go.Transform.Rotation = 12;
        return go;
    }

    /// <summary>A felt pill with a clock and the time left.</summary>
    public static GameObject TimerPill(out TextLabel text)
    {
        // The fixed width keeps the clock icon in place when the time text changes length.
        var value = Value("00h 00m", TypeSize.Body, SKColors.White).Width(170);
        text = value.GetComponent<TextLabel>()!;
        return Pill(Row(Space.S, Widgets.Picture(Icon.Timer, 40), value)).Size(250, 60);
    }
}
