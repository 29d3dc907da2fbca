using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The mission table, the player's completed missions and the pool of up to five missions on offer.</summary>
/// <remarks>A mission's id is its 0-based row; completion is one bit per id under "mapsetMission".</remarks>
public static class MissionDataManager
{
    /// <summary>Kept for the table layout; nothing sets or reads it.</summary>
    public static bool isMissionDataLoaded;

    /// <summary>Pool row (0-based) the player chose to play.</summary>
    public static int curIndex;
    public static List<GameLevData> missionDatas = [];

    /// <summary>Ids of the missions not yet completed, ascending.</summary>
    public static List<int> uncompeleteMissions = [];

    /// <summary>The pool: mission ids in display order, at most five.</summary>
    public static List<int> curMissions = [];
    public static int[] mapsetMission = [];
    public static int skipMissionCount;

    /// <summary>Developer's test level number (1-based); nothing in the game sets it.</summary>
    public static int testLevel;

    /// <summary>The completion words as the server takes them: signed decimals joined by ",".</summary>
    public static string netMissionBitmap = "";

    public static void InitMissionData()
    {
        missionDatas = JsonUtil.parseChallengeLevDatas("Conf/MissionsData", "challengeLevData");
        BitMapManager.LoadLoacalBitmap(
            missionDatas.Count,
            ref mapsetMission,
            PrefKeys.MapsetMission
        );
    }

    /// <summary>Runs after the server sequence, so a downloaded bit set is already in place.</summary>
    public static void CheckAfterInit()
    {
        ResetUncompeleteMissions();
        ReadLocalMissionsPool();
        skipMissionCount = Prefs.GetInt(PrefKeys.SkipMissionCount, 0);
    }

    public static int GetMissionCount() => missionDatas.Count;

    public static GameLevData? GetMissionData(int id) =>
        id < 0 || id >= missionDatas.Count ? null : missionDatas[id];

    public static int GetUncompleteMissionCount() => uncompeleteMissions.Count;

    public static int GetCompleteCount() => GetMissionCount() - GetUncompleteMissionCount();

    /// <summary>Missions passed by play, not by skipping.</summary>
    public static int GetFinishChallengeCount() =>
        GetMissionCount() - GetUncompleteMissionCount() - skipMissionCount;

    public static List<int> GetCurMissionsPool() => curMissions;

    public static GameLevData GetCurMissionData(int index) => missionDatas[curMissions[index]];

    public static int GetCurMissionDataId() => curMissions[curIndex];

    /// <summary>The mission being played; none when the pool is empty or the pick is out of it.</summary>
    public static GameLevData? GetCurMissionLevData() =>
        curIndex < 0 || curIndex >= curMissions.Count
            ? null
            : GetMissionData(curMissions[curIndex]);

    public static int[] GetBitMaps() => mapsetMission;

    /// <summary>Draws a new pool from the uncompleted missions; returns how many were drawn.</summary>
    public static int GenerateBitchMission()
    {
        curMissions.Clear();
        var u = uncompeleteMissions.Count;
        var n = GetMissionCount();
        var c = n - u;
        int drawn;
        if (u < 6)
        {
            curMissions.AddRange(uncompeleteMissions);
            drawn = u;
        }
        else if (c < GameConfig.norandomMissionCOunt)
        {
            curMissions.AddRange(uncompeleteMissions.Take(5));
            drawn = 5;
        }
        else
        {
            var a = GameConfig.howMushLevPerChallengeStage;
            var b = GameConfig.howMushLevPerPlayStage;
            var stageTotal = (n - GameConfig.norandomMissionCOunt) / a + 2;
            var stageReached = (c - GameConfig.norandomMissionCOunt) / b + 2;
            var m = Math.Min(stageTotal, stageReached);
            GeneralCurMissisonWithLimit(a * (m - 1) - c + 20);
            drawn = 5;
        }
        SaveMissionPool();
        return drawn;
    }

    /// <summary>Fills the pool with five distinct missions from the first <paramref name="max"/> uncompleted ones.</summary>
    /// <remarks>The window is kept inside the uncompleted list: near the end of the table the formula can reach past it.</remarks>
    public static void GeneralCurMissisonWithLimit(int max)
    {
        var window = Math.Clamp(max, 0, uncompeleteMissions.Count);
        var target = Math.Min(5, window);
        while (curMissions.Count < target)
        {
            var id = uncompeleteMissions[Rng.Range(0, window)];
            if (!curMissions.Contains(id))
                curMissions.Add(id);
        }
    }

