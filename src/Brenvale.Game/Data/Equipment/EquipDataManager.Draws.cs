/*
 * Picks items at random for card draws, the daily sale and the computer opponent, and looks up
 * prize items. The stage draws all go through Draw, each with its own filter and its own fallback
 * item. The sale is kept in two parallel three-entry lists, ids and cards bought, whose slot
 * number is the item's quality cast to int. LoadSaleEquips has to fill them, from Prefs or through
 * RefreshSaleEquips, before any sale price or count is read. The opponent's items come from a
 * window around the current duel level, clamped to the type's list.
 */
using System.Globalization;

namespace Brenvale.Game;

public static partial class EquipDataManager
{
    /// <summary>Prize-draw items by star grade: group s - 1 holds the items of s stars.</summary>
    public static List<int>[] prizeEquipGrp = NewGroups();

    /// <summary>Special prize items.</summary>
    public static List<int> SpecEquipList = [];

    /// <summary>Today's sale: a normal, a rare and an epic item.</summary>
    public static List<int> saleEquips = [];

    /// <summary>Cards bought today in each sale slot.</summary>
    public static List<int> saleEquipCount = [];

    /// <summary>When the sale was drawn, as the clock's date-time text.</summary>
    public static string saleRefreshTime = "";

    /// <summary>The duel stage that matches a training stage: one per 40 stages, capped by the league levels.</summary>
    public static int ChangeTrainingStageToMultyStage(int trainStage) =>
        Math.Min(trainStage / 40 + 1, LeagueLevDataManager.GetInstance().GetLeagueLevCount());

    public static int ChangeMultyStageToTrainingStage(int multyStage) =>
        GameDataManager.GetSingleStage();

    /// <summary>
    /// Collects every item of the wanted quality that the filter accepts and picks one with equal
    /// chance. The stage is used here only for the log text; any stage rule has to be inside the
    /// filter.
    /// </summary>
    static int Draw(
        int stage,
        EquipQuality qa,
        Func<EquipData, bool> passes,
        bool asError,
        int fallback
    )
    {
        var found = new List<int>();
        for (var id = 1; id <= GetEquipTotalCount(); id++)
        {
            // Item ids run from 1 to the total, so the loop counter is itself the id.
            var e = GetEquipData(id);
            if (e.quality == qa && passes(e))
                found.Add(id);
        }
        // The upper bound of Rng.Range is exclusive, so Count can be passed without running past
        // the list.
        if (found.Count > 0)
            return found[Rng.Range(0, found.Count)];
        var line =
            "no equip for stage:" + stage.ToString(CultureInfo.InvariantCulture) + ",qa:" + qa;
        // The ordinary draws report an empty result as an error, the extra draws only as a
        // warning; both still hand back a usable id.
        if (asError)
            Log.Error(line);
        else
            Log.Warn(line);
        return fallback;
    }

    /// <summary>A card for a training stage.</summary>
    public static int DrawOneSingleEquip(int stage, EquipQuality qa) =>
        Draw(
            stage,
            qa,
            e =>
                !(stage >= GameConfig.firstTrainEpicArea && e.type == EquipType.battleBow)
                && (
                    (e.type == EquipType.bow ? stage : ChangeTrainingStageToMultyStage(stage))
                        >= e.unlock
                    || IsOwnedEquip(e.id)
                ),
            asError: true,
            fallback: 1
        );

    /// <summary>
    /// An extra card for a training stage. Bows compare the raw stage, other types the matching
    /// duel stage held down to freeStage: stage 85 gives 85 / 40 + 1 = 3, less if the league count
    /// or freeStage is lower. Owned items pass whatever their unlock stage.
    /// </summary>
    public static int DrawExtralOneSingleEquip(int stage, EquipQuality qa) =>
        Draw(
            stage,
            qa,
            e =>
                e.type != EquipType.battleBow
                && (
                    (
                        e.type == EquipType.bow
                            ? stage
                            : Math.Min(ChangeTrainingStageToMultyStage(stage), GameConfig.freeStage)
                    ) >= e.unlock
                    || IsOwnedEquip(e.id)
                ),
            asError: false,
            fallback: GetFirstTrainEpicEquipId()
        );

    /// <summary>A card for a duel stage.</summary>
    public static int DrawOneEquip(int stage, EquipQuality qa) =>
        Draw(
            stage,
            qa,
            e =>
                e.type == EquipType.bow
                    ? GameDataManager.GetSingleStage() >= e.unlock
                        || stage >= e.unlock
                        || IsOwnedEquip(e.id)
                    : stage >= e.unlock || IsOwnedEquip(e.id),
            asError: true,
            fallback: 1
        );

