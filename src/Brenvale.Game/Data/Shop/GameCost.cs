namespace Brenvale.Game;

/// <summary>A price: a currency and an amount.</summary>
public sealed class GameCost
{
    public CurrencyType currency;
    public int count;
}