    public static void ReadLocalMissionsPool()
    {
        curMissions.Clear();
        // A saved id outside the table names no mission and is left out.
        curMissions.AddRange(
            (Prefs.GetIntArray(PrefKeys.MissionPool) ?? []).Where(id =>
                id >= 0 && id < GetMissionCount()
            )
        );
        if (curMissions.Count == 0)
            GenerateBitchMission();
    }

    public static void ReadLocalMissionsAwards()
    {
        if (curMissions.Count == 0)
            GenerateBitchMission();
    }

    public static void RemoveMissionAfterAward(int index)
    {
        curMissions.RemoveAt(index);
        SaveMissionPool();
    }

    static void SaveMissionPool() => Prefs.SetIntArray(PrefKeys.MissionPool, [.. curMissions]);

    /// <summary>Marks a mission completed, saves the bit set and sends it to the server; the pool row stays.</summary>
    public static void FinishOneMission(int id)
    {
        BitMapManager.SetBitmap(mapsetMission, id, true, PrefKeys.MapsetMission);
        uncompeleteMissions.Remove(id);
        GeneralNetMissionBitMap();
        GameDataManager.AddTrainVersion();
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.SaveMissionBitmap, null, null, 20f, 0);
    }

    public static void CheckMissionFinish(int id)
    {
        if (!BitMapManager.GetBitmap(mapsetMission, id) && uncompeleteMissions.Contains(id))
            uncompeleteMissions.Remove(id);
    }

    public static void SkipAMission()
    {
        skipMissionCount++;
        Prefs.SetInt(PrefKeys.SkipMissionCount, skipMissionCount);
    }

    public static bool CanReflushMission()
    {
        var u = GetUncompleteMissionCount();
        return u > 5 && u <= GetMissionCount() - GameConfig.prepMissionCount;
    }

    public static void GeneralNetMissionBitMap() =>
        netMissionBitmap = string.Join(",", mapsetMission.Select(w => Invariant.Text(w)));

    /// <summary>The bit set for "smbm", rebuilt from the saved words so an upload before any completion carries them.</summary>
    public static string GetNetBitMap()
    {
        GeneralNetMissionBitMap();
        return netMissionBitmap;
    }

    /// <summary>Replaces the local bit set with the server's; unreadable words become 0.</summary>
    public static void SyncBitMap(string? netBitMap)
    {
        if (string.IsNullOrEmpty(netBitMap))
            return;
        var stored = Prefs.GetIntArray(PrefKeys.MapsetMission) ?? [];
        var parts = netBitMap.Split(',');
        var words = new int[Math.Max(parts.Length, stored.Length)];
        for (var i = 0; i < parts.Length; i++)
        {
            if (Invariant.TryParseInt(parts[i], out var word))
                words[i] = word;
            else
                Log.Error("SyncBitMap failed,netBitMap=" + netBitMap);
        }
        mapsetMission = words;
        Prefs.SetIntArray(PrefKeys.MapsetMission, mapsetMission);
    }

    public static void ResetUncompeleteMissions()
    {
        uncompeleteMissions.Clear();
        for (var id = 0; id < GetMissionCount(); id++)
            if (!GetBitmapMission(id))
                uncompeleteMissions.Add(id);
    }

    public static void LoadLoacalMapsetMission() =>
        BitMapManager.LoadLoacalBitmap(
            GetMissionCount(),
            ref mapsetMission,
            PrefKeys.MapsetMission
        );

    public static void SaveLoacalMapsetMission() =>
        Prefs.SetIntArray(PrefKeys.MapsetMission, mapsetMission);

    public static bool GetBitmapMission(int id) =>
        id / 32 < mapsetMission.Length && BitMapManager.GetBitmap(mapsetMission, id);

    public static void SetBitmapMission(int id, bool isFinish) =>
        BitMapManager.SetBitmap(mapsetMission, id, isFinish, PrefKeys.MapsetMission);

    /// <summary>Developer hook: puts level <paramref name="level"/> (1-based) first in the pool.</summary>
    public static void SetCurMissPoolForTest(int level)
    {
        if (curMissions.Count == 0)
            curMissions.Add(level - 1);
        else
            curMissions[0] = level - 1;
    }

    /// <summary>Developer hook: the row of <see cref="testLevel"/>; nothing while it names no row.</summary>
    public static GameLevData? GetTestMissionData() => GetMissionData(testLevel - 1);
}
