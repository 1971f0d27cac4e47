/*
 * Renders two avatar cells that differ only in being chosen and compares their pixels, so a tint
 * laid over the chosen face shows up as a difference.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Tests.Look;

namespace Pipwhistle.Game.Tests.Home.Forms;

public sealed class UserHeaderCellTests : IDisposable
{
    private const float Apart = 150;
    private readonly LookWorld look = new();

    public void Dispose() => look.Dispose();

    [Fact]
    public void TheChosenAvatarsFaceIsDrawnAsBrightAsAnyOther()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        foreach (var chosen in new[] { true, false })
        {
            var go = UserHeaderCell.Create(out var cell);
            go.Transform.SetParent(canvas.Transform, false);
            go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
            // Both cells are anchored to the canvas centre. On a width of 750 the chosen one is
            // centred at 375 - 150 = 225, the other at 525.
            go.Transform.AnchoredPosition = new Vector2(chosen ? -Apart : Apart, 0);
            cell.Refresh(0, new UserHeaderCell.UserHeaderData { HeaderID = 1, selected = chosen });
        }
        look.Step(40);
        using var bitmap = look.Render(750, 1334);
        // The same four offsets near the centre are read in both cells, and the colours must match
        // exactly.
        foreach (var (dx, dy) in new[] { (0, 0), (-18, -10), (16, 12), (0, 24) })
            Assert.Equal(bitmap.GetPixel(375 + (int)Apart + dx, 667 + dy), bitmap.GetPixel(375 - (int)Apart + dx, 667 + dy));
    }
}
