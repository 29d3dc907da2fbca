using System.Globalization;

namespace Brenvale.Game;

/// <summary>The game's waiting times: stamina coming back, the video-for-gold wait, free prize draws, the mission
/// refresh wait, equipment trials, gaps between offers and between duel scores, and the players shown online.</summary>
/// <remarks>Nothing here runs by itself: screens poll it. Waits are measured on the device clock, except the video
/// wait and the duel score gap, which follow the game clock. Saved values are written as soon as they change.</remarks>
public static class CDManager
{
    /// <summary>Clock engine time at which the video wait started.</summary>
    public static double lastCDStartForAdvGold;
    public static bool isAdvGoldCd;

    /// <summary>Engine time of the last redraw of the online counts; 0 = never.</summary>
    public static double lastRefreshOnlineTime;

    /// <summary>Players shown online per Classic stage, index = stage id − 1.</summary>
    public static List<int> classicOnlineCount = [];
    public static int classicOnlineTotalCount;
    public static List<int> rushOnlineCount = [];
    public static int rushOnlineTotalCount;
    public static List<int> battleOnlineCount = [];
    public static int battleOnlineTotalCount;

    /// <summary>Start of the running stamina interval, device clock.</summary>
    public static string strengthRestoreStartTime = "";

    /// <summary>Seconds of stamina progress carried into the interval from before its start.</summary>
    public static float strengthRestoreLastTime;

    /// <summary>Trial start per equipment type 1 to 5 (index = type − 1); empty = none.</summary>
    public static string[] equipTryStartTime = ["", "", "", "", ""];
    public static string lastPushGiftTime = "";
    public static string lastEquipTryPushTime = "";
    public static string lastPrizeFreeTime = "";
    public static int playPrizeCount;
    public static string lastPrizeRefreshDay = "";
    public static string lastChallengeRefreshTime = "";
    public static int isChallengeInCD;
    public static string lastMultiScoreSumitTime = "";

    static int Cap => GameConfig.maxStrenthRestroeThreshold;

    static float Interval => GameConfig.strengthRestroreTime;

    // Start-up.

    public static void InitCD()
    {
        GetLocalStrenthRestore();
        GetLocalEquipStartTime();
        lastRefreshOnlineTime = 0;
        GetLocalPrizeTime();
        GetLocalChallengeRefreshTime();
        classicOnlineCount = [];
        rushOnlineCount = [];
        battleOnlineCount = [];
    }

    /// <summary>Runs after the server sequence, so the game clock may already be the server's.</summary>
    public static void CheckAfterInit() => GetLocalAdvGoldCd();

    // Stamina.

    public static bool IsNeedRestoreStrength() => GameDataManager.strenth < Cap;

    public static float CalStrengthSurplusTime() =>
        (float)(Interval - SecondsSince(strengthRestoreStartTime));

    public static bool IsRestoreStrength() => CalStrengthSurplusTime() <= 0;

    /// <summary>Gives back one point when stamina is below the cap and its interval has run out.</summary>
    public static bool CheckRestoreStrength()
    {
        if (GameDataManager.strenth >= Cap || !IsRestoreStrength())
            return false;
        RestoreOneStrength();
        return true;
    }

    public static void RestoreOneStrength()
    {
        strengthRestoreLastTime = 0;
        GameDataManager.ChangeStrenthOnline(1);
        strengthRestoreStartTime = DeviceNowText();
        SaveStrength();
    }

    /// <summary>Spends one stamina point before a training match; false when there is none.</summary>
    public static bool CastOneStrenth()
    {
        if (!GameDataManager.ChangeStrenthOnline(-1))
            return false;
        if (GameDataManager.strenth >= Cap)
            return true;
        strengthRestoreLastTime = 0;
        if (GameDataManager.strenth == Cap - 1)
        {
            strengthRestoreStartTime = DeviceNowText();
            SaveStrength();
            return true;
        }
        if (strengthRestoreStartTime.Length == 0)
        {
            strengthRestoreStartTime = DeviceNowText();
            SaveStrength();
        }
        return true;
    }