    /// <summary>
    /// An extra card for a duel stage. Bows are judged by the player's single-player stage alone,
    /// other types by the duel stage capped at freeStage, so a high stage opens no further unowned
    /// items here.
    /// </summary>
    public static int DrawOneExtralEquip(int stage, EquipQuality qa) =>
        Draw(
            stage,
            qa,
            e =>
                (
                    e.type == EquipType.bow
                        ? GameDataManager.GetSingleStage()
                        : Math.Min(GameConfig.freeStage, stage)
                ) >= e.unlock
                || IsOwnedEquip(e.id),
            asError: false,
            fallback: GetFirstEpicEquipId()
        );

    /// <summary>
    /// Stricter than DrawOneEquip: bows are left out, and owning an item does not excuse it from
    /// the unlock stage.
    /// </summary>
    public static int DrawOneMultyEquip(int stage, EquipQuality qa) =>
        Draw(
            stage,
            qa,
            e => e.type != EquipType.bow && stage >= e.unlock,
            asError: true,
            fallback: 1
        );

    public static int DrawOneMultiEquip(int stage, EquipQuality qa) => DrawOneMultyEquip(stage, qa);

    static int FirstEpic(EquipType type)
    {
        // Find on a list of ints returns 0 when nothing matches. Ids start at 1, so 0 can only
        // mean that the type has no epic item, and item 1 is used instead.
        var id = GetEquipsByGrpType(type).Find(i => GetEquipData(i).quality == EquipQuality.epic);
        return id == 0 ? 1 : id;
    }

    public static int GetFirstTrainEpicEquipId() => FirstEpic(EquipType.bow);

    public static int GetFirstEpicEquipId() => FirstEpic(EquipType.battleBow);

    public static int GetPrizeStarGrpCount() => 5;

    /// <summary>
    /// An index outside the array reads the first group, the one-star items, instead of throwing.
    /// </summary>
    static List<int> PrizeGroup(int grpIndex) =>
        grpIndex >= 0 && grpIndex < prizeEquipGrp.Length
            ? prizeEquipGrp[grpIndex]
            : prizeEquipGrp[0];

    public static int GetPrizeStarEquipCount(int grpIndex) => PrizeGroup(grpIndex).Count;

    /// <summary>
    /// An index outside the group gives its first item; 0, which is no item's id, means the group
    /// is empty and must be checked before looking the item up.
    /// </summary>
    public static int GetPrizeEquip(int grpIndex, int index)
    {
        var grp = PrizeGroup(grpIndex);
        if (grp.Count == 0)
            return 0;
        return index >= 0 && index < grp.Count ? grp[index] : grp[0];
    }

    public static int GetSpecEquipCount() => SpecEquipList.Count;

    /// <summary>
    /// Returns 0, not a valid id, for an index outside the list.
    /// </summary>
    public static int GetSpecEquip(int index) =>
        index >= 0 && index < SpecEquipList.Count ? SpecEquipList[index] : 0;

    /// <summary>
    /// An id that is not in the list gives 0, the same answer as the first entry.
    /// </summary>
    public static int GetSpecIndex(int equipId) => Math.Max(0, SpecEquipList.IndexOf(equipId));

    public static bool IsSpecLevupMax(int equipId, int propIndex, int lev) => true;

    public static void AddSpecEquipProp(int equipId, int propIndex, int lev) { }

    /// <summary>Keeps today's sale, or draws a new one on the first load of a new day.</summary>
    public static void LoadSaleEquips()
    {
        // A missing array becomes an empty list, which then fails the count check below and leads
        // to a new sale.
        saleEquips = [.. Prefs.GetIntArray(PrefKeys.SaleEquips) ?? []];
        saleEquipCount = [.. Prefs.GetIntArray(PrefKeys.SaleEquipCount) ?? []];
        var total = GetEquipTotalCount();
        // Later code indexes both lists by slot and looks the ids up in the table, so a wrong
        // length or an id outside the table discards the whole stored sale.
        var intact =
            saleEquips.Count == 3
            && saleEquips.TrueForAll(id => id >= 1 && id <= total)
            && saleEquipCount.Count == 3;
        if (intact)
        {
            saleRefreshTime = Prefs.GetString(PrefKeys.SaleRefreshTime, "") ?? "";
            if (!TimeManager.GetInstance().IsDayRefresh(saleRefreshTime))
                return;
        }
        RefreshSaleEquips();
    }

