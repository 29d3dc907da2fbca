namespace Brenvale.Game;

/// <summary>The card-draw reward: face-down cards of which the player picks one.</summary>
public class DrawCardRewardBorder : BorderBase
{
    /// <summary>Deals the cards; three cards with one free pick when <paramref name="isThree"/>.</summary>
    public void Init(bool isThree) => NotBuilt.Yet();
}
