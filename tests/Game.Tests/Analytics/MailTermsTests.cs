/*
 * Reads each language's Game.json from the test output folder and checks that the mail and share
 * texts are there and that the mail subject can be formatted.
 */
using System.Globalization;
using System.Text.Json;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class MailTermsTests
{
    public static TheoryData<string> Languages() =>
        new(Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "assets", "i18n")).Select(Path.GetFileName).Order()!);

    /// <summary>The mail subject is a format string: a stray brace in any language would make the mail button throw.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_the_mail_and_share_texts_and_its_subject_formats_with_name_and_version(string language)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "i18n", language, "Game.json");
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file))!;
        // A missing key comes back as null and fails like a blank one, with its language and name
        // in the message.
        foreach (var key in new[] { "EMAIL_BODY", "EMAIL_TITLE", "SHARED_MESSAGE", "app_name" })
            Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)), $"{language} lacks {key}");
        // Finding both values afterwards shows that the translation kept {0} and {1}.
        var subject = string.Format(CultureInfo.InvariantCulture, table["EMAIL_TITLE"], "NAME", "9.8.7");
        Assert.Contains("NAME", subject);
        Assert.Contains("9.8.7", subject);
    }
}
