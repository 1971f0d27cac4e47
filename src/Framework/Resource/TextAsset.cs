using System.Text;

namespace Pipwhistle.Framework.Resource;

/// <summary>A file loaded as bytes; <see cref="Text"/> reads it as UTF-8 without its byte-order mark.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;
    public string Text => new UTF8Encoding(false).GetString(Bytes).TrimStart('\uFEFF');
}
