namespace Brenvale.Game;

/// <summary>The player's equipment: cards owned, levels, what is equipped and what each item does.</summary>
public static class EquipDataManager
{
    public static string GetEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();

    public static string GetTryEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetTryEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();

    public static int GetEquipTotalCount() => NotBuilt.Yet(0);

    public static EquipData? GetEquipData(int id) => NotBuilt.Yet<EquipData?>(null);

    public static EquipData? GetCurEquipData(EquipType type) => NotBuilt.Yet<EquipData?>(null);

    public static int GetEquipCardCount(int id) => NotBuilt.Yet(0);

    public static int GetEquipLev(int id) => NotBuilt.Yet(1);

    public static void ObtainEquip(int id, int count) => NotBuilt.Yet();

    public static void SetEquipCardCount(List<int> counts) => NotBuilt.Yet();

    public static void SetEquipLevs(List<int> levs) => NotBuilt.Yet();
}
