using Pipwhistle.Framework;

namespace Pipwhistle.Game.Common;

/// <summary>
/// The game's feature switches and the shortcuts that many parts of the game share. The switches read
/// <see cref="Switches"/> except the V11 group, which follows the stored A/B group and difficulty version each time it is asked.
/// </summary>
public static partial class GameUtils
{
    public const int CUR_DIFF_VERSION = 11;
    public const string DiffVersionKey = "DIFF_VERSION";
    public const string FirebaseAbKey = "FIREBASE_AB_STRING";

    // A key of our own for the unused text scrambler.
    private const string XorKey = "pW7hist1eDiceK3";

    public static bool isTestNoAd;

    /// <summary>The switch values of this run; set before launch. Ending a run puts back the shipped ones.</summary>
    public static FeatureSwitches Switches { get; set; } = FeatureSwitches.Shipped;

    static GameUtils() => StaticState.Register(() =>
    {
        isTestNoAd = false;
        Switches = FeatureSwitches.Shipped;
        cancelPushTimers.Clear();
        loadingScenes.Clear();
    });

    public static bool IsABTestB_V1() => Switches.B_V1;
    public static bool IsABTestC_V1() => Switches.C_V1;
    public static bool IsABTestB_V2() => Switches.B_V2;
    public static bool IsABTestC_V2() => Switches.C_V2;
    public static bool IsABTestB_V3() => Switches.B_V3;
    public static bool IsABTestC_V3() => Switches.C_V3;
    public static bool IsABTestB_V4() => Switches.B_V4;
    public static bool IsABTestB_V6() => Switches.B_V6;
    public static bool IsABTestC_V6() => Switches.C_V6;
    public static bool IsABTestB_V7() => Switches.B_V7;
    public static bool IsABTestC_V7() => Switches.C_V7;
    public static bool IsABTestBC_V7() => IsABTestB_V7() || IsABTestC_V7();
    public static bool IsABTestB_V8() => Switches.B_V8;
    public static bool IsABTestC_V8() => Switches.C_V8;
    public static bool IsABTestBC_V8() => IsABTestB_V8() || IsABTestC_V8();
    public static bool IsABTestB_V9() => Switches.B_V9;
    public static bool IsABTestC_V9() => Switches.C_V9;
    public static bool IsABTestBC_V9() => IsABTestB_V9() || IsABTestC_V9();
    public static bool IsABTestB_V10() => Switches.B_V10;
    public static bool IsABTestB_V11() => Analytics.ABTestMgr.IsABTest_B("1.0.33");

    /// <summary>Installs made with difficulty rules above 10 always count as group C.</summary>
    public static bool IsABTestC_V11() => GetDiffVersion() > 10 || Analytics.ABTestMgr.IsABTest_C("1.0.33");

    public static bool IsABTestBC_V11() => IsABTestB_V11() || IsABTestC_V11();
    public static bool IsABTestD_V1() => Switches.D_V1;
    public static bool IsABTestTier() => Switches.Tier;
    public static bool ShouldShowTotalStats() => Switches.TotalStats;

    public static int GetDiffVersion() => FrameworkEntry.Preferences.GetInt(DiffVersionKey, 0);

    public static void UpdateDiffVersion()
    {
        FrameworkEntry.Preferences.SetInt(DiffVersionKey, CUR_DIFF_VERSION);
        FrameworkEntry.Preferences.Save();
    }

    public static string GetFirebaseABString() => FrameworkEntry.Preferences.GetString(FirebaseAbKey, "");

    public static void SetFirebaseABString(string abString, bool force)
    {
        Engine.Log.Info("SetFirebaseABString: " + abString);
        if (GetFirebaseABString().Length == 0 || force)
        {
            FrameworkEntry.Preferences.SetString(FirebaseAbKey, abString);
            FrameworkEntry.Preferences.Save();
        }
        if (GameVariable.isTestOn)
            Bridge.RBJni.ShowSystemAlert("ABTest", string.Format(System.Globalization.CultureInfo.InvariantCulture, "FirebaseAB = {0}", abString), "OK");
    }

    public static void SetTestNoAd(bool value)
    {
        if (GameVariable.isTestOn) isTestNoAd = value;
    }

    public static string GetXorString(string text) => CommonUtils.xor(text, XorKey);

    public static double GetServerTime() => DateUtils.GetServerTime();

    public static DateTime GetServerTimeInLocal() => DateUtils.GetServerTimeInLocal();

    public static string GetGameDataPath(string dataName) => "Assets/BundleData/Config/GameData/" + dataName + ".json";

    /// <summary>Changes the coins without a forced save or an event; spending also counts toward the total spent.</summary>
    public static void ChangeCoinNum(int deltaNum, string subReason = "", Dictionary<string, string>? ext = null)
    {
        if (deltaNum == 0) return;
        var store = GameEntry.DataManager;
        if (deltaNum < 0) store.TotalCoinsCost.Set(store.TotalCoinsCost.Value - deltaNum);
        store.CurCoin.Set(store.CurCoin.Value + deltaNum);
    }

    public static void ChangeGemNum(int deltaNum, string subReason = "", Dictionary<string, string>? ext = null)
    {
        if (deltaNum != 0) GameEntry.DataManager.CurGem.Set(GameEntry.DataManager.CurGem.Value + deltaNum);
    }
}
