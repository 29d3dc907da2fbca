namespace Brenvale.Game;

/// <summary>The diamond shop screen.</summary>
public class DiamondShopUi : CoinsShopUi { }
