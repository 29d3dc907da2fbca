/*
 * Static entry points for reading and changing the player's equipment: item records, levels, card
 * counts, draws, prizes and property values. Every method is a single call to NotBuilt.Yet, which
 * takes a constant result or, in some cases, nothing. No argument is read and no state is kept
 * here, so the methods do not depend on each other or on any order of calls.
 */
namespace Brenvale.Game;

/// <summary>The player's equipment: cards owned, levels, what is equipped and what each item does.</summary>
public static class EquipDataManager
{
    public static string GetEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();

    public static string GetTryEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetTryEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();

    public static int GetEquipTotalCount() => NotBuilt.Yet(0);

    /// <summary>
    /// Passes an empty EquipData rather than null because the return type is not nullable;
    /// GetCurEquipData below passes null, so its callers have to handle an absent item.
    /// </summary>
    public static EquipData GetEquipData(int id) => NotBuilt.Yet(new EquipData());

    public static EquipData? GetCurEquipData(EquipType type) => NotBuilt.Yet<EquipData?>(null);

    public static int GetEquipCardCount(int id) => NotBuilt.Yet(0);

    /// <summary>
    /// Levels count from 1 while card counts start at 0, hence the different constants in these two
    /// methods.
    /// </summary>
    public static int GetEquipLev(int id) => NotBuilt.Yet(1);

    public static void ObtainEquip(int id, int count) => NotBuilt.Yet();

    public static void SetEquipCardCount(List<int> counts) => NotBuilt.Yet();

    public static void SetEquipLevs(List<int> levs) => NotBuilt.Yet();

    public static int ChangeTrainingStageToMultyStage(int trainStage) => NotBuilt.Yet(0);

    /// <summary>
    /// The four draw methods pass 1, which lies in the id range because item ids start at 1.
    /// </summary>
    public static int DrawOneSingleEquip(int stage, EquipQuality qa) => NotBuilt.Yet(1);

    public static int DrawExtralOneSingleEquip(int stage, EquipQuality qa) => NotBuilt.Yet(1);

    public static int DrawOneEquip(int stage, EquipQuality qa) => NotBuilt.Yet(1);

    public static int DrawOneExtralEquip(int stage, EquipQuality qa) => NotBuilt.Yet(1);

    public static int GetPrizeStarEquipCount(int grpIndex) => NotBuilt.Yet(0);

    public static int GetPrizeEquip(int grpIndex, int index) => NotBuilt.Yet(1);

    public static int GetSpecEquipCount() => NotBuilt.Yet(0);

    public static int GetSpecEquip(int index) => NotBuilt.Yet(1);

    public static bool IsSpecLevupMax(int equipId, int propIndex, int lev) => NotBuilt.Yet(true);

    public static void AddSpecEquipProp(int equipId, int propIndex, int lev) => NotBuilt.Yet();

    public static float GetEquipPropData(EquipData equipData, PropType propType) =>
        NotBuilt.Yet(0f);

    public static bool IsOwnedEquip(int id) => NotBuilt.Yet<bool>();

    public static bool IsOwnedThisEquip(int equipid) => NotBuilt.Yet<bool>();

    public static void ObtainEquipOnline(int equipId, int count) => NotBuilt.Yet();

    public static void ObtainNewEquipNoequip(EquipData equipData) => NotBuilt.Yet();
}
