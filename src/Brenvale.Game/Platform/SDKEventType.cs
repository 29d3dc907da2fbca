namespace Brenvale.Game;

/// <summary>What a rewarded video is for, and the kind of platform request under way.</summary>
public enum SDKEventType
{
    Recharge = 0,
    viewAdvForGold = 1,
    viewAdvForTrain = 10,
}
