namespace Brenvale.Game;

/// <summary>The in-match prop store: buys props for diamonds without leaving the level.</summary>
public class PropStore : Component
{
    /// <summary>Opens the store on one prop for the running match.</summary>
    public void init(GamePropType type, GameControl? control) => NotBuilt.Yet();
}
