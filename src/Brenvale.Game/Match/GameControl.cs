namespace Brenvale.Game;

/// <summary>The base match controller that every mode's controller derives from.</summary>
public class GameControl : Component
{
    public GameUiBaseManager? gameUiManager;
}
