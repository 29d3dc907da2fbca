namespace Brenvale.Game;

/// <summary>The training gifts the gift-bought pop-up can show.</summary>
public enum TrainGiftType
{
    unlimitedEnergy = 0,
    doubleReward = 1,
    toolPack = 2,
}
