/*
 * Drives the challenge lobby on a running main menu: the ranking board with its podium, rows and
 * reward panel, and the ticket check behind the play button. Lobby returns the Player, which each
 * test disposes, together with the lobby's manager. Board refills the SDK's own list in place, and
 * LoadSucCallback then shows what the list holds, so Board has to come first.
 */
namespace Brenvale.Game.Tests.Modes.Challenge;

[Collection(GameState.Name)]
public class ChallengeLobbyTests
{
    /// <summary>The lobby on the main menu's scene, with <paramref name="tickets"/> tickets.</summary>
    static (Player, ChallengeRankingManager) Lobby(int tickets)
    {
        var p = Player.OnMainMenu();
        // The ticket count is set before the canvas opens, so that the lobby comes up with it.
        GameDataManager.ticket = tickets;
        UIBaseManager.PushAndGotoCvs(ChallengeLobbyLayout.Canvas, false, false);
        p.Seconds(0.5f);
        var ui = SceneObject
            .Find(ChallengeLobbyLayout.Canvas)!
            .GetComponent<ChallengeRankingManager>()!;
        return (p, ui);
    }

    /// <summary>A board of <paramref name="count"/> entries, best first; the player's own entry at <paramref name="selfAt"/> (1-based), if any.</summary>
    static void Board(int count, int selfAt)
    {
        // The player's entry is the SDK's own object, so the score and rank written in the loop
        // land on it too. If selfAt is outside 1 to count, it stays off the board.
        var self = GameSDKManager.GetGameSelfInfo()!;
        self.id = "me";
        var list = GameSDKManager.GetGameLBList();
        list.Clear();
        for (var i = 1; i <= count; i++)
        {
            var e = i == selfAt ? self : new GooglePlayScoreInfo { id = "p" + i, name = "P" + i };
            // Scores fall by one per place, from 499, which keeps them in step with the ranks.
            e.score = 500 - i;
            e.rank = i;
            list.Add(e);
        }
    }

    static string Text(SceneObject o) => o.GetComponent<Text>()!.Value;

    [Fact]
    public void A_board_of_five_fills_the_podium_and_two_rows_and_the_rank_rises()
    {
        var (p, ui) = Lobby(1);
        using var _ = p;
        // With -1 as the saved rank there is no earlier place to compare with, so the first load
        // shows an empty rise although it pays.
        ChallengeDataManager.googleHistRank = -1;
        ChallengeDataManager.historyRingsRecord = 310;
        ChallengeDataManager.historyOldRingsRecord = 0;
        Board(5, 4);
        var gold = GameDataManager.gold;
        ui.LoadSucCallback();
        p.Seconds(0.2f);
        Assert.Equal("P1", Text(ui.palMedalsPodium!.Transform.Find("txtName1")!.SceneObject));
        // The podium takes ranks 1 to 3, so the rows begin at 4. Inactive children are left out of
        // the count.
        var rows = ui.content!.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.Equal(["4", "5"], rows.Select(r => Text(r.Find("txtRank")!.SceneObject)));
        Assert.Equal("Your rank:4", ui.txtMyRank!.Value);
        Assert.Equal(gold + 2700, GameDataManager.gold);
        Assert.True(ui.palRank!.SceneObject.ActiveSelf);
        Assert.Equal("", Text(ui.palRank.Transform.Find("txtRiseData")!.SceneObject));
        Assert.Equal(4, ChallengeDataManager.GetGoogleHistRank());

        // A later board with the player two places up shows a rise of 2 and pays nothing more.
        ui.palRank.SceneObject.SetActive(false);
        Board(5, 2);
        ui.LoadSucCallback();
        Assert.Equal("2", Text(ui.palRank.Transform.Find("txtRiseData")!.SceneObject));
        Assert.Equal(gold + 2700, GameDataManager.gold);
        // The panel is hidden by hand, so only the next load could show it again. The rank is
        // still 2, so it stays hidden.
        ui.palRank.SceneObject.SetActive(false);
        ui.LoadSucCallback();
        Assert.False(ui.palRank.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Play_spends_one_ticket_once_and_goes_to_the_loading_scene()
    {
        var (p, ui) = Lobby(1);
        using var _ = p;
        ui.ClickBtnPlay();
        // The second click comes before another frame has run and must not take the count below 0
        // or stop the scene change.
        ui.ClickBtnPlay();
        Assert.Equal(0, GameDataManager.ticket);
        Assert.Equal(GameMode.challenge, GameDataManager.gameMode);
        Assert.Equal(25, ChallengeDataManager.rank);
        p.Until(() => p.Scene == GameScenes.Loading, "the loading scene", 5);
    }

    [Fact]
    public void Without_a_ticket_play_says_not_enough_and_the_lobby_stays()
    {
        var (q, lobby) = Lobby(0);
        using var _ = q;
        Assert.True(lobby.palGotoMission!.ActiveSelf);
        lobby.ClickBtnPlay();
        q.Seconds(0.1f);
        Assert.Equal("Not Enough", Text(SceneObject.Find("txtCastTicket(Clone)")!));
        // The mode is challenge even when play is refused, so it doesn't tell whether a run began.
        // The scene does, and the two seconds give a wrongly started load time to show.
        Assert.Equal(GameMode.challenge, GameDataManager.gameMode);
        q.Seconds(2);
        Assert.Equal(UIBaseManager.MainMenuScene, q.Scene);
    }
}
