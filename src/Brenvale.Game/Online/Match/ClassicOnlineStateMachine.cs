/*
 * Links each shot status of the online duel to the function object that handles it. The
 * controller's Update calls StateUpdate on this machine once its four guards have passed, and the
 * controller's methods move the match on by assigning a new status. The own and the rival's turn
 * have separate entries for aiming, shooting and results, but share the function that starts a
 * turn.
 */
namespace Brenvale.Game;

/// <summary>The online duel's state table: the controller's operation for every shot status of a turn.</summary>
public class ClassicOnlineStateMachine : GameStateMachine
{
    public override void InitStateFunctions()
    {
        // Assigns a whole new table without calling the base method, so a status added to the duel
        // needs its own entry here. The two DoNothingFunc entries are waits that something else
        // ends: a pop-up for waitForOver, a coroutine for overTimePrepaer.
        stateFunctions = new()
        {
            [ShootStatus.showSence] = new ShowSenceFunc(),
            [ShootStatus.idle] = new IdleFuc(),
            [ShootStatus.drawArrow] = new DrawArrowFunc(),
            [ShootStatus.aiming] = new AimFunc(),
            [ShootStatus.shootForecast] = new ShootForecastFunc(),
            [ShootStatus.shooting] = new ShootingFunc(),
            [ShootStatus.showResult] = new ShowResultFunc(),
            [ShootStatus.moveToBridleCenter] = new MoveToCenterFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
            [ShootStatus.waitForOver] = new DoNothingFunc(),
            [ShootStatus.gameOver] = new GameOverFunc(),
            [ShootStatus.judgeWhoWin] = new JudeWhoWinFunc(),
            [ShootStatus.otherTurn] = new GotoPlayerTurnFunc(),
            [ShootStatus.otherIdle] = new OtherIdleFunc(),
            [ShootStatus.otherDrawArrow] = new OtherDrawArrowFunc(),
            [ShootStatus.otherAim] = new OtherAimingFunc(),
            [ShootStatus.otherShooting] = new OtherShootingFunc(),
            [ShootStatus.otherShowResult] = new OtherShowResultFunc(),
            [ShootStatus.otherMoveToBridleCenter] = new OtherMoveToCenterFunc(),
            [ShootStatus.selfTurn] = new GotoPlayerTurnFunc(),
            [ShootStatus.aimTimeOut] = new TurnTimeOut(),
            [ShootStatus.overTimePrepaer] = new DoNothingFunc(),
            [ShootStatus.waitGameReady] = new WaitGameReadyFuc(),
            [ShootStatus.waitShotPrapare] = new ShotReadyFunc(),
            [ShootStatus.waitFinishTurn] = new WaitForFinishTurn(),
            [ShootStatus.finishSet] = new FinishOneSet(),
            [ShootStatus.opponentAdjustBeforeShot] = new OtherAdjustBeforeShotFunc(),
        };
    }
}
