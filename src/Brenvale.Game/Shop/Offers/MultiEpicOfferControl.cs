namespace Brenvale.Game;

/// <summary>The holder of the duel epic chest button.</summary>
public class MultiEpicOfferControl : OfferButtonHolder
{
    protected override string Template => ShopTemplates.MultiEpicOfferBtn;
}