    /// <summary>Draws a new sale: an unlocked normal item, any rare and any epic item, each with no cards bought.</summary>
    public static void RefreshSaleEquips()
    {
        saleEquips = [];
        var normal = new List<int>();
        var rare = new List<int>();
        var epic = new List<int>();
        foreach (var e in equipConfData.equipDataList)
        {
            switch (e.quality)
            {
                case EquipQuality.normal when IsEquipUnlock(e):
                    normal.Add(e.id);
                    break;
                case EquipQuality.rare:
                    rare.Add(e.id);
                    break;
                case EquipQuality.epic:
                    epic.Add(e.id);
                    break;
            }
        }
        // The order fixes the slots: normal 0, rare 1, epic 2. Lookups cast the quality to an
        // index, so this order must match the numbers of EquipQuality. A quality with no candidate
        // puts item 1 in its slot.
        foreach (var list in new[] { normal, rare, epic })
            saleEquips.Add(list.Count > 0 ? list[Rng.Range(0, list.Count)] : 1);
        saleRefreshTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString(PrefKeys.SaleRefreshTime, saleRefreshTime);
        Prefs.SetIntArray(PrefKeys.SaleEquips, [.. saleEquips]);
        // The counts belong to the items just replaced, so they restart together with the ids.
        saleEquipCount = [0, 0, 0];
        Prefs.SetIntArray(PrefKeys.SaleEquipCount, [.. saleEquipCount]);
    }

    /// <summary>
    /// Throws for a slot outside the list, which is empty until the sale has been loaded.
    /// </summary>
    public static EquipData GetEquipSaleData(int iapIndex) => GetEquipData(saleEquips[iapIndex]);

    public static EquipData GetEquipSaleData(EquipQuality qa) => GetEquipSaleData((int)qa);

    public static int GetSaleCountLeft(int iapIndex) => saleTotal - saleEquipCount[iapIndex];

    /// <summary>
    /// Stores the counts at once, so that a later load on the same day finds them and prices
    /// continue from there.
    /// </summary>
    public static void AddSaleCount(int index)
    {
        saleEquipCount[index]++;
        Prefs.SetIntArray(PrefKeys.SaleEquipCount, [.. saleEquipCount]);
    }

    /// <summary>Diamonds for one card of a sale item; the day's first normal card is free.</summary>
    public static int GetEquipPrice(int id)
    {
        var e = GetEquipData(id);
        // The count belongs to the quality's slot, not to this id, so any item of that quality is
        // priced by it.
        var n = saleEquipCount[(int)e.quality];
        // The first card of an unowned item ignores the count: free for normal quality, the table
        // price otherwise.
        if (!IsOwnedEquip(id))
            return e.quality == EquipQuality.normal ? 0 : e.price;
        // Owned items grow dearer with each card bought today: epic 100, 200, 300; rare 10, 20,
        // 30; normal 0, 1, 3, 5.
        return e.quality switch
        {
            EquipQuality.epic => 100 * (n + 1),
            EquipQuality.rare => 10 * (n + 1),
            _ => n == 0 ? 0 : 2 * n - 1,
        };
    }

    /// <summary>A position in the type's list near the duel's level, or now and then anywhere above it.</summary>
    public static int GetAiEquipIndex(EquipType type)
    {
        var c = GetEquipsByGrpType(type).Count;
        var lv = GameDataManager.gameMode switch
        {
            GameMode.classicsolo => ClassicDataManager.curLevel,
            GameMode.rush => RushDataManager.curLevel,
            _ => RoundDataManager.curLevel,
        };
        int index;
        // Three times in four the pick lies within two places of the level, otherwise anywhere
        // from two below it to the end of the list. With level 5 and 10 items that is 3 to 7, or 3
        // to 9. When the list ends before the window starts, the range would be empty, so lv - 2
        // is taken and clamped below.
        if (Rng.Range(0, 4) < 3)
            index = Rng.Range(lv - 2, lv + 3);
        else
            index = c - 1 < lv - 2 ? lv - 2 : Rng.Range(lv - 2, c);
        // Low levels can give a negative index, which becomes 0. The inner Max keeps the upper
        // bound from falling below the lower one on an empty list, where Clamp would throw.
        return Math.Clamp(index, 0, Math.Max(0, c - 1));
    }

    /// <summary>
    /// The type needs at least one item: for an empty list the index is 0 and the lookup throws.
    /// </summary>
    public static EquipData GeneralAiEquipData(EquipType type) =>
        GetEquipData(GetEquipsByGrpType(type)[GetAiEquipIndex(type)]);

    /// <summary>Equips the computer opponent: a battle bow (a bow in training), an arrow, a sight and gear.</summary>
    public static void GeneralEquipsForAi()
    {
        var bow = GameDataManager.gameMode == GameMode.train ? EquipType.bow : EquipType.battleBow;
        SetOpponentEquipId(bow, GeneralAiEquipData(bow).id);
        // Each slot rolls its own index, so the opponent's items can differ in rank.
        foreach (var t in new[] { EquipType.arrow, EquipType.sight, EquipType.gear })
            SetOpponentEquipId(t, GeneralAiEquipData(t).id);
    }
}
