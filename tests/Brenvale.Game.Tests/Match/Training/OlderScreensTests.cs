/*
 * Opens the stage column over a profile whose highest unlocked stage is 3, and checks which
 * buttons can be pressed and where the lock, highlight and flag appear. The unlock value is set
 * before the column fills itself.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match.Training;

[Collection(GameState.Name)]
public class OlderScreensTests
{
    [Fact]
    public void The_stage_column_locks_stages_past_the_highest_and_flags_that_one()
    {
        using var game = new ProfileGame();
        GameDataManager.unlockTrainLevel = 3;
        GameDataManager.isNewTraining = false;
        var screen = OlderTrainLayout.Screen();
        var list = screen.GetComponentInChildren<TrainLeveBtnManager>(true)!;
        screen.SetActive(true);
        list.OnEnableProc();
        game.Host.Frame();
        var buttons = list.btnLevs!.Children.Select(t => t.SceneObject).ToList();
        Assert.Equal(GameDataManager.totalTrainLevel, buttons.Count);
        Assert.Equal(
            [true, true, true, false, false, false],
            buttons.Select(b => b.GetComponent<Button>()!.Interactable)
        );
        // Index 3 is stage 4, the first locked one. Index 2 is stage 3, which carries the
        // highlight and is the flag's parent.
        Assert.True(buttons[3].Transform.Find("imgLock")!.SceneObject.ActiveSelf);
        Assert.True(buttons[2].Transform.Find("highlight")!.SceneObject.ActiveSelf);
        Assert.Same(buttons[2].Transform, list.flagOffset!.Transform.Parent);
    }
}
