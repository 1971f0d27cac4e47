using System.Security.Cryptography;
using System.Text.Json;

namespace Pipwhistle.Framework.Resource;

/// <summary>One downloadable resource: its file name under the resource folder, its exact length and SHA-256.</summary>
public sealed record ResourceRecord(string Name, long Length, string Sha256, string[] Groups);

/// <summary>The list of resources that a resource server publishes for one internal resource version.</summary>
public sealed record VersionList(int InternalResourceVersion, ResourceRecord[] Resources)
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static VersionList Parse(byte[] utf8) =>
        JsonSerializer.Deserialize<VersionList>(utf8, Json) ?? throw new InvalidDataException("The version list is empty.");

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(this, Json);
}

public static class ResourceHash
{
    public static string Sha256Hex(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>The short hash a version record carries for a file: the first four bytes of its SHA-256, big-endian.</summary>
    public static int HashCode(ReadOnlySpan<byte> data)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(data, hash);
        return (hash[0] << 24) | (hash[1] << 16) | (hash[2] << 8) | hash[3];
    }

    public static bool Matches(ReadOnlySpan<byte> data, long length, string sha256) =>
        data.Length == length && string.Equals(Sha256Hex(data), sha256, StringComparison.OrdinalIgnoreCase);
}
