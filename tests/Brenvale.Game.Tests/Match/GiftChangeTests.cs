/*
 * Runs one host frame on a sign in training stage 1 and checks that, where the stage names no
 * wanted colour, the sign hides itself and reports no open indicator.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match;

[Collection(GameState.Name)]
public class GiftChangeTests
{
    [Fact]
    public void A_level_without_a_wanted_colour_hides_the_sign_and_changes_nothing()
    {
        using var game = new ProfileGame();
        GameDataManager.gameMode = GameMode.train;
        GameDataManager.curTrainLevel = 1;
        var sign = new SceneObject("giftChange", ui: true).AddComponent<GiftChange>();
        game.Host.Frame();
        Assert.False(sign.SceneObject.ActiveSelf);
        Assert.False(sign.IsOpenIndicate());
    }
}
