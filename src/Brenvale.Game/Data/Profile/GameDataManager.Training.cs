/*
 * Holds single-player training progress: stars and records by stage, the weekly stage chests, the
 * star chest and the awards for perfect stages. LoadTrainData sizes the arrays from the level
 * table and fills them from Prefs, so it has to run before anything that indexes them. Stage
 * numbers start at 1, while the arrays and their Prefs keys start at 0, hence the recurring minus
 * one. Pass and perfect counts are worked out from TrainStar when asked for, not stored, so a
 * change of stars shows in them at once.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    /// <summary>Loads the per-stage training records; runs after the mission and country data.</summary>
    public static void LoadTrainData()
    {
        totalTrainLevel = trainLevDatas.Count;
        TrainHistoryRecord = new int[totalTrainLevel];
        TrainStar = new int[totalTrainLevel];
        for (var i = 0; i < totalTrainLevel; i++)
        {
            TrainHistoryRecord[i] = Prefs.GetInt(PrefKeys.TrainHistRec(i), 0);
            TrainStar[i] = Prefs.GetInt(PrefKeys.TrainStar(i), 0);
        }
        ReadLocalTrainData();
        trainChestStartTime = Prefs.GetString(PrefKeys.TrainChestStartTime, "") ?? "";
        // Allocated before the reset check, because CheckTrainChestReset clears the chests by
        // walking this array.
        trainChestStatus = new int[totalTrainLevel];
        // Only a player with no stored start goes through the reset here. If it runs, the chests
        // are already zero in memory and in Prefs, so reading them back is skipped. With a stored
        // start the saved chests are loaded as they are.
        if (string.IsNullOrEmpty(trainChestStartTime) && CheckTrainChestReset())
        {
            CheckNewUnlockTrain();
            return;
        }
        for (var i = 0; i < totalTrainLevel; i++)
            trainChestStatus[i] = Prefs.GetInt(PrefKeys.TrainChestStatus(i), 0);
        CheckNewUnlockTrain();
    }

    /// <summary>A table grown past 300 or 360 stages opens the next stage for a player who had finished the old last one.</summary>
    static void CheckNewUnlockTrain()
    {
        // Needs TrainStar filled, as the open stage must have stars. A player at 300 with stars
        // moves to 301, which matches neither number, so a second run changes nothing. The new
        // level is set in memory and not written to Prefs here.
        if ((unlockTrainLevel == 300 || unlockTrainLevel == 360) && IsPassStage(unlockTrainLevel))
            unlockTrainLevel++;
    }

    public static GameLevData? GetTrainLevData(int id)
    {
        // Valid ids run from 1 to the table's count, and id 1 is the entry at index 0. Others are
        // logged and give null, which callers have to handle.
        if (trainLevDatas.Count == 0 || id > trainLevDatas.Count || id < 1)
        {
            Log.Error($"GetTrainLevData failed, level={id}");
            return null;
        }
        return trainLevDatas[id - 1];
    }

    public static int GetTrainTotalCount() => trainLevDatas.Count;

    /// <summary>The level record of the single-player mode being played; none in the duel modes.</summary>
    public static GameLevData? GetGameLevData() =>
        gameMode switch
        {
            GameMode.train => GetTrainLevData(curTrainLevel),
            GameMode.mission => MissionDataManager.GetCurMissionLevData(),
            GameMode.challenge => ChallengeDataManager.GetCurRoundData(),
            GameMode.drawPrize => PrizeDataManager.GetCurLevData(),
            _ => null,
        };

    /// <summary>The target layout of the level being played.</summary>
    public static TargetType GetBridleType() =>
        gameMode switch
        {
            GameMode.train or GameMode.mission or GameMode.drawPrize =>
                GetGameLevData()?.bridleMoveType ?? TargetType.stationary,
            GameMode.classicsolo => ClassicDataManager.GetCurClassicLevelData()?.bridleMoveType
                ?? TargetType.stationary,
            GameMode.rush => RushDataManager.GetCurRushLevelData()?.bridleMoveType
                ?? TargetType.stationary,
            _ => TargetType.stationary,
        };

    /// <summary>Gold for a stage pass: the reward by stars and the gear's bounds bonus, in whole fives.</summary>
    public static int GetTrainStageAward(int stage, int star)
    {
        var row = GetTrainLevData(stage);
        if (row == null)
            return 0;
        // One star, or any value other than 2 and 3, pays the plain reward.
        var byStars = star switch
        {
            2 => 1.1f,
            3 => 1.4f,
            _ => 1.0f,
        };
        // Single precision in this order: 33 at two stars gives 36.3, then 36, then 35.
        float product = row.reward * byStars * EquipDataManager.GetPropAdd(PropType.bounds);
        var award = (int)MathF.Floor(product);
        // Drops the remainder to reach a multiple of five: 36 becomes 35, and an award below 5
        // becomes 0.
        award -= award % 5;
        // Doubled after the rounding, so the order affects the result: 38 is cut to 35 and then
        // pays 70, whereas doubling first would give 76 and then 75.
        if (GameSDKManager.GetIapIns().IsDoubleSaled())
            award *= 2;
        return award;
    }

    /// <summary>
    /// The row test comes first and protects the array access: a stage outside the table gives null
    /// and ends the expression before the index is used.
    /// </summary>
    public static bool IsTrainStageHasChest(int stage) =>
        GetTrainLevData(stage) is { } row && row.chestid >= 1 && trainChestStatus[stage - 1] == 0;

    /// <summary>
    /// Asks whether the stage carries a chest at all, opened or not, and answers false when online
    /// play is unavailable. IsTrainStageHasChest looks at the opened state instead.
    /// </summary>
    public static bool IsChestTrainStage(int stage) =>
        NetManager.GetInstance().CanPlayOnline() && GetTrainLevData(stage) is { chestid: > 0 };

    /// <summary>The player's single-player progress: training stages passed or missions completed, whichever is more.</summary>
    public static int GetSingleStage() =>
        Math.Max(GetPassTrainingCount(), MissionDataManager.GetCompleteCount());

    public static int GetUnlockTrainLev() => unlockTrainLevel;

    public static void SetUnlockTrainLev(int value)
    {
        unlockTrainLevel = value;
        StoreFlush(PrefKeys.UnlockTrainLev, value);
    }

    public static void SetNewTrainingFlag(bool value)
    {
        isNewTraining = value;
        StoreFlush(PrefKeys.IsNewTraining, value ? 1 : 0);
    }

    /// <summary>
    /// Does no range check, so a stage outside the table throws; IsPassStage answers false for the
    /// same input.
    /// </summary>
    public static int GetTrainStar(int level) => TrainStar[level - 1];

    /// <summary>Stores a stage's stars; a perfect stage may settle the perfect-award count so that at most one award waits.</summary>
    public static void SetTrainStar(int level, int value)
    {
        // Set before the perfect stages are counted below, so that the count includes this stage.
        TrainStar[level - 1] = value;
        Prefs.SetInt(PrefKeys.TrainStar(level - 1), value);
        if (value == 3)
        {
            var p = GetPerfectCount();
            // Acts only when the count lands on a whole step and is at least 10 past the settled
            // count. If a step were 10, with 20 perfect stages and none settled, the settled count
            // becomes 10 and a single award is left waiting.
            if (p % trainPerfCountNeed == 0 && p - trainPerfCountRecv > 9)
            {
                trainPerfCountRecv = p - trainPerfCountNeed;
                Prefs.SetInt(PrefKeys.TrainPerfCountRecv, trainPerfCountRecv);
            }
        }
        Flush();
    }

    /// <summary>The downloaded stars (a JSON array by stage); entries past the table are ignored.</summary>
    public static void SetAllTrainStar(JsonNode stars)
    {
        // A download shorter than the table leaves the remaining stages with the stars they had.
        var n = Math.Min(stars.Count, TrainStar.Length);
        for (var i = 0; i < n; i++)
        {
            TrainStar[i] = stars[i].AsInt;
            Prefs.SetInt(PrefKeys.TrainStar(i), TrainStar[i]);
        }
        Flush();
    }

    public static int GetTrainHisRcd(int level) => TrainHistoryRecord[level - 1];

    /// <summary>
    /// Replaces the record without comparing, so the caller decides whether the new value is
    /// better.
    /// </summary>
    public static void SetTrainHisRcd(int level, int value)
    {
        TrainHistoryRecord[level - 1] = value;
        StoreFlush(PrefKeys.TrainHistRec(level - 1), value);
    }

    /// <summary>
    /// Takes the stages below the open one as passed without looking at their stars. With stage 7
    /// open the result is 6, or 7 once stage 7 itself has stars.
    /// </summary>
    public static int GetPassTrainingCount() =>
        IsPassStage(unlockTrainLevel) ? unlockTrainLevel : unlockTrainLevel - 1;

    /// <summary>
    /// The bounds are tested before the index, so any number may be passed in, including 0 or one
    /// past the table.
    /// </summary>
    public static bool IsPassStage(int stage) =>
        stage >= 1 && stage <= TrainStar.Length && TrainStar[stage - 1] > 0;

    public static bool IsPassAllTrainStage() =>
        unlockTrainLevel == totalTrainLevel && IsPassStage(unlockTrainLevel);

    /// <summary>Stages with three stars, over every stage of the table.</summary>
    public static int GetPerfectCount()
    {
        var count = 0;
        for (var i = 0; i < TrainStar.Length; i++)
            if (TrainStar[i] == 3)
                count++;
        return count;
    }

    /// <summary>
    /// trainPerfCountRecv is the number of perfect stages already settled by awards. With 10
    /// settled and 10 needed, the next award is ready at 20.
    /// </summary>
    public static bool HasNewTrainPerfAward() =>
        GetPerfectCount() >= trainPerfCountRecv + trainPerfCountNeed;

    public static float GetTrainPerfRecvPercent() =>
        Math.Min(1f, (GetPerfectCount() - trainPerfCountRecv) / (float)trainPerfCountNeed);

    /// <summary>
    /// Settles all whole steps at once: with two steps complete, a single call uses up both and
    /// HasNewTrainPerfAward then answers false.
    /// </summary>
    public static void AddTrainPerfRecv()
    {
        trainPerfCountRecv = GetNewTrainPerfRecvCount();
        StoreFlush(PrefKeys.TrainPerfCountRecv, trainPerfCountRecv);
    }

    public static void SetTrainPerfRecv(int value)
    {
        trainPerfCountRecv = value;
        StoreFlush(PrefKeys.TrainPerfCountRecv, value);
    }

    public static int GetNewTrainPerfRecvCount()
    {
        var p = GetPerfectCount();
        // Rounds down to a whole step. With 23 perfect stages and 10 needed it gives 20, and the
        // other 3 count towards the next award.
        return p - p % trainPerfCountNeed;
    }

    public static void AddTrainStarChestPoint()
    {
        // Counting ends at the number needed, the point where CanReceiveTrainStarChest turns true.
        // The write is not flushed here, so it waits for the next flush.
        if (trainStarChestAdd <= trainStarChestNeed - 1)
        {
            trainStarChestAdd++;
            Prefs.SetInt(PrefKeys.TrainStarChestAdd, trainStarChestAdd);
        }
    }

    public static bool CanReceiveTrainStarChest() => trainStarChestAdd > trainStarChestNeed - 1;

    /// <summary>Starts a new chest week when one has begun since the stored start; true when it did.</summary>
    public static bool CheckTrainChestReset()
    {
        if (!CDManager.IsWeekRefresh(trainChestStartTime))
            return false;
        trainChestStartTime = Invariant.Text(TimeManager.DeviceLocalNow());
        Prefs.SetString(PrefKeys.TrainChestStartTime, trainChestStartTime);
        // Clears memory and Prefs together; otherwise the next load would bring back chests opened
        // in the old week.
        for (var i = 0; i < trainChestStatus.Length; i++)
        {
            trainChestStatus[i] = 0;
            Prefs.SetInt(PrefKeys.TrainChestStatus(i), 0);
        }
        Flush();
        return true;
    }

    /// <summary>
    /// A 1 makes IsTrainStageHasChest false for this stage until the weekly reset puts it back to
    /// 0.
    /// </summary>
    public static void SetTrainChestOpen(int stage)
    {
        trainChestStatus[stage - 1] = 1;
        StoreFlush(PrefKeys.TrainChestStatus(stage - 1), 1);
    }

    /// <summary>Submits the training count on release builds, then counts this first pass.</summary>
    public static void SumbitTrainGGPScore()
    {
        // The submission receives the count from before the increase: at 4 it is given 4, and 5 is
        // then stored. Other platforms skip the submission but still count.
        if (IsReleasePlatform())
            GameSDKManager.BeginSumbitGGPScoreProc(bestTrainBP, 1);
        bestTrainBP++;
        StoreFlush(PrefKeys.BestTrainBP, bestTrainBP);
    }

    static bool IsReleasePlatform() =>
        GameConfig.platformType is PlatformType.andirodRelease or PlatformType.iosRelease;

    public static void SetTrainBestScore(int score)
    {
        bestTrainBP = score;
        StoreFlush(PrefKeys.BestTrainBP, score);
    }

    public static void AddTrainVersion()
    {
        trainVersion++;
        StoreFlush(PrefKeys.TrainVersion, trainVersion);
    }

    public static void SetTrainVersion(int value)
    {
        trainVersion = value;
        StoreFlush(PrefKeys.TrainVersion, value);
    }

    public static void SetTrainRecOffline(int value)
    {
        offlineTrainRecChange = value;
        StoreFlush(PrefKeys.OfflineTrainRecChange, value);
    }
}
