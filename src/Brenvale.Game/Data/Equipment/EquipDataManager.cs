using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>
/// The player's equipment: every item of the table, the cards and levels owned, what is equipped in each
/// slot, and the opponent's equipment in a duel.
/// </summary>
/// <remarks>An equipment id is the 1-based position of its table row; an item is owned while it has cards.</remarks>
public static partial class EquipDataManager
{
    public const int playerCount = 1;
    public const int equipTypeCount = 5;

    /// <summary>Cards of one daily-sale slot that can be bought per day.</summary>
    public const int saleTotal = 10;

    /// <summary>Entries taken from each item's per-level lists of the table.</summary>
    public const int maxEquipLev = 8;

    public static EquipConfData equipConfData = new();
    public static List<PropTypeData> propTypeDataList = [];

    /// <summary>Equipped item id per slot, one row per local player.</summary>
    public static int[][] curEquipsIds = [new int[equipTypeCount]];
    public static int curPlayerIndex;
    public static int[] opponentEquipsIds = new int[equipTypeCount];
    public static int[] opponentEquipLevs = new int[equipTypeCount];
    public static List<int>[] equipGrpByType = NewGroups();

    /// <summary>Display order of each type for the equipment screens.</summary>
    public static List<int>[] equipGrpByTypeShow = NewGroups();

    /// <summary>Level of every item, by id - 1.</summary>
    public static List<int> equipLevs = [];

    /// <summary>Cards of every item, by id - 1.</summary>
    public static List<int> equipCardCount = [];

    /// <summary>Matches left in the running video trial; 0 when none runs.</summary>
    public static int tryLeft;

    /// <summary>The item offered or being tried; -1 for none.</summary>
    public static int tryOnceId = -1;

    /// <summary>How a video trial started from the equipment screens is counted.</summary>
    public static EquipTryType shopTryType;

    static List<int>[] NewGroups() =>
        [
            [],
            [],
            [],
            [],
            [],
        ];

    public static void ReadConf()
    {
        propTypeDataList = JsonUtil.parsePropTypeDatas();
        equipConfData = JsonUtil.parseEquipDatas();
    }

    public static void LoadLocalData()
    {
        ReadLocalPlayerEquips();
        LoadEquipLevs();
        LoadEquipCardCount();
        GroupEquipByType();
        // Nothing else builds the level offers, so they are built with the other loaders.
        ResetLevPushEquip();
        LoadUnlockPercent();
    }

    /// <summary>Loads or redraws the daily sale; runs after every manager has loaded, since it reads the player's stages.</summary>
    public static void Init() => LoadSaleEquips();

    /// <summary>
    /// After-start check: with the server time now known, a sale drawn on an earlier day is renewed. Safe to
    /// run again on every reconnect, since a sale of today is kept.
    /// </summary>
    public static void CheckAfterInit() => LoadSaleEquips();

    /// <summary>Reads back the video trial; the start-up does not run it, so a restart ends a trial.</summary>
    public static void LoadLocalOnly()
    {
        tryLeft = Prefs.GetInt(PrefKeys.TryEquipLeft, 0);
        tryOnceId = Prefs.GetInt(PrefKeys.TryOnceId, -1);
    }

    static void ReadLocalPlayerEquips()
    {
        var row = new int[equipTypeCount];
        for (var k = 0; k < equipTypeCount && k < equipConfData.newPlayerEquipId.Count; k++)
            row[k] = equipConfData.newPlayerEquipId[k];
        curEquipsIds[curPlayerIndex] = row;
        var stored = Prefs.GetIntArray(PrefKeys.PlayerEquipIds(curPlayerIndex + 1)) ?? [];
        if (stored.Length == 0)
        {
            Prefs.SetIntArray(PrefKeys.PlayerEquipIds(curPlayerIndex + 1), row);
            return;
        }
        var total = GetEquipTotalCount();
        for (var k = 0; k < stored.Length && k < equipTypeCount; k++)
            if (stored[k] >= 1 && stored[k] <= total)
                row[k] = stored[k];
    }

