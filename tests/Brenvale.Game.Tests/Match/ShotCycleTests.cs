namespace Brenvale.Game.Tests.Match;

public class ShotCycleTests
{
    // The pointer-driven cycle starts a draw on a press, unless the press is on a display button.
    [Theory]
    [InlineData(false, ShootStatus.drawArrow)]
    [InlineData(true, ShootStatus.idle)]
    public void A_press_in_idle_draws_unless_a_display_button_holds_it(
        bool onButton,
        ShootStatus after
    )
    {
        using var host = new HeadlessHost();
        var control = new SceneObject("GameController").AddComponent<GameControl>();
        control.gameUiManager = new SceneObject("GameUi").AddComponent<GameUiBaseManager>();
        host.Frame();
        control.status = ShootStatus.idle;
        control.gameUiManager.isGameUiClick = onButton;
        host.PointerDown(new(300, 560));
        control.UpdateProc();
        Assert.Equal(after, control.status);
    }
}
