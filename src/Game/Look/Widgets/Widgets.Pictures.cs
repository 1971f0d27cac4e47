using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

public static partial class Widgets
{
    /// <summary>A chest ("wood", "silver", "gold", "purple") over a glow of turning rays, ready to shake and open.</summary>
    public static GameObject ChestPicture(string kind, out ChestView chest, float size = 220, bool glowing = false)
    {
        var go = new GameObject("Chest_" + kind).Size(size, size);
        var glow = new GameObject("Glow", go);
        glow.Transform.Stretch(-size * 0.35f, -size * 0.35f, -size * 0.35f, -size * 0.35f);
        var rays = glow.AddComponent<RayBurst>();
        rays.Color = new SKColor(0xFF, 0xE8, 0x8A, 200);
        rays.RaycastTarget = false;
        glow.AddComponent<CanvasGroup>().Alpha = glowing ? 1 : 0;

        var body = new GameObject("Body", go);
        body.Transform.Stretch();
        var image = body.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var closed = LookArt.Get(Icon.ChestArt(kind));
        image.Sprite = closed;
        chest = go.AddComponent<ChestView>();
        chest.Bind(go.AddComponent<Effect>(), image, closed, LookArt.Get(Icon.ChestArt(kind, open: true)));
        return go;
    }

    /// <summary>An animal face inside its frame; the frame's opening shows the face.</summary>
    public static GameObject AvatarWithFrame(int avatar, int frame, float size = 112) => FaceWithFrame(Icon.Avatar(avatar), frame, size);

    /// <summary>Any face picture (an animal, the robot) inside a frame.</summary>
    public static GameObject FaceWithFrame(string facePath, int frame, float size = 112)
    {
        var go = new GameObject("Avatar").Size(size, size);
        var holder = new GameObject("Face", go);
        var inner = size * 0.64f;
        Place(holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(inner, inner));
        holder.AddComponent<RectMask>().CornerRadius = inner / 2;
        var backing = holder.AddComponent<RoundedBox>();
        backing.Color = Palette.Card;
        backing.Radii = inner / 2;
        backing.RaycastTarget = false;
        var face = Picture(facePath, inner);
        face.Transform.SetParent(holder.Transform, false);
        face.Transform.Stretch();
        var ring = Picture(Icon.Frame(frame), size);
        ring.Transform.SetParent(go.Transform, false);
        ring.Transform.Stretch();
        return go;
    }

    /// <summary>A die of the tray inside a gold frame with a lock, shown while the die is held.</summary>
    public static GameObject HeldDieFrame(out DieView die, out HeldFrameView frame, bool held = false, float size = 120)
    {
        var go = new GameObject("Die").Size(size, size);
        var ring = new GameObject("HeldRing", go);
        ring.Transform.Stretch(-6, -6, -6, -6);
        var box = ring.AddComponent<RoundedBox>();
        // The faint wash is the fill's own colour: the box's colour is its opacity, and would fade the gold rim too.
        var wash = new SKColor(0xFF, 0xF3, 0xB0, 28);
        box.SetGradient(wash, wash);
        box.Radii = Radius.Button;
        box.StrokeWidth = 6;
        box.StrokeColor = Tone.Gold.Top;
        box.RaycastTarget = false;

        var dieObject = new GameObject("DieView", go);
        dieObject.Transform.Stretch(6, 6, 6, 6);
        die = dieObject.AddComponent<DieView>();
        die.Stage = DieStage.Tray;

        var lockBadge = new GameObject("Lock", go);
        Place(lockBadge, new Vector2(1, 1), new Vector2(-12, -10), new Vector2(44, 44));
        var disc = lockBadge.AddComponent<RoundedBox>();
        disc.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        disc.Radii = 22;
        disc.StrokeWidth = 3;
        disc.StrokeColor = Tone.Gold.Lip;
        disc.RaycastTarget = false;
        var icon = Picture(Icon.Lock, 28);
        icon.Transform.SetParent(lockBadge.Transform, false);
        icon.Transform.Stretch(8, 8, 8, 8);

        frame = go.AddComponent<HeldFrameView>();
        frame.Bind(die, ring, lockBadge);
        frame.Held = held;
        return go;
    }
}
