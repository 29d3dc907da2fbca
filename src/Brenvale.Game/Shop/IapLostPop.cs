namespace Brenvale.Game;

/// <summary>The notice that hands a lost purchase to the player.</summary>
public class IapLostPop : Component
{
    public bool CheckHasIapLost() => NotBuilt.Yet(false);
}
