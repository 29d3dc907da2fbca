/*
 * Plays a 0.6 s entrance in which the object grows from half size, rises from 30 below its resting
 * height to 25 above it, then settles back.
 */
namespace Brenvale.Game;

/// <summary>The little jump with which a chest picture appears in its pop-up.</summary>
public class ChestJumpOut : Component
{
    float restY = float.NaN;

    public void StartMove()
    {
        // Read only once, so a restart in mid-jump still ends at the true resting height.
        if (float.IsNaN(restY))
            restY = Transform.LocalPosition.Y;
        var p = Transform.LocalPosition;
        Tween.KillAll(Transform);
        Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Transform.LocalPosition = new Vector3(p.X, restY - 30, p.Z);
        Tween.Scale(Transform, 1f, 0.4f);
        var jump = Tween.Sequence();
        jump.Append(Tween.MoveLocalY(Transform, restY + 25, 0.4f));
        jump.Append(Tween.MoveLocalY(Transform, restY, 0.2f));
    }
}
