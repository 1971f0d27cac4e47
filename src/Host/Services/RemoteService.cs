/*
 * Answers the game's remote configuration and experiment queries without a network. The three
 * typed setting getters go through Setting, which looks the name up in the host's options and lets
 * a reader accept or reject the JSON value; on a rejection or a missing name the game's own
 * default is returned. The remaining handlers give fixed answers, apart from the group and the
 * version code, which are read from the options at each call.
 */
using System.Text.Json;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>Remote game-function settings and the A/B group, both from host.json; the group is "a" unless set.</summary>
public sealed class RemoteService
{
    private readonly DesktopHost host;

    public RemoteService(DesktopHost host)
    {
        this.host = host;
        // The JSON type must fit: the string "true" is not a boolean, so the game gets a[1], its
        // own default. A configured false is not null and does override that default.
        host.On(AppConfig, "getGameFunctionSettingBool", 2, a => Setting(a, v => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null) ?? a[1]);
        // Any JSON number is accepted here, so both 2 and 2.5 are read as floats.
        host.On(AppConfig, "getGameFunctionSettingFloat", 2, a => Setting(a, v => v.ValueKind == JsonValueKind.Number ? v.GetSingle() : null) ?? a[1]);
        host.On(AppConfig, "getGameFunctionSettingString", 2, a => Setting(a, v => v.ValueKind == JsonValueKind.String ? v.GetString() : null) ?? a[1]);
        host.On(AppConfig, "cacheAppConfig", 0, _ => { });
        foreach (var name in new[] { "getIsStartInterstitial", "getIsPinlet", "getIsLocalCBInterstititial", "getIsPowerNudge", "getIsFriendGame",
                     "getIsMoreGame", "getIsRatingPage", "getIsGameWall", "getIsRewardVideo", "getIsCBVideoFirst" })
            host.On(AppConfig, name, 0, _ => false);
        foreach (var name in new[] { "getHBannerShowTime", "getCBVideoRate", "getCBInterstitialRate" })
            host.On(AppConfig, name, 0, _ => 0f);
        host.On(AppConfig, "getCBInterstitialLocation", 0, _ => "");

        host.On(ABTest, "getGroup", 0, _ => host.Options.AbGroup);
        host.On(ABTest, "ackGroup", 0, _ => { });
        host.On(ABTest, "isUndefined", 0, _ => false);
        host.On(ABTest, "getCode", 0, _ => 0);
        host.On(ABTest, "getVersionCode", 0, _ => host.Options.AppVersionCode);
        host.On(ABTest, "updateCode", 2, _ => { });
        host.On(ABTest, "getBoolean", 1, _ => false);
        host.On(ABTest, "getDouble", 1, _ => 0.0);
        host.On(ABTest, "getString", 1, _ => "");
        host.On(TE, "isInABTest", 1, _ => false);
        foreach (var name in new[] { "getStrategyInfo", "getConfigParams", "getActivityConfigParams" })
            host.On(TE, name, 1, _ => "");
        // Each name is paired with its argument count, because handlers are registered by both.
        foreach (var (name, argc) in new[] { ("initTEApi", 5), ("requestABTest", 3), ("requestActivity", 2), ("setABTestOver", 1), ("setLevel", 1),
                     ("setCohortDays", 1), ("setActiveDays", 1), ("setPayAmount", 1), ("setSystemActivate", 1) })
            host.On(TE, name, argc, _ => { });
    }

    /// <summary>
    /// Null stands for a missing name as well as a value of the wrong type, so callers need a
    /// single fallback for both.
    /// </summary>
    private object? Setting(object?[] args, Func<JsonElement, object?> read) =>
        host.Options.RemoteSettings.TryGetValue(DesktopHost.Text(args, 0), out var value) ? read(value) : null;
}
