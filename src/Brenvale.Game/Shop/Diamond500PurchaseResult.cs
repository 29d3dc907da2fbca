namespace Brenvale.Game;

/// <summary>What buying the 500-diamond pack grants.</summary>
public class Diamond500PurchaseResult : PurchaseResult
{
    public override void PurchaseSuccess() => NotBuilt.Yet();
}
