/*
 * Keeps the player's statistics, win chest progress, match choice and guide flags in static fields
 * and writes changes to Prefs under string keys, in nearly all cases flushing at once.
 * SetStaticData is the way in for a stored number. The three win-gold totals pass through
 * CappedWinGold, which measures them against a saved previous value, while SetDownloadedWinGold
 * replaces both numbers. The Adjust methods seed that previous value and belong after the saved
 * counts are in place and before the first capped change. Sums, records and rates are worked out
 * from the fields on demand.
 */
using System.Globalization;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Stores one statistic; <paramref name="count"/> is the new value, not an increment.</summary>
    public static void SetStaticData(GameStasticsType type, int count)
    {
        // Not every kind is a plain assignment: a streak also moves the best streak, the rush
        // score only rises, and the win-gold totals are capped. The record kinds take the number
        // of plays, not wins: classicRecord with 12 sets classicPlayCount to 12, and the wins
        // arrive separately as classicWin.
        switch (type)
        {
            case GameStasticsType.winTotalGold:
                // winGold stands apart from the three totals by mode. GetTotalWinGold, and with it
                // the text shown for winTotalGold, does not read it.
                winGold = count;
                StoreFlush("winGold", count);
                break;
            case GameStasticsType.classicWin:
                classicWinCount = count;
                StoreFlush("classicWinCount", count);
                break;
            case GameStasticsType.rushsWin:
                rushWinCount = count;
                StoreFlush("rushWinCount", count);
                break;
            case GameStasticsType.classicRecord:
                classicPlayCount = count;
                StoreFlush("classicPlayCount", count);
                break;
            case GameStasticsType.rushRecord:
                rushPlayCount = count;
                StoreFlush("rushPlayCount", count);
                break;
            case GameStasticsType.roundRecord:
                roundPlayCount = count;
                StoreFlush("roundPlayCount", count);
                break;
            case GameStasticsType.roundWin:
                roundWinCount = count;
                StoreFlush("roundWinCount", count);
                break;
            case GameStasticsType.hitEyeCounts:
                hitEyeCount = count;
                StoreFlush("hitEyeCount", count);
                break;
            case GameStasticsType.classicOnlineCount:
                classicOnlinePlayCount = count;
                StoreFlush("classicOnlinePlayCount", count);
                break;
            case GameStasticsType.classicOnlineWin:
                classicOnlineWinCount = count;
                StoreFlush("classicOnlineWinCount", count);
                break;
            case GameStasticsType.winSteak:
                SetWinSteak(count);
                break;
            case GameStasticsType.rushBestScore:
                // Only a higher score is taken, so a caller may pass any result: with a best of
                // 800, a 750 leaves the field and the storage as they were and flushes nothing.
                if (count > bestRushScore)
                {
                    bestRushScore = count;
                    StoreFlush("bestRushScore", count);
                }
                break;
            case GameStasticsType.classicWinGold:
                // The returned total can be lower than count, so the field must take the return
                // value and not count itself. Both keys are already written when the call returns;
                // this assignment brings the field into line with them.
                classicWinGold = CappedWinGold(
                    classicWinGold,
                    ref lastClassicWinGold,
                    count,
                    "classicWinGold",
                    "lastClassicWinGold"
                );
                break;
            case GameStasticsType.timeWinGold:
                timeWinGold = CappedWinGold(
                    timeWinGold,
                    ref lastTimeWinGold,
                    count,
                    "timeWinGold",
                    "lastTimeWinGold"
                );
                break;
            case GameStasticsType.roundWinGold:
                roundWinGold = CappedWinGold(
                    roundWinGold,
                    ref lastRoundWinGold,
                    count,
                    "roundWinGold",
                    "lastRoundWinGold"
                );
                break;
            default:
                // Kinds that are worked out from other counts, such as gamesWin or winPercent,
                // have nothing of their own to store. Their count is dropped and only writes still
                // waiting in Prefs go out.
                Flush();
                break;
        }
    }

    /// <summary>A win-gold total may grow by at most one award a step; a larger jump is undone.</summary>
    static int CappedWinGold(int total, ref int last, int count, string totalKey, string lastKey)
    {
        // The limit is measured from last, not from total. Suppose a cap of 500, last 1000 and
        // total 1200: a count of 1500 passes, being not above 1500, and is returned while last
        // becomes 1200. A count of 1501 returns 1000, the older value, and not 1200.
        var cap = GameConfig.maxAwardOnceMulti;
        // The current total is held to the same limit before it can become the new previous value.
        // With a cap of 500 and last 1000, a total of 9000 drops to 1000.
        if (total > Plus(last, cap))
            total = last;
        if (count > Plus(last, cap))
            count = last;
        // Has to follow both comparisons, which need the old previous value. It takes the checked
        // current total and not count, so last trails the running total by one step.
        last = total;
        Prefs.SetInt(lastKey, last);
        Prefs.SetInt(totalKey, count);
        Flush();
        return count;
    }

    /// <summary>
    /// Takes a win-gold total from the statistics download ("qus") as it stands: the total and its previous
    /// value both become the server's number, since the cap guards local changes only.
    /// </summary>
    public static void SetDownloadedWinGold(GameStasticsType type, int count)
    {
        // Setting the pair equal gives the next capped change a matching start: after a download
        // of 50,000, a count may reach 50,000 plus one award. If last stayed behind, CappedWinGold
        // could take the downloaded total for a jump and put it back.
        switch (type)
        {
            case GameStasticsType.classicWinGold:
                classicWinGold = lastClassicWinGold = count;
                Prefs.SetInt("classicWinGold", count);
                Prefs.SetInt("lastClassicWinGold", count);
                break;
            case GameStasticsType.timeWinGold:
                timeWinGold = lastTimeWinGold = count;
                Prefs.SetInt("timeWinGold", count);
                Prefs.SetInt("lastTimeWinGold", count);
                break;
            case GameStasticsType.roundWinGold:
                roundWinGold = lastRoundWinGold = count;
                Prefs.SetInt("roundWinGold", count);
                Prefs.SetInt("lastRoundWinGold", count);
                break;
            default:
                // Other kinds keep their usual rules, so a downloaded rush score below the local
                // best changes nothing. SetStaticData does its own writing, hence the return past
                // the shared flush.
                SetStaticData(type, count);
                return;
        }
        // One flush covers both keys, so total and previous value go out together.
        Flush();
    }

    public static void AdjustClassicWinGold() =>
        AdjustWinGold(
            ref classicWinGold,
            ref lastClassicWinGold,
            classicPlayCount,
            "classicWinGold",
            "lastClassicWinGold"
        );

    /// <summary>
    /// Time win gold is judged by rushPlayCount; there is no separate play count for it here.
    /// </summary>
    public static void AdjustTimeWinGold() =>
        AdjustWinGold(
            ref timeWinGold,
            ref lastTimeWinGold,
            rushPlayCount,
            "timeWinGold",
            "lastTimeWinGold"
        );

    public static void AdjustRoundWinGold() =>
        AdjustWinGold(
            ref roundWinGold,
            ref lastRoundWinGold,
            roundPlayCount,
            "roundWinGold",
            "lastRoundWinGold"
        );

    /// <summary>
    /// Gives a total without a previous value its starting point. Without this, CappedWinGold would
    /// compare with 0: a saved total of 5,000 under a cap of 500 would fall to 0 at the next win.
    /// </summary>
    static void AdjustWinGold(
        ref int total,
        ref int last,
        int plays,
        string totalKey,
        string lastKey
    )
    {
        // A previous value other than 0 means the pair is already in use, so repeated calls change
        // nothing. While the total is 0, last stays 0 and the check simply runs again.
        if (last != 0)
            return;
        // Both conditions must hold. 100,000,000 after 179 plays is cleared; the same total after
        // 180 plays is kept, and so is 99,999,999 after any number of plays.
        if (total > 99_999_999 && plays < 180)
        {
            // last is already 0 on this path, so clearing the total leaves the pair equal and only
            // one key needs writing.
            total = 0;
            StoreFlush(totalKey, 0);
        }
        else
        {
            last = total;
            StoreFlush(lastKey, last);
        }
    }

    /// <summary>
    /// The current streak may fall, but the best one only rises here: with a best of 7, a count of
    /// 3 stores 3 and 7, and a count of 8 stores 8 and 8.
    /// </summary>
    public static void SetWinSteak(int count)
    {
        winSteakCount = count;
        bestWinSteakCount = Math.Max(bestWinSteakCount, count);
        Prefs.SetInt("winSteakCount", winSteakCount);
        Prefs.SetInt("bestWinSteakCount", bestWinSteakCount);
        Flush();
    }

    /// <summary>
    /// Overwrites the best streak without comparing, so a lower value replaces a higher one, unlike
    /// in SetWinSteak.
    /// </summary>
    public static void SetBestWinSteak(int value)
    {
        bestWinSteakCount = value;
        StoreFlush("bestWinSteakCount", value);
    }

    /// <summary>Stores a statistic and reports the statistics ("uus").</summary>
    public static void SetStaticDataToServer(GameStasticsType type, int count)
    {
        SetStaticData(type, count);
        // The call is handed neither the kind nor the count, so the new number has to be stored
        // before it is made.
        NetManager.GetInstance().SendMsgToWs("uus", null, null, 30, 2);
    }

    /// <summary>
    /// Adds the per-mode totals as they stand after capping; a count that CappedWinGold turned down
    /// is therefore not in the sum.
    /// </summary>
    public static int GetTotalWinGold() => Plus(Plus(classicWinGold, timeWinGold), roundWinGold);

    /// <summary>
    /// Adds wins of the classic, rush and round modes. The classicOnline counts are kept apart and
    /// not added, which must stay the same in GetMultiPlayCount for the win rate to hold.
    /// </summary>
    public static int GetMultiWinCount() =>
        Plus(Plus(classicWinCount, rushWinCount), roundWinCount);

    /// <summary>
    /// Serves as the divisor of the overall win rate and also as a threshold in IsShowNative, so a
    /// change here affects both.
    /// </summary>
    public static int GetMultiPlayCount() =>
        Plus(Plus(classicPlayCount, roundPlayCount), rushPlayCount);

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Wins come first: 3 wins in 10 plays read "(3 of 10)". Zero plays are fine, as nothing is
    /// divided.
    /// </summary>
    static string Record(int wins, int plays) => "(" + Num(wins) + " of " + Num(plays) + ")";

    /// <summary>A win rate in hundredths of a percent, cut down: 1 of 3 is 33.33%, 1 of 2 is 50%.</summary>
    static string Rate(int wins, int plays)
    {
        // plays must be above 0, because a float division by zero gives NaN or infinity and no
        // exception. The floor never rounds up: 2 of 3 is 6666.67 and becomes 6666, shown as
        // 66.66%.
        var hundredths = (int)MathF.Floor(wins / (float)plays * 10000f);
        // Dividing as decimal keeps exact hundredths without padding zeros, so 3350 reads 33.5.
        // The invariant culture keeps the point from turning into a comma on some systems.
        return (hundredths / 100m).ToString(CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The display text of one statistic; empty for kinds the screen does not show.</summary>
    public static string GetStasticString(GameStasticsType type) =>
        type switch
        {
            GameStasticsType.winTotalGold => PublicFunction.ConvertNumToScientific(
                GetTotalWinGold()
            ),
            GameStasticsType.gamesWin => Record(GetMultiWinCount(), GetMultiPlayCount()),
            GameStasticsType.winSteak => Num(winSteakCount)
                + "(best "
                + Num(bestWinSteakCount)
                + ")",
            GameStasticsType.winPercent => GetMultiPlayCount() == 0
                ? "0%"
                : Rate(GetMultiWinCount(), GetMultiPlayCount()),
            GameStasticsType.battleWinRate => roundPlayCount == 0
                ? "0%"
                : Rate(roundWinCount, roundPlayCount),
            GameStasticsType.classicWinRate => classicPlayCount == 0
                ? "0%"
                : Rate(classicWinCount, classicPlayCount),
            GameStasticsType.rushWinRate => rushWinCount == 0
                ? "0%"
                : Rate(rushWinCount, rushPlayCount),
            GameStasticsType.classicRecord or GameStasticsType.classicOnlineCount => Record(
                classicWinCount,
                classicPlayCount
            ),
            GameStasticsType.rushRecord => Record(rushWinCount, rushPlayCount),
            GameStasticsType.roundRecord => Record(roundWinCount, roundPlayCount),
            GameStasticsType.rushBestScore => Num(bestRushScore),
            GameStasticsType.trainRecord => "stage " + Num(GetPassTrainingCount()),
            GameStasticsType.trainPerfectRecord => Num(GetPerfectCount()),
            GameStasticsType.missionRecord => Num(MissionDataManager.GetCompleteCount())
                + " of "
                + Num(MissionDataManager.GetMissionCount()),
            _ => "",
        };

    /// <summary>
    /// Reads the counts of online duels alone, which are stored through classicOnlineWin and
    /// classicOnlineCount.
    /// </summary>
    public static string GetClassicOnlineCountString() =>
        Record(classicOnlineWinCount, classicOnlinePlayCount);

    public static void AddMultiChestPoint()
    {
        // Progress stops at the goal: with a need of 5, points are added from 0 up to 4 and a call
        // at 5 does nothing. Surplus wins are not carried into the next chest.
        if (multiWinChestAdd <= multiWinChestNeed - 1)
        {
            multiWinChestAdd++;
            StoreFlush("multiWinChestAdd", multiWinChestAdd);
        }
    }

    /// <summary>
    /// For whole numbers this is the same as having reached the need: with 5 needed, 4 is too few
    /// and 5 is enough.
    /// </summary>
    public static bool CanReceiveMultiWinChest() => multiWinChestAdd > multiWinChestNeed - 1;

    /// <summary>
    /// The cast keeps the fraction, so 3 of 4 gives 0.75 where integer division would give 0. The
    /// result is a share of 1, not of 100, and the need must not be 0.
    /// </summary>
    public static float GetMultiWinChestPercent() => multiWinChestAdd / (float)multiWinChestNeed;

    /// <summary>
    /// Progress and the pop mark are cleared together, since a mark left at 1 would carry over to
    /// the next chest. One flush covers both.
    /// </summary>
    public static void ResetMultiChest()
    {
        multiWinChestAdd = 0;
        isMultiWinChestPop = 0;
        Prefs.SetInt("multiWinChestAdd", 0);
        Prefs.SetInt("isMultiWinChestPop", 0);
        Flush();
    }

    public static void SetMultiChestPop(bool isPoped)
    {
        isMultiWinChestPop = isPoped ? 1 : 0;
        StoreFlush("isMultiWinChestPop", isMultiWinChestPop);
    }

    /// <summary>
    /// Sets the running mode and the remembered match mode together, but saves a single number.
    /// That number is the enum value, 7 for round and 101 for classicOline, so renumbering GameMode
    /// would change what saved data means. The key's spelling is part of the saved data too.
    /// </summary>
    public static void ChangeMatchMode(GameMode mode)
    {
        gameMode = matchGameMode = mode;
        StoreFlush("mathGameMode", (int)mode);
    }

    public static void SetMultiMode(GameMode mode) => ChangeMatchMode(mode);

    public static void SetMatchLev(int lev)
    {
        lastMatchLev = lev;
        StoreFlush("lastMatchLev", lev);
    }

    /// <summary>True in the online room duel.</summary>
    public static bool IsCustomMode() => gameMode == GameMode.classicOline;

    /// <summary>Makes up an opponent id that is neither 0 nor the player's own.</summary>
    public static void GeneralOtherId()
    {
        // Draws again whenever the number equals the player's own id, so userId should be set
        // before this runs.
        do otherId = Rng.Range(1, 1_000_000);
        while (otherId == 0 || otherId == userId);
        // Derived after the loop, so that the shown id belongs to the number finally kept and not
        // to a rejected draw.
        otherShowUserId = DescManager.GetInstance().GetPlayerShowId(otherId);
    }

    /// <summary>Native adverts may show once the game is up, not reconnecting, and the player has got going.</summary>
    public static bool IsShowNative() =>
        isReloadOver
        && isGameInit
        && !NetManager.GetInstance().isReconnecting
        && (unlockTrainLevel > 6 || GetMultiPlayCount() >= 4);

    /// <summary>
    /// Changes the field and its saved copy in one step. The field goes in by reference, so key and
    /// field must be paired correctly at the call; nothing here checks that they match.
    /// </summary>
    static void SetFlag(ref int field, string key, int value)
    {
        field = value;
        StoreFlush(key, value);
    }

    public static void GuidTraingingOver() => SetFlag(ref isGuidTraining, "isGuidTraining", 1);

    public static void FinishClassicGuid() => SetFlag(ref isGuidClassic, "isGuidClassic", 1);

    public static void FinishChallengeGuid() => SetFlag(ref isGuidChallenge, "isGuidChallenge", 1);

    public static void FinishRushGuid() => SetFlag(ref isGuidRush, "isGuidRush", 1);

    public static void FinishSetFlag() => SetFlag(ref isSetFlag, "isSetFlag", 1);

    public static void FinishSinglePrize() => SetFlag(ref isSinglePrize, "isSinglePrize", 1);

    /// <summary>
    /// The three isUnlock fields hold a number and not a yes or no: battle takes 1 here, 2 in
    /// UnlockBatttleGuid and 3 in PlayBatttleGuid. The old value is not looked at, so the order is
    /// up to the callers.
    /// </summary>
    public static void FinishBatttleGuid() => SetFlag(ref isUnlockBattle, "isUnlockBattle", 1);

    public static void UnlockBatttleGuid() => SetFlag(ref isUnlockBattle, "isUnlockBattle", 2);

    public static void UnlockRushGuid() => SetFlag(ref isUnlockRush, "isUnlockRush", 2);

    public static void UnlockClassicGuid() => SetFlag(ref isUnlockClassic, "isUnlockClassic", 2);

    public static void PlayBatttleGuid() => SetFlag(ref isUnlockBattle, "isUnlockBattle", 3);

    public static void PlayRushGuid() => SetFlag(ref isUnlockRush, "isUnlockRush", 3);

    public static void PlayClassicGuid() => SetFlag(ref isUnlockClassic, "isUnlockClassic", 3);

    public static void SetEquipmentGuid() => SetFlag(ref isGuidEquipment, "isGuidEquipment", 1);

    /// <summary>
    /// Writes 2 into the field where SetEquipmentGuid writes 1, so a test for 1 alone no longer
    /// holds after this call.
    /// </summary>
    public static void SetEquipmentChangeGuid() =>
        SetFlag(ref isGuidEquipment, "isGuidEquipment", 2);

    public static void GuidEquipShop() => SetFlag(ref isGuidEquipShop, "isGuidEquipShop", 1);

    public static void GuidSynthEquip() => SetFlag(ref isGuidEquipSynth, "isGuidEquipSynth", 1);

    /// <summary>
    /// Only exactly 1 counts as done, which is the value GuidEquipShop writes.
    /// </summary>
    public static bool IsGuidEquipShop() => isGuidEquipShop == 1;

    public static bool IsGuidSynthEquip() => isGuidEquipSynth == 1;

    public static void RemoveAdv() => SetFlag(ref isAdvOn, "isAdvOn", 0);

    /// <summary>
    /// Stores the number as given, while RemoveAdv is fixed to 0.
    /// </summary>
    public static void SetAdvStatus(int value) => SetFlag(ref isAdvOn, "isAdvOn", value);

    /// <summary>
    /// The sum is worked out before SetFlag assigns the field, so a count of 4 becomes 5 in the
    /// field and in storage alike.
    /// </summary>
    public static void NewSign() => SetFlag(ref signCount, "signCount", signCount + 1);

    /// <summary>Counts a finished rewarded video; the write reaches storage with the next flush.</summary>
    public static void NewVideo()
    {
        videoCount++;
        Prefs.SetInt("videoCount", videoCount);
    }
}
