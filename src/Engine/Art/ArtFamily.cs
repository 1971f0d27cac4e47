namespace Pipwhistle.Engine.Art;

/// <summary>One picture of a family: its name inside the family's folder and the SVG it is built from.</summary>
public sealed record ArtMember(string Name, Func<string> BuildSvg);

/// <summary>
/// Pictures made in code from one template and a small table of parameters, found as "Folder/Name".
/// </summary>
public sealed class ArtFamily
{
    public ArtFamily(string folder, IEnumerable<ArtMember> members)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        Folder = folder;
        Members = [.. members];
    }

    public string Folder { get; }

    public IReadOnlyList<ArtMember> Members { get; }

    /// <summary>A family whose members are numbered rows of a table.</summary>
    public static ArtFamily FromTable<T>(string folder, IReadOnlyList<T> rows, Func<T, int, string> name, Func<T, string> svg) =>
        new(folder, rows.Select((row, i) => new ArtMember(name(row, i), () => svg(row))));
}
