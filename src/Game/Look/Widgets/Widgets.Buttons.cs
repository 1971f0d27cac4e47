/*
 * Builds the raised buttons. Raised makes the tree they share, a RoundedBox face on the root with
 * a Content child, and binds a LookButton to both. ToneButton adds a caption and layout sizes, and
 * the buttons named for a role or colour only choose its tone; the icon and close buttons pass a
 * picture and a fixed size instead. Overloads that take an Action go through Clicked, for callers
 * that need no reference to the button.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>The one main action of a screen, in Go green.</summary>
    public static GameObject PrimaryButton(string key, out LookButton button) => ToneButton(Tone.Go, key, out button);

    /// <summary>
    /// Arguments are evaluated left to right, so ToneButton has set b by the time it is passed on
    /// to Clicked.
    /// </summary>
    public static GameObject PrimaryButton(string key, Action? onClick = null) => Clicked(ToneButton(Tone.Go, key, out var b), b, onClick);

    /// <summary>Any other action, in Sky blue.</summary>
    public static GameObject SecondaryButton(string key, out LookButton button) => ToneButton(Tone.Sky, key, out button);

    public static GameObject SecondaryButton(string key, Action? onClick = null) => Clicked(ToneButton(Tone.Sky, key, out var b), b, onClick);

    /// <summary>A price or a reward to take, in gold.</summary>
    public static GameObject GoldButton(string key, out LookButton button) => ToneButton(Tone.Gold, key, out button);

    public static GameObject CoralButton(string key, out LookButton button) => ToneButton(Tone.Coral, key, out button);

    /// <summary>Events and streaks, in plum.</summary>
    public static GameObject PlumButton(string key, out LookButton button) => ToneButton(Tone.Plum, key, out button);

    /// <summary>A button of any tone with a term for its caption, and an optional icon before it.</summary>
    public static GameObject ToneButton(Tone tone, string key, out LookButton button, string? icon = null, float textSize = TypeSize.Button)
    {
        var caption = Label(key, tone, textSize);
        var inner = icon is null ? caption : Row(Space.S, Picture(icon, textSize * 1.4f), caption);
        var go = Raised(tone.Name + "Button", tone, Radius.Button, inner, out button);
        // The caption is measured here, once, and padded by XL on both sides, with 200 as the
        // least width. An icon adds 1.6 times the text size, which covers its picture of 1.4 and
        // leaves 0.2 towards the gap.
        var width = MathF.Max(200, caption.GetComponent<TextLabel>()!.PreferredWidth + 2 * Space.XL + (icon is null ? 0 : textSize * 1.6f));
        // The key replaces the name given to Raised, so two buttons of one tone can be told apart.
        go.Name = key;
        var e = go.AddComponent<LayoutElement>();
        e.MinHeight = Measure.MinButtonHeight;
        e.PreferredHeight = Measure.ButtonHeight;
        e.PreferredWidth = width;
        e.MinWidth = 160;
        go.Transform.SizeDelta = new Vector2(width, Measure.ButtonHeight);
        return go;
    }

    /// <summary>A round button showing a picture, such as the settings gear.</summary>
    public static GameObject IconButton(string icon, out LookButton button, Tone? tone = null, float size = Measure.IconButton)
    {
        // At size 100 the corner radius is 46, 4 short of a full circle, and side insets of 16
        // leave 68 for a picture of 62.
        var go = Raised("IconButton", tone ?? Tone.Sky, size / 2 - 4, Picture(icon, size * 0.62f), out button, size * 0.16f);
        go.Name = icon;
        return go.Size(size, size);
    }

    /// <summary>The round coral cross that closes a dialog.</summary>
    public static GameObject CloseButton(out LookButton button, float size = 76)
    {
        var go = Raised("CloseButton", Tone.Coral, size / 2, Picture(Icon.Close, size * 0.5f), out button, size * 0.2f);
        var face = go.GetComponent<RoundedBox>()!;
        face.StrokeWidth = 4;
        face.StrokeColor = Palette.White;
        // Raised has already bound the button with the standard lip; LookButton reads the height
        // again whenever it paints unpressed, so the content's drop follows this value from then
        // on.
        face.LipHeight = 6;
        return go.Size(size, size);
    }

    public static GameObject CloseButton(Action? onClose, float size = 76) => Clicked(CloseButton(out var b, size), b, onClose);

    private static GameObject Clicked(GameObject go, LookButton button, Action? onClick)
    {
        // A null action adds no listener; the button still shows and sinks when pressed.
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return go;
    }

    private static GameObject Raised(string name, Tone tone, float radius, GameObject inner, out LookButton button, float inset = Space.M)
    {
        var go = new GameObject(name);
        var face = go.AddComponent<RoundedBox>();
        face.Radii = radius;
        face.Highlight = 0.85f;
        face.SetRaised(tone.Lip, Measure.Lip, new SKColor(0, 0, 0, 80));
        face.ShadowOffset = 5;
        var content = new GameObject("Content", go);
        // Keeps the lip's strip at the bottom free, so the content sits on the face above it.
        content.Transform.Stretch(bottom: Measure.Lip);
        inner.Transform.SetParent(content.Transform, false);
        inner.Transform.Stretch(inset, 2, inset, 0);
        button = go.AddComponent<LookButton>();
        // Comes last because Bind paints the face and content at once and creates the listener
        // that moves the content.
        button.Bind(tone, face, content.Transform);
        return go;
    }
}
