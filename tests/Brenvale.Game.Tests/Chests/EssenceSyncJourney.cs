using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Chests;

/// <summary>Against the account server: the epic essence of a three-card draw is kept by a restart, which downloads the account.</summary>
[Collection(GameState.Name)]
public class EssenceSyncJourney() : AccountServerJourney("brenvale-essence-")
{
    [Fact]
    public void Essence_drawn_from_the_cards_survives_a_restart_online()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        var draw = DrawCardRewardTests.Open(p, single: true);
        // A new player's single-play draw holds one epic essence as its best reward; the third pick is that card.
        Assert.Equal((int)AwardType.essence, draw.rewardDatas[2].awType);
        var before = GameDataManager.epicEssence;
        draw.isOpen[0] = draw.isOpen[1] = true;
        draw.curDrawIndex = 3;
        draw.ViewVideoForDrawSuccess();
        Assert.Equal(before + 1, GameDataManager.epicEssence);
        p.UntilAnswered(Settled, "the essence sent");

        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu again"
        );
        Assert.Equal(before + 1, GameDataManager.epicEssence);
    }
}
