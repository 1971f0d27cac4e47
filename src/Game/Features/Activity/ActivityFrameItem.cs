/*
 * Draws one album picture with its frame, lock and sparkle. Build assembles the objects and
 * returns the outer holder, while the component itself sits on the inner frame and comes back
 * through the out parameter. RefreshUI then sets the locked or open look, and for a fresh win runs
 * PlayUnlock, which ends in Unlock. The tweens are all targeted at lockAni, so one Tween.Kill on
 * it stops whichever is running.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// An album picture in its frame: gold and clear once won, dimmed behind a swaying lock until then. Unlocking
/// shakes the lock loose, pops it and lets the picture's colours come up.
/// </summary>
public sealed class ActivityFrameItem : Component
{
    private static readonly SKColor Locked = new(0x8C, 0x86, 0x7C), Open = SKColors.White;

    public Image resImage = null!;
    public RoundedBox frameImage = null!;
    public GameObject lockAni = null!;
    public ParticleEmitter sparkle = null!;
    /// <summary>
    /// Set from isOpen as soon as RefreshUI runs, before any unlock animation has finished.
    /// </summary>
    public bool isUnock;

    public static GameObject Build(float width, out ActivityFrameItem item)
    {
        // Keeps a 4:3 shape: width 200 gives height 150, a picture of 184 by 134 and a lock 64
        // wide.
        var height = width * 0.75f;
        // The frame keeps its size and sits centred in whatever room the layout gives its holder.
        var holder = new GameObject("ActivityFrameItem").Size(width, height);
        var go = new GameObject("Frame", holder);
        go.AddComponent<Engine.UI.LayoutElement>().IgnoreLayout = true;
        go.Transform.AnchorMin = go.Transform.AnchorMax = go.Transform.Pivot = new Vector2(0.5f, 0.5f);
        go.Transform.SizeDelta = new Vector2(width, height);
        var frame = go.AddComponent<RoundedBox>();
        frame.Radii = Radius.Cell + 4;
        frame.ShadowColor = new SKColor(0, 0, 0, 80);
        frame.ShadowOffset = 4;
        frame.RaycastTarget = false;
        // Picture 1 of activity 1 only fills the slot until RefreshUI sets the wanted art.
        var picture = Picture(ActivityManager.GetImageArt(1, 1), width - 16, height - 16);
        picture.Transform.SetParent(go.Transform, false);
        picture.Transform.Stretch(8, 8, 8, 8);
        var lockIcon = Picture(Icon.Lock, width * 0.32f);
        lockIcon.Transform.SetParent(go.Transform, false);
        lockIcon.Transform.AnchorMin = lockIcon.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        lockIcon.Transform.SizeDelta = new Vector2(width * 0.32f);
        var burst = new GameObject("Sparkle", go);
        // Negative insets extend the sparkle area 20 units beyond the frame on each side.
        burst.Transform.Stretch(-20, -20, -20, -20);
        var emitter = burst.AddComponent<ParticleEmitter>();
        emitter.Shapes = ParticleShape.Star | ParticleShape.Sparkle;
        emitter.Speed = (120, 380);
        emitter.Spread = 180;
        item = go.AddComponent<ActivityFrameItem>();
        item.resImage = picture.GetComponent<Image>()!;
        item.frameImage = frame;
        item.lockAni = lockIcon;
        item.sparkle = emitter;
        return holder;
    }

    public void RefreshUI(int activityId, int imageId, bool isOpen, bool playEffect)
    {
        var art = ActivityManager.GetImageArt(activityId, imageId);
        // When the art is missing, the sprite already shown stays.
        if (LookArt.Has(art)) resImage.Sprite = LookArt.Get(art);
        // Stops the endless sway or an unfinished unlock before the reset below; otherwise the old
        // tween would go on turning the lock. Killing it can leave the lock turned or enlarged,
        // hence the explicit scale and rotation.
        Tween.Kill(lockAni);
        lockAni.Transform.LocalScale = Vector2.One;
        lockAni.Transform.Rotation = 0;
        isUnock = isOpen;
        if (isOpen)
        {
            frameImage.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
            frameImage.StrokeColor = Tone.Gold.Lip;
            frameImage.StrokeWidth = 3;
            // With the effect, the picture's colour is not touched here; Unlock later fades it up
            // from Locked.
            if (playEffect) PlayUnlock();
            else
            {
                lockAni.SetActive(false);
                resImage.Color = Open;
            }
            return;
        }
        frameImage.SetGradient(Palette.CardShade, Palette.CardEdge);
        frameImage.StrokeColor = Palette.InkSoft;
        frameImage.StrokeWidth = 2;
        resImage.Color = Locked;
        lockAni.SetActive(true);
        // Swings between 6 and -6 degrees, 0.8 seconds each way, and loops until the target is
        // killed.
        Tween.Sequence().SetTarget(lockAni)
            .Append(lockAni.Transform.Rotate(6, 0.8f).SetEase(Ease.InOutQuad))
            .Append(lockAni.Transform.Rotate(-6, 0.8f).SetEase(Ease.InOutQuad))
            .SetLoops(-1);
    }

    private void PlayUnlock()
    {
        var t = lockAni.Transform;
        // An earlier open refresh may have hidden the lock, so it is shown again before it shakes.
        lockAni.SetActive(true);
        // Four turns of 0.08 seconds and a 0.2 second swell put Unlock about 0.52 seconds after
        // the start.
        Tween.Sequence().SetTarget(lockAni)
            .Append(t.Rotate(-14, 0.08f)).Append(t.Rotate(14, 0.08f)).Append(t.Rotate(-10, 0.08f)).Append(t.Rotate(0, 0.08f))
            .Append(t.Scale(1.5f, 0.2f).SetEase(Ease.OutBack))
            .AppendCallback(Unlock);
    }

    /// <summary>The end of the unlock: the lock is gone and the picture shows in full colour.</summary>
    public void Unlock()
    {
        lockAni.SetActive(false);
        sparkle.Burst(20);
        // Drives the picture but is targeted at the lock, so the same Kill in RefreshUI and
        // OnDestroy covers it.
        Tween.Float(0, 1, 0.4f, v => resImage.Color = Tone.Lerp(Locked, Open, v)).SetTarget(lockAni);
    }

    protected override void OnDestroy() => Tween.Kill(lockAni);
}
