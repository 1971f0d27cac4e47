using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Look;

/// <summary>
/// The opening and closing moves that every dialog shares, as clips for an <see cref="Animator"/> on the dialog's
/// root (which holds a CanvasGroup and a child "Panel"). Each clip ends with a signal, so that a form that cares
/// learns the move is over; most forms go by the state's end instead.
/// </summary>
public static class LookClips
{
    public const float OpenSeconds = 0.32f;
    public const float CloseSeconds = 0.2f;
    public const string OpenedEvent = "opened";
    public const string ClosedEvent = "closed";

    /// <summary>The screen dims while the panel pops in past its size and settles; no end event when nobody waits for it.</summary>
    public static Clip DialogOpen(string name = "open", string? endEvent = OpenedEvent, string panel = "Panel")
    {
        const float d = OpenSeconds;
        var clip = new Clip(name, d)
            .Alpha("", (0, 0), (d * 0.5f, 1, Ease.OutQuad))
            .ScaleBy(panel, (0, 0.6f), (d * 0.7f, 1.05f, Ease.OutCubic), (d, 1, Ease.InOutSine))
            .AsPicture(panel);
        return endEvent is null ? clip : clip.Signal(d, endEvent);
    }

    /// <summary>
    /// The panel shrinks a little as everything fades. A form's closing state passes no end event: the form closes
    /// when the state leaves.
    /// </summary>
    public static Clip DialogClose(string name = "close", string? endEvent = ClosedEvent, string panel = "Panel")
    {
        const float d = CloseSeconds;
        var clip = new Clip(name, d)
            .Alpha("", (0, 1), (d, 0, Ease.InQuad))
            .ScaleBy(panel, (0, 1), (d, 0.85f, Ease.InQuad))
            .AsPicture(panel);
        return endEvent is null ? clip : clip.Signal(d, endEvent);
    }

    /// <summary>Grows from nothing with an overshoot: for rewards, badges and anything that appears.</summary>
    public static Clip PopIn(string name = "pop", string path = "", float seconds = 0.3f) =>
        new Clip(name, seconds)
            .ScaleBy(path, (0, 0), (seconds * 0.65f, 1.12f, Ease.OutQuad), (seconds, 1, Ease.InOutSine));
}
