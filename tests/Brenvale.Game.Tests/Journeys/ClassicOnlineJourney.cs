using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>The first Classic duel of a new profile with the account server up: the short search sends no match request, the fee leaves, two won sets pay out.</summary>
[Collection(GameState.Name)]
public class ClassicOnlineJourney() : AccountServerJourney("brenvale-classic-")
{
    [Fact]
    public void A_new_players_first_duel_online_searches_briefly_takes_the_fee_and_pays_a_two_set_win()
    {
        using var p = Player.Online(server.Url);
        var gold = GameDataManager.gold;
        p.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        var fee = ClassicDataManager.GetClassicData(1)!.fee;
        p.Tap("ClassicItem(Clone)");
        Assert.False(
            p.Host.FindAny("cvsClassicMatch")!
                .GetComponent<ClassicMatchUi>()!
                .btnBack!.SceneObject.ActiveInHierarchy
        );
        Assert.DoesNotContain(NetManager.instance!.netSeqs, s => s.msgId == "mcp");
        // The first game's search lasts 1.5 s, begun 0.3 s after the screen shows.
        p.Seconds(1.2f);
        Assert.Equal(gold - fee, GameDataManager.gold);

        p.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 20);
        Assert.True(DuelArcher.Control!.shooterManager!.isSelf);
        DuelArcher.WeakestOpponentToLose();
        var afterFee = GameDataManager.gold;
        var archer = new DuelArcher(p);
        archer.PlayUntil(_ => false);
        Assert.Equal(GameResult.win, ClassicDataManager.gameResult);
        Assert.Equal(2, archer.MostCups);
        p.UntilScreen("cvsClassicFinish").Seconds(7);
        Assert.True(GameDataManager.gold > afterFee);
        Assert.Contains(GameChestDataManager.GetInstance().freeSlots.freeSlots, s => s.chestId > 0);
    }
}
