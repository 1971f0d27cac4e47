/*
 * Empties the world's input queue in the Input phase and turns pointer events into the Pressed and
 * Clicks state that the demo renderer reads. The held tile links a press to its later moves and
 * release.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Desktop.Demo;

/// <summary>The demo's own pointer handling: a press on a tile holds it, a release over the same tile clicks it.</summary>
internal sealed class DemoPointer(World world, DemoTile[] tiles)
{
    private DemoTile? held;

    public void Drain()
    {
        while (world.Input.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown:
                    held = HitTest(e);
                    if (held is not null) held.Pressed = true;
                    break;
                case InputKind.PointerMove:
                    var over = HitTest(e);
                    world.Platform.SetCursor(over is null ? CursorShape.Arrow : CursorShape.Hand);
                    // The tile stays held when the pointer slides off: it rises, and sinks again
                    // if the pointer returns before the release.
                    if (held is not null) held.Pressed = over == held;
                    break;
                case InputKind.PointerUp:
                    if (held is not null && HitTest(e) == held) held.Clicks++;
                    if (held is not null) held.Pressed = false;
                    held = null;
                    break;
                case InputKind.KeyDown when e.Key == Key.Escape:
                    Log.Info("back");
                    break;
            }
            world.RequestRedraw();
        }
    }

    private DemoTile? HitTest(InputEvent e)
    {
        // Events carry window pixels, while tiles are tested in canvas space. If tiles overlap,
        // the earliest in the array wins.
        var point = world.Screen.PixelToCanvas(e.Pixel);
        foreach (var tile in tiles)
            if (tile.Transform.Rect.Contains(tile.Transform.WorldToLocal(point))) return tile;
        return null;
    }
}
