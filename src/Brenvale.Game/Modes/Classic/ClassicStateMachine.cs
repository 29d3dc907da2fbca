/*
 * Pairs each shot status of a Classic duel turn with the object that carries it out, with separate
 * entries for the opponent's draw, aim, shot and result. ClassicTemplates puts this component on
 * the controller's root and links it with ClassicControl in both directions.
 */
namespace Brenvale.Game;

/// <summary>The Classic duel's state table: the controller's operation for every shot status of a turn.</summary>
public class ClassicStateMachine : GameStateMachine
{
    /// <summary>
    /// Each call replaces the whole table with new operation objects, so state held in the earlier
    /// ones is not carried over.
    /// </summary>
    public override void InitStateFunctions()
    {
        // Index initialisers overwrite, so a status entered twice would silently keep its last
        // operation instead of throwing. otherTurn and selfTurn use the same operation type but
        // separate instances. aimTimeOut and overTimePrepaer still get an entry, DoNothingFunc, so
        // looking them up finds an operation.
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
            [ShootStatus.nextArrow] = new NextArrowFunc(),
            [ShootStatus.nextRound] = new NextRoundFunc(),
            [ShootStatus.waitContinue] = new WaitForContinueFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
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
            [ShootStatus.aimTimeOut] = new DoNothingFunc(),
            [ShootStatus.overTimePrepaer] = new DoNothingFunc(),
        };
    }
}
