/*
 * Decodes the values of one binary table row, one after another, from a reader that OpenRow limits
 * to that row's bytes. The stream carries no field names or type marks, so callers must read
 * values in exactly the order they were written; one wrong read shifts everything after it.
 * Strings and arrays build on Read7BitEncodedInt32 for their lengths, and the colour and vector
 * readers rely on C# evaluating arguments from left to right.
 */
using System.Numerics;
using System.Text;
using SkiaSharp;
using Rect = Pipwhistle.Engine.Rect;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The binary form of a data row's values: integers and counts as 7-bit groups, least significant first;
/// strings as a byte length and UTF-8; floats as 4 bytes little-endian; dates as 64-bit ticks.
/// </summary>
public static class BinaryReaderExtension
{
    /// <summary>
    /// The stream is a window on the caller's array, so reading past the row ends in an exception
    /// instead of running into the next row. Disposing the reader also closes the stream.
    /// </summary>
    public static BinaryReader OpenRow(byte[] bytes, int startIndex, int length) =>
        new(new MemoryStream(bytes, startIndex, length, writable: false), Encoding.UTF8, leaveOpen: false);

    /// <summary>At most five bytes; a longer run is damaged data, not a large number.</summary>
    public static int Read7BitEncodedInt32(this BinaryReader reader)
    {
        var value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = reader.ReadByte();
            // The low seven bits are data and the top bit says that more follow. Bytes AC 02 give
            // 44, then 2 << 7 = 256, together 300. A negative number fills all five bytes.
            value |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new FormatException("7 bit encoded int is invalid.");
    }

    public static string ReadUtf8String(this BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt32();
        var bytes = reader.ReadBytes(length);
        // ReadBytes returns a shorter array at the end of the stream without throwing, so a
        // cut-off string is caught here.
        if (bytes.Length != length) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>
    /// The result has an unspecified kind, so no time zone is implied.
    /// </summary>
    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    public static int[] ReadInt32Array(this BinaryReader reader)
    {
        // The count comes first; 0 gives an empty array, not null.
        var values = new int[reader.Read7BitEncodedInt32()];
        for (var i = 0; i < values.Length; i++) values[i] = reader.Read7BitEncodedInt32();
        return values;
    }

    public static string[] ReadStringArray(this BinaryReader reader)
    {
        var values = new string[reader.Read7BitEncodedInt32()];
        for (var i = 0; i < values.Length; i++) values[i] = reader.ReadUtf8String();
        return values;
    }

    /// <summary>
    /// One byte per channel in the order red, green, blue, alpha; ReadColor uses four floats in the
    /// same order.
    /// </summary>
    public static SKColor ReadColor32(this BinaryReader reader) =>
        new(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte());

    public static SKColorF ReadColor(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Quaternion ReadQuaternion(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Rect ReadRect(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
