namespace Brenvale.Game;

/// <summary>A marker a game scene may carry; it holds nothing and does nothing.</summary>
public class InitGameData : Component { }
