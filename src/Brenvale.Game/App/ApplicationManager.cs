namespace Brenvale.Game;

/// <summary>A quit button's target: leaves the game.</summary>
public class ApplicationManager : Component
{
    public void Quit() => Application.Quit();
}
