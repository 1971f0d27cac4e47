using SkiaSharp;

namespace Pipwhistle.Desktop.Presenting;

/// <summary>Puts a drawn frame on the window. Sizes are window pixels.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A short name for the log: which path draws the frames.</summary>
    string Name { get; }

    void Resize(int pixelWidth, int pixelHeight);

    /// <summary>Clears the frame, lets <paramref name="draw"/> paint it, and shows it.</summary>
    void Present(Action<SKCanvas> draw);
}
