namespace Brenvale.Game.Tests.Journeys;

/// <summary>The stage gift on sale shows on the duel stage list, and its button opens the gift's offer.</summary>
[Collection(GameState.Name)]
public class StageGiftJourney
{
    [Fact]
    public void A_stage_gift_on_sale_is_offered_on_the_duel_list_and_its_button_opens_the_offer()
    {
        using var p = Player.OnMainMenu();
        GameSDKManager.GetIapIns().UnlockNewStageGift(2);
        p.Tap("btnMulti").UntilScreen("cvsMatchSelect");
        p.TapWhenShown("StageOfferBtn(Clone)");
        Assert.Contains(
            p.Popups,
            name => name.Contains("IapMultiStageBorder", StringComparison.Ordinal)
        );
    }
}
