namespace Brenvale.Game;

/// <summary>What buying the 7200-diamond pack grants.</summary>
public class Diamond7200PurchaseResult() : DiamondPurchaseResult(5);
