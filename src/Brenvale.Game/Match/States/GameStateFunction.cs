namespace Brenvale.Game;

/// <summary>One step of the match's state machine: runs the controller's operation for one status.</summary>
public class GameStateFunction
{
    public virtual void Execute(GameControl gamecontrol) { }
}
