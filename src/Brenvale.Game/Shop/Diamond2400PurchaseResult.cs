namespace Brenvale.Game;

/// <summary>What buying the 2400-diamond pack grants.</summary>
public class Diamond2400PurchaseResult : PurchaseResult
{
    public override void PurchaseSuccess() => NotBuilt.Yet();
}
