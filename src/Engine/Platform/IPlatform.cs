namespace Pipwhistle.Engine.Platform;

public enum CursorShape { Arrow, Hand, IBeam }

/// <summary>What the engine asks of the window it runs in. The headless one serves tests and the workbench.</summary>
public interface IPlatform
{
    void SetCursor(CursorShape shape);

    /// <summary>Shows or hides the system's small busy indicator, which stands over whatever cursor the pointer asks for.</summary>
    void ShowBusyIndicator(bool shown);

    /// <summary>Starts text entry; the rectangle (window pixels) tells the IME where the caret is.</summary>
    void StartTextInput(int x, int y, int width, int height);

    void StopTextInput();

    string GetClipboard();

    void SetClipboard(string text);
}

public sealed class HeadlessPlatform : IPlatform
{
    private string clipboard = "";

    public CursorShape Cursor { get; private set; }
    public bool BusyIndicatorShown { get; private set; }
    public bool TextInputActive { get; private set; }

    public void SetCursor(CursorShape shape) => Cursor = shape;
    public void ShowBusyIndicator(bool shown) => BusyIndicatorShown = shown;
    public void StartTextInput(int x, int y, int width, int height) => TextInputActive = true;
    public void StopTextInput() => TextInputActive = false;
    public string GetClipboard() => clipboard;
    public void SetClipboard(string text) => clipboard = text;
}
