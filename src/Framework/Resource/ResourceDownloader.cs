/*
 * Turns one version-list record into a file on disk and reports the outcome as a value.
 * DownloadAsync resolves the target path, streams the body through ReadLimitedAsync, checks length
 * and hash in memory, and only then writes. The bytes go to a temporary file beside the target,
 * which is renamed into place last, so a partly written body never sits under the final name.
 */
namespace Pipwhistle.Framework.Resource;

/// <summary>The outcome of one download; a plain object, never pooled, so a continuation can read it late.</summary>
public sealed record DownloadResult(string Name, bool Success, string? Error, long Length);

/// <summary>
/// Fetches resources named in a version list into the resource folder. A name that would leave the folder is
/// refused before any request; a body whose length or SHA-256 differs from the list is never kept.
/// </summary>
public sealed class ResourceDownloader(HttpClient http, string resourceFolder)
{
    public string ResourceFolder { get; } = resourceFolder;

    public async Task<DownloadResult> DownloadAsync(Uri prefix, ResourceRecord record, IProgress<long>? progress = null, CancellationToken cancel = default)
    {
        string target;
        try { target = ResourcePath.Combine(ResourceFolder, record.Name); }
        catch (ArgumentException ex) { return new DownloadResult(record.Name, false, ex.Message, 0); }
        try
        {
            // Each path segment is escaped on its own so the slashes between them survive: "a
            // b/c#.bin" becomes "a%20b/c%23.bin". Trimming the prefix gives one joining slash
            // whether or not it ended with one.
            var uri = new Uri(prefix.ToString().TrimEnd('/') + "/" + string.Join('/', record.Name.Split('/').Select(Uri.EscapeDataString)));
            // Returning once the headers are in leaves the body unread, which lets
            // ReadLimitedAsync stop early on an oversized one.
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new DownloadResult(record.Name, false, $"HTTP {(int)response.StatusCode} for {uri}", 0);
            var body = await ReadLimitedAsync(response, record.Length, progress, cancel).ConfigureAwait(false);
            // The real size is unknown here, so the result carries the smallest length that is too
            // long: 101 for a listed 100.
            if (body is null) return new DownloadResult(record.Name, false, $"'{record.Name}' is longer than its listed {record.Length} bytes.", record.Length + 1);
            if (body.Length != record.Length)
                return new DownloadResult(record.Name, false, $"'{record.Name}' has {body.Length} bytes, the list says {record.Length}.", body.Length);
            if (!ResourceHash.Matches(body, record.Length, record.Sha256))
                return new DownloadResult(record.Name, false, $"'{record.Name}' does not match its listed hash.", body.Length);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            var temp = target + ".download";
            await using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                await file.WriteAsync(body, cancel).ConfigureAwait(false);
                // Flushed to the disk, then closed by the end of the block, before the rename; the
                // handle shares nothing, so the move has to wait for it.
                file.Flush(true);
            }
            File.Move(temp, target, overwrite: true);
            return new DownloadResult(record.Name, true, null, body.Length);
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or TaskCanceledException or UnauthorizedAccessException)
        {
            return new DownloadResult(record.Name, false, ex.Message, 0);
        }
    }

    /// <summary>Reads at most limit bytes; null when the body holds more.</summary>
    private static async Task<byte[]?> ReadLimitedAsync(HttpResponseMessage response, long limit, IProgress<long>? progress, CancellationToken cancel)
    {
        // A missing Content-Length is null and compares false, so such a body goes on to be
        // counted in the loop.
        if (response.Content.Headers.ContentLength > limit) return null;
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            // Checked after each chunk: with a limit of 20,000, two full chunks make 32,768 bytes
            // and end in null, without a progress report for the second.
            if (buffer.Length > limit) return null;
            progress?.Report(buffer.Length);
        }
        return buffer.ToArray();
    }
}
