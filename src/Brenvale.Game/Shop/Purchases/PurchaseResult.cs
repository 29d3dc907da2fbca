namespace Brenvale.Game;

/// <summary>What a completed diamond-pack purchase grants; the base grants nothing.</summary>
public class PurchaseResult
{
    public virtual void PurchaseSuccess() { }
}
