using System.Security.Cryptography;
using System.Text;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Setting;

/// <summary>
/// Seals short secrets (a session key) before they go into the settings store, so the settings file never holds
/// them in the clear: AES-GCM under a random key made once per install and kept in its own file beside the
/// settings, which only its owner may read. Sealed text that is unreadable, altered or made under another key
/// opens to nothing, never to an exception.
/// </summary>
public sealed class SecretBox(string folder, TimeProvider? clock = null)
{
    public const string KeyFileName = "secret.key";

    private const string SealedPrefix = "sealed1:";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly SafeFile file = new(PhysicalFileSystem.OwnerOnly, Path.Combine(folder, KeyFileName), clock ?? TimeProvider.System);
    private byte[]? key;

    public string KeyPath => file.Path;

    /// <summary>The secret sealed for one purpose (which must match to open it); "" when it is empty or cannot be kept.</summary>
    public string Seal(string purpose, string secret)
    {
        if (secret.Length == 0) return "";
        try
        {
            var sealKey = key ??= LoadKey() ?? MakeKey();
            if (sealKey is null) return "";
            var plain = Encoding.UTF8.GetBytes(secret);
            var box = new byte[NonceSize + plain.Length + TagSize];
            var nonce = box.AsSpan(0, NonceSize);
            RandomNumberGenerator.Fill(nonce);
            using var aes = new AesGcm(sealKey, TagSize);
            aes.Encrypt(nonce, plain, box.AsSpan(NonceSize, plain.Length), box.AsSpan(NonceSize + plain.Length), Encoding.UTF8.GetBytes(purpose));
            return SealedPrefix + Convert.ToBase64String(box);
        }
        catch (Exception ex) when (ex is CryptographicException or PlatformNotSupportedException)
        {
            Log.Warning($"The {purpose} is not kept: {ex.Message}");
            return "";
        }
    }

    /// <summary>Opens what <see cref="Seal"/> made for this purpose; false, with a warning, for anything else.</summary>
    public bool TryOpen(string purpose, string sealedText, out string secret)
    {
        secret = "";
        if (sealedText.Length == 0) return true;
        var reason = Open(purpose, sealedText, out secret);
        if (reason is null) return true;
        Log.Warning($"The saved {purpose} cannot be read ({reason}) and is dropped.");
        return false;
    }

    /// <summary>Null when opened, else why not.</summary>
    private string? Open(string purpose, string sealedText, out string secret)
    {
        secret = "";
        if (!sealedText.StartsWith(SealedPrefix, StringComparison.Ordinal)) return "not sealed";
        var box = new byte[sealedText.Length];
        if (!Convert.TryFromBase64String(sealedText[SealedPrefix.Length..], box, out var length) || length < NonceSize + TagSize)
            return "malformed";
        if ((key ??= LoadKey()) is not { } openKey) return "no key";
        var cipherLength = length - NonceSize - TagSize;
        var plain = new byte[cipherLength];
        try
        {
            using var aes = new AesGcm(openKey, TagSize);
            aes.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(NonceSize, cipherLength), box.AsSpan(NonceSize + cipherLength, TagSize), plain, Encoding.UTF8.GetBytes(purpose));
        }
        catch (Exception ex) when (ex is CryptographicException or PlatformNotSupportedException)
        {
            return "does not match its key";
        }
        secret = Encoding.UTF8.GetString(plain);
        return null;
    }

    /// <summary>The install's key, or null when there is none yet; a damaged file is set aside by the safe file.</summary>
    private byte[]? LoadKey()
    {
        try
        {
            return file.Load(bytes => bytes.Length == KeySize ? bytes : throw new InvalidDataException("not a key"), out _);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read {KeyFileName}: {ex.Message}");
            return null;
        }
    }

    /// <summary>A new key, on the disk before it seals anything; null when it could not be written.</summary>
    private byte[]? MakeKey()
    {
        var made = RandomNumberGenerator.GetBytes(KeySize);
        try
        {
            if (folder.Length > 0) Directory.CreateDirectory(folder);
            file.Save(made);
            return made;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {KeyFileName}: {ex.Message}");
            return null;
        }
    }
}
