/*
 * Fills the table that links each ShootStatus of the prize draw to the object handling it.
 * PrizeUiLayout.Controller puts the machine on the same object as PrizeDrawControl and points each
 * at the other.
 */
namespace Brenvale.Game;

/// <summary>The prize draw's state machine: the training flow's steps, without the duels' states.</summary>
public class PrizeStateMachine : GameStateMachine
{
    public override void InitStateFunctions()
    {
        // The assignment replaces the whole table, so a status left out here has no handler in it.
        // Each handler object is created once per call.
        stateFunctions = new()
        {
            [ShootStatus.showSence] = new ShowSenceFunc(),
            [ShootStatus.idle] = new IdleFuc(),
            [ShootStatus.nextDrawPrepare] = new DrawPrepareFunc(),
            [ShootStatus.drawArrow] = new DrawArrowFunc(),
            [ShootStatus.aiming] = new AimFunc(),
            [ShootStatus.shootForecast] = new ShootForecastFunc(),
            [ShootStatus.shooting] = new ShootingFunc(),
            [ShootStatus.showResult] = new ShowResultFunc(),
            [ShootStatus.moveToBridleCenter] = new MoveToCenterFunc(),
            [ShootStatus.nextRound] = new NextRoundFunc(),
            [ShootStatus.waitContinue] = new WaitForContinueFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
            [ShootStatus.pause] = new PauseGameFunc(),
            [ShootStatus.Fail] = new GameFailedFunc(),
            [ShootStatus.Sucess] = new GameSuccessFunc(),
            [ShootStatus.gameOver] = new GameOverFunc(),
        };
    }
}