    /// <summary>Grants at start-up the points that came back while the game was closed.</summary>
    public static void GetLocalStrenthRestore()
    {
        var now = TimeManager.DeviceLocalNow();
        strengthRestoreStartTime = Prefs.GetString(PrefKeys.StrenthRstStrtTm, "");
        strengthRestoreLastTime = Prefs.GetFloat(PrefKeys.StrenthRstLastTm, 0f);
        if (!Invariant.TryParseDate(strengthRestoreStartTime, out var start))
        {
            // First run, or a start time that no longer reads: the interval begins now.
            strengthRestoreStartTime = Invariant.Text(now);
            strengthRestoreLastTime = 0;
            SaveStrength();
            return;
        }
        if (GameDataManager.strenth >= Cap)
        {
            strengthRestoreLastTime = 0;
            return;
        }
        var t = (now - start).TotalSeconds;
        double d = Interval - strengthRestoreLastTime;
        if (t < d)
            return;
        var k = (long)Math.Floor(t - d) / (long)Math.Floor(Interval);
        var gained = k + 1;
        var room = Cap - GameDataManager.strenth;
        if (gained > room)
        {
            GameDataManager.ChangeStrenth(room);
            strengthRestoreLastTime = 0;
        }
        else
        {
            GameDataManager.ChangeStrenth((int)gained);
            strengthRestoreLastTime = (float)(t - d - Interval * k);
        }
        strengthRestoreStartTime = Invariant.Text(now);
        SaveStrength();
    }

    static void SaveStrength()
    {
        Prefs.SetString(PrefKeys.StrenthRstStrtTm, strengthRestoreStartTime);
        Prefs.SetFloat(PrefKeys.StrenthRstLastTm, strengthRestoreLastTime);
        Prefs.Save();
    }

    // Video-for-gold wait, on the game clock.

    public static void SetAdvGoldCD()
    {
        var clock = TimeManager.GetInstance();
        isAdvGoldCd = true;
        lastCDStartForAdvGold = clock.curTime;
        Prefs.SetString(PrefKeys.AdvGoldCD, clock.NowLocalString());
        Prefs.Save();
    }

    public static float CalSurplusTimeForAdvTime()
    {
        if (!isAdvGoldCd)
            return 0;
        return (float)(
            GameConfig.advCdTimeForGold
            - (TimeManager.GetInstance().curTime - lastCDStartForAdvGold)
        );
    }

    public static bool IsAdvGoldInCD() => isAdvGoldCd;

    /// <summary>Ends the video wait once it has run out; true while it still runs.</summary>
    public static bool CheckCDForAdvGold()
    {
        if (isAdvGoldCd && CalSurplusTimeForAdvTime() <= 0)
            isAdvGoldCd = false;
        return isAdvGoldCd;
    }

    public static void CancelAdvGoldCD() => isAdvGoldCd = false;

    /// <summary>Rebuilds a running video wait from its saved game-clock start.</summary>
    public static void GetLocalAdvGoldCd()
    {
        isAdvGoldCd = false;
        var clock = TimeManager.GetInstance();
        if (!Invariant.TryParseDate(Prefs.GetString(PrefKeys.AdvGoldCD, ""), out var start))
            return;
        var passed = (clock.Now() - start).TotalSeconds;
        if (passed >= GameConfig.advCdTimeForGold)
            return;
        isAdvGoldCd = true;
        lastCDStartForAdvGold = clock.curTime - passed;
    }

    // Free prize draws of the day.

