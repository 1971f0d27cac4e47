namespace Pipwhistle.Engine.Art;

/// <summary>Art text that is not a usable picture.</summary>
public sealed class ArtFormatException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>A picture asked for by a path that the library does not have.</summary>
public sealed class MissingArtException(string path) : KeyNotFoundException($"No art at '{path}'.")
{
    public string Path { get; } = path;
}
