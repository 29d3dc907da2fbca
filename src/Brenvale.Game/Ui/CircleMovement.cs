namespace Brenvale.Game;

/// <summary>Moves an interface object round a circle (a point that shows where to steer).</summary>
public class CircleMovement : Component
{
    /// <summary>Centres the circle on a point.</summary>
    public void SetCircle(Vector3 centre) => NotBuilt.Yet();

    public void StartMove() => NotBuilt.Yet();

    public void PauseMove() => NotBuilt.Yet();
}