    public static void GetLocalPrizeTime()
    {
        lastPrizeRefreshDay = Prefs.GetString(PrefKeys.LastPrizeRefreshDay, "");
        if (lastPrizeRefreshDay.Length == 0 || IsDayRefresh(lastPrizeRefreshDay))
        {
            RefreshPrizeDay();
            return;
        }
        lastPrizeFreeTime = Prefs.GetString(PrefKeys.LastPrizeFreeTime, "");
        playPrizeCount = Prefs.GetInt(PrefKeys.PlayPrizeCount, 0);
    }

    public static void RefreshPrizeDay()
    {
        lastPrizeFreeTime = "";
        playPrizeCount = 0;
        lastPrizeRefreshDay = DeviceNowText();
        Prefs.SetString(PrefKeys.LastPrizeFreeTime, lastPrizeFreeTime);
        Prefs.SetInt(PrefKeys.PlayPrizeCount, playPrizeCount);
        Prefs.SetString(PrefKeys.LastPrizeRefreshDay, lastPrizeRefreshDay);
        Prefs.Save();
    }

    /// <summary>A free draw is available: fewer than five today and more than the gap since the last one.</summary>
    public static bool CanPrizeFree()
    {
        if (lastPrizeFreeTime.Length == 0)
            return true;
        if (playPrizeCount >= GameConfig.maxFreePrizeTimeEveryDay)
            return false;
        return SecondsSince(lastPrizeFreeTime) > GameConfig.freePrizeCD;
    }

    public static void SetPrizeCD()
    {
        lastPrizeFreeTime = DeviceNowText();
        playPrizeCount++;
        Prefs.SetString(PrefKeys.LastPrizeFreeTime, lastPrizeFreeTime);
        Prefs.SetInt(PrefKeys.PlayPrizeCount, playPrizeCount);
        Prefs.Save();
    }

    /// <summary>Time left until the next free draw, as hh:mm:ss.</summary>
    public static string GetPrizeCdTime() =>
        TransToDataTime(
            (float)Math.Max(0, GameConfig.freePrizeCD - SecondsSince(lastPrizeFreeTime))
        );

    public static int GetFreeCount() => GameConfig.maxFreePrizeTimeEveryDay - playPrizeCount;

    // Mission refresh wait.

    public static void GetLocalChallengeRefreshTime()
    {
        lastChallengeRefreshTime = Prefs.GetString(PrefKeys.LastChallengeRefreshTime, "");
        isChallengeInCD = Prefs.GetInt(PrefKeys.IsChallengeInCD, 0);
    }

    public static void SetChallengeCd()
    {
        lastChallengeRefreshTime = DeviceNowText();
        isChallengeInCD = 1;
        Prefs.SetString(PrefKeys.LastChallengeRefreshTime, lastChallengeRefreshTime);
        Prefs.SetInt(PrefKeys.IsChallengeInCD, isChallengeInCD);
        Prefs.Save();
    }

    public static void SetChallengeNoCd()
    {
        isChallengeInCD = 0;
        Prefs.SetInt(PrefKeys.IsChallengeInCD, isChallengeInCD);
        Prefs.Save();
    }

    public static bool IsChallengeInCd() => isChallengeInCD != 0;

    public static bool IsChallengeCDUnlock() =>
        lastChallengeRefreshTime.Length != 0
        && SecondsSince(lastChallengeRefreshTime) >= GameConfig.challengeCd;

    /// <summary>True while the mission refresh wait runs; ends it once it has passed.</summary>
    public static bool CheckChallengeInCD()
    {
        if (isChallengeInCD == 0)
            return false;
        if (IsChallengeCDUnlock())
        {
            SetChallengeNoCd();
            return false;
        }
        return true;
    }

    /// <summary>Time left of the mission refresh wait, as mm:ss.</summary>
    public static string GetChanllengeCdTime() =>
        TransToMSDataTime((float)(GameConfig.challengeCd - SecondsSince(lastChallengeRefreshTime)));

    // Equipment trials.

