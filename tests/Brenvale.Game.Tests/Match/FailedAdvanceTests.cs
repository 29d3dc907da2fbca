/*
 * Builds the offer panel, calls its video-success callback directly and checks the prop count and
 * which part of the panel is active, then clicks the shop button without and with a handler.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match;

[Collection(GameState.Name)]
public class FailedAdvanceTests
{
    [Fact]
    public void A_watched_video_gives_two_of_the_offered_prop_and_puts_the_list_back()
    {
        using var game = new ProfileGame();
        var panel = new SceneObject("panel", ui: true);
        var offer = FailedAdvanceLayout.Build(panel, 0);
        game.Host.Frame();
        offer.ShowFaileAdvanceBorder();
        offer.advPropType = GamePropType.nowind;
        // Compared as a difference, so props already in the profile do not matter.
        var before = GameDataManager.GetPropCount(GamePropType.nowind);
        offer.ViewAdvForProbSuccessdCallback();
        Assert.Equal(before + 2, GameDataManager.GetPropCount(GamePropType.nowind));
        Assert.False(offer.Transform.Find("palProps/btnProps")!.SceneObject.ActiveSelf);
        Assert.True(offer.Transform.Find("palProps/propList")!.SceneObject.ActiveSelf);

        // Without a way to the shop the button does nothing.
        offer.ClickGotoShop();
        // The click above passes by not throwing; only after Init may a click run the callback.
        var went = false;
        offer.Init(() => went = true);
        offer.ClickGotoShop();
        Assert.True(went);
    }
}
