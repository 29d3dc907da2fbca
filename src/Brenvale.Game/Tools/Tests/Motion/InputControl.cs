namespace Brenvale.Game.Samples;

/// <summary>A sample input component: keeps the main camera and reads the move axes every frame.</summary>
public sealed class InputControl : Component
{
    public Brenvale.Engine.Rendering.Camera? mainCamera;

    protected override void Start() => mainCamera = Brenvale.Engine.Rendering.Camera.Main;

    protected override void Update()
    {
        _ = GameInputManager.GetAxis("MoveX");
        _ = GameInputManager.GetAxis("MoveY");
    }
}
