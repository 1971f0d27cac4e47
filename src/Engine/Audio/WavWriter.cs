/*
 * Lays out a 44-byte header followed by the clip's samples in one array, then writes it in a
 * single call. The path overload creates or replaces the file and passes it to the stream
 * overload, which leaves its stream open for the caller. Numbers are written little-endian
 * whatever the machine, as WAV requires.
 */
using System.Buffers.Binary;

namespace Pipwhistle.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, for listening to and measuring sounds outside the game.</summary>
public static class WavWriter
{
    public static void Write(SoundClip clip, string path)
    {
        using FileStream file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(SoundClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ReadOnlySpan<short> samples = clip.Pcm;
        int dataBytes = samples.Length * 2;
        byte[] bytes = new byte[44 + dataBytes];
        Span<byte> b = bytes;

        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], AudioFormat.SampleRate);
        // Bytes per second, then below it bytes per frame across all channels; both assume 2-byte
        // samples.
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], AudioFormat.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        "data"u8.CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);

        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(b[(44 + 2 * i)..], samples[i]);
        stream.Write(bytes);
    }
}
