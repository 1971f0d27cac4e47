/*
 * Turns the ad config's JSON row lists into the tables the getters read, and parses the short text
 * formats found in them. ReadRows takes one list by name and replaces the tables belonging to it;
 * an unknown name is ignored. AdType has to be read before AdS3FillPolicy and AdS3TokensFill,
 * which check their codes against its tables. The parsers and the key builder also serve the
 * getters, so remote texts follow the same rules as the file.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    public sealed partial class AdConfig
    {
        /// <summary>
        /// Each case creates its table before reading rows, so an empty list gives an empty table,
        /// while null means the list was not read. Where a key occurs twice, the later row wins.
        /// </summary>
        private void ReadRows(string name, JsonArray rows)
        {
            switch (name)
            {
                case "AdType":
                    // Two indexes over the same infos: AdS3TokensFill checks the short type,
                    // ParseCell looks up the other code. A row lacking one of the codes is entered
                    // only under the other.
                    m_adTypeInfoShortTypeDic = new(); m_adTypeInfo2CTypeDic = new();
                    foreach (var r in rows)
                    {
                        var info = new AdTypeInfo(Str(r, "EnumAdType"), Str(r, "AdShortType"), Str(r, "Ad2CTtype"), Str(r, "AdEnumName"));
                        if (info.adShortType is not null) m_adTypeInfoShortTypeDic[info.adShortType] = info;
                        if (info.ad2CType is not null) m_adTypeInfo2CTypeDic[info.ad2CType] = info;
                    }
                    break;
                case "AdTokens":
                    m_adTokensDic = new();
                    foreach (var r in rows) m_adTokensDic[Id(r)] = new AdToken(Id(r), Str(r, "AdShortType"), Str(r, "AdName"));
                    break;
                case "AdS3Switch":
                    m_adSwitchDic = new();
                    foreach (var r in rows) m_adSwitchDic[Id(r)] = new AdSwitch(Id(r), Bool(r, "AdAndroidConfig"), Bool(r, "SupportNoAD"));
                    break;
                case "AdS3OpenLevel":
                    m_adLevelDic = new();
                    // A row without a level reads as 0, whereas an id without a row gets
                    // int.MaxValue from GetAdOpenLevelConfig.
                    foreach (var r in rows) m_adLevelDic[Id(r)] = new AdOpenLevel(Id(r), JsonHelper.GetInt(r, "AdAndroidConfig", 0));
                    break;
                case "AdS3Delay":
                    m_adDelayDic = new();
                    foreach (var r in rows) m_adDelayDic[Id(r)] = new AdDelay(Id(r), JsonHelper.GetFloat(r, "AdAndroidConfig", 0));
                    break;
                case "AdS3RequireNums":
                    m_adRequireNumsDic = new();
                    foreach (var r in rows) m_adRequireNumsDic[Id(r)] = new AdRequireNums(Id(r), JsonHelper.GetInt(r, "AdAndroidConfig", 0));
                    break;
                case "AdS3CoolDown":
                    m_adCoolDownDic = new();
                    // Stores only the policy's name, which is resolved when asked for, so this
                    // list and AdS3CoolDownPolicy may come in either order.
                    foreach (var r in rows) m_adCoolDownDic[Id(r)] = Str(r, "AdAndroidConfig");
                    break;
                case "AdS3CoolDownPolicy":
                    m_adCoolDownPolicyDic = new();
                    // Rows without a name are skipped; a named row with malformed text is still
                    // stored, as a policy with only its name.
                    foreach (var r in rows)
                        if (Str(r, "Name") is { } cdName) m_adCoolDownPolicyDic[cdName] = ParseCoolDown(cdName, Str(r, "AdAndroidConfig"));
                    break;
                case "AdS3Cycle":
                    m_adCycleDic = new();
                    // The same default as in GetAdCycle, so a row without text sets the same
                    // numbers as no row, yet still counts as a row for HasRows.
                    foreach (var r in rows) m_adCycleDic[Id(r)] = Str(r, "AdAndroidConfig") ?? "999:24";
                    break;
                case "AdS3PlatformFilter":
                    m_adPlatformFilterDic = new();
                    // A row without a number gives 0, not the -1 that GetAdPlatformFilter returns
                    // for an id without a row.
                    foreach (var r in rows) m_adPlatformFilterDic[Id(r)] = new AdPlatformFilter(Id(r), JsonHelper.GetLong(r, "AdAndroidConfig", 0));
                    break;
                case "AdS3FillPolicy":
                    m_adFillPolicyDic = new();
                    foreach (var r in rows)
                    {
                        var policy = ParseStrToAdFillPolicy(Str(r, "AdAndroidConfig"));
                        // Drops only this row; the policies after it are still read.
                        if (policy is null || Str(r, "Name") is not { } policyName) continue;
                        policy.policyName = policyName;
                        m_adFillPolicyDic[policyName] = policy;
                    }
                    break;
                case "AdS3BaseFill":
                    // The "common" in these keys is the name GetAdFillPolicy asks for once the
                    // token's own keys have failed.
                    m_adBasicPolicyStringDic = new();
                    foreach (var r in rows)
                        m_adBasicPolicyStringDic[GetFillPolicyS3Key(Str(r, "AdShortType"), "common", Str(r, "Country"))] = Str(r, "AdAndroidConfig");
                    break;
                case "AdS3TokensFill":
                    // While AdType's table is still null, the check below skips every row and this
                    // table stays empty.
                    m_adTokenPolicyStringDic = new();
                    foreach (var r in rows)
                    {
                        // A row whose short type is unknown is skipped; the rows after it still count.
                        if (Str(r, "AdShortType") is not { } st || m_adTypeInfoShortTypeDic?.ContainsKey(st) != true) continue;
                        m_adTokenPolicyStringDic[GetFillPolicyS3Key(st, Str(r, "AdName"), Str(r, "Country"))] = Str(r, "AdAndroidConfig");
                    }
                    break;
            }
        }

        /// <summary>
        /// Writer and reader share this so that their keys match: "x", "y" and "ALL" give
        /// "fill_x_y_ALL". A null part adds nothing, which leaves two underscores side by side.
        /// </summary>
        public static string GetFillPolicyS3Key(string? shortType, string? name, string? country) =>
            "fill_" + shortType + "_" + name + "_" + country;

        /// <summary>
        /// Rows without an AdId all land on id 0, where the last one stays.
        /// </summary>
        private static int Id(JsonNode? r) => JsonHelper.GetInt(r, "AdId", 0);
        private static bool Bool(JsonNode? r, string key) => JsonHelper.GetBool(r, key, false);

        /// <summary>
        /// Only a JSON string counts: a number in its place reads as null, the same as a missing
        /// key.
        /// </summary>
        private static string? Str(JsonNode? r, string key) =>
            JsonHelper.GetJsonData(r, key) is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

        /// <summary>"type:value" in whole numbers; anything else, or a type outside 0-3, is no policy.</summary>
        internal static AdCoolDownPolicy ParseCoolDown(string? cdName, string? text)
        {
            // "2:30" sets type 2 and value 30; "4:30" and "2" leave both at their defaults, with
            // only the name set.
            var policy = new AdCoolDownPolicy { cdName = cdName };
            var parts = (text ?? "").Split(':');
            if (parts.Length == 2 && TryInt(parts[0], out var type) && TryInt(parts[1], out var value) && type is >= 0 and <= 3)
            {
                policy.cdType = (AdCoolDownPolicy.Type)type;
                policy.cdValue = value;
            }
            return policy;
        }

        /// <summary>
        /// Spaces around the number and a leading sign are accepted; "1.5" and "1,000" are not. On
        /// failure value is 0, so callers have to check the result.
        /// </summary>
        internal static bool TryInt(string text, out int value) =>
            int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

        /// <summary>
        /// Cells at even positions, counts between them. A text with a count that is no number or a fill code the ad types
        /// lack is no policy at all; an empty cell serves nothing, and after a trailing count the last cell keeps serving.
        /// </summary>
        public AdFillPolicy? ParseStrToAdFillPolicy(string? text)
        {
            if (string.IsNullOrEmpty(text)) return null;
            // "[a:1]-3-[b:2]" gives two cells with the count 3 between them. The split takes every
            // '-', so a negative number inside a cell breaks the text apart and the policy is
            // refused.
            var parts = text.Split('-');
            var policy = new AdFillPolicy();
            for (var i = 0; i < parts.Length; i++)
            {
                if (i % 2 == 1)
                {
                    if (!TryInt(parts[i], out var count)) return null;
                    policy.policyIntervals.Add(count);
                    continue;
                }
                var cell = ParseCell(parts[i]);
                if (cell is null) return null;
                policy.sortedAdPolicieCells.Add(cell);
            }
            return policy;
        }

        private AdFillPolicyCell? ParseCell(string text)
        {
            // The brackets are optional: "[a:1]" and "a:1" read alike. The length check is for a
            // lone "[", for which the range 1..^1 would throw.
            if (text.StartsWith('[')) text = text.Length >= 2 ? text[1..^1] : "";
            var cell = new AdFillPolicyCell();
            // An empty cell is a valid result and must not be null, since null makes the caller
            // reject the whole text.
            if (text.Length == 0) return cell;
            foreach (var entry in text.Split(','))
            {
                // "a:2:3" is code a, grade 2 and require number 3; "a:2:3:4" is accepted too, but
                // keeps 1.
                var bits = entry.Split(':');
                if (bits.Length < 2 || m_adTypeInfo2CTypeDic?.GetValueOrDefault(bits[0]) is not { } info
                    || !Enum.TryParse<EnumAdType>(info.adEnumName, out var kind) || !TryInt(bits[1], out var grade)) return null;
                // Only an entry of exactly three parts names its require number; any other keeps 1.
                var require = 1;
                if (bits.Length == 3 && !TryInt(bits[2], out require)) return null;
                // The two lists run in parallel, so index i in both belongs to the same entry. The
                // require numbers are keyed by type, so a type listed twice in a cell keeps the
                // last one.
                cell.sortedAdTypes.Add(kind);
                cell.sortedAdGrades.Add((EnumAdGrade)grade);
                cell.adRequireNums[kind] = require;
            }
            return cell;
        }
    }
}
