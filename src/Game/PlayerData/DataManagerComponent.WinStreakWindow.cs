namespace Pipwhistle.Game.PlayerData;

// The windows of the two win-streak events: three days ending at 06:00, restarted at the next check after the end.
public sealed partial class DataManagerComponent
{
    public bool CheckFlagWinStreakOpen() =>
        CheckStreakOpen(IsFlagWinStreakOpen, FlagWinStreakEndTime, 11, "FlagWinStreak", () => ResetFlagWinStreak(true));

    public bool CheckExpWinStreakOpen() =>
        CheckStreakOpen(IsExpWinStreakOpen, ExpWinStreakEndTime, 8, "ExpWinStreak", () => ResetExpWinStreak(true));

    private bool CheckStreakOpen(SerializeData<bool> open, SerializeData<ulong> end, int threshold, string name, Action reset)
    {
        var now = GameNow;
        if (!open.Value)
        {
            if (TotalGameRound.Value <= threshold) return false;
            open.Set(true, true);
            if (end.Value != 0 && now <= FromTicks(end.Value)) return false;
            reset();
            return true;
        }
        if (end.Value == 0) return false;
        if (RepairStreakEnd(end, name)) return false;
        if (FromTicks(end.Value) - now >= TimeSpan.Zero) return false;
        reset();
        return true;
    }

    /// <summary>
    /// A window never ends more than three days and six hours ahead: a later end (a clock set back, a damaged save)
    /// becomes the end a window opened today would have, with a warning. True when it was repaired.
    /// </summary>
    private bool RepairStreakEnd(SerializeData<ulong> end, string name)
    {
        if (end.Value == 0) return false;
        var now = GameNow;
        var span = FromTicks(end.Value) - now;
        if (span.Days < 3 || (span.Days == 3 && now.Hour < 6)) return false;
        var repaired = now.Date.AddDays(3).AddHours(6);
        Log.Warning($"{name} time error open, old end time {FromTicks(end.Value)}, new end time {repaired}");
        end.Set(ToTicks(repaired), true);
        return true;
    }

    /// <summary>After a loss: each closed event with no time left may start a window, to be announced.</summary>
    public void CheckWinStreakOpen()
    {
        if (!IsFlagWinStreakOpen.Value && GetFlagWinStreakRemainTime() <= TimeSpan.Zero
            && CheckFlagWinStreakOpen() && GetFlagWinStreakRemainTime() > TimeSpan.Zero)
            ShouldShowFlagWinStreakOpen.Set(true, true);
        if (!IsExpWinStreakOpen.Value && GetExpWinStreakRemainTime() <= TimeSpan.Zero
            && CheckExpWinStreakOpen() && GetExpWinStreakRemainTime() > TimeSpan.Zero)
            ShouldShowExpWinStreakOpen.Set(true, true);
    }

    public TimeSpan GetFlagWinStreakRemainTime() => RemainTime(FlagWinStreakEndTime, "FlagWinStreakEndTime is 0");

    public TimeSpan GetExpWinStreakRemainTime() => RemainTime(ExpWinStreakEndTime, "ExpWinStreakEndTime is 0");

    private TimeSpan RemainTime(SerializeData<ulong> end, string warning)
    {
        if (end.Value == 0)
        {
            StoreLog.Debug(warning);
            return TimeSpan.Zero;
        }
        var left = FromTicks(end.Value) - GameNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    // A missing end time counts as passed: an open event that lost its end (an unreadable value) closes here and
    // the next open check gives it a fresh window, instead of staying open with no window for good.
    public bool CheckFlagWinStreakEnd()
    {
        if (!IsFlagWinStreakOpen.Value || FromTicks(FlagWinStreakEndTime.Value) > GameNow) return false;
        IsFlagWinStreakOpen.Set(false, true);
        ResetFlagWinStreak(false);
        return true;
    }

    public bool CheckExpWinStreakEnd()
    {
        if (!IsExpWinStreakOpen.Value || FromTicks(ExpWinStreakEndTime.Value) > GameNow) return false;
        ResetExpWinStreak(false);
        IsExpWinStreakOpen.Set(false, true);
        return true;
    }

    // Launch and resume also set right an end too far ahead, so that no countdown shows millions of days until the
    // next open check after a match.
    public void CheckWinStreakEnd()
    {
        RepairStreakEnd(FlagWinStreakEndTime, "FlagWinStreak");
        RepairStreakEnd(ExpWinStreakEndTime, "ExpWinStreak");
        CheckFlagWinStreakEnd();
        CheckExpWinStreakEnd();
    }

    public void ResetFlagWinStreak(bool startNew)
    {
        if (startNew)
        {
            FlagWinStreakEndTime.Set(ToTicks(GameNow.Date.AddDays(3).AddHours(6)), true);
            StoreLog.Debug($"FlagWinStreak reset, end time {FromTicks(FlagWinStreakEndTime.Value)}");
        }
        FlagWinStreakFrameId.Set(GetNextFrameId(BagIDType.FlagWinStreak), true);
        FlagWinStreak.Set(0, true);
        FlagShowWinStreak.Set(0, true);
        FlagWinLastStreak.Set(0, true);
    }

    public void ResetExpWinStreak(bool startNew)
    {
        LastExpWinStreak.Set(-1, true);
        ExpWinStreak.Set(-1, true);
        if (startNew)
        {
            ExpWinStreakEndTime.Set(ToTicks(GameNow.Date.AddDays(3).AddHours(6)), true);
            StoreLog.Debug($"ExpWinStreak reset, end time {FromTicks(ExpWinStreakEndTime.Value)}");
        }
        RewardHeadFrameId.Set(-1, true);
        RewardDiceSkinId.Set(-1, true);
        CurWinStreakExp.Set(0, true);
    }
}
