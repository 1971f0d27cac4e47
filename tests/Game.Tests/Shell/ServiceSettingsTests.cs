/*
 * Loads services.json from the assets beside the test binaries and checks the shape of its values:
 * absolute https addresses that all differ, and keys of fixed length made of ASCII letters and
 * digits.
 */
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class ServiceSettingsTests
{
    private static ServiceHosts Shipped() => ServiceHosts.Load(Path.Combine(AppContext.BaseDirectory, "assets", "services.json"));

    [Fact]
    public void The_shipped_settings_name_six_web_addresses_two_keys_and_no_resource_host()
    {
        var hosts = Shipped();
        string[] addresses = [hosts.AccountHost, hosts.GameDataHost, hosts.BillingHost, hosts.TestAccountHost, hosts.TestGameDataHost, hosts.TestBillingHost];
        Assert.All(addresses, a => Assert.True(Uri.TryCreate(a, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps, a));
        Assert.Equal(6, addresses.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal((16, 52), (hosts.SecretKey.Length, hosts.BillingKey.Length));
        Assert.All(hosts.SecretKey + hosts.BillingKey, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        // Without a resource host the launcher asks nothing of the network.
        Assert.Equal(("", ""), (hosts.ResourceHost, hosts.TestResourceHost));
        // Settings may end up in a log line or an error message through ToString, so the text must
        // not contain the secret key.
        Assert.DoesNotContain(hosts.SecretKey, hosts.ToString(), StringComparison.Ordinal);
    }
}
