namespace Brenvale.Game;

/// <summary>The two currencies a price can be in.</summary>
public enum CurrencyType
{
    gold = 0,
    diamond = 1,
}