    public static void GetLocalEquipStartTime()
    {
        var stored = Prefs.GetStringArray(PrefKeys.BowTryStartTime);
        equipTryStartTime = stored is { Length: 5 }
            ? stored.Select(s => s ?? "").ToArray()
            : ["", "", "", "", ""];
        lastEquipTryPushTime = "";
    }

    public static float CalEquipTrySurplusTime(EquipType type)
    {
        var start = equipTryStartTime[(int)type - 1];
        if (start.Length == 0)
            return 0;
        return (float)(GameConfig.equipTryTime - SecondsSince(start));
    }

    public static bool IsEquipTryExpire(EquipType type) => CalEquipTrySurplusTime(type) <= 0;

    public static bool IsNeedRefreshEquipTryTime(EquipType type) => false;

    // Gaps between offers.

    public static bool CanPushBorder(string text) =>
        text.Length == 0 || SecondsSince(text) >= GameConfig.pushBorderInterval;

    public static bool CanPushGift() => CanPushBorder(lastPushGiftTime);

    public static void RefreshPushGift() => lastPushGiftTime = DeviceNowText();

    public static bool CanPushEquip() => CanPushBorder(lastEquipTryPushTime);

    public static void RefreshPushEquipType() => lastEquipTryPushTime = DeviceNowText();

    // Gap between paid duel scores, on the game clock.

    public static void SetLastSumbitScoreTime() =>
        lastMultiScoreSumitTime = TimeManager.GetInstance().NowLocalString();

    public static bool CanSumbitScore()
    {
        if (
            !Invariant.TryParseDate(lastMultiScoreSumitTime, out var last)
            || (TimeManager.GetInstance().Now() - last).TotalSeconds >= GameConfig.minMultiInterval
        )
            return true;
        Log.Warn("can't sumbit score,lastMultiScoreSumitTime=" + lastMultiScoreSumitTime);
        return false;
    }

    // Players shown online per duel stage.

    /// <summary>True, and marks the redraw, when none was made yet or the last is older than the refresh time.</summary>
    public static bool CheckRefreshOnline()
    {
        var now = Time.SinceStart;
        if (
            lastRefreshOnlineTime == 0
            || now - lastRefreshOnlineTime > GameConfig.refreshOnlineTime
        )
        {
            lastRefreshOnlineTime = now;
            return true;
        }
        return false;
    }

    /// <summary>Redraws the players shown online for every Classic stage, Rush arena and Battle arena when due.</summary>
    public static bool CheckRefreshOnlineCount()
    {
        if (!CheckRefreshOnline())
            return false;
        Redraw(GameMode.classicsolo, ClassicDataManager.GetClassicSoloCount(), ClassicRange);
        Redraw(GameMode.rush, RushDataManager.GetRushDataCount(), RushRange);
        Redraw(GameMode.round, RoundDataManager.GetRoundDatas().Count, RoundRange);
        return true;
    }

    static (int min, int max) ClassicRange(int id) =>
        ClassicDataManager.GetClassicData(id) is { } data
            ? (data.minOnline, data.maxOnline)
            : (0, 0);

    static (int min, int max) RushRange(int id) =>
        RushDataManager.GetRushData(id) is { } data ? (data.minOnline, data.maxOnline) : (0, 0);

    static (int min, int max) RoundRange(int id) =>
        RoundDataManager.GetRoundData(id) is { } data ? (data.minOnline, data.maxOnline) : (0, 0);

    static void Redraw(GameMode mode, int stages, Func<int, (int min, int max)> range)
    {
        SetTotalOnlineCount(mode, 0);
        ClearOnlineCount(mode);
        var total = 0;
        for (var id = 1; id <= stages; id++)
        {
            var (min, max) = range(id);
            var count = max > min ? Rng.Range(min, max) : min;
            AddOnlineCount(mode, count);
            total += count;
        }
        SetTotalOnlineCount(mode, total);
    }

