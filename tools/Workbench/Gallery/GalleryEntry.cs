using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// One picture of the gallery: its file name (the screen's class, with a suffix for a further state, such as
/// "UIMainForm.bag") and the steps that bring a freshly launched game to that state.
/// </summary>
public sealed record GalleryEntry(string Name, Action<GameDriver> Arrange)
{
    /// <summary>The screen size to picture at, in window pixels.</summary>
    public int PixelWidth { get; init; } = 750;
    public int PixelHeight { get; init; } = 1334;

    /// <summary>Frames run after the arrangement before the picture; fewer catch a state that passes, such as a toast.</summary>
    public int SettleFrames { get; init; } = GalleryRun.SettleFrames;

    /// <summary>Launch with the developer switches on.</summary>
    public bool TestMode { get; init; }

    /// <summary>Launch as a player past the tutorial (true for every screen but the first launch's).</summary>
    public bool Returning { get; init; } = true;

    /// <summary>The host's options file in the data folder at launch, as a player would put it there; null for none.</summary>
    public string? HostJson { get; init; }

    /// <summary>Steps of an earlier launch on the same data folder, which ends before the pictured launch starts.</summary>
    public Action<GameDriver>? FirstLaunch { get; init; }

    /// <summary>The language to launch in, by its English name; null takes the run's (<c>--language</c>, else English).</summary>
    public string? Language { get; init; }

    /// <summary>The feature switches to launch with; null takes the run's (<c>--switches</c>, else as shipped).</summary>
    public Pipwhistle.Game.Common.FeatureSwitches? Switches { get; init; }
}
