using System.Numerics;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// The default open and close clips of pop-ups. The theme replaces <see cref="Open"/> and <see cref="Closed"/> at
/// start; a replacement must keep the open clip's end event, or the form stays locked.
/// </summary>
public static class FormClips
{
    public const string OpenEndEvent = "OnAnimOpenEnd";
    public const string CloseEndEvent = "OnAnimCloseEnd";
    public const string PauseEndEvent = "OnAnimPauseEnd";
    public const string ResumeEndEvent = "OnAnimResumeEnd";

    static FormClips() => StaticState.Register(() => { Open = PopIn; Closed = FadeOut; });

    /// <summary>Makes the open clip of the given state name.</summary>
    public static Func<string, Clip> Open { get; set; } = PopIn;

    /// <summary>Makes the closing clip of the given state name.</summary>
    public static Func<string, Clip> Closed { get; set; } = FadeOut;

    public static Clip PopIn(string name) =>
        new Clip(name, 0.25f)
            .ScaleXY("", (0f, new Vector2(0.85f), Ease.Linear), (0.25f, Vector2.One, Ease.OutBack))
            .Alpha("", (0f, 0f), (0.15f, 1f))
            .Event(0.25f, OpenEndEvent);

    public static Clip FadeOut(string name) =>
        new Clip(name, 0.18f)
            .ScaleXY("", (0f, Vector2.One, Ease.Linear), (0.18f, new Vector2(0.92f), Ease.InQuad))
            .Alpha("", (0f, 1f), (0.18f, 0f));
}
