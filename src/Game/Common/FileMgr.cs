/*
 * Wraps the platform's file calls so that text is written without a byte order mark and a missing
 * file reads as empty text.
 */
using System.Text;

namespace Pipwhistle.Game.Common;

/// <summary>Whole-file text reading and writing in UTF-8.</summary>
public static class FileMgr
{
    /// <summary>
    /// Replaces an existing file's content; the folder must already exist, or the write throws.
    /// </summary>
    public static void WriteFile(string filePath, string text) => File.WriteAllText(filePath, text, new UTF8Encoding(false));

    public static string ReadFile(string filePath) => File.Exists(filePath) ? File.ReadAllText(filePath, Encoding.UTF8) : "";

    public static Task WriteFileAsync(string filePath, string text) => File.WriteAllTextAsync(filePath, text, new UTF8Encoding(false));

    public static async Task<string> ReadFileAsync(string filePath) =>
        File.Exists(filePath) ? await File.ReadAllTextAsync(filePath, Encoding.UTF8) : "";

    /// <summary>
    /// Searches subfolders too by default; a missing folder throws, unlike a missing file in the
    /// reads.
    /// </summary>
    public static string[] GetFilesInPath(string path, string pattern, SearchOption searchOption = SearchOption.AllDirectories) =>
        Directory.GetFiles(path, pattern, searchOption);
}
