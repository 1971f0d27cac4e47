using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Something that shows a texture found by a path, URI or file name, and says when it no longer needs it.</summary>
public interface ISetTexture2dObject
{
    string Texture2dFilePath { get; }
    void SetTexture(Sprite texture);
    bool IsCanRelease { get; }
}

/// <summary>An image that shows a texture; it can be released once gone or showing something else.</summary>
public sealed class SetRawImage(Image image, string filePath) : ISetTexture2dObject
{
    public Sprite? Texture2D { get; private set; }
    public string Texture2dFilePath { get; } = filePath;

    public void SetTexture(Sprite texture)
    {
        if (image.IsDestroyed) return;
        image.Sprite = texture;
        Texture2D = texture;
    }

    public bool IsCanRelease => image.IsDestroyed || image.Sprite is null || image.Sprite != Texture2D;
}
