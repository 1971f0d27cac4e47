/*
 * Turns the button's state changes into movement of its face and caption, once Bind has handed it
 * both.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Host.Screens;

/// <summary>A host screen's button: the face sinks onto its lip, caption and all, while it is pressed.</summary>
public sealed class HostButton : Button
{
    private RoundedBox? face;
    private RectTransform? caption;
    private Vector2 rest;

    /// <summary>
    /// Call it after the caption is laid out, since its position now becomes the resting place.
    /// </summary>
    internal void Bind(RoundedBox buttonFace, RectTransform buttonCaption)
    {
        face = buttonFace;
        caption = buttonCaption;
        rest = buttonCaption.AnchoredPosition;
        StateChanged += Paint;
    }

    private void Paint(SelectionState state)
    {
        if (face is null || caption is null) return;
        var sink = state == SelectionState.Pressed ? 1f : 0f;
        face.Sink = sink;
        // Measured from the resting place, not the current one, so repeated presses never make the
        // caption drift.
        caption.AnchoredPosition = rest - new Vector2(0, face.LipHeight * sink);
        Transform.LocalScale = state == SelectionState.Pressed ? new Vector2(0.97f, 0.97f) : Vector2.One;
    }
}
