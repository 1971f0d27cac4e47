/*
 * Converts and checks text: version numbers, player-style names, display widths, XOR scrambling, a
 * five-character number code, delimited rows and JSON-like output. Int30Encode and Int30Decode are
 * a pair that share one symbol table; the reverse table is built from it on first use and then
 * kept. ConvertToJsonString walks nested data by calling itself and passes keys and texts through
 * EscapeJson. Numbers are read and written with the invariant culture, so results do not depend on
 * the device's language.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Pipwhistle.Game.Common;

public static partial class CommonUtils
{
    /// <summary>
    /// 64 to the power 5, less 1: the largest number that fits in five symbols of six bits each.
    /// </summary>
    public const int kInt30Max = 1073741823;

    // The five-character code of whole numbers: 64 symbols, all between '+' and 'z'.
    private const string s_encodeMap = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz+-";
    /// <summary>
    /// Null until the first decode; read it through s_decodeMap, which fills it.
    /// </summary>
    private static byte[]? _decodeMap;

    private static byte[] s_decodeMap
    {
        get
        {
            if (_decodeMap is not null) return _decodeMap;
            // Indexed by character code minus 43, the code of '+'. The highest symbol, 'z', is 122
            // and lands on 79, hence 80 entries. 'A' is 65, so entry 22 holds 10.
            var map = new byte[80];
            for (var i = 0; i < s_encodeMap.Length; i++) map[s_encodeMap[i] - 43] = (byte)i;
            return _decodeMap = map;
        }
    }

    /// <summary>"1.2.3" as 10203; anything but three parts gives 0, and a part that is not a number throws.</summary>
    public static int ConvertVersionStringToNumber(string version)
    {
        var parts = version.Split('.');
        if (parts.Length != 3) return 0;
        var inv = CultureInfo.InvariantCulture;
        // The results sort like the versions only while the last two parts stay below 100:
        // "1.0.100" and "1.1.0" both give 10100.
        return int.Parse(parts[0], NumberStyles.Integer, inv) * 10000
            + int.Parse(parts[1], NumberStyles.Integer, inv) * 100
            + int.Parse(parts[2], NumberStyles.Integer, inv);
    }

    /// <summary>The first run of non-digits, and the rest of that line.</summary>
    public static (string alpha, string numeric) GetAlphaAndNumericString(string str)
    {
        // Leading digits are skipped, since the match starts at the first non-digit: "12abc34"
        // gives "abc" and "34". Text made only of digits does not match and gives two empty
        // strings.
        var match = Regex.Match(str, @"(\D+)(\d*.*)");
        return match.Success ? (match.Groups[1].Value, match.Groups[2].Value) : ("", "");
    }

    /// <summary>
    /// Only A to Z change, whatever the culture; accented capitals are returned as they are.
    /// </summary>
    public static char CharToLower(char c) => c is >= 'A' and <= 'Z' ? (char)(c + 32) : c;

    /// <summary>True when the name holds only letters, digits and marks (no symbols, spaces, controls or private use).</summary>
    public static bool CheckIsGoodName(string name)
    {
        var text = Encoding.Unicode.GetString(Encoding.Unicode.GetBytes(name));
        foreach (var c in text)
        {
            // Characters beyond U+FFFF, such as most emoji, arrive as surrogate pairs and are
            // refused here. An empty name never enters the loop and passes, so callers must check
            // the length themselves.
            if (char.IsControl(c) || char.IsPunctuation(c) || char.IsSeparator(c) || char.IsSymbol(c) || char.IsWhiteSpace(c)
                || char.IsSurrogate(c) || c > '\uFFEF' || c is >= '\uE000' and <= '\uF8FF')
                return false;
        }
        return true;
    }

    /// <summary>A display width: ASCII counts 1, anything else (and "?") counts 2; a surrogate pair is one character.</summary>
    public static int GetBytesLength(string str)
    {
        if (str.Length == 0) return 0;
        var count = 0;
        // Walks runes rather than chars so that a surrogate pair counts once: "a?é" gives 1 + 2 +
        // 2 = 5.
        foreach (var rune in str.EnumerateRunes()) count += rune.IsAscii && rune.Value != '?' ? 1 : 2;
        return count;
    }

    /// <summary>
    /// The key repeats along the message, and a second call with the same key restores the text.
    /// The result may hold unprintable characters.
    /// </summary>
    public static string xor(string msg, string key)
    {
        if (key.Length == 0) throw new ArgumentException("The key is empty.", nameof(key));
        var chars = new char[msg.Length];
        for (var i = 0; i < msg.Length; i++) chars[i] = (char)(msg[i] ^ key[i % key.Length]);
        return new string(chars);
    }

    /// <summary>
    /// Applies one key to each character, and running it twice restores the text. Only the low 16
    /// bits of the key count, so 65537 acts like 1.
    /// </summary>
    public static string EncryptDecrypt(string inText, int key)
    {
        var chars = new char[inText.Length];
        for (var i = 0; i < inText.Length; i++) chars[i] = (char)(inText[i] ^ (key & 0xFFFF));
        return new string(chars);
    }

    /// <summary>
    /// Writes base 64 with the highest digit first, padded with '0' to five characters. 100 is 1 *
    /// 64 + 36, so it becomes "0001a". Zero or a negative number skips the loop and gives "00000";
    /// a number above kInt30Max takes six characters.
    /// </summary>
    public static string Int30Encode(int num)
    {
        var sb = new StringBuilder();
        while (num > 0)
        {
            sb.Insert(0, s_encodeMap[num % 64]);
            num /= 64;
        }
        while (sb.Length < 5) sb.Insert(0, s_encodeMap[0]);
        return sb.ToString();
    }

    public static int Int30Decode(string str)
    {
        var value = 0;
        // Each symbol shifts the value up by one base-64 digit: "0001a" runs 0, 0, 0, 1, then 64 +
        // 36 = 100. A character outside '+' to 'z' falls off the table and throws.
        foreach (var c in str) value = value * 64 + s_decodeMap[c - 43];
        return value;
    }

    /// <summary>Rows split at line feeds, fields at the delimiter; no quoting.</summary>
    public static List<string[]> ParseCSVFile(string fileContents, char delimiter)
    {
        var rows = new List<string[]>();
        // A carriage return before the line feed stays in the row's last field, and a final line
        // feed adds a row with one empty field.
        foreach (var line in fileContents.Split('\n')) rows.Add(line.Split(delimiter));
        return rows;
    }

    /// <summary>JSON-like text of dictionaries, lists, texts, truth values and numbers; texts are escaped, numbers invariant.</summary>
    public static string ConvertToJsonString(object data, bool addQuoteEscapes = false)
    {
        // Also reached for nested values through the recursion, so a null anywhere in the data
        // throws.
        ArgumentNullException.ThrowIfNull(data);
        var quote = addQuoteEscapes ? "\\\"" : "\"";
        switch (data)
        {
            case IDictionary dict:
                var entries = new List<string>();
                foreach (DictionaryEntry e in dict)
                    entries.Add(quote + EscapeJson(Convert.ToString(e.Key, CultureInfo.InvariantCulture) ?? "", addQuoteEscapes) + quote + ":"
                        + ConvertToJsonString(e.Value!, addQuoteEscapes));
                return "{" + string.Join(",", entries) + "}";
            case string or char:
                return quote + EscapeJson(data.ToString()!, addQuoteEscapes) + quote;
            case IList list:
                var items = new List<string>();
                foreach (var item in list) items.Add(ConvertToJsonString(item!, addQuoteEscapes));
                return "[" + string.Join(",", items) + "]";
            // Needs its own case because Convert.ToString would write "True" with a capital.
            case bool b:
                return b ? "true" : "false";
            default:
                return Convert.ToString(data, CultureInfo.InvariantCulture) ?? "";
        }
    }

    // Escaped once for JSON; with the quote-escape flag the result is itself embedded in a quoted text.
    private static string EscapeJson(string text, bool embedded)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < ' ') sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        // Backslashes must be doubled before quotes are escaped, or the backslashes added for the
        // quotes would be doubled too. A single quote mark thus ends up as three backslashes and
        // the quote.
        return embedded ? sb.ToString().Replace("\\", "\\\\").Replace("\"", "\\\"") : sb.ToString();
    }
}
