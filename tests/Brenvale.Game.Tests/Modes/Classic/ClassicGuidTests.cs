/*
 * Checks when the Classic guide appears on the main menu and what its button sets up. The unlock
 * state and play count go into GameDataManager first; then CheckHasClassicGuid decides, and both
 * its return value and the panel's active state have to agree.
 */
namespace Brenvale.Game.Tests.Modes.Classic;

[Collection(GameState.Name)]
public class ClassicGuidTests
{
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(1, 0, false)]
    [InlineData(3, 0, false)]
    public void The_guide_shows_once_Classic_is_announced_and_before_any_Classic_game(
        int unlock,
        int played,
        bool shows
    )
    {
        using var rig = new ClassicRig();
        GameDataManager.isUnlockClassic = unlock;
        GameDataManager.classicPlayCount = played;
        var guide = ClassicGuidLayout.Build(Kit.Canvas("cvsMainMenu"));
        Assert.Equal(shows, guide.CheckHasClassicGuid());
        Assert.Equal(shows, guide.palPlayClassicGuid!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Its_button_starts_the_guided_stage_with_the_player_shooting_first()
    {
        using var rig = new ClassicRig();
        GameDataManager.isUnlockClassic = 2;
        GameDataManager.classicPlayCount = 0;
        // Starts at 2, so the 1 asserted below can only come from the click.
        ClassicDataManager.GetClassicData(GameConfig.guidClassicLev)!.self = 2;
        var guide = ClassicGuidLayout.Build(Kit.Canvas("cvsMainMenu"));
        guide.CheckHasClassicGuid();
        guide.ClickBtnClassic();
        Assert.Equal(3, ClassicDataManager.curLevel);
        Assert.Equal(1, ClassicDataManager.GetCurClassicData()!.self);
        // The click moves the state from 2 to 3, for which the guide no longer shows, as the cases
        // above check.
        Assert.Equal(3, GameDataManager.isUnlockClassic);
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);
        Assert.Equal(["cvsMainMenu", "cvsMatchSelect", "cvsClassicMatch"], UIBaseManager.listUI);
        Assert.False(guide.palPlayClassicGuid!.SceneObject.ActiveSelf);
    }
}
