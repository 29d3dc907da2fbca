using System.Globalization;

namespace Brenvale.Game;

public static partial class EquipDataManager
{
    /// <summary>Items obtained for the first time and not yet looked at.</summary>
    public static List<int> newEquips = [];

    /// <summary>Items whose unlock condition is met and not yet taken or seen.</summary>
    public static List<int> newUnlockEquips = [];
    public static List<LevPushData> levPushDatas = [];

    /// <summary>The player's progress toward an unlock condition, as a count.</summary>
    public static int GetUnlockPercent(EquipUnlockCond cond) =>
        cond switch
        {
            EquipUnlockCond.viewVedio => GameDataManager.videoCount,
            EquipUnlockCond.passTraining => GameDataManager.GetPassTrainingCount(),
            EquipUnlockCond.passTrainingPerfect => GameDataManager.GetPerfectCount(),
            EquipUnlockCond.passChallenge => MissionDataManager.GetFinishChallengeCount(),
            EquipUnlockCond.winClassic => GameDataManager.classicWinCount,
            EquipUnlockCond.winTime => GameDataManager.rushWinCount,
            EquipUnlockCond.winMulti => GameDataManager.classicWinCount
                + GameDataManager.rushWinCount
                + GameDataManager.roundWinCount,
            EquipUnlockCond.levup => GameDataManager.lev,
            EquipUnlockCond.sign => GameDataManager.signCount,
            EquipUnlockCond.winMultiGold => GameDataManager.GetTotalWinGold(),
            _ => 0,
        };

    /// <summary>Grants or marks an item whose condition is met.</summary>
    public static void JudgeEquipUnlock(int equipId)
    {
        var e = GetEquipData(equipId);
        switch (e.unlockCond)
        {
            case EquipUnlockCond.viewVedio:
            case EquipUnlockCond.levup:
            case EquipUnlockCond.sign:
            case EquipUnlockCond.winMultiGold:
                if (GetUnlockPercent(e.unlockCond) >= e.requied)
                    AddNewUnlockEquips(equipId);
                break;
            case EquipUnlockCond.passTraining:
            case EquipUnlockCond.passTrainingPerfect:
            case EquipUnlockCond.passChallenge:
            case EquipUnlockCond.winClassic:
            case EquipUnlockCond.winTime:
            case EquipUnlockCond.winMulti:
            case EquipUnlockCond.winRound:
                var n =
                    e.unlockCond == EquipUnlockCond.winRound
                        ? GameDataManager.roundWinCount
                        : GetUnlockPercent(e.unlockCond);
                if (n >= e.requied)
                {
                    ReceiveNewEquip(equipId);
                    AddNewUnlockEquips(equipId);
                }
                break;
        }
    }

    /// <summary>
    /// Called after events that can meet a condition: each item earned that way and not yet owned or announced is
    /// judged, so that it is earned once, not again at every later win.
    /// </summary>
    public static void CheckHasUnlockedEquip(EquipUnlockCond cond)
    {
        if (cond == EquipUnlockCond.sale)
            return;
        foreach (var e in equipConfData.equipDataList)
            if (e.unlockCond == cond && !IsOwnedEquip(e.id) && !newUnlockEquips.Contains(e.id))
                JudgeEquipUnlock(e.id);
    }

    /// <summary>Grants one card and equips the item when it is better (a higher id) than the equipped one.</summary>
    public static void ReceiveNewEquip(int equipId)
    {
        ObtainEquipOnline(equipId, 1);
        var type = GetEquipData(equipId).type;
        if (equipId > GetCurEquipId(type))
            SetCurEquipId(type, equipId, true);
    }

    public static bool IsFreeUnlock(int equipId) =>
        GetEquipData(equipId).unlockCond != EquipUnlockCond.sale;

    public static bool IsFreeTargetUnlock(int equipId) =>
        GetEquipData(equipId).unlockCond is not (EquipUnlockCond.sale or EquipUnlockCond.miniGame);

