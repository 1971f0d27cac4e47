using System.Globalization;

namespace Pipwhistle.Engine.Audio;

/// <summary>Note names such as "C5" or "F#3" in equal temperament, A4 = 440 Hz.</summary>
public static class Pitch
{
    /// <summary>Every tuned sound in the game stays in C major, so the rewards always sound like one family.</summary>
    public const string Key = "C major";

    private static readonly int[] NaturalSemitones = [0, 2, 4, 5, 7, 9, 11]; // C D E F G A B

    public static bool TryParse(string text, out float hertz, out bool inKey)
    {
        hertz = 0;
        inKey = false;
        if (string.IsNullOrEmpty(text)) return false;
        int letter = "CDEFGAB".IndexOf(char.ToUpperInvariant(text[0]));
        if (letter < 0) return false;
        int semitone = NaturalSemitones[letter];
        int at = 1;
        int accidental = 0;
        if (at < text.Length && text[at] is '#' or 'b')
        {
            accidental = text[at] == '#' ? 1 : -1;
            at++;
        }
        if (!int.TryParse(text.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave)) return false;
        int midi = (octave + 1) * 12 + semitone + accidental;
        hertz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        inKey = accidental == 0;
        return true;
    }

    public static float Hertz(string text) =>
        TryParse(text, out float hertz, out _) ? hertz : throw new FormatException($"'{text}' is not a note name.");
}
