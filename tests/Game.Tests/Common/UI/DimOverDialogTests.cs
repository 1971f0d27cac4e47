/*
 * Compares two drawings of the same world, frame by frame, while the exit dialog opens and closes
 * over another dialog. The game's own renderer may reuse a kept picture of what lies beneath the
 * dim; a second renderer with that turned off supplies the reference. The test first brings up the
 * dialog beneath, then presses Escape and checks 80 frames for equal pixels. It also counts the
 * frames drawn from the kept picture, since equality proves nothing if the picture is never used.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

/// <summary>
/// The exit dialog dims whatever dialog lies open under it; drawn from the picture kept under the dim, every frame of
/// its opening, its rest and its closing shows what drawing the whole tree shows.
/// </summary>
public sealed class DimOverDialogTests : Integration.SavesFolder
{
    /// <summary>
    /// One case has a still scene under the dim, the other a scene that is changing while the dim
    /// appears, when a picture kept too early would be out of date.
    /// </summary>
    public enum Beneath { RenameAtRest, DailyGiftsPoppingIn }

    [Theory]
    [InlineData(Beneath.RenameAtRest)]
    [InlineData(Beneath.DailyGiftsPoppingIn)]
    public void Every_frame_under_the_exit_dialog_matches_the_scene_drawn_in_full(Beneath beneath)
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d);
        if (beneath == Beneath.RenameAtRest)
        {
            d.ClickAt(d.PixelOf(home.headInfo.GameObject));
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIProfileForm) is UGuiFormEx { IsClosed: false }, "the profile");
            d.Wait(1);
            d.ClickAt(d.PixelOf(((UIProfileForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIProfileForm)!).UserNameEditBtn.GameObject));
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UINickNameForm) is UGuiFormEx { IsClosed: false }, "the rename dialog");
            // Time for the rename dialog to finish opening, so that this case really starts at
            // rest.
            d.Wait(1.5);
            // The name field takes the first Escape to end its editing.
            d.Press(Key.Escape);
            d.Step();
        }
        else
        {
            d.ClickAt(d.PixelOf(home.signButton.GameObject));
            // Just three frames, so the sign-in dialog is still popping in when the exit dialog
            // comes over it.
            d.Step(3);
        }

        // A separate renderer, so drawing the reference does not touch the kept picture of the
        // game's renderer.
        var whole = new SceneRenderer { KeepsBeneathVeil = false };
        var game = (SceneRenderer)d.World.Renderer!;
        var fromKept = 0;
        d.Press(Key.Escape);
        for (var frame = 0; frame < 80; frame++)
        {
            // Frames 0 to 49 have the exit dialog in the tree. The second Escape takes effect in
            // the step of frame 50, and the remaining 30 frames cover the time after it.
            if (frame == 50) d.Press(Key.Escape);
            d.Step();
            Assert.Equal(frame < 50, d.TryFind("ExitForm") is not null);
            using var shown = d.Capture();
            // Read after Capture, so the flag tells how this frame was drawn.
            fromKept += game.DrewBeneathFromKept ? 1 : 0;
            // The same size and pixel format as the captured frame, without which comparing raw
            // bytes would mean nothing.
            using var full = new SKBitmap(shown.Info);
            using (var canvas = new SKCanvas(full))
            {
                // A new bitmap has no defined background, so wherever the scene draws nothing the
                // result would otherwise be left to chance.
                canvas.Clear(SKColors.Black);
                whole.Render(d.World, canvas);
            }
            Assert.True(SamePixels(shown, full), $"frame {frame} differs from the scene drawn in full");
        }
        Assert.True(fromKept > 30, $"only {fromKept} frames were drawn from the kept picture");
    }

    /// <summary>
    /// Compares each byte without tolerance, so a difference of one colour step in one pixel fails
    /// the frame.
    /// </summary>
    private static bool SamePixels(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        return pa.SequenceEqual(pb);
    }
}
