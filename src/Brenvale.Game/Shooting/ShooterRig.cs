using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The archers of a match: "ShootPlayer" objects with the aim camera, the aim point and the arms, fitted to a match controller.</summary>
public static class ShooterRig
{
    /// <summary>Where a shooter pivots: the eye, level with the face centres, so an unturned bow points at a bull's-eye.</summary>
    public static readonly Vector3 Eye = new(0, 1.7f, 0);

    /// <summary>
    /// Builds one shooter: the <see cref="ShooterManager"/>, "AimOffsetObj", "wolfarms_skin_new" with its glove
    /// slots and, for the player, "AimCamera". The bow, sight and arrow are made from the equipment at set-up.
    /// </summary>
    public static SceneObject BuildShooter(bool player)
    {
        var shooter = new SceneObject("ShootPlayer");
        shooter.Transform.LocalPosition = Eye;
        ModelParts.Empty("AimOffsetObj", shooter, Vector3.Zero);
        if (player)
        {
            var cam = new SceneObject("AimCamera") { Tag = "MainCamera" };
            cam.Transform.SetParent(shooter.Transform, false);
            var c = cam.AddComponent<Camera>();
            c.FieldOfView = GameConfig.viewOfShootCamare;
            c.Near = 0.02f;
            c.Far = 700;
        }
        var manager = shooter.AddComponent<ShooterManager>();
        ArmModels.Build(shooter, out var rightArm, out var rightElbow);
        manager.rightArm = rightArm;
        manager.rightElbow = rightElbow;
        return shooter;
    }

    /// <summary>
    /// Fits a controller object for shooting: the aim component and one shooter per x position (the player first),
    /// children of the controller. A duel passes the x of each shooter's face, so that each stands square to its own.
    /// </summary>
    public static void Fit(SceneObject controller, params float[] shooterX)
    {
        if (controller.GetComponent<ShooterMoveControl>() == null)
            controller.AddComponent<ShooterMoveControl>();
        if (shooterX.Length == 0)
            shooterX = [0];
        for (var i = 0; i < shooterX.Length; i++)
        {
            var s = BuildShooter(i == 0);
            s.Transform.SetParent(controller.Transform, false);
            s.Transform.LocalPosition = Eye with { X = shooterX[i] };
        }
    }
}
