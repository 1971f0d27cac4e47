/*
 * Checks how a raw firmware string becomes a device model name, or null when nothing useful is
 * left.
 */
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.Tests.Platform;

public sealed class DeviceModelTests
{
    /// <summary>
    /// In the second case the inner NUL turns into a space, while the bell at the end is trimmed
    /// away.
    /// </summary>
    [Theory]
    [InlineData("  ThinkPad X1 Carbon Gen 9\n", "ThinkPad X1 Carbon Gen 9")]
    [InlineData("Mac\u0000Book\u0007", "Mac Book")]
    [InlineData("To be filled by O.E.M.", null)]
    [InlineData(" \t\n", null)]
    [InlineData(null, null)]
    public void Firmware_text_is_trimmed_to_printable_characters_and_placeholders_say_nothing(string? raw, string? model) =>
        Assert.Equal(model, DeviceModel.Clean(raw));

    [Fact]
    public void A_long_model_is_cut_and_the_machine_always_has_a_name()
    {
        Assert.Equal(64, DeviceModel.Clean(new string('x', 300))!.Length);
        Assert.False(string.IsNullOrWhiteSpace(DeviceModel.Name));
    }
}
