namespace Brenvale.Game;

/// <summary>The stack of full screens and the stack of pop-ups, with their sprite folders.</summary>
public static class UIBaseManager
{
    /// <summary>A sprite path in the game-name sprite folder.</summary>
    public static string GetUiSpritePath(string name) => NotBuilt.Yet<string>("");

    /// <summary>A sprite path in the fixed sprite folder.</summary>
    public static string RizIderAdErorazAvar(string name) => NotBuilt.Yet<string>("");
}