    static void LoadEquipLevs()
    {
        equipLevs = [.. Prefs.GetIntArray(PrefKeys.EquipLevs) ?? []];
        while (equipLevs.Count < GetEquipTotalCount())
            equipLevs.Add(1);
    }

    static void LoadEquipCardCount()
    {
        equipCardCount = [.. Prefs.GetIntArray(PrefKeys.EquipCardCount) ?? []];
        for (var k = equipCardCount.Count; k < GetEquipTotalCount(); k++)
            equipCardCount.Add(equipConfData.newPlayerEquipId.Contains(k + 1) ? 1 : 0);
    }

    static void GroupEquipByType()
    {
        equipGrpByType = NewGroups();
        equipGrpByTypeShow = NewGroups();
        prizeEquipGrp = NewGroups();
        SpecEquipList = [];
        foreach (var e in equipConfData.equipDataList)
        {
            var t = (int)e.type - 1;
            if (t >= 0 && t < equipTypeCount)
            {
                equipGrpByType[t].Add(e.id);
                equipGrpByTypeShow[t].Add(e.id);
            }
            if (e.star >= 1 && e.star <= 5)
                prizeEquipGrp[e.star - 1].Add(e.id);
            if (e.isSpec == 1)
                SpecEquipList.Add(e.id);
        }
    }

    public static EquipData GetEquipData(int id) => equipConfData.equipDataList[id - 1];

    public static int GetEquipTotalCount() => equipConfData.equipDataList.Count;

    public static List<int> GetEquipsByGrpType(EquipType type) => equipGrpByType[(int)type - 1];

    public static List<int> GetEquipGrpShow(EquipType type) => equipGrpByTypeShow[(int)type - 1];

    public static int GetEquipShowIndex(EquipType type, int equipId) =>
        GetEquipGrpShow(type).IndexOf(equipId);

    /// <summary>Moves an item within its display list to just before the first unowned item with a higher id.</summary>
    public static void RefreshGrpWhenDisoRecommand(EquipData recommandData)
    {
        var list = GetEquipGrpShow(recommandData.type);
        list.Remove(recommandData.id);
        var at = list.FindIndex(id => !IsOwnedEquip(id) && id > recommandData.id);
        list.Insert(at < 0 ? list.Count : at, recommandData.id);
    }

    public static PropTypeData GetPropTypeData(int type) => propTypeDataList[type - 1];

    public static string? GetPropName(int type) => GetPropTypeData(type).name;

    public static int GetEquipCardCount(int equipId) => equipCardCount[equipId - 1];

    public static bool IsOwnedEquip(int id) => GetEquipCardCount(id) > 0;

    public static bool IsOwnedThisEquip(int equipid) => IsOwnedEquip(equipid);

    public static bool IsEquipCanBuy(int equipId) => !IsOwnedEquip(equipId);

    /// <summary>Adds a signed number of cards; refuses a result below 0.</summary>
    public static bool ChangeEquipCardCount(int equipId, int count)
    {
        var next = GameDataManager.Plus(equipCardCount[equipId - 1], count);
        if (next < 0)
            return false;
        equipCardCount[equipId - 1] = next;
        Prefs.SetIntArray(PrefKeys.EquipCardCount, [.. equipCardCount]);
        return true;
    }

    /// <summary>Grants cards without a server message; a first card gives the item its new mark.</summary>
    public static void ObtainEquip(int equipId, int count)
    {
        if (GetEquipCardCount(equipId) <= 0)
            AddNewEquips(equipId);
        ChangeEquipCardCount(equipId, count);
    }

    /// <summary>Grants cards and reports the item ("uoe").</summary>
    public static void ObtainEquipOnline(int equipId, int count)
    {
        ObtainEquip(equipId, count);
        SendOneEquip(equipId);
    }

