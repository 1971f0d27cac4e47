namespace Pipwhistle.Engine.UI;

/// <summary>How the one touch stands in the current frame.</summary>
public enum TouchPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
}

public sealed partial class EventSystem
{
    private bool touchHeld;

    /// <summary>
    /// The pointer as a finger: held from its press, Began in the frame it went down, Moved in a frame it moved while
    /// held, Ended in the frame it lifted, None once it is up. There is never more than one.
    /// </summary>
    public TouchPhase TouchPhase { get; private set; }

    public int TouchCount => TouchPhase == TouchPhase.None ? 0 : 1;

    private void AgeTouch() => TouchPhase = touchHeld ? TouchPhase.Stationary : TouchPhase.None;
}
