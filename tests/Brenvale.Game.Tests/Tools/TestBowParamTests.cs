namespace Brenvale.Game.Tests.Tools;

[Collection(GameState.Name)]
public class TestBowParamTests
{
    /// <summary>Presses on the lane, holds until the bow is drawn and pushes the stick right for a second.</summary>
    static void AimRight(Player player)
    {
        var h = player.Host;
        h.PointerDown(TrainingArcher.Press);
        player.Until(() => TrainingArcher.Control is { status: ShootStatus.aiming }, "a full draw");
        h.PointerMove(TrainingArcher.Press + new Vector2(80, 0));
        player.Seconds(1);
    }

    [Fact]
    public void Typed_values_tune_the_rocker_aim_of_a_running_match_and_a_typed_drag_holds_above_speed_type_9()
    {
        // Straight into the scene, as "--scene TestBowParam" starts it: no loading scene runs first.
        using var player = Player.NewGame();
        SceneManager.Load(TestBowParamScene.Name);
        player.Until(() => TrainingArcher.Control is { bridle: not null }, "the match", 30);
        player.Until(
            () => TrainingArcher.Control is { } c && TrainingArcher.ReadyToDraw(c),
            "a draw asked for"
        );
        var param = SceneObject.Find("cvsTestBowParam")!.GetComponent<TestBowParam>()!;
        var movement = param.Movement!;
        Assert.NotNull(movement.rockerCapsule);

        player.Tap("inputStability");
        player.Host.Type("150");
        player.Tap("inputSpeedType");
        player.Host.Type("11");
        player.Tap("inputDrag");
        player.Host.Type("2.5");
        Assert.Equal(150, movement.stability);
        Assert.Equal(10, movement.speedType);
        Assert.Equal(2.5f, movement.rockerCapsule!.Drag);

        // Nonsense changes nothing.
        player.Tap("inputStability");
        player.Host.Type("x");
        Assert.Equal(150, movement.stability);

        var yaw = TrainingArcher.Control!.shooterManager!.Transform.EulerAngles.Y;
        AimRight(player);
        // The stick pushed the rocker and the bow followed it; above 9 the stick's working-out keeps the typed drag.
        Assert.NotEqual(yaw, TrainingArcher.Control!.shooterManager!.Transform.EulerAngles.Y);
        Assert.Equal(2.5f, movement.rockerCapsule.Drag);

        // The first curve works the drag out from the stick again.
        movement.speedType = 0;
        player.Seconds(0.2f);
        Assert.NotEqual(2.5f, movement.rockerCapsule.Drag);
        // The arrow goes as the finger lifts, as a player's does.
        player.Host.PointerUp(TrainingArcher.Press + new Vector2(80, 0));
        player.Seconds(1);
    }
}
