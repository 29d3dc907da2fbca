namespace Brenvale.Game;

/// <summary>What buying the 80-diamond pack grants.</summary>
public class Diamond80PurchaseResult() : DiamondPurchaseResult(1);