    public static bool IsEquipFree(int equipId) => !IsOwnedEquip(equipId) && IsFreeUnlock(equipId);

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The unlock condition as the equipment screens spell it out.</summary>
    public static string GetDescForUnlock(EquipData equipData, bool isComplete)
    {
        var n = equipData.requied;
        var times = n == 1 ? " time" : " times";
        var end = isComplete ? " completed." : ".";
        return equipData.unlockCond switch
        {
            EquipUnlockCond.viewVedio => "View videos " + Num(n) + times + end,
            EquipUnlockCond.passTraining => "Pass training stage " + Num(n) + end,
            EquipUnlockCond.passTrainingPerfect => Num(n),
            EquipUnlockCond.passChallenge => "Finish " + Num(n) + " challenges" + end,
            EquipUnlockCond.winClassic => "Won classic " + Num(n) + times + end,
            EquipUnlockCond.winTime => "Won time mode " + Num(n) + times + end,
            EquipUnlockCond.winMulti => "Won multigame " + Num(n) + times + end,
            EquipUnlockCond.levup => "Upgrade your level to " + Num(n) + end,
            EquipUnlockCond.sign => "Sign " + Num(n) + " days.",
            EquipUnlockCond.miniGame => "In mini game",
            EquipUnlockCond.winMultiGold => "Won gold " + Num(n) + " in multigame" + end,
            _ => "",
        };
    }

    /// <summary>The guide's short text of what earns an item, in the player's language; the required amount for
    /// perfect training stages.</summary>
    public static string GetSmplDescForUnlock(EquipData equipData) =>
        equipData.unlockCond == EquipUnlockCond.passTrainingPerfect
            ? Num(equipData.requied)
            : DescManager.GetInstance().UnlockShort(equipData.unlockCond);

    /// <summary>The "play" prompt of a condition that a mode fulfils, from the text table.</summary>
    public static string GetUnlockPlayDesc(EquipUnlockCond cond)
    {
        var format = cond switch
        {
            EquipUnlockCond.passTraining or EquipUnlockCond.passTrainingPerfect => "42",
            EquipUnlockCond.passChallenge => "41",
            EquipUnlockCond.winClassic => "43",
            EquipUnlockCond.winTime => "44",
            _ => null,
        };
        return format == null ? "" : DescManager.GetInstance().ParseDescString(format, 0, 0);
    }

    /// <summary>The pop-up that explains how an earned item is unlocked.</summary>
    public static string GetFreeUnlockBorderName(EquipUnlockCond cond) =>
        cond switch
        {
            EquipUnlockCond.viewVedio => EquipTemplates.PalEquipFreeForVedio,
            EquipUnlockCond.passTraining
            or EquipUnlockCond.passChallenge
            or EquipUnlockCond.winClassic
            or EquipUnlockCond.winTime => EquipTemplates.PalEquipFreeForOneMode,
            EquipUnlockCond.passTrainingPerfect => EquipTemplates.PalEquipFreeForTraingCup,
            EquipUnlockCond.winMulti or EquipUnlockCond.winMultiGold =>
                EquipTemplates.PalEquipFreeForMulti,
            EquipUnlockCond.levup or EquipUnlockCond.sign => EquipTemplates.PalEquipFreeForUpgrade,
            _ => "",
        };

    /// <summary>Marks an item just obtained; the equipment shop counts as not yet visited.</summary>
    public static void AddNewEquips(int equipId)
    {
        if (newEquips.Contains(equipId))
            return;
        newEquips.Add(equipId);
        Prefs.SetIntArray(PrefKeys.NewEquips, [.. newEquips]);
        GameDataManager.isGoneEquipShop = false;
    }

    public static void RemoveNewEquips(int equipId)
    {
        newEquips.Remove(equipId);
        Prefs.SetIntArray(PrefKeys.NewEquips, [.. newEquips]);
    }

    public static int GetNewEquipCount() => newEquips.Count;

    public static EquipData GetNewEquipData(int idx) => GetEquipData(newEquips[idx]);

    public static bool IsInNewEquip(int equipId) =>
        newEquips.Count > 0 && newEquips.Contains(equipId);

    public static bool IsTypeInNewEquip(EquipType type) =>
        newEquips.Exists(id => GetEquipData(id).type == type);

