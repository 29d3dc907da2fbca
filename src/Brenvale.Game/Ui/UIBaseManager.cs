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

    /// <summary>Opens the login-failure pop-up with its reconnect and play-offline handlers.</summary>
    public static void PopNetFaileBorder(Action? reconnect, Action? offline, Transform? parent) =>
        NotBuilt.Yet();

    /// <summary>Creates a pop-up from its template on top of the pop-up stack.</summary>
    public static SceneObject? PushANewBorder(
        string path,
        Transform? parent,
        BorderShowMode mode,
        Component? caller
    ) => NotBuilt.Yet<SceneObject?>(null);

    /// <summary>Removes the topmost pop-up.</summary>
    public static void PopRemoveABorder() => NotBuilt.Yet();
}
