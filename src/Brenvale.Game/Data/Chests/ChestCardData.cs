namespace Brenvale.Game;

/// <summary>What a chest kind holds, as five parallel lists; a card id of -1 means no fixed item.</summary>
public sealed class ChestCardData
{
    public List<ChestAwardType> cardType = [];
    public List<CardQuality> qa = [];
    public List<int> minCardCount = [];
    public List<int> maxCardCount = [];
    public List<int> cardId = [];
}
