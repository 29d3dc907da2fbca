namespace Brenvale.Game;

/// <summary>A kind of chest: its grade, cards and unlock time.</summary>
public sealed class GameChestData
{
    public int id = -1;
    public ChestType type;
    public ChestQuality quality;
    public int totalCard;

    /// <summary>Seconds.</summary>
    public float unlockTime;
    public ChestCardData cardDatas = new();
    public int extal;
}