    public static void AddNewUnlockEquips(int equipId)
    {
        if (newUnlockEquips.Contains(equipId))
            return;
        newUnlockEquips.Add(equipId);
        Prefs.SetIntArray(PrefKeys.NewUnlockEquips, [.. newUnlockEquips]);
    }

    public static void RemoveNewUnlockEquips(int equipId)
    {
        newUnlockEquips.Remove(equipId);
        Prefs.SetIntArray(PrefKeys.NewUnlockEquips, [.. newUnlockEquips]);
    }

    public static bool IsInNewUnlockEquips(int equipId) => newUnlockEquips.Contains(equipId);

    public static int GetNewUnlockEquipId(int idx) => newUnlockEquips[idx];

    public static EquipData GetNewUnlockEquip(int idx) => GetEquipData(newUnlockEquips[idx]);

    public static int GetNewUnlockEquipsCount() => newUnlockEquips.Count;

    public static int GetLevUnlockEquipId()
    {
        var i = newUnlockEquips.FindIndex(id =>
            GetEquipData(id).unlockCond == EquipUnlockCond.levup
        );
        return i < 0 ? -1 : newUnlockEquips[i];
    }

    /// <summary>Reads both mark lists; ids outside the table are dropped.</summary>
    public static void LoadUnlockPercent()
    {
        var total = GetEquipTotalCount();
        newEquips =
        [
            .. (Prefs.GetIntArray(PrefKeys.NewEquips) ?? []).Where(id => id >= 1 && id <= total),
        ];
        newUnlockEquips =
        [
            .. (Prefs.GetIntArray(PrefKeys.NewUnlockEquips) ?? []).Where(id =>
                id >= 1 && id <= total
            ),
        ];
    }

    public static void ResetLevPushEquip()
    {
        levPushDatas = [];
        foreach (var e in equipConfData.equipDataList)
            if (e.levpush > 0)
                levPushDatas.Add(new LevPushData { lev = e.levpush, equipId = e.id });
    }

    public static LevPushData? GetEquipLevPushData(int lev) => levPushDatas.Find(p => p.lev == lev);

    /// <summary>A random threshold item of the type better than the current one; none when there is none.</summary>
    public static EquipData? GeneralPushEquip(EquipType type)
    {
        var best = GetBestOwnedEquip(type).id;
        var candidates = GetEquipsByGrpType(type)
            .Where(id => GetEquipData(id).isThreshold == 1 && id > best)
            .ToList();
        return candidates.Count == 0
            ? null
            : GetEquipData(candidates[Rng.Range(0, candidates.Count)]);
    }

    public static EquipData? GeneralPushEquipBeforeLev20() =>
        GeneralPushEquip(EquipType.bow)
        ?? GeneralPushEquip(EquipType.arrow)
        ?? GeneralPushEquip(EquipType.gear)
        ?? GeneralPushEquip(EquipType.sight);

    public static EquipData? GeneralPushEquipAfterLev20()
    {
        EquipType[] types = [EquipType.bow, EquipType.arrow, EquipType.sight];
        return GeneralPushEquip(types[Rng.Range(0, types.Length)]);
    }

    public static bool IsEquipCouldRecommended(EquipData curEquip) =>
        curEquip.currency == CurrencyType.diamond && curEquip.price > 200;

    /// <summary>After a lost duel: an epic arrow, battle bow or gear to offer for a video trial.</summary>
    public static void GeneralMultiPushEquip() =>
        PickTrialItem(t => t is not (EquipType.bow or EquipType.sight));

    /// <summary>After a lost training or mission match: an epic item other than a battle bow.</summary>
    public static void GeneralSinglePushEquip() => PickTrialItem(t => t != EquipType.battleBow);

    static void PickTrialItem(Func<EquipType, bool> typeFits)
    {
        var candidates = equipConfData
            .equipDataList.Where(e => e.quality == EquipQuality.epic && typeFits(e.type))
            .Select(e => e.id)
            .ToList();
        if (candidates.Count == 0)
            return;
        tryOnceId = candidates[Rng.Range(0, candidates.Count)];
        Prefs.SetInt(PrefKeys.TryOnceId, tryOnceId);
        Prefs.Save();
    }
}
