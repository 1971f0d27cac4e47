/*
 * Holds the ad tables in memory and fills them from named JSON files. ReadDefaultAdConfig requests
 * the names in FirstFiles; each text comes back through OnFileArrived, which parses it and hands
 * the rows to ReadRows. The arrival of AdType starts a second wave of two fill files. m_loadedFlag
 * has one entry per requested file and GetLoadAdConfigIsFinished reads it, so ask only after
 * ReadDefaultAdConfig has run: an empty map counts as finished.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    /// <summary>
    /// The built-in ad policy from the ad configuration files, overridable key by key by remote settings. Every map is
    /// absent until its file arrived.
    /// </summary>
    public sealed partial class AdConfig
    {
        public sealed record AdToken(int adId, string? adShortType, string? adName);
        public sealed record AdSwitch(int adId, bool isOn, bool supportNoAd);
        public sealed record AdOpenLevel(int adId, int openLevel);
        public sealed record AdDelay(int adId, float delay);
        public sealed record AdRequireNums(int adId, int requireNums);
        public sealed record AdPlatformFilter(int adId, long platform);
        public sealed record AdTypeInfo(string? adType, string? adShortType, string? ad2CType, string? adEnumName);
        public sealed record AdCycle(int adId, int cycle, int times);

        /// <summary>
        /// Ads whose policies carry the same cdName share one cool-down, because that name is the
        /// key under which the last show is kept. cdValue is compared with seconds for Times and
        /// IntervalOrTimes, and with game rounds for Deals.
        /// </summary>
        public sealed class AdCoolDownPolicy
        {
            public enum Type { None = 0, Times = 1, Deals = 2, IntervalOrTimes = 3 }

            public string? cdName;
            public Type cdType;
            public float cdValue;
        }

        /// <summary>
        /// The two lists are parallel: entry i of both makes one candidate, tried in list order, so
        /// they must keep the same length. The video walk takes a type absent from adRequireNums as
        /// needing one ad.
        /// </summary>
        public sealed class AdFillPolicyCell
        {
            public List<EnumAdType> sortedAdTypes = new();
            public List<EnumAdGrade> sortedAdGrades = new();
            public Dictionary<EnumAdType, int> adRequireNums = new();
        }

        public sealed class AdFillPolicy
        {
            public string? policyName;
            public List<AdFillPolicyCell> sortedAdPolicieCells = new();
            /// <summary>
            /// How many no-fill counts each cell serves before the next takes over. PickCell adds
            /// them up: 2 and 3 mean cell 0 below a count of 2, cell 1 below 5, then cell 2.
            /// </summary>
            public List<int> policyIntervals = new();
        }

        public static readonly string[] FirstFiles =
        [
            "AdType", "AdTokens", "AdS3Switch", "AdS3OpenLevel", "AdS3Delay", "AdS3RequireNums", "AdS3CoolDownPolicy",
            "AdS3CoolDown", "AdS3BaseFill", "AdS3PlatformFilter", "AdS3Cycle",
        ];

        internal Dictionary<int, AdToken>? m_adTokensDic;
        internal Dictionary<int, AdSwitch>? m_adSwitchDic;
        internal Dictionary<int, AdOpenLevel>? m_adLevelDic;
        internal Dictionary<int, AdDelay>? m_adDelayDic;
        internal Dictionary<int, AdRequireNums>? m_adRequireNumsDic;
        internal Dictionary<string, AdCoolDownPolicy>? m_adCoolDownPolicyDic;
        internal Dictionary<int, string?>? m_adCoolDownDic;
        internal Dictionary<string, AdFillPolicy>? m_adFillPolicyDic;
        internal Dictionary<string, string?>? m_adBasicPolicyStringDic;
        internal Dictionary<string, string?>? m_adTokenPolicyStringDic;
        internal Dictionary<string, AdTypeInfo>? m_adTypeInfoShortTypeDic;
        internal Dictionary<string, AdTypeInfo>? m_adTypeInfo2CTypeDic;
        internal Dictionary<int, AdPlatformFilter>? m_adPlatformFilterDic;
        internal Dictionary<int, string?>? m_adCycleDic;
        internal readonly Dictionary<string, bool> m_loadedFlag = new();

        /// <summary>Starts loading every file through the resource manager; nothing when the tokens are already in.</summary>
        public void ReadDefaultAdConfig()
        {
            if (m_adTokensDic is not null) return;
            m_loadedFlag.Clear();
            foreach (var name in FirstFiles) Load(name);
        }

        public bool GetLoadAdConfigIsFinished() => m_loadedFlag.Values.All(v => v);

        private void Load(string name)
        {
            // Marked pending before the request goes out; it stays false when there is no resource
            // manager or the load fails.
            m_loadedFlag[name] = false;
            var path = AssetUtility.GetAdConfigAsset(name);
            var resource = GFBuiltin.Resource;
            if (resource is null) return;
            resource.LoadAsset(path, typeof(TextAsset), new LoadAssetCallbacks(
                (_, asset, _, _) => OnFileArrived(name, asset switch { TextAsset t => t.Text, string s => s, _ => null }),
                (_, _, error, _) => Log.Error($"Can not load ad config '{name}' from '{path}' with error message '{error}'.")));
        }

        /// <summary>Takes one file's text; the loader calls it, and a test may hand the text in directly.</summary>
        public void OnFileArrived(string name, string? text)
        {
            // Set before the text is examined, so an empty or malformed file still counts as
            // arrived.
            m_loadedFlag[name] = true;
            if (string.IsNullOrEmpty(text)) return;
            JsonNode? root;
            try { root = JsonHelper.Parse(text); }
            catch (System.Text.Json.JsonException ex)
            {
                Log.Error($"ad config '{name}' is not JSON: {ex.Message}");
                root = null;
            }
            // Broken JSON, or a root that is not an array, becomes an empty row list, and the
            // AdType step below still runs.
            var rows = root as JsonArray ?? new JsonArray();
            ReadRows(name, rows);
            if (name == "AdType")
            {
                // Both files become pending before this call returns, so loading does not look
                // finished between the two waves. An empty AdType text has already returned above
                // and requests neither.
                Load("AdS3FillPolicy");
                Load("AdS3TokensFill");
            }
        }
    }
}
