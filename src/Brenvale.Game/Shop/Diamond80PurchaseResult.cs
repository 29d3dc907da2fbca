namespace Brenvale.Game;

/// <summary>What buying the 80-diamond pack grants.</summary>
public class Diamond80PurchaseResult : PurchaseResult
{
    public override void PurchaseSuccess() => NotBuilt.Yet();
}
