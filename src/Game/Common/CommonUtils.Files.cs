using System.Security.Cryptography;
using System.Text;
using Pipwhistle.Framework;

namespace Pipwhistle.Game.Common;

public static partial class CommonUtils
{
    /// <summary>Files below the folder whose names match the pattern, folder by folder breadth first; empty when it does not exist.</summary>
    public static List<string> GetFilesRecursively(string path, string searchPatter)
    {
        var result = new List<string>();
        if (!Directory.Exists(path)) return result;
        var work = new List<string> { path };
        for (var i = 0; i < work.Count; i++)
        {
            result.AddRange(Directory.GetFiles(work[i], searchPatter));
            work.AddRange(Directory.GetDirectories(work[i]));
        }
        return result;
    }

    /// <summary>The first file whose name without extension is exactly fileName: a folder's files before its subfolders.</summary>
    public static string? FindFile(string fileName, string directory)
    {
        foreach (var file in Directory.GetFiles(directory))
            if (Path.GetFileNameWithoutExtension(file) == fileName) return Path.GetFullPath(file);
        foreach (var sub in Directory.GetDirectories(directory))
            if (FindFile(fileName, sub) is { } found) return found;
        return null;
    }

    /// <summary>A text file of the shipped read-only data; an empty text (and an error line) when it cannot be read.</summary>
    public static string GetTextFromStreamingAssets(string path)
    {
        var root = FrameworkEntry.GetComponent<Framework.Resource.ResourceComponent>()?.AssetsRoot
            ?? Path.Combine(AppContext.BaseDirectory, "assets");
        try { return File.ReadAllText(Path.Combine(root, path)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error(ex.Message);
            return "";
        }
    }

    public static string GetMD5HashFromFile(string filePath)
    {
        try { return Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(filePath))); }
        catch (Exception ex) { throw new IOException("GetMD5HashFromFile error:" + ex.Message, ex); }
    }

    public static string CalculateMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>Calls a method of the host's current activity object.</summary>
    public static void CallExternalAndroid(string methodname, params object?[] args) => CallActivity(methodname, args);

    public static T? CallExternalAndroid<T>(string methodname, params object?[] args) => (T?)CallActivity(methodname, args);

    private static object? CallActivity(string methodname, object?[] args)
    {
        var host = World.Current?.Host ?? throw new InvalidOperationException("No host is connected.");
        var activity = Bridge.HostCall.CurrentActivity() ?? throw new InvalidOperationException("The host has no current activity.");
        return host.CallInstance(activity, methodname, args);
    }

    /// <summary>The utilities' own trace; kept quiet on purpose.</summary>
    public static void Log(object? obj) { }

    public static bool IsIpad() => false;
}
