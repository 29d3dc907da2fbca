namespace Brenvale.Game.Tests.Tools.Gallery;

[Collection(GameState.Name)]
public class GalleryMatchTests
{
    /// <summary>
    /// A duel's result pictures show what the game shows after a round's last arrow: the result panel, with the turn
    /// banners gone, since the last turn's banner left two seconds into that turn.
    /// </summary>
    [Theory]
    [InlineData("battle/match-result")]
    [InlineData("battle/match-shoot-off")]
    [InlineData("classic/match-set-result")]
    [InlineData("classic/match-shoot-off-result")]
    public void A_result_picture_shows_the_result_panel_and_no_turn_banner(string name)
    {
        GameState.Fresh();
        using var host = new HeadlessHost(1 / 60f);
        Game.Gallery.Collect();
        var entry = Game.Gallery.Entries.Single(e => e.Name == name);
        entry.Build("English");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        var ui = host.FindAny("SenceInit")!
            .GetComponent<GameSenceInitor>()!
            .gameController!.GetComponent<ClassicControl>()!
            .classicUiManager!;
        Assert.True(ui.palRoundResult!.SceneObject.ActiveInHierarchy);
        foreach (var banner in new[] { "palTurn1", "palTurn2" })
            Assert.False(ui.cvsGame!.Transform.Find(banner)!.SceneObject.ActiveInHierarchy, banner);
    }

    /// <summary>
    /// The course's bull's-eye step comes after the draw, aim and wind steps, which took their prompts down: its
    /// picture shows the prop's prompt alone, not the first step's "Touch & hold" and finger beside it.
    /// </summary>
    [Fact]
    public void The_course_bulls_eye_picture_shows_only_its_own_prompt()
    {
        GameState.Fresh();
        using var host = new HeadlessHost(1 / 60f);
        Game.Gallery.Collect();
        var entry = Game.Gallery.Entries.Single(e => e.Name == "course/bullseye");
        entry.Build("English");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        var course = host.FindAny("CourseUiController")!.GetComponent<GameCourseManager>()!;
        Assert.True(course.courseUi!.btnBullEye!.SceneObject.ActiveInHierarchy);
        Assert.False(course.palCoursePrompt!.SceneObject.ActiveInHierarchy);
        Assert.False(course.TouchProm!.ActiveInHierarchy);
    }
}
