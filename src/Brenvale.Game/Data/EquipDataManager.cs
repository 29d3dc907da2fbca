namespace Brenvale.Game;

/// <summary>The player's equipment: cards owned, levels, what is equipped and what each item does.</summary>
public static class EquipDataManager
{
    public static string GetEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();

    public static string GetTryEquipChrctChanceStr(EquipData data) => NotBuilt.Yet<string>("");

    public static float GetTryEquipChrctEffect(EquipData data) => NotBuilt.Yet<float>();
}
