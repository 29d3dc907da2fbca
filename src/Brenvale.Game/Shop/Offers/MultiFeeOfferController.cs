namespace Brenvale.Game;

/// <summary>The holder of the entry-fee pack button.</summary>
public class MultiFeeOfferController : OfferButtonHolder
{
    protected override string Template => ShopTemplates.MultiFeeOfferBtn;
}
