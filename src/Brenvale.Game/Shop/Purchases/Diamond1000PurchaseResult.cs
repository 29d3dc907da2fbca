namespace Brenvale.Game;

/// <summary>What buying the 1000-diamond pack grants.</summary>
public class Diamond1000PurchaseResult() : DiamondPurchaseResult(3);
