namespace Pipwhistle.Engine;

/// <summary>What the host hands the world at start: the window, input, drawing, sound and the host application.</summary>
public sealed partial class World
{
    public Platform.IPlatform Platform { get; set; } = new Platform.HeadlessPlatform();
    public Platform.InputQueue Input { get; } = new();

    /// <summary>Draws the scene; set once the drawing layer is up. Null draws nothing.</summary>
    public Drawing.IRenderer? Renderer { get; set; }

    /// <summary>What the audio device plays; null plays silence.</summary>
    public Audio.IAudioSource? Audio { get; set; }

    /// <summary>The host application's services; handed in at start.</summary>
    public Platform.IHostBridge? Host { get; set; }
}
