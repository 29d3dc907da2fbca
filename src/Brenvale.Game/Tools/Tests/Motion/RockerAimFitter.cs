namespace Brenvale.Game;

/// <summary>
/// Swaps the direct stick aim of the scene's match for the rocker: a free body that the stick pushes. It wakes after
/// the scene's initialiser, which has made the match controller by then.
/// </summary>
public sealed class RockerAimFitter : Component
{
    protected override void Awake()
    {
        var controller = SceneObject
            .Find("SenceInit")
            ?.GetComponent<GameSenceInitor>()
            ?.gameController;
        if (controller == null || controller.GetComponent<shooterMovement>() != null)
            return;
        if (controller.GetComponent<ShooterMoveControl>() is { } direct)
            direct.Enabled = false;
        var rocker = new SceneObject("rockerCapsule");
        rocker.Transform.SetParent(controller.Transform, false);
        var body = rocker.AddComponent<Rigidbody>();
        body.DetectCollisions = false;
        controller.AddComponent<shooterMovement>().rockerCapsule = body;
    }
}
