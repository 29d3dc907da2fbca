namespace Brenvale.Game;

/// <summary>The stack of full screens and the stack of pop-ups, with their sprite folders.</summary>
public static class UIBaseManager
{
    /// <summary>A sprite path in the game-name sprite folder.</summary>
    public static string GetUiSpritePath(string name) => NotBuilt.Yet<string>("");

    /// <summary>A sprite path in the fixed sprite folder.</summary>
    public static string RizIderAdErorazAvar(string name) => NotBuilt.Yet<string>("");

    /// <summary>Resets the canvas stack to the main menu alone.</summary>
    public static void ClearUi() => NotBuilt.Yet();

    /// <summary>Opens the reconnect pop-up.</summary>
    public static void ShowNetReConnectting() => NotBuilt.Yet();

    /// <summary>Removes the reconnect pop-up when it is on top.</summary>
    public static void OverNetwNetReConnectting() => NotBuilt.Yet();

    /// <summary>Opens the waiting pop-up and sets the waiting flags.</summary>
    public static void ShowNetWaiting() => NotBuilt.Yet();

    /// <summary>Clears the waiting flags and removes the waiting pop-up when it is on top.</summary>
    public static void OverNetWaiting() => NotBuilt.Yet();

    /// <summary>Opens a pop-up made from a UI template under <paramref name="parent"/> (the current screen when none) and puts it on the pop-up stack.</summary>
    public static SceneObject? PushANewBorder(
        string borderName,
        Transform? parent = null,
        BorderShowMode showMode = BorderShowMode.flyFromTop,
        object? self = null
    ) => NotBuilt.Yet<SceneObject?>(null);
}
