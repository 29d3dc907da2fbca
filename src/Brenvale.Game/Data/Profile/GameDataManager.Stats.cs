/*
 * Keeps the player's match statistics, guide flags and current match settings in static fields,
 * and mirrors them to Prefs so that they outlast the session. A setter changes the field first and
 * then writes the key paired with it. Win gold is the special case: each of the three totals has a
 * previous value beside it, against which CappedWinGold checks local changes, while
 * SetDownloadedWinGold sets both at once. The Adjust methods fill in a missing previous value from
 * the total and the play count, so those fields must be loaded before they run. GetStasticString
 * and the sums behind it only read this state.
 */
using System.Globalization;
using Brenvale.Protocol;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Stores one statistic; <paramref name="count"/> is the new value, not an increment.</summary>
    public static void SetStaticData(GameStasticsType type, int count)
    {
        switch (type)
        {
            // Kept apart from the three per-mode totals: GetTotalWinGold adds those up and does
            // not read winGold, so changing this value leaves the displayed total as it was.
            case GameStasticsType.winTotalGold:
                winGold = count;
                StoreFlush(PrefKeys.WinGold, count);
                break;
            case GameStasticsType.classicWin:
                classicWinCount = count;
                StoreFlush(PrefKeys.ClassicWinCount, count);
                break;
            case GameStasticsType.rushsWin:
                rushWinCount = count;
                StoreFlush(PrefKeys.RushWinCount, count);
                break;
            case GameStasticsType.classicRecord:
                classicPlayCount = count;
                StoreFlush(PrefKeys.ClassicPlayCount, count);
                break;
            case GameStasticsType.rushRecord:
                rushPlayCount = count;
                StoreFlush(PrefKeys.RushPlayCount, count);
                break;
            case GameStasticsType.roundRecord:
                roundPlayCount = count;
                StoreFlush(PrefKeys.RoundPlayCount, count);
                break;
            case GameStasticsType.roundWin:
                roundWinCount = count;
                StoreFlush(PrefKeys.RoundWinCount, count);
                break;
            case GameStasticsType.hitEyeCounts:
                hitEyeCount = count;
                StoreFlush(PrefKeys.HitEyeCount, count);
                break;
            // The online pair has its own fields and keys. Neither GetMultiPlayCount nor
            // GetMultiWinCount includes it, so an online result that should count there has to be
            // stored under the classic kinds as well.
            case GameStasticsType.classicOnlineCount:
                classicOnlinePlayCount = count;
                StoreFlush(PrefKeys.ClassicOnlinePlayCount, count);
                break;
            case GameStasticsType.classicOnlineWin:
                classicOnlineWinCount = count;
                StoreFlush(PrefKeys.ClassicOnlineWinCount, count);
                break;
            case GameStasticsType.winSteak:
                SetWinSteak(count);
                break;
            case GameStasticsType.rushBestScore:
                // A best score only rises: with 500 stored, 480 changes nothing and writes
                // nothing, and 520 replaces it.
                if (count > bestRushScore)
                {
                    bestRushScore = count;
                    StoreFlush(PrefKeys.BestRushScore, count);
                }
                break;
            case GameStasticsType.classicWinGold:
                // The previous value goes in by reference and is moved on inside the call, while
                // the total comes back as the return value. The assignment is therefore needed:
                // without it Prefs would hold the new total and the field the old one.
                classicWinGold = CappedWinGold(
                    classicWinGold,
                    ref lastClassicWinGold,
                    count,
                    PrefKeys.ClassicWinGold,
                    PrefKeys.LastClassicWinGold
                );
                break;
            case GameStasticsType.timeWinGold:
                timeWinGold = CappedWinGold(
                    timeWinGold,
                    ref lastTimeWinGold,
                    count,
                    PrefKeys.TimeWinGold,
                    PrefKeys.LastTimeWinGold
                );
                break;
            case GameStasticsType.roundWinGold:
                roundWinGold = CappedWinGold(
                    roundWinGold,
                    ref lastRoundWinGold,
                    count,
                    PrefKeys.RoundWinGold,
                    PrefKeys.LastRoundWinGold
                );
                break;
            default:
                // Kinds without a case store nothing, but the flush still pushes out writes left
                // pending elsewhere, such as the one from NewVideo.
                Flush();
                break;
        }
    }

    /// <summary>A win-gold total may grow by at most one award a step; a larger jump is undone.</summary>
    static int CappedWinGold(int total, ref int last, int count, string totalKey, string lastKey)
    {
        var cap = GameConfig.maxAwardOnceMulti;
        // Checks the total already held before the new one. If it stands more than one cap above
        // the previous value it was not reached by an accepted step, so it falls back to that
        // value and cannot become the next baseline.
        if (total > Plus(last, cap))
            total = last;
        // Measured from the incoming previous value, not from the current total. With a cap of
        // 1000, last 5000 and total 5600, a count of 5900 is accepted, and a count of 7000 is
        // above 6000 and comes back as 5000.
        if (count > Plus(last, cap))
            count = last;
        // Must follow both checks, since they need the old value. In the example above last
        // becomes 5600, the baseline for the next call.
        last = total;
        // Both keys are written ahead of a single flush, so the pair that the next check depends
        // on is pushed out together.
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
        switch (type)
        {
            case GameStasticsType.classicWinGold:
                // Going through CappedWinGold would refuse a large server figure: with a cap of
                // 1000 and a previous value of 0, a download of 50000 would be stored as 0.
                // Setting both fields also lets the next local award be measured from the server's
                // number.
                classicWinGold = lastClassicWinGold = count;
                Prefs.SetInt(PrefKeys.ClassicWinGold, count);
                Prefs.SetInt(PrefKeys.LastClassicWinGold, count);
                break;
            case GameStasticsType.timeWinGold:
                timeWinGold = lastTimeWinGold = count;
                Prefs.SetInt(PrefKeys.TimeWinGold, count);
                Prefs.SetInt(PrefKeys.LastTimeWinGold, count);
                break;
            case GameStasticsType.roundWinGold:
                roundWinGold = lastRoundWinGold = count;
                Prefs.SetInt(PrefKeys.RoundWinGold, count);
                Prefs.SetInt(PrefKeys.LastRoundWinGold, count);
                break;
            default:
                // Other kinds need no cap handling and take the ordinary path. The return skips
                // the flush below because SetStaticData flushes whatever it writes.
                SetStaticData(type, count);
                return;
        }
        Flush();
    }

    /// <summary>
    /// Pairs the classic total with classicPlayCount, the number of plays by which AdjustWinGold
    /// judges whether the total is plausible. That count has to be loaded first, or a large total
    /// would be judged against zero plays.
    /// </summary>
    public static void AdjustClassicWinGold() =>
        AdjustWinGold(
            ref classicWinGold,
            ref lastClassicWinGold,
            classicPlayCount,
            PrefKeys.ClassicWinGold,
            PrefKeys.LastClassicWinGold
        );

    /// <summary>
    /// The time total is judged by rushPlayCount: the gold fields say time where the counters say
    /// rush, but they belong to the same mode.
    /// </summary>
    public static void AdjustTimeWinGold() =>
        AdjustWinGold(
            ref timeWinGold,
            ref lastTimeWinGold,
            rushPlayCount,
            PrefKeys.TimeWinGold,
            PrefKeys.LastTimeWinGold
        );

    public static void AdjustRoundWinGold() =>
        AdjustWinGold(
            ref roundWinGold,
            ref lastRoundWinGold,
            roundPlayCount,
            PrefKeys.RoundWinGold,
            PrefKeys.LastRoundWinGold
        );

    /// <summary>
    /// Gives a total its previous value when none is held yet. Without one, CappedWinGold would
    /// compare the total with zero plus the cap and drop anything larger back to 0.
    /// </summary>
    static void AdjustWinGold(
        ref int total,
        ref int last,
        int plays,
        string totalKey,
        string lastKey
    )
    {
        // Zero stands for no previous value, so a baseline already in place is left alone and
        // repeated calls do no harm to it.
        if (last != 0)
            return;
        // More than 99,999,999 gold from fewer than 180 plays is rejected. A total of 100,000,000
        // with 179 plays is reset to 0, while the same total with 180 plays is kept and becomes
        // the baseline.
        if (total > 99_999_999 && plays < 180)
        {
            // The previous value stays 0 here, which matches the cleared total, so only the
            // total's key needs writing.
            total = 0;
            StoreFlush(totalKey, 0);
        }
        else
        {
            last = total;
            StoreFlush(lastKey, last);
        }
    }

    public static void SetWinSteak(int count)
    {
        winSteakCount = count;
        // The best streak follows the current one upwards only. With a best of 7, a streak of 8
        // raises it to 8, and a loss stored as 0 clears the current streak but leaves the best
        // alone.
        bestWinSteakCount = Math.Max(bestWinSteakCount, count);
        Prefs.SetInt(PrefKeys.WinSteakCount, winSteakCount);
        Prefs.SetInt(PrefKeys.BestWinSteakCount, bestWinSteakCount);
        Flush();
    }

    /// <summary>
    /// Overwrites the best streak without comparing, so unlike SetWinSteak it can lower it. Callers
    /// must pass the value that is meant to stand.
    /// </summary>
    public static void SetBestWinSteak(int value)
    {
        bestWinSteakCount = value;
        StoreFlush(PrefKeys.BestWinSteakCount, value);
    }

    /// <summary>Stores a statistic and reports the statistics ("uus").</summary>
    public static void SetStaticDataToServer(GameStasticsType type, int count)
    {
        // Stored before the message is sent, so the fields already hold the new value when the
        // report goes out. Neither type nor count is handed to SendMsgToWs.
        SetStaticData(type, count);
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateUserStats, null, null, 30, 2);
    }

    /// <summary>
    /// Adds with Plus rather than the bare operator, as CappedWinGold does for its limits. Keep to
    /// it when adding another mode to the sum.
    /// </summary>
    public static int GetTotalWinGold() => Plus(Plus(classicWinGold, timeWinGold), roundWinGold);

    public static int GetMultiWinCount() =>
        Plus(Plus(classicWinCount, rushWinCount), roundWinCount);

    /// <summary>
    /// Covers the same three modes as GetMultiWinCount. The two must stay in step, because they are
    /// divided by each other for the overall win rate.
    /// </summary>
    public static int GetMultiPlayCount() =>
        Plus(Plus(classicPlayCount, roundPlayCount), rushPlayCount);

    /// <summary>
    /// The invariant culture keeps the text of a number the same whatever the device's language
    /// settings are.
    /// </summary>
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string Record(int wins, int plays) => "(" + Num(wins) + " of " + Num(plays) + ")";

    /// <summary>A win rate in hundredths of a percent, cut down: 1 of 3 is 33.33%, 1 of 2 is 50%.</summary>
    static string Rate(int wins, int plays)
    {
        // The cast makes this a float division, as integers would give 0 for any rate below one.
        // For 1 of 8 the steps are 0.125, 1250 and then 12.5%. The play count must not be zero,
        // since a float division by zero gives infinity or NaN instead of throwing.
        var hundredths = (int)MathF.Floor(wins / (float)plays * 10000f);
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
    /// Reads the online counters, which the other win and play sums leave out.
    /// </summary>
    public static string GetClassicOnlineCountString() =>
        Record(classicOnlineWinCount, classicOnlinePlayCount);

    public static void AddMultiChestPoint()
    {
        // Stops at the number needed: with 5 needed, a count of 4 goes to 5 and further wins add
        // nothing. Surplus wins are not carried over to the next chest.
        if (multiWinChestAdd <= multiWinChestNeed - 1)
        {
            multiWinChestAdd++;
            StoreFlush(PrefKeys.MultiWinChestAdd, multiWinChestAdd);
        }
    }

    /// <summary>
    /// The exact opposite of the test in AddMultiChestPoint, so the chest becomes ready at the
    /// point where counting stops.
    /// </summary>
    public static bool CanReceiveMultiWinChest() => multiWinChestAdd > multiWinChestNeed - 1;

    /// <summary>
    /// The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. There
    /// is no clamp here, and the result stays within 1 because AddMultiChestPoint stops counting.
    /// </summary>
    public static float GetMultiWinChestPercent() => multiWinChestAdd / (float)multiWinChestNeed;

    public static void ResetMultiChest()
    {
        // The count and the pop flag are cleared together, so that the next chest starts both
        // empty and not yet popped.
        multiWinChestAdd = 0;
        isMultiWinChestPop = 0;
        Prefs.SetInt(PrefKeys.MultiWinChestAdd, 0);
        Prefs.SetInt(PrefKeys.IsMultiWinChestPop, 0);
        Flush();
    }

    public static void SetMultiChestPop(bool isPoped)
    {
        isMultiWinChestPop = isPoped ? 1 : 0;
        StoreFlush(PrefKeys.IsMultiWinChestPop, isMultiWinChestPop);
    }

    public static void ChangeMatchMode(GameMode mode)
    {
        // Sets the mode in play and the mode to match in one go. The mode is stored as its number,
        // so renumbering GameMode would change the meaning of values already saved.
        gameMode = matchGameMode = mode;
        StoreFlush(PrefKeys.MathGameMode, (int)mode);
    }

    public static void SetMultiMode(GameMode mode) => ChangeMatchMode(mode);

    public static void SetMatchLev(int lev)
    {
        lastMatchLev = lev;
        StoreFlush(PrefKeys.LastMatchLev, lev);
    }

    /// <summary>True in the online room duel.</summary>
    public static bool IsCustomMode() => gameMode == GameMode.classicOline;

    /// <summary>Makes up an opponent id that is neither 0 nor the player's own.</summary>
    public static void GeneralOtherId()
    {
        // Draws again while the id is unusable. A match with userId would make the opponent
        // indistinguishable from the player by id.
        do otherId = Rng.Range(1, 1_000_000);
        while (otherId == 0 || otherId == userId);
        // Derived from the id that was finally accepted, so it has to come after the loop.
        otherShowUserId = DescManager.GetInstance().GetPlayerShowId(otherId);
    }

    /// <summary>Native adverts may show once the game is up, not reconnecting, and the player has got going.</summary>
    public static bool IsShowNative() =>
        isReloadOver
        && isGameInit
        && !NetManager.GetInstance().isReconnecting
        && (unlockTrainLevel > 6 || GetMultiPlayCount() >= 4);

    /// <summary>
    /// The field and the key are passed separately and nothing checks that they belong together. A
    /// mismatched pair would look right until the next start, when the other key is read.
    /// </summary>
    static void SetFlag(ref int field, string key, int value)
    {
        field = value;
        StoreFlush(key, value);
    }

    public static void GuidTraingingOver() =>
        SetFlag(ref isGuidTraining, PrefKeys.IsGuidTraining, 1);

    public static void FinishClassicGuid() => SetFlag(ref isGuidClassic, PrefKeys.IsGuidClassic, 1);

    public static void FinishChallengeGuid() =>
        SetFlag(ref isGuidChallenge, PrefKeys.IsGuidChallenge, 1);

    /// <summary>
    /// Writes isGuidRush and leaves isUnlockRush alone, whereas the battle counterpart writes its
    /// unlock field.
    /// </summary>
    public static void FinishRushGuid() => SetFlag(ref isGuidRush, PrefKeys.IsGuidRush, 1);

    public static void FinishSetFlag() => SetFlag(ref isSetFlag, PrefKeys.IsSetFlag, 1);

    public static void FinishSinglePrize() => SetFlag(ref isSinglePrize, PrefKeys.IsSinglePrize, 1);

    /// <summary>
    /// Shares one field with UnlockBatttleGuid and PlayBatttleGuid, which write 2 and 3. No order
    /// is enforced, so the last call wins, even when its number is lower.
    /// </summary>
    public static void FinishBatttleGuid() =>
        SetFlag(ref isUnlockBattle, PrefKeys.IsUnlockBattle, 1);

    public static void UnlockBatttleGuid() =>
        SetFlag(ref isUnlockBattle, PrefKeys.IsUnlockBattle, 2);

    public static void UnlockRushGuid() => SetFlag(ref isUnlockRush, PrefKeys.IsUnlockRush, 2);

    public static void UnlockClassicGuid() =>
        SetFlag(ref isUnlockClassic, PrefKeys.IsUnlockClassic, 2);

    public static void PlayBatttleGuid() => SetFlag(ref isUnlockBattle, PrefKeys.IsUnlockBattle, 3);

    public static void PlayRushGuid() => SetFlag(ref isUnlockRush, PrefKeys.IsUnlockRush, 3);

    public static void PlayClassicGuid() =>
        SetFlag(ref isUnlockClassic, PrefKeys.IsUnlockClassic, 3);

    public static void SetEquipmentGuid() =>
        SetFlag(ref isGuidEquipment, PrefKeys.IsGuidEquipment, 1);

    /// <summary>
    /// Moves the same field on from the 1 written by SetEquipmentGuid to 2, so one key records both
    /// steps.
    /// </summary>
    public static void SetEquipmentChangeGuid() =>
        SetFlag(ref isGuidEquipment, PrefKeys.IsGuidEquipment, 2);

    public static void GuidEquipShop() => SetFlag(ref isGuidEquipShop, PrefKeys.IsGuidEquipShop, 1);

    public static void GuidSynthEquip() =>
        SetFlag(ref isGuidEquipSynth, PrefKeys.IsGuidEquipSynth, 1);

    public static bool IsGuidEquipShop() => isGuidEquipShop == 1;

    public static bool IsGuidSynthEquip() => isGuidEquipSynth == 1;

    public static void RemoveAdv() => SetFlag(ref isAdvOn, PrefKeys.IsAdvOn, 0);

    public static void SetAdvStatus(int value) => SetFlag(ref isAdvOn, PrefKeys.IsAdvOn, value);

    /// <summary>
    /// Uses SetFlag for a counter: the increased value is worked out before the call, and the field
    /// and its key then receive the same number.
    /// </summary>
    public static void NewSign() => SetFlag(ref signCount, PrefKeys.SignCount, signCount + 1);

    /// <summary>Counts a finished rewarded video; the write reaches storage with the next flush.</summary>
    public static void NewVideo()
    {
        videoCount++;
        Prefs.SetInt(PrefKeys.VideoCount, videoCount);
    }
}
