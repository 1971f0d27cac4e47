namespace Pipwhistle.Engine;

public sealed partial class World
{
    /// <summary>
    /// How many screens have closed for good (the loading screen, say). The presenter watches it and, a moment
    /// later, lets go of the GPU pictures nothing has drawn since, instead of keeping them for its usual few seconds.
    /// </summary>
    public int ScreensClosed { get; private set; }

    /// <summary>Says that a screen is gone and will not be back soon, so what only it drew may be let go.</summary>
    public void NoteScreenClosed() => ScreensClosed++;
}
