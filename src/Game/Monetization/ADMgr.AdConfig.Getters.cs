/*
 * Answers what the ad configuration says about an ad id, from its switch and open level to its
 * cooldown and fill policy. Most getters build a remote settings key from the id's token, let the
 * remote value win, and fall back to the row read from the file and then to a fixed default. The
 * tables come from ReadRows and are loaded on first use by GetToken or GetAdCycle, so a getter has
 * to go through one of these loads before it reads its own table.
 */
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    public sealed partial class AdConfig
    {
        /// <summary>The id's token; none before the file arrived or for an id without a row, which refuses the ad.</summary>
        public AdToken? GetToken(int adId)
        {
            // If the load leaves the table null, the id simply has no token, and the next call
            // tries the load again.
            if (m_adTokensDic is null) ReadDefaultAdConfig();
            return m_adTokensDic?.GetValueOrDefault(adId);
        }

        /// <summary>Whether the id has every row a gate needs: token, switch, open level and cycle.</summary>
        public bool HasRows(int adId) =>
            GetToken(adId) is not null && m_adSwitchDic?.ContainsKey(adId) == true && m_adLevelDic?.ContainsKey(adId) == true
            && m_adCycleDic?.ContainsKey(adId) == true;

        /// <summary>
        /// With prefix "is_", short type "x" and name "y" the key is "is_x_y".
        /// </summary>
        private static string Key(string prefix, AdToken t) => prefix + t.adShortType + "_" + t.adName;

        /// <summary>
        /// Turns empty text into null so that the callers' ?? chains move on to the file's value.
        /// </summary>
        private static string? RemoteText(string key) => OvAppConfig.GetGameFunctionSettingString(key, null) is { Length: > 0 } s ? s : null;

        public bool GetAdSwitchConfig(int adId)
        {
            // The file's row is required even when a remote switch exists: without it the ad stays
            // off and the remote setting is not asked.
            if (GetToken(adId) is not { } t || m_adSwitchDic?.GetValueOrDefault(adId) is not { } sw) return false;
            var on = OvAppConfig.GetGameFunctionSettingBool(Key("is_", t), sw.isOn);
            // Owning the no-ads purchase switches off only the ads whose row has supportNoAd, and
            // it is asked about only where purchases are supported.
            if (on && sw.supportNoAd && IAPMgrSupported() && RBJni.IsIAPNoAD()) return false;
            return on;
        }

        private static bool IAPMgrSupported() => RBJni.IsIAPSupported();

        /// <summary>An id without a level row opens at no level at all.</summary>
        public int GetAdOpenLevelConfig(int adId)
        {
            if (GetToken(adId) is not { } t || m_adLevelDic?.GetValueOrDefault(adId) is not { } row) return int.MaxValue;
            // The setting arrives as a float and the cast cuts toward zero, so 5.9 becomes level
            // 5.
            return (int)OvAppConfig.GetGameFunctionSettingFloat(Key("st_", t), row.openLevel);
        }

        public float GetAdDelay(int adId)
        {
            if (GetToken(adId) is not { } t) return 0;
            return OvAppConfig.GetGameFunctionSettingFloat(Key("dt_", t), m_adDelayDic?.GetValueOrDefault(adId)?.delay ?? 0);
        }

        public int GetAdRequireNums(int adId)
        {
            if (GetToken(adId) is not { } t) return 1;
            // With neither a remote value nor a row the answer is 1, the same as for an id without
            // a token.
            return (int)OvAppConfig.GetGameFunctionSettingFloat(Key("rn_", t), m_adRequireNumsDic?.GetValueOrDefault(adId)?.requireNums ?? 1);
        }

        public long GetAdPlatformFilter(int adId)
        {
            if (GetToken(adId) is not { } t) return -1;
            // -1 stands for no remote value, so a remote setting of -1 also falls through to the
            // file's filter.
            var remote = (long)OvAppConfig.GetGameFunctionSettingFloat(Key("pf_", t), -1);
            if (remote != -1) return remote;
            return m_adPlatformFilterDic?.GetValueOrDefault(adId)?.platform ?? -1;
        }

        public AdCycle GetAdCycle(int adId)
        {
            if (m_adCycleDic is null) ReadDefaultAdConfig();
            // An empty remote text is no remote text: it must not lift the file's cap.
            var text = (GetToken(adId) is { } t ? RemoteText(Key("cy_", t)) : null) ?? m_adCycleDic?.GetValueOrDefault(adId) ?? "999:24";
            // "3:12" means 3 times in a cycle of 12. Each half has its own default: "3" gives 3
            // and 24, "x:12" gives 999 and 12.
            var parts = text.Split(':');
            var times = parts.Length > 0 && TryInt(parts[0], out var a) ? a : 999;
            var cycle = parts.Length > 1 && TryInt(parts[1], out var b) ? b : 24;
            return new AdCycle(adId, cycle, times);
        }

        public AdCoolDownPolicy GetAdCoolDownPolicy(int adId)
        {
            var t = GetToken(adId);
            // This is only the name of a policy; its type and value are looked up under that name
            // below.
            var cdId = (t is null ? null : RemoteText(Key("cd_", t))) ?? m_adCoolDownDic?.GetValueOrDefault(adId);
            if (string.IsNullOrEmpty(cdId)) return new AdCoolDownPolicy();
            var remote = RemoteText("ad_policy_cd_" + cdId);
            // A new object is built from the row, so a caller that changes it leaves the table
            // alone.
            if (remote is null && m_adCoolDownPolicyDic?.GetValueOrDefault(cdId) is { } row)
                return new AdCoolDownPolicy { cdName = row.cdName, cdType = row.cdType, cdValue = row.cdValue };
            // Reached with a remote text, or with null when the file lacks the name too. A
            // malformed remote text does not fall back to the row: the policy then has a name and
            // nothing else.
            return ParseCoolDown(cdId, remote);
        }

        public AdFillPolicy? GetAdFillPolicy(int adId)
        {
            if (GetToken(adId) is not { } t) return null;
            var country = RBJni.GetCountryCode() ?? "";
            // From narrowest to widest: the token in this country, the token anywhere, the short
            // type in this country, the short type anywhere. Each step tries remote before file,
            // so a file entry for the country beats a remote one for "ALL".
            var name = Lookup(GetFillPolicyS3Key(t.adShortType, t.adName, country), m_adTokenPolicyStringDic)
                ?? Lookup(GetFillPolicyS3Key(t.adShortType, t.adName, "ALL"), m_adTokenPolicyStringDic)
                ?? Lookup(GetFillPolicyS3Key(t.adShortType, "common", country), m_adBasicPolicyStringDic)
                ?? Lookup(GetFillPolicyS3Key(t.adShortType, "common", "ALL"), m_adBasicPolicyStringDic);
            if (name is null) return null;
            if (RemoteText("ad_policy_fill_" + name) is { } remote)
            {
                // A remote text that does not parse gives null, not the file's policy of the same
                // name.
                var parsed = ParseStrToAdFillPolicy(remote);
                if (parsed is not null) parsed.policyName = name;
                return parsed;
            }
            // This is the table's own object, so a change made to it would be seen by later calls.
            return m_adFillPolicyDic?.GetValueOrDefault(name);
        }

        /// <summary>
        /// An empty file value counts as missing, which lets the search go on to the next wider
        /// key.
        /// </summary>
        private static string? Lookup(string key, Dictionary<string, string?>? file) =>
            RemoteText(key) ?? (file?.GetValueOrDefault(key) is { Length: > 0 } s ? s : null);

        public int GetOneDayMaxVideoCount() => (int)OvAppConfig.GetGameFunctionSettingFloat("OneDayMaxVideos", 9999);

        /// <summary>The native ad card's two built-in looks: colours as RGB numbers, font sizes, and the layout's shares.</summary>
        internal readonly string[] m_nativeThemes =
        [
            """{"color":{"bg":1776411,"title":12500670,"content":9145227,"cta":1923343,"margin":12632256},"font":{"title":13,"content":9,"cta":15},"layout":{"cta":1,"sx":10,"sy":10,"margin":2,"header":0.1,"middle":0.68,"tails":0.22,"model":1}}""",
            """{"color":{"bg":16777215,"title":0,"content":9145227,"cta":0,"cta_bg":15264494,"margin":12632256},"font":{"title":11,"content":9,"cta":15},"layout":{"cta":1,"sx":5,"sy":5,"margin":2,"header":0.16,"middle":0.68,"tails":0.16,"model":0}}""",
        ];

        /// <summary>Themes 1 and 2 are built in; any other comes from the remote settings, when it says more than two characters.</summary>
        public string? GetNativeThemeById(int themeId)
        {
            // Ids 1 and 2 map to indexes 0 and 1 and never consult the remote settings.
            if (themeId is 1 or 2) return m_nativeThemes[themeId - 1];
            var key = "native_theme" + themeId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The length test rejects "" and also an empty object, "{}".
            return OvAppConfig.GetGameFunctionSettingString(key, "") is { Length: > 2 } remote ? remote : null;
        }

        public int GetFullAltVideoSleepTime() => (int)OvAppConfig.GetGameFunctionSettingFloat("FullAltVideoSleepTime", 120);
    }
}
