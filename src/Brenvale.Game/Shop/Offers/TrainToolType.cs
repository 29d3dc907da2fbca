namespace Brenvale.Game;

/// <summary>The training offers that can get a button of their own.</summary>
public enum TrainToolType
{
    doubleReward = 0,
    energyUnlimited = 1,
}
