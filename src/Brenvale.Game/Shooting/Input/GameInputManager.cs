namespace Brenvale.Game;

/// <summary>The one table of input values of the match, or the engine's own keys and mouse when switched to them.</summary>
public static class GameInputManager
{
    /// <summary>Where the axes come from: the on-screen sticks, or the keyboard and mouse.</summary>
    public enum GameInputType
    {
        Touch = 0,
        KeyMouse = 1,
    }

    public static readonly GameInput gameInput = new();
    public static GameInputType gameInputType = GameInputType.Touch;

    public static float GetAxis(string name) =>
        gameInputType == GameInputType.KeyMouse ? Input.GetAxis(name) : gameInput.GetValue(name);

    public static float GetAxisRaw(string name) => gameInput.GetValue(name);

    public static bool GetButton(string name) => gameInput.GetValue(name) > 0.9f;

    public static void SwitchInputType(GameInputType type)
    {
        gameInputType = type;
        gameInput.Reset();
    }
}
