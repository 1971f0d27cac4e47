/*
 * Checks what a sealed secret gives up and to whom: it opens in a new SecretBox on the same
 * folder, and fails under another purpose, after a changed character, or with another folder's
 * key. A failed open returns false with an empty result instead of throwing.
 */
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Framework.Tests.Setting;

public sealed class SecretBoxTests
{
    [Fact]
    public void A_sealed_secret_opens_only_under_its_own_key_and_purpose_and_the_key_file_is_the_owners_alone()
    {
        var folder = Directory.CreateTempSubdirectory("pipwhistle-secret-").FullName;
        try
        {
            var box = new SecretBox(folder);
            var sealedText = box.Seal("session", "tok-81c4e0");
            Assert.DoesNotContain("tok-81c4e0", sealedText);
            // Sealing the same text twice must differ, so equal secrets cannot be spotted by
            // comparing their sealed forms.
            Assert.NotEqual(sealedText, box.Seal("session", "tok-81c4e0"));
            Assert.Equal("", box.Seal("session", ""));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(box.KeyPath));

            Assert.True(new SecretBox(folder).TryOpen("session", sealedText, out var opened));
            Assert.Equal("tok-81c4e0", opened);

            // Swaps the third character from the end for one that is sure to differ, keeping the
            // length unchanged.
            var flipped = sealedText[..^3] + (sealedText[^3] == 'A' ? 'B' : 'A') + sealedText[^2..];
            foreach (var (purpose, text) in new[] { ("other", sealedText), ("session", flipped), ("session", "tok-81c4e0"), ("session", "sealed1:%%") })
            {
                Assert.False(box.TryOpen(purpose, text, out var secret));
                Assert.Equal("", secret);
            }

            // Another install's key (a folder copied without its key file) opens nothing of this one.
            var elsewhere = Directory.CreateTempSubdirectory("pipwhistle-secret-").FullName;
            try
            {
                // Tried before and after the other folder has sealed something, so neither state
                // of that folder may open this text.
                Assert.False(new SecretBox(elsewhere).TryOpen("session", sealedText, out _));
                new SecretBox(elsewhere).Seal("session", "x");
                Assert.False(new SecretBox(elsewhere).TryOpen("session", sealedText, out _));
            }
            finally { Directory.Delete(elsewhere, true); }
        }
        finally { Directory.Delete(folder, true); }
    }
}
