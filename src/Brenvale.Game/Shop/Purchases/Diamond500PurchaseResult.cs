namespace Brenvale.Game;

/// <summary>What buying the 500-diamond pack grants.</summary>
public class Diamond500PurchaseResult() : DiamondPurchaseResult(2);
