/*
 * Fills the table that links each ShootStatus of a Rush match to the object handling it. The shot
 * cycle and the finish have their own handlers, while readyForGame, gameOver and waitForOver each
 * get a DoNothingFunc.
 */
namespace Brenvale.Game;

/// <summary>The Rush duel's state table: the player's shot cycle, the finish and the waits around it.</summary>
public class RushStateMachine : GameStateMachine
{
    public override void InitStateFunctions()
    {
        // Replaces the whole table with new handlers, so a repeated call drops any state the
        // previous ones held.
        stateFunctions = new()
        {
            [ShootStatus.idle] = new IdleFuc(),
            [ShootStatus.nextDrawPrepare] = new DrawPrepareFunc(),
            [ShootStatus.drawArrow] = new DrawArrowFunc(),
            [ShootStatus.aiming] = new AimFunc(),
            [ShootStatus.shootForecast] = new ShootForecastFunc(),
            [ShootStatus.shooting] = new ShootingFunc(),
            [ShootStatus.moveToBridleCenter] = new MoveToCenterFunc(),
            [ShootStatus.showResult] = new ShowResultFunc(),
            [ShootStatus.nextRound] = new NextRoundFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
            [ShootStatus.readyForGame] = new DoNothingFunc(),
            [ShootStatus.gameOver] = new DoNothingFunc(),
            [ShootStatus.waitForOver] = new DoNothingFunc(),
        };
    }
}
