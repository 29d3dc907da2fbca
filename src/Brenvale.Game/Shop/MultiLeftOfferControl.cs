namespace Brenvale.Game;

/// <summary>The offer column at the side of a duel list: the entry-fee pack or the epic offer.</summary>
public class MultiLeftOfferControl : Component
{
    public void RefreshOffer() => NotBuilt.Yet();
}
