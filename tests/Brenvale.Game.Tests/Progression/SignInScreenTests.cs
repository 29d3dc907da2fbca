/*
 * Plays the daily sign-in as the player meets it: the menu pops it up, a tap on the claim button
 * pays the first day's award, and a restart on the same day does not offer it again. What is paid
 * depends on the award's type, so the test reads the matching balance before and after.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class SignInScreenTests
{
    [Fact]
    public void The_menu_offers_the_sign_in_once_nothing_else_pops_and_a_claim_pays_once_a_day()
    {
        using var player = Player.OnMainMenu(todaysNotices: true);
        // The first showing of the day brings the wheel; the next one has nothing else to show.
        if (player.Popups.Length > 0)
            player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Contains("palSignin", player.Popups);
        var day = SignInDataManager.GetSignData(0)!;
        // Picks the balance that the day's award goes into; a type other than gold or diamond is
        // read as stamina.
        int Held() =>
            day.awtype switch
            {
                AwardType.gold => GameDataManager.gold,
                AwardType.diamond => GameDataManager.diamond,
                _ => GameDataManager.strenth,
            };
        var before = Held();
        player.Tap("btnReceive").Seconds(0.3f);
        // Gold and diamonds rain over the menu as after a purchase.
        var sign = player.Host.Find(UIBaseManager.MainMenuCanvas).GetComponent<SignUi>()!;
        CoinsShopUi? rain = day.awtype switch
        {
            AwardType.gold => sign.coinsShopUi,
            AwardType.diamond => sign.diamondShopUi,
            _ => null,
        };
        // A stamina award has no rain to check.
        if (rain != null)
            Assert.NotEmpty(rain.listImgAward);
        player.Seconds(1.2f);
        Assert.Equal(before + day.award, Held());
        Assert.Equal(1, SignInDataManager.receiveCount);
        Assert.DoesNotContain("palSignin", player.Popups);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.DoesNotContain("palSignin", player.Popups);
        // The claim count has survived the restart.
        Assert.Equal(1, SignInDataManager.receiveCount);
    }
}