    /// <summary>Spends cards (a break-down) and reports the item, also when the cards did not suffice.</summary>
    public static void CostEquipOnline(int equipId, int count)
    {
        ChangeEquipCardCount(equipId, -count);
        SendOneEquip(equipId);
    }

    public static void ObtainNewEquip(EquipData equipData) => ObtainEquipOnline(equipData.id, 1);

    public static void ObtainNewEquipNoequip(EquipData equipData) =>
        ObtainEquipOnline(equipData.id, 1);

    static void SendOneEquip(int equipId) =>
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.UpdateOneEquip, equipId, null, null, 10, 2);

    /// <summary>Takes the downloaded card counts; a list shorter than ours is refused.</summary>
    public static void SetEquipCardCount(IReadOnlyList<int> counts)
    {
        if (counts.Count < equipCardCount.Count)
            Log.Error("SetEquipCardCount failed");
        else
            for (var k = 0; k < equipCardCount.Count; k++)
                equipCardCount[k] = counts[k];
        Prefs.SetIntArray(PrefKeys.EquipCardCount, [.. equipCardCount]);
    }

    public static void SetEquipLevs(IReadOnlyList<int> levs)
    {
        if (levs.Count < equipLevs.Count)
            Log.Error("SetEquipLevs failed");
        else
            for (var k = 0; k < equipLevs.Count; k++)
                equipLevs[k] = levs[k];
        Prefs.SetIntArray(PrefKeys.EquipLevs, [.. equipLevs]);
    }

    /// <summary>The equipped item of a slot, never the trial item.</summary>
    public static int GetCurEquipId(EquipType equipType) =>
        curEquipsIds[curPlayerIndex][(int)equipType - 1];

    public static void SetCurEquipId(EquipType equipType, int equipId, bool isSave)
    {
        curEquipsIds[curPlayerIndex][(int)equipType - 1] = equipId;
        if (isSave)
            Prefs.SetIntArray(
                PrefKeys.PlayerEquipIds(curPlayerIndex + 1),
                curEquipsIds[curPlayerIndex]
            );
    }

    /// <summary>What the player plays with in a slot: the trial item while one of this type runs, else the equipped one.</summary>
    public static EquipData GetCurEquipData(EquipType equipType)
    {
        if (
            tryLeft > 0
            && tryOnceId >= 1
            && tryOnceId <= GetEquipTotalCount()
            && GetEquipData(tryOnceId).type == equipType
        )
            return GetEquipData(tryOnceId);
        return GetEquipData(GetCurEquipId(equipType));
    }

    public static EquipData GetBestOwnedEquip(EquipType type) => GetCurEquipData(type);

    /// <summary>
    /// Sets the opponent's item in a slot. The ids may come from another player, so a slot outside the five
    /// is ignored, and an id outside the table or of another type (a bow where the arrow goes would fly as a
    /// model without physics) becomes the slot's starting item.
    /// </summary>
    public static void SetOpponentEquipId(EquipType equipType, int equipId)
    {
        var slot = (int)equipType - 1;
        if (slot < 0 || slot >= equipTypeCount)
            return;
        if (
            equipId < 1
            || equipId > GetEquipTotalCount()
            || GetEquipData(equipId).type != equipType
        )
            equipId =
                slot < equipConfData.newPlayerEquipId.Count
                    ? equipConfData.newPlayerEquipId[slot]
                    : 1;
        opponentEquipsIds[slot] = equipId;
    }

    public static int GetOpponentEquipId(EquipType equipType) =>
        opponentEquipsIds[(int)equipType - 1];

    public static EquipData GetOpponentEquipData(EquipType equipType) =>
        GetEquipData(opponentEquipsIds[(int)equipType - 1]);

    public static void SetOpponentEquipLev(EquipType type, int lev)
    {
        var slot = (int)type - 1;
        if (slot >= 0 && slot < equipTypeCount)
            opponentEquipLevs[slot] = lev;
    }

    public static int GetOpponentEquipLev(EquipType type) => opponentEquipLevs[(int)type - 1];
}
