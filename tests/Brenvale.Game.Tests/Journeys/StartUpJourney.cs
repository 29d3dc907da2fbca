using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class StartUpJourney
{
    [Fact]
    public void An_empty_save_shows_the_logo_then_loads_to_100_percent_into_the_course_and_later_starts_on_the_menu()
    {
        using var player = Player.NewGame();
        player.Host.Frame();
        Assert.Equal(GameScenes.Splash, player.Scene);
        Assert.True(player.IsShown("Splush"));

        player.Until(() => player.Scene == GameScenes.Loading, "the loading scene");
        var seen = new List<string>();
        player.Until(
            () =>
            {
                if (player.Host.FindAny("txtLoding") is { } t)
                    seen.Add(player.Text("txtLoding"));
                return player.Scene == SceneOperator.CourseScene;
            },
            "the course"
        );
        var percents = seen.Select(s =>
                int.Parse(s.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture)
            )
            .ToList();
        Assert.True(percents.Count > 10);
        Assert.Equal(percents.Order(), percents);
        Assert.Equal(100, percents[^1]);
        Assert.DoesNotContain(percents, p => p > 80 && p < 100);
        Assert.Equal(GameMode.course, GameDataManager.gameMode);

        // The course played through as a new player does: the teaching shot, a tap past the wind,
        // then arrows until the award; its button leads to the menu, and so does the next start.
        TrainingArcher.PlayCourse(player);
        Assert.True(player.IsShown("btnMulti"));

        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(UIBaseManager.MainMenuScene, player.Scene);
        Assert.True(player.IsShown("btnMulti"));
    }
}
