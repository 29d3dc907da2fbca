/*
 * Keeps the achievement ladders, the number of levels taken per kind and the order in which the
 * list shows them. ReadConf must run before LoadLocalData, which groups the table by kind and
 * restores the taken counts; ResetDailyShowOrder must run before positions are looked up. Status
 * is never stored: it is worked out from the taken count and a live counter owned by the other
 * data managers. ReceiveProc moves a kind up one level, saves, raises the version and notifies the
 * server, while paying is left to the caller.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The achievements: for each of 14 kinds a ladder of levels reached by a counter the game keeps, and how
/// many levels' rewards the player has taken.</summary>
/// <remarks>The counters are read when a status is asked for, so a status can fall back (a broken winning streak).</remarks>
public static class AchievementDataManager
{
    /// <summary>
    /// Looked up as id − 1, so the ids must run from 1 without gaps in table order.
    /// </summary>
    public static List<AchievementData> achievementDatas = [];

    /// <summary>For kind t at index t − 1, the ids of its levels in table order.</summary>
    public static List<List<int>> achieveGrpByType = [];
    public static int achieveTypeCount = 14;

    /// <summary>For kind t at index t − 1, the levels whose reward has been taken.</summary>
    public static List<int> completeLev = [];
    /// <summary>
    /// Kinds by display position. It is empty after LoadLocalData and is not updated when a reward
    /// is taken, only when ResetDailyShowOrder runs.
    /// </summary>
    public static List<AchievementType> achieveShowOrder = [];
    public static int achieveVersion = 1;

    public static void ReadConf() => achievementDatas = JsonUtil.ParseAchievementDatas();

    public static void LoadLocalData()
    {
        achieveGrpByType = [];
        for (var t = 0; t < achieveTypeCount; t++)
            achieveGrpByType.Add([]);
        // Rows whose kind lies outside 1 to achieveTypeCount join no ladder. Within a ladder the
        // table order is the level order.
        foreach (var row in achievementDatas)
        {
            var t = (int)row.achiev;
            if (t >= 1 && t <= achieveTypeCount)
                achieveGrpByType[t - 1].Add(row.id);
        }
        achieveVersion = Prefs.GetInt(PrefKeys.AchieveVersion, 1);
        // The list is brought to one entry per kind: a saved [2, −1] reads as 2 followed by
        // thirteen zeros, and surplus entries are dropped. The result is written back below.
        var stored = Prefs.GetIntArray(PrefKeys.AchieveCompLevs) ?? [];
        // A negative count names no level of the ladder: it reads as none taken.
        completeLev =
        [
            .. Enumerable
                .Range(0, achieveTypeCount)
                .Select(i => i < stored.Length ? Math.Max(0, stored[i]) : 0),
        ];
        SaveCompleteLevs();
        achieveShowOrder = [];
    }

    public static void init() { }

    static void SaveCompleteLevs() => Prefs.SetIntArray(PrefKeys.AchieveCompLevs, [.. completeLev]);

    /// <summary>
    /// An unknown kind gives an empty ladder instead of an index error, which lets callers test the
    /// count alone.
    /// </summary>
    static List<int> Rows(AchievementType type)
    {
        var t = (int)type;
        return t >= 1 && t <= achieveGrpByType.Count ? achieveGrpByType[t - 1] : [];
    }

    /// <summary>
    /// Only the next level is tested: with one of three levels taken, the counter is held against
    /// level 2. The empty-ladder test comes first, because the taken count of a kind outside the
    /// range cannot be indexed.
    /// </summary>
    public static AchieveStatus GetAchieveStatus(AchievementType type)
    {
        var rows = Rows(type);
        if (rows.Count == 0)
            return AchieveStatus.noUse;
        var taken = GetAchieveCompleteLev(type);
        // At or above, since a stored or server count may exceed the ladder's length.
        if (taken >= rows.Count)
            return AchieveStatus.received;
        return IsPassAchieveLev(type, taken + 1)
            ? AchieveStatus.completed
            : AchieveStatus.notComplete;
    }

    /// <summary>
    /// Counts kinds, not levels: a kind whose counter has passed two untaken levels adds one.
    /// </summary>
    public static int GetCanReceiveCount()
    {
        var count = 0;
        for (var t = 1; t <= achieveTypeCount; t++)
            if (GetAchieveStatus((AchievementType)t) == AchieveStatus.completed)
                count++;
        return count;
    }

    /// <summary>The next level to take, or the last level once all are taken; nothing for a kind without levels.</summary>
    public static AchievementData? GetCurLevData(AchievementType type)
    {
        var rows = Rows(type);
        if (rows.Count == 0)
            return null;
        // With three levels, one taken gives level 2, and three taken still gives level 3.
        return GetAchieveData(type, Math.Min(GetAchieveCompleteLev(type) + 1, rows.Count));
    }

    /// <summary>
    /// Levels and ids both start at 1: level 2 of a ladder with ids 5, 6, 7 is id 6, found at table
    /// index 5. A level outside the ladder throws.
    /// </summary>
    public static AchievementData GetAchieveData(AchievementType type, int lev) =>
        achievementDatas[Rows(type)[lev - 1] - 1];

    public static int GetAchieveCompleteLev(AchievementType type) => completeLev[(int)type - 1];

    public static int GetCompleteLevByIndex(int index) => completeLev[index];

    /// <summary>
    /// Compares the whole counter with the target; taking a level does not subtract from it, so
    /// several levels can be reached at once.
    /// </summary>
    public static bool IsPassAchieveLev(AchievementType type, int lev) =>
        GetAchievePercentData(type) >= GetAchieveData(type, lev).passdata;

    /// <summary>
    /// Read live on each call. Skipped challenges do not count as passed: 50 missions with 20
    /// uncompleted and 5 skipped give 25. A kind without a counter gives 0.
    /// </summary>
    public static int GetAchievePercentData(AchievementType type) =>
        type switch
        {
            AchievementType.winTotalGold => GameDataManager.GetTotalWinGold(),
            AchievementType.passTrainCount => GameDataManager.GetPassTrainingCount(),
            AchievementType.rushPlayCount => GameDataManager.rushPlayCount,
            AchievementType.classicPlayCount => GameDataManager.classicPlayCount,
            AchievementType.playerLev => GameDataManager.lev,
            AchievementType.passChallengeCount => MissionDataManager.GetMissionCount()
                - MissionDataManager.GetUncompleteMissionCount()
                - MissionDataManager.skipMissionCount,
            AchievementType.bestScoreInRush => GameDataManager.bestRushScore,
            AchievementType.winGameCount => GameDataManager.GetMultiWinCount(),
            AchievementType.steakWinCount => GameDataManager.winSteakCount,
            AchievementType.hitEyeCount => GameDataManager.hitEyeCount,
            AchievementType.roundPlayCount => GameDataManager.roundPlayCount,
            AchievementType.multiTrophys => GameDataManager.bestTrophy,
            AchievementType.dailyComplete => DailyDataManager.dailyCompleteTotal,
            AchievementType.trainChestCount => GameChestDataManager.GetInstance().trainChestTotal,
            _ => 0,
        };

    /// <summary>Takes the next level's reward record and tells the server; the reward itself is the screen's.</summary>
    public static void ReceiveProc(AchievementType type)
    {
        var index = (int)type - 1;
        if (index < 0 || index >= completeLev.Count)
        {
            Log.Error("ReceiveProc error for type:" + type);
            return;
        }
        // Whether the level was reached is not tested here; the count simply goes up by one. It is
        // saved before the message goes out, so the device holds the claim whatever becomes of the
        // message. The tracking text below uses the raised count, which is the level just taken.
        completeLev[index]++;
        SaveCompleteLevs();
        AddAchieveVersion();
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateAchieve, null, null, 30f, 2);
        UmengTrack.Track(
            TRACK_ID.achievement,
            0,
            GetAchieveTypeString(type, completeLev[index]),
            "receive",
            0,
            0
        );
    }

    /// <summary>Rebuilds the display order: kinds with a reward waiting, then open ones, then finished ones.</summary>
    public static void ResetDailyShowOrder()
    {
        // The two numbers are insertion points: done ends the waiting rewards, open ends the
        // unfinished kinds. If kinds 1 to 4 are open, received, completed and open, the list grows
        // as 1; 1, 2; 3, 1, 2; 3, 1, 4, 2. Kinds without levels match no case and get no row.
        achieveShowOrder.Clear();
        int done = 0,
            open = 0;
        for (var t = 1; t <= achieveTypeCount; t++)
        {
            var type = (AchievementType)t;
            switch (GetAchieveStatus(type))
            {
                case AchieveStatus.received:
                    achieveShowOrder.Add(type);
                    break;
                case AchieveStatus.completed:
                    achieveShowOrder.Insert(done, type);
                    done++;
                    // A kind inserted at the front also pushes the end of the open group back by
                    // one.
                    open++;
                    break;
                case AchieveStatus.notComplete:
                    achieveShowOrder.Insert(open, type);
                    open++;
                    break;
            }
        }
    }

    /// <summary>
    /// The index must be below GetInUseTypeCount; anything else throws.
    /// </summary>
    public static AchievementType GetTypeInOrder(int index) => achieveShowOrder[index];

    public static int GetInUseTypeCount() => achieveShowOrder.Count;

    public static void SetAchieveVersion(int value)
    {
        achieveVersion = value;
        Prefs.SetInt(PrefKeys.AchieveVersion, value);
    }

    public static void AddAchieveVersion() => SetAchieveVersion(achieveVersion + 1);

    /// <summary>Replaces the taken levels with the server's list; a list shorter than the local one is refused.</summary>
    public static void SetCompleteLevs(List<int> array)
    {
        // A longer list is accepted and its surplus ignored. Neither the version nor the display
        // order changes here.
        if (array.Count < completeLev.Count)
        {
            Log.Error("SetCompleteLevs failed! arry is invalid!");
            return;
        }
        for (var i = 0; i < achieveTypeCount; i++)
            completeLev[i] = Math.Max(0, array[i]);
        SaveCompleteLevs();
    }

    /// <summary>
    /// Builds the label for tracking: winTotalGold at level 3 gives winGold_lev3. An unknown kind
    /// gives none, without a level. The spellings are part of the reported text, so changing one
    /// splits its statistics.
    /// </summary>
    public static string GetAchieveTypeString(AchievementType type, int lev)
    {
        var prefix = type switch
        {
            AchievementType.winTotalGold => "winGold_lev",
            AchievementType.passTrainCount => "passTrain_lev",
            AchievementType.rushPlayCount => "playRush_lev",
            AchievementType.classicPlayCount => "playClssic_lev",
            AchievementType.playerLev => "playLevup_lev",
            AchievementType.passChallengeCount => "passChallen_lev",
            AchievementType.bestScoreInRush => "timemodeBest_lev",
            AchievementType.winGameCount => "winGame_lev",
            AchievementType.steakWinCount => "streak_lev",
            AchievementType.hitEyeCount => "hitEye_lev",
            AchievementType.roundPlayCount => "playBattle_lev",
            AchievementType.multiTrophys => "multiTrophys_lev",
            AchievementType.dailyComplete => "dailyComplete_lev",
            AchievementType.trainChestCount => "trainChestCount_lev",
            _ => null,
        };
        return prefix == null ? "none" : prefix + Invariant.Text(lev);
    }
}
