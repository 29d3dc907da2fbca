namespace Brenvale.Game;

/// <summary>The aim's limits and the aim camera's lag, shared by every way of turning the bow.</summary>
public static class AimRules
{
    /// <summary>Turns the shooter by a step (h right, v up, degrees) within its reach, the camera trailing it.</summary>
    public static void Turn(
        GameControl? gc,
        Brenvale.Engine.Rendering.Camera? camera,
        float h,
        float v,
        out Vector3 movement
    )
    {
        movement = Vector3.Zero;
        var shooter = gc?.shooterManager;
        if (shooter == null)
            return;
        ShooterMoveControl.MoveBorderLimit(shooter.Transform.EulerAngles, ref h, ref v);
        movement = new Vector3(-v, h, 0);
        shooter.Transform.EulerAngles += movement;
        if (GameConfig.aimViewMode == 1 && camera != null)
            camera.Transform.EulerAngles = ShooterMoveControl.CameraEuler(
                shooter.Transform.EulerAngles
            );
    }

    /// <summary>Whether the aim may move: the controller is there and aiming; without one it says so.</summary>
    public static bool CanAim(GameControl? gc)
    {
        if (gc == null)
        {
            Log.Error("Script ShootManager is lost, please check it!!!");
            return false;
        }
        return gc.getShootStatus() == ShootStatus.aiming;
    }
}
