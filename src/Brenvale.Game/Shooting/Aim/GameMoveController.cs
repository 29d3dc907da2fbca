/*
 * Polls the virtual pad once a frame while the controller is in its aiming state and turns the
 * shooter at the speed it reports. AimRules.Turn does the rest: it applies the aim limits and
 * moves the camera.
 */
namespace Brenvale.Game;

/// <summary>The aim driven by the speed of a swipe: the bow turns at the pad's speed, in degrees per second.</summary>
public class GameMoveController : Component
{
    public Brenvale.Engine.Rendering.Camera? shootCamera;
    public Vector3 movement;
    public GameControl? gameControl;
    public InertiaVirtualJoy? virtualJoy;

    protected override void Start()
    {
        gameControl ??= SceneObject.GetComponent<GameControl>();
        shootCamera = gameControl?.cameraManager?.shootCamera ?? shootCamera;
    }

    protected override void Update() => UpdateProc();

    public void UpdateProc()
    {
        if (!AimRules.CanAim(gameControl) || virtualJoy == null)
            return;
        virtualJoy.UpdateInput();
        var s = virtualJoy.GetMoveSpeed();
        float h = s.X,
            v = s.Y;
        Log.Debug("movmouse0: v=" + Invariant.Text(v) + ",h=" + Invariant.Text(h));
        if (h != 0 || v != 0)
            Move(h, v);
    }

    /// <summary>
    /// Frame time turns a speed into a step, so 30 degrees per second over 0.02 s gives 0.6
    /// degrees; movement receives what the limits leave of it.
    /// </summary>
    public void Move(float h, float v) =>
        AimRules.Turn(
            gameControl,
            shootCamera,
            h * Time.DeltaTime,
            v * Time.DeltaTime,
            out movement
        );
}
