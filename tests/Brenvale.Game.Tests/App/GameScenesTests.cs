/*
 * Opens a venue scene directly on a new save and plays until the first draw is asked for, then
 * checks that the game data was loaded, training stage 1 was chosen and no error was logged.
 */
using Brenvale.Engine;
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class GameScenesTests
{
    [Fact]
    public void A_venue_opened_straight_on_a_fresh_save_loads_the_data_itself_and_plays_training_stage_1()
    {
        using var log = new LogLines();
        // As "--scene SpringparkScene" starts it: no loading scene runs first.
        using var player = Player.NewGame();
        GameScenes.OpenFirst(SceneOperator.VenueScenes[0]);
        // Control is read anew at each poll, and the match counts as begun only once its bridle is
        // set.
        player.Until(() => TrainingArcher.Control is { bridle: not null }, "the match", 30);
        player.Until(
            () => TrainingArcher.Control is { } c && TrainingArcher.ReadyToDraw(c),
            "a draw asked for"
        );

        Assert.True(GameDataManager.isGameInit);
        Assert.Equal(GameMode.train, GameDataManager.gameMode);
        Assert.Equal(1, GameDataManager.curTrainLevel);
        Assert.Equal(
            [],
            log.lines.Where(l => l.level == Brenvale.Engine.LogLevel.Error).Select(l => l.text)
        );
    }
}
