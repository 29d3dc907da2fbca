namespace Brenvale.Game;

/// <summary>What buying the 16000-diamond pack grants.</summary>
public class Diamond16000PurchaseResult() : DiamondPurchaseResult(6);
