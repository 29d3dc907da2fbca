/*
 * Fills the table that pairs each shot status with its handler object; CourseControl moves between
 * them through setShootStatus. A status newly used by the course needs an entry here.
 */
namespace Brenvale.Game;

/// <summary>The tutorial course's state machine: the shot states it runs and nothing of a level's end.</summary>
public class CourseStateMachine : GameStateMachine
{
    public override void InitStateFunctions()
    {
        // One handler serves both closing statuses: waitForOver while the award is pending, and
        // gameOver after Skip or Play.
        var nothing = new DoNothingFunc();
        stateFunctions = new()
        {
            [ShootStatus.idle] = new IdleFuc(),
            [ShootStatus.nextDrawPrepare] = new DrawPrepareFunc(),
            [ShootStatus.drawArrow] = new DrawArrowFunc(),
            [ShootStatus.aiming] = new AimFunc(),
            [ShootStatus.shootForecast] = new ShootForecastFunc(),
            [ShootStatus.shooting] = new ShootingFunc(),
            [ShootStatus.showResult] = new ShowResultFunc(),
            [ShootStatus.moveToBridleCenter] = new MoveToCenterFunc(),
            [ShootStatus.nextRound] = new NextRoundFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
            [ShootStatus.waitForOver] = nothing,
            [ShootStatus.gameOver] = nothing,
        };
    }
}
