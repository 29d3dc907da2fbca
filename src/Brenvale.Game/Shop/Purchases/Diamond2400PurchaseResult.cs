namespace Brenvale.Game;

/// <summary>What buying the 2400-diamond pack grants.</summary>
public class Diamond2400PurchaseResult() : DiamondPurchaseResult(4);
