namespace Pipwhistle.Framework.Resource;

/// <summary>Rules for names that come from outside (a version list, a server) and become files under a folder.</summary>
public static class ResourcePath
{
    /// <summary>True when the relative name stays inside its folder: no "..", no root, no drive, no empty part.</summary>
    public static bool IsSafeRelative(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0') || name.Contains(':')) return false;
        if (Path.IsPathRooted(name) || name.StartsWith('/') || name.StartsWith('\\')) return false;
        foreach (var part in name.Split('/', '\\'))
            if (part.Length == 0 || part == "." || part == "..") return false;
        return true;
    }

    /// <summary>The full path of name under root, refused when it would leave root.</summary>
    public static string Combine(string root, string name)
    {
        if (!IsSafeRelative(name)) throw new ArgumentException($"Resource name '{name}' is not a safe relative path.", nameof(name));
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, name));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal)) throw new ArgumentException($"Resource name '{name}' leaves its folder.", nameof(name));
        return full;
    }

}
