/*
 * Keeps the duel trophies and stage unlocks of the profile and settles them around a duel. The
 * lists trophyStageDatas, multiTrophys and unlockStageStatus are matched by index, with stage n at
 * index n - 1. LoadMultiTrophy fills up the lists and opens the stages already earned.
 * DeducteMultiTrophy runs when a duel starts and keeps the old count in multiCatch;
 * ChangeMultiTrophy runs when it ends, settles from that value, checks the unlocks, raises
 * leagueVersion and sends the trophies.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

public static partial class GameDataManager
{
    static void SendTrophies() =>
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateTrophies, null, null, 15, 2);

    static void SendIapRecords() =>
        NetManager.GetInstance().SendMsgToWs(AccountMsgId.UpdateIapRec, null, null, 20, 0);

    static void StoreTrophies() => Prefs.SetIntArray(PrefKeys.MultiTrophys, [.. multiTrophys]);

    static void StoreUnlockStatus() =>
        Prefs.SetIntArray(PrefKeys.UnlockStageStatus, [.. unlockStageStatus]);

    /// <summary>Loads the trophies and stage unlocks; runs after the Battle data, whose arena count it needs.</summary>
    public static void LoadMultiTrophy()
    {
        leagueVersion = Prefs.GetInt(PrefKeys.LeagueVersion, 1);
        // Stages without an entry start at 0 trophies and existing counts stay. This must come
        // before InitBitmapUnlockStage, which sums the list.
        if (multiTrophys.Count < trophyStageDatas.Count)
        {
            while (multiTrophys.Count < trophyStageDatas.Count)
                multiTrophys.Add(0);
            StoreTrophies();
        }
        InitBitmapUnlockStage();
    }

    /// <summary>Reads the stage unlocks and opens every leading stage the trophy total has reached.</summary>
    public static void InitBitmapUnlockStage()
    {
        unlockStageStatus = [.. Prefs.GetIntArray(PrefKeys.UnlockStageStatus)];
        var stages = RoundDataManager.GetRoundDatas().Count;
        while (unlockStageStatus.Count < stages)
            unlockStageStatus.Add(0);
        var total = GetTotalTrophy();
        var n = 0;
        // Stops at the first stage whose requirement is above the total. With requirements 0, 10
        // and 30 and a total of 12, n ends at 2 and stage 3 keeps its saved status.
        while (
            n < stages && n < trophyStageDatas.Count && trophyStageDatas[n].unlockTrophy <= total
        )
            n++;
        for (var i = 0; i < n; i++)
        {
            // The first stage counts as announced from the start. Later ones only move from 0 to
            // 1, so a stage already at 2 is not put back.
            if (i == 0)
                unlockStageStatus[i] = 2;
            else if (unlockStageStatus[i] == 0)
                unlockStageStatus[i] = 1;
        }
        StoreUnlockStatus();
    }

    public static MultiStageTrophy GetMultiStageTrophyData(int stage)
    {
        // Stages count from 1; a number outside the table is logged and answered with the first
        // stage's row.
        if (stage < 1 || stage > trophyStageDatas.Count)
        {
            Log.Error($"stage:{stage} is not exist!");
            return trophyStageDatas[0];
        }
        return trophyStageDatas[stage - 1];
    }

    public static int GetMultiTrophy(int lev) => multiTrophys[lev - 1];

    public static int GetMultiTrophyCount() => multiTrophys.Count;

    public static int GetMultiTotalTrophy() => multiTrophys.Sum();

    public static int GetTotalTrophy() => GetMultiTotalTrophy();

    /// <summary>The highest possible trophy total.</summary>
    public static int GetMultiMaxTrophy() => trophyStageDatas.Sum(t => t.maxTrophy);

    /// <summary>The player's duel stage: the number of stages before the first locked one.</summary>
    public static int GetMultiStage()
    {
        // Statuses 2, 1, 0, 0 give index 2, so the player is on stage 2; with no 0 left the result
        // is the last stage.
        var i = unlockStageStatus.IndexOf(0);
        return i < 0 ? unlockStageStatus.Count : i;
    }

    public static bool IsMutiStageUnlock(int stage) => StageStatus(stage) > 0;

    public static bool IsMutiStageUnlockNotNotice(int stage) => StageStatus(stage) == 1;

    public static bool IsMutiStageUnlockNoticed(int stage) => StageStatus(stage) == 2;

    /// <summary>
    /// A stage number outside the list reads as locked instead of throwing.
    /// </summary>
    static int StageStatus(int stage) =>
        stage >= 1 && stage <= unlockStageStatus.Count ? unlockStageStatus[stage - 1] : 0;

    /// <summary>Charges a stage's loss up front when a duel starts, so a duel left early counts as lost.</summary>
    public static void DeducteMultiTrophy(int lev)
    {
        // ChangeMultiTrophy settles from this value, so the charge must run once per duel and
        // before it.
        multiCatch = multiTrophys[lev - 1];
        var row = GetMultiStageTrophyData(lev);
        // The count stops at 0: with 3 trophies and a loss of 5, it becomes 0 while multiCatch
        // stays 3.
        multiTrophys[lev - 1] = Math.Max(0, multiCatch - row.loseTrophy);
        StoreTrophies();
        SendTrophies();
    }

    /// <summary>Settles the trophies of a duel that has ended.</summary>
    public static void ChangeMultiTrophy(int lev, GameResult result)
    {
        var row = GetMultiStageTrophyData(lev);
        switch (result)
        {
            case GameResult.draw:
                // A draw gives back the charge made at the start.
                multiTrophys[lev - 1] = multiCatch;
                break;
            case GameResult.win:
                // Adds to the count before the charge, so a win does not also cost the loss. With
                // 20 held, a loss of 5 and a win of 8, the charge leaves 15 and the win stores 28,
                // or maxTrophy if that is lower.
                multiTrophys[lev - 1] = Math.Min(multiCatch + row.winTrophy, row.maxTrophy);
                CheckUpgradeBestTrophy(GetTotalTrophy());
                break;
            default:
                // The loss was already taken at the start, so nothing more is subtracted here.
                multiTrophys[lev - 1] = Math.Max(0, multiTrophys[lev - 1]);
                break;
        }
        StoreTrophies();
        // The unlock checks read the new total, so they follow the settlement. The version is
        // raised before the send.
        CheckNewStageUnlock();
        CheckRushUnlock();
        CheckClassicUnlock();
        AddLeagueVersion();
        SendTrophies();
    }

    public static void CheckUpgradeBestTrophy(int newTrophy)
    {
        // The record only rises; an equal total neither stores nor submits anything.
        if (newTrophy <= bestTrophy)
            return;
        bestTrophy = Math.Min(newTrophy, GetMultiMaxTrophy());
        StoreFlush(PrefKeys.BestTrophy, bestTrophy);
        if (IsReleasePlatform())
            GameSDKManager.BeginSumbitGGPScoreProc(bestTrophy, 0);
    }

    public static void CheckRushUnlock()
    {
        // Only state 0 moves to 1, so the later states 2 and 3 are kept and a falling total does
        // not lock the mode again.
        if (isUnlockRush == 0 && GetTotalTrophy() >= GameConfig.rushUnlock)
        {
            isUnlockRush = 1;
            StoreFlush(PrefKeys.IsUnlockRush, 1);
        }
    }

    public static void CheckClassicUnlock()
    {
        if (isUnlockClassic == 0 && GetTotalTrophy() >= GameConfig.classicUnlock)
        {
            isUnlockClassic = 1;
            StoreFlush(PrefKeys.IsUnlockClassic, 1);
        }
    }

    /// <summary>Unlocks the first locked stage once the trophy total reaches it; one stage per call.</summary>
    public static bool CheckNewStageUnlock()
    {
        var i = unlockStageStatus.IndexOf(0);
        // The status list is sized by the round data and can be longer than the trophy table; a
        // stage without a row has no requirement to test.
        if (i < 0 || i >= trophyStageDatas.Count)
            return false;
        var stage = i + 1;
        if (GetTotalTrophy() < trophyStageDatas[i].unlockTrophy)
            return false;
        SetMutiStageUnlock(stage);
        var iap = GameSDKManager.GetIapIns();
        iap.UnlockNewStageGift(stage);
        iap.AddIapRecVersion();
        SendIapRecords();
        return true;
    }

    public static void SetMutiStageUnlock(int stage)
    {
        // Only stores the status; raising the version and sending are left to the caller, as
        // ChangeMultiTrophy does.
        unlockStageStatus[stage - 1] = 1;
        StoreUnlockStatus();
    }

    public static void SetMutiStageUnlockNoticed(int stage)
    {
        unlockStageStatus[stage - 1] = 2;
        StoreUnlockStatus();
        // The announced state is part of the synced data, so this change raises the version and is
        // sent at once.
        AddLeagueVersion();
        SendTrophies();
    }

    /// <summary>Opens every duel stage at once, with their gift offers, and counts the new modes as played.</summary>
    public static void UnlockAllMultiStage()
    {
        var iap = GameSDKManager.GetIapIns();
        for (var i = 0; i < unlockStageStatus.Count; i++)
        {
            // Overwrites the old status, so a later stage at 2 goes back to 1.
            unlockStageStatus[i] = i == 0 ? 2 : 1;
            if (i > 0)
            {
                iap.UnlockNewStageGift(i + 1);
                iap.AddIapRecVersion();
                SendIapRecords();
            }
        }
        PlayRushGuid();
        PlayClassicGuid();
        StoreUnlockStatus();
    }

    public static void AddLeagueVersion()
    {
        leagueVersion++;
        StoreFlush(PrefKeys.LeagueVersion, leagueVersion);
    }

    public static void SetLeagueVersion(int value)
    {
        // Takes the given number as it is, where AddLeagueVersion counts a local change.
        leagueVersion = value;
        StoreFlush(PrefKeys.LeagueVersion, value);
    }

    /// <summary>Takes the downloaded trophies; a list shorter than ours is refused.</summary>
    public static void SetMultiTrophy(IReadOnlyList<int> trophies)
    {
        // Checked before copying, so a refused list changes nothing. With 5 stages held, 4 values
        // are refused, and of 7 the first 5 are taken.
        if (trophies.Count < multiTrophys.Count)
        {
            Log.Error("SetMultiTrophy failed!");
            return;
        }
        for (var i = 0; i < multiTrophys.Count; i++)
            multiTrophys[i] = trophies[i];
        StoreTrophies();
    }

    public static void SetMultiUnlockStatus(IReadOnlyList<int> status)
    {
        // Same length rule as SetMultiTrophy; accepted values replace ours even where they lock a
        // stage again.
        if (status.Count < unlockStageStatus.Count)
        {
            Log.Error("SetMultiTrophy failed!");
            return;
        }
        for (var i = 0; i < unlockStageStatus.Count; i++)
            unlockStageStatus[i] = status[i];
        StoreUnlockStatus();
    }
}
