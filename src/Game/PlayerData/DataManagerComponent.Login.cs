/*
 * Records launches and logins and ties the player to an analytics account. Login compares the
 * current game time with the saved stamps to update the day counts, and sets the new stamp last
 * because the comparison needs the old one. LoadAccountId signs in with the saved id or, if that
 * is empty, generates one and passes it to SetTaData, which stores it and signs in.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Launches, login days, the account id and the match totals.
public sealed partial class DataManagerComponent
{
    private TAData? m_taData;

    /// <summary>The analytics data object, made on first use.</summary>
    public TAData TaData => m_taData ??= new TAData();

    public int TotalAllGameRound => TotalGameRound.Value + TotalChallengeRound.Value + TotalActivityRound.Value;

    public int TotalAllGameWinCount => TotalGameWinCount.Value + TotalChallengeWinCount.Value + TotalActivityWinCount.Value;

    public DateTime FirstLoginUtcDateTime => CommonUtils.ConvertFromUnixTimestamp(FirstLoginTimeStamp.Value);

    public DateTime FirstLoginLocDateTime => DeviceClock.ToLocal(FirstLoginUtcDateTime);

    /// <summary>
    /// The share reward is open until a share time has been saved.
    /// </summary>
    public bool CanGetRewardOfShare() => !LatestShareTime.IsSaved();

    public int LastEnterLevelTimeStamp
    {
        get => Setting.GetInt("LastEnterLevelDateTime", 0);
        set => Setting.SetInt("LastEnterLevelDateTime", value);
    }

    public void OnAppLaunch() => AppLaunchCount.Set(AppLaunchCount.Value + 1);

    /// <summary>Counts the login; true on the first login ever and on the first launch of a new local day.</summary>
    public bool Login()
    {
        var now = (int)CommonUtils.ConvertToUnixTimestamp(GameNow);
        if (!FirstLoginTimeStamp.IsSaved()) FirstLoginTimeStamp.Set(now);
        // Whole 24-hour spans, not calendar days: a first login at 23:00 and another at 01:00 give
        // 0 here, though TotalLoginDays goes up.
        var span = CommonUtils.ConvertFromUnixTimestamp(now) - CommonUtils.ConvertFromUnixTimestamp(FirstLoginTimeStamp.Value);
        TotalDaysAfterFirstLogin.Set(span.Days);
        bool result;
        if (!LatestLoginTime.IsSaved())
        {
            result = true;
            TotalLoginDays.Set(1);
        }
        else
        {
            var last = LatestLoginTime.Value;
            // A stamp at or after now, as when the clock was set back, is not a new day; the
            // earlier time is still stored below.
            result = !(last >= now || CommonUtils.bSameDayWithUnixTimestamp(last, now));
            if (result) TotalLoginDays.Set(TotalLoginDays.Value + 1);
        }
        LatestLoginTime.Set(now);
        return result;
    }

    public void LoadAccountId()
    {
        if (AccountId.Value.Length == 0) SetTaData(GenerateAccountId(PersistentDeviceId()));
        else TAData.Login(AccountId.Value);
    }

    /// <summary>The device id, then the UTC milliseconds in base 62 and one random digit.</summary>
    public static string GenerateAccountId(string deviceId)
    {
        var ms = (long)(DeviceClock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;
        return deviceId + Base62(ms) + Codes[new Random().Next(RADIX)];
    }

    public static string Base62(long value)
    {
        var digits = new List<char>();
        // Remainders come out lowest digit first, hence the reversal: 62 yields Codes[0], then
        // Codes[1]. Zero gives an empty string, and the value must not be negative, since its
        // remainder would index Codes below 0.
        while (value != 0)
        {
            digits.Add(Codes[value % RADIX]);
            value /= RADIX;
        }
        digits.Reverse();
        return new string(digits.ToArray());
    }

    public void SetTaData(string id)
    {
        AccountId.Set(id);
        TAData.Login(AccountId.Value);
        var distinctId = SdkTA.GetDistinctId();
        if (!string.IsNullOrEmpty(distinctId)) Log.Info("account " + AccountId.Value + ", analytics distinct id " + distinctId);
    }
}
