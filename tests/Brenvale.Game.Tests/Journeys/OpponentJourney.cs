/*
 * Plays a Classic duel on a fresh offline save, restarts the game on that save and opens the stage
 * again, checking that the opponent is then chosen from the stored rating. The arrays of
 * ClassicDentargMatch carry the state across the restart, with index 0 holding stage 1, and Record
 * flattens them into one string for comparison.
 */
namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class OpponentJourney
{
    [Fact]
    public void A_strong_archer_raises_the_classic_opponent_and_the_next_game_after_a_restart_starts_from_there()
    {
        using var player = Player.OnMainMenu();
        var ai = ClassicDentargMatch.GetInstance();
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        player.Tap("ClassicItem(Clone)");
        player.Until(() => DuelArcher.Control is { bridle: not null }, "the duel", 20);
        // A stage never rated: the opponent's level is drawn from 3 to 5.
        Assert.Equal(1, ai.curGameLev);
        Assert.InRange(ai.curAiLev, 3, 5);
        // The last valid index into the stage's match data. The later range top - 3 to top - 1
        // clears the first draw of 3 to 5 only when top is at least 9, giving 6 to 8.
        var top = ai.aiMatchDatas[0].matchData.Count - 1;

        new DuelArcher(player).PlayUntil(_ => false);
        Assert.Equal(GameResult.win, ClassicDataManager.gameResult);
        player.UntilScreen("cvsClassicFinish");
        // Arrows in the X ring rate the stage past every level but the last.
        Assert.True(ai.bestEvaluate[0] > 0);
        Assert.Equal(top, ai.CalPlayAvgLev(1));
        Assert.Equal(top, ai.CalPlayPreBestLev(1));
        var record = Record(ai);

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        for (int i = 0; i < 4 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        // Compared before the stage is tapped again, because the next match puts its own level
        // into lastLev[0].
        Assert.Equal(record, Record(ai));
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        player.Tap("ClassicItem(Clone)");
        player.Until(() => player.Screen == "cvsClassicMatch", "the matching screen", 10);
        // Rated now: one to three levels below the rating, above any first-game draw.
        Assert.Equal(1, ai.curGameLev);
        Assert.InRange(ai.curAiLev, top - 3, top - 1);
        Assert.Equal(ai.curAiLev, ai.lastLev[0]);
    }

    static string Record(ClassicDentargMatch ai) =>
        string.Join(
            "|",
            ai.bestEvaluate[0],
            ai.avgEvaluate[0],
            ai.avgEvaluateCount[0],
            ai.bestLev[0],
            ai.lastLev[0],
            ai.playCount[0],
            ai.winCount[0],
            ai.winStreak[0],
            ai.winRate[0]
        );
}