    public static int GetTotalOnlineCount(GameMode mode) =>
        mode switch
        {
            GameMode.classicsolo => classicOnlineTotalCount,
            GameMode.rush => rushOnlineTotalCount,
            GameMode.round => battleOnlineTotalCount,
            _ => 0,
        };

    /// <summary>Players shown online for one stage card; 0 before the first redraw.</summary>
    /// <remarks>Rush has one card more than arenas: its cards from the second on show arena index − 1.</remarks>
    public static int GetOnlineCount(GameMode mode, int index)
    {
        var (list, position) = mode switch
        {
            GameMode.classicsolo => (classicOnlineCount, index),
            GameMode.rush => (rushOnlineCount, index > 0 ? index - 1 : index),
            GameMode.round => (battleOnlineCount, index),
            _ => (null, 0),
        };
        if (list == null || position < 0 || position >= list.Count)
            return 0;
        return list[position];
    }

    public static void SetTotalOnlineCount(GameMode mode, int value)
    {
        switch (mode)
        {
            case GameMode.classicsolo:
                classicOnlineTotalCount = value;
                break;
            case GameMode.rush:
                rushOnlineTotalCount = value;
                break;
            case GameMode.round:
                battleOnlineTotalCount = value;
                break;
        }
    }

    public static void AddOnlineCount(GameMode mode, int value) => OnlineList(mode)?.Add(value);

    public static void ClearOnlineCount(GameMode mode) => OnlineList(mode)?.Clear();

    static List<int>? OnlineList(GameMode mode) =>
        mode switch
        {
            GameMode.classicsolo => classicOnlineCount,
            GameMode.rush => rushOnlineCount,
            GameMode.round => battleOnlineCount,
            _ => null,
        };

    // Dates on the device clock.

    /// <summary>Whether a saved date lies on an earlier calendar day than the device's today; empty counts as earlier.</summary>
    public static bool IsDayRefresh(string text)
    {
        if (!Invariant.TryParseDate(text, out var then))
            return true;
        var now = TimeManager.DeviceLocalNow();
        if (then.Year < now.Year)
            return true;
        if (then.Year != now.Year)
            return false;
        return then.DayOfYear < now.DayOfYear;
    }

    /// <summary>Whether a saved date lies a week or more before the device's today; always true across a New Year.</summary>
    public static bool IsWeekRefresh(string text)
    {
        if (!Invariant.TryParseDate(text, out var then))
            return true;
        var now = TimeManager.DeviceLocalNow();
        if (then.Year < now.Year)
            return true;
        if (then.Year != now.Year)
            return false;
        return then.DayOfYear <= now.DayOfYear - 7;
    }

    /// <summary>Seconds as hh:mm:ss.</summary>
    public static string TransToDataTime(float seconds)
    {
        var hours = (int)(seconds / 3600);
        var minutes = (int)(seconds / 60 % 60);
        var secs = (int)(seconds % 60);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}:{1:D2}:{2:D2}",
            hours,
            minutes,
            secs
        );
    }

    /// <summary>Seconds as mm:ss, minutes not wrapped at the hour.</summary>
    public static string TransToMSDataTime(float seconds)
    {
        var minutes = (int)(seconds / 60);
        var secs = (int)(seconds % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, secs);
    }

    public static float GetCutDownToTomorrow()
    {
        var now = TimeManager.DeviceLocalNow();
        return 86400f - (now.Hour * 3600 + now.Minute * 60 + now.Second);
    }

    public static float GetCutDownToNextCdTime(string text, float cd) =>
        (float)(cd - SecondsSince(text));

    static string DeviceNowText() => Invariant.Text(TimeManager.DeviceLocalNow());

    /// <summary>Device seconds since a saved moment; an unreadable moment counts as now.</summary>
    static double SecondsSince(string text) =>
        Invariant.TryParseDate(text, out var then)
            ? (TimeManager.DeviceLocalNow() - then).TotalSeconds
            : 0;
}
