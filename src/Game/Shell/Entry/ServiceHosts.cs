using System.Text.Json;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The service endpoints and keys. They are deployment settings read from services.json beside the game. As
/// shipped the account, data and billing addresses and the two keys are stand-ins that only the desktop host
/// hears, and the resource hosts are empty, so the game starts at once with no network. Values are never logged.
/// </summary>
public sealed class ServiceHosts
{
    public string AccountHost { get; init; } = "";
    public string GameDataHost { get; init; } = "";
    public string BillingHost { get; init; } = "";
    public string TestAccountHost { get; init; } = "";
    public string TestGameDataHost { get; init; } = "";
    public string TestBillingHost { get; init; } = "";
    public string ResourceHost { get; init; } = "";
    public string TestResourceHost { get; init; } = "";
    public string SecretKey { get; init; } = "";

    /// <summary>The developer probe's four time hosts: whose "Date" header answers (the second at "/api/ip").</summary>
    public IReadOnlyList<string> TimeProbeHosts { get; init; } = [];

    /// <summary>The game clock's time hosts, asked all at once at start-up; HTTPS only.</summary>
    public IReadOnlyList<string> TimeHosts { get; init; } = [];
    public string BillingKey { get; init; } = "";

    static ServiceHosts() => StaticState.Register(() => { current = null; Chosen = default; });

    private static ServiceHosts? current;

    public static ServiceHosts Current
    {
        get => current ??= Load(Path.Combine(AppContext.BaseDirectory, "assets", "services.json"));
        set => current = value;
    }

    /// <summary>The three hosts the test switch chose at platform start.</summary>
    public static (string Account, string GameData, string Billing) Chosen { get; private set; }

    public static void Pick(bool test)
    {
        var h = Current;
        Chosen = test ? (h.TestAccountHost, h.TestGameDataHost, h.TestBillingHost) : (h.AccountHost, h.GameDataHost, h.BillingHost);
    }

    /// <summary>Reads the settings file; a missing file gives empty settings, and a member that cannot be read its default.</summary>
    public static ServiceHosts Load(string path)
    {
        if (!File.Exists(path)) return new ServiceHosts();
        return Engine.Files.OptionsFile.Read<ServiceHosts>(File.ReadAllText(path), Path.GetFileName(path), JsonSerializerOptions.Default);
    }

    public override string ToString() => "ServiceHosts (values hidden)";
}
