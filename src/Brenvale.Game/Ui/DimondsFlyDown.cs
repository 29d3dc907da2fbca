namespace Brenvale.Game;

/// <summary>The currency rain: copies of a coin fall across the screen after a purchase.</summary>
public class DimondsFlyDown : Component
{
    public void StartMove(SceneObject? model, Transform? parent) => NotBuilt.Yet();
}
