namespace Brenvale.Game;

/// <summary>The state-machine step that runs the controller's ShootForecast.</summary>
public class ShootForecastFunc : GameStateFunction
{
    public override void Execute(GameControl gamecontrol) => gamecontrol.ShootForecast();
}
