/*
 * Renders a pop-up opening over a home form and checks by pixel colour that the home is dimmed
 * while the panel is not. Box and Label build both forms from gradients and text, so the test
 * needs no art files. The test draws three moments of the opening side by side on one sheet,
 * asserts on the last of them, and saves the sheet as a PNG only when an environment variable
 * names a folder.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common.UI;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class FormPicture : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    private static GameObject Box(GameObject parent, string name, Vector2 center, Vector2 size, SKColor top, SKColor bottom, float radius)
    {
        var go = new GameObject(name, parent);
        var t = go.Transform;
        // Both anchors sit in the parent's middle, so center is an offset from there with y up,
        // and SizeDelta is the plain size.
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f);
        t.AnchoredPosition = center;
        t.SizeDelta = size;
        var box = go.AddComponent<RoundedBox>();
        box.Radii = radius;
        box.SetGradient(top, bottom);
        return go;
    }

    private static void Label(GameObject parent, string text, float size)
    {
        var go = new GameObject("Label", parent);
        go.Transform.Stretch();
        var label = go.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
    }

    [Fact]
    public void APopUpPopsInOverADimmedHome()
    {
        f.World.Renderer = new SceneRenderer();
        f.Register<StillForm>(EnumUIForm.UIMainForm, go =>
        {
            Box(go, "Sky", Vector2.Zero, new Vector2(750, 1334), new SKColor(0x4F, 0xB6, 0xE8), new SKColor(0x2E, 0x7D, 0xC4), 0);
            Label(Box(go, "Play", new Vector2(0, -300), new Vector2(420, 130), new SKColor(0x8B, 0xE0, 0x5A), new SKColor(0x3F, 0xA8, 0x34), 40), "PLAY", 54);
        });
        // A TestForm keeps the default clips, so this one animates in, while the StillForm behind
        // it stands still.
        f.Register<TestForm>(EnumUIForm.UISettingsForm, go =>
        {
            var panel = Box(go, "Panel", new Vector2(0, 60), new Vector2(600, 720), new SKColor(0xFF, 0xF8, 0xEC), new SKColor(0xF3, 0xE3, 0xC8), 48);
            Label(Box(panel, "Ok", new Vector2(0, -250), new Vector2(300, 110), new SKColor(0xFF, 0xC4, 0x3D), new SKColor(0xF2, 0x8C, 0x1B), 36), "OK", 48);
        });
        f.Open<StillForm>(EnumUIForm.UIMainForm);
        f.Open<TestForm>(EnumUIForm.UISettingsForm);

        // Three half-size columns: 750 * 3 / 2 = 1125 wide and 1334 / 2 = 667 high.
        using var sheet = SKSurface.Create(new SKImageInfo(750 * 3 / 2, 1334 / 2));
        sheet.Canvas.Clear(SKColors.White);
        for (var i = 0; i < 3; i++)
        {
            using var frame = SKSurface.Create(new SKImageInfo(750, 1334));
            f.World.Renderer.Render(frame.Canvas);
            using var image = frame.Snapshot();
            sheet.Canvas.DrawImage(image, new SKRect(i * 375, 0, i * 375 + 375, 667), new SKSamplingOptions(SKFilterMode.Linear));
            // Checked only on the last picture, two waits of 8 frames after the first, when the
            // pop-up has had time to appear.
            if (i == 2)
            {
                using var pixels = image.PeekPixels();
                var dimmed = pixels.GetPixelColor(30, 30);
                // The sky's blue runs from 0xE8 at the top to 0xC4 at the bottom, so a value below
                // 0xC4 cannot come from the undimmed gradient.
                Assert.True(dimmed.Blue < 0xC4, $"the home behind the pop-up is dimmed, got {dimmed}");
                // Pixel rows count downwards, so 667 - 300 is 300 units above the centre. The
                // panel reaches from -300 to 420 there, and its OK button lies well below the
                // sampled point.
                Assert.InRange(pixels.GetPixelColor(375, 667 - 300).Red, 0xE0, 0xFF); // the panel is not dimmed
            }
            f.Wait(0.12);
        }
        var folder = Environment.GetEnvironmentVariable("PIPWHISTLE_PICTURES");
        // Without the variable the test ends after its assertions. The folder must already exist,
        // since writing the file does not create it.
        if (folder is null) return;
        using var sheetImage = sheet.Snapshot();
        using var data = sheetImage.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(folder, "popup-open.png"), data.ToArray());
    }
}
