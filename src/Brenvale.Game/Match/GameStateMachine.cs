/*
 * Maps each ShootStatus to a handler object and, on each StateUpdate call, runs the one that
 * matches the controller's status. The status is read afresh from the controller every time, so
 * the machine holds no current state of its own. The table is built once, in Awake or on the first
 * StateUpdate, whichever comes first.
 */
namespace Brenvale.Game;

/// <summary>The match's state machine: every frame it runs the step that belongs to the controller's status.</summary>
public class GameStateMachine : Component
{
    public GameControl? gameControl;
    public Dictionary<ShootStatus, GameStateFunction> stateFunctions = [];
    bool built;

    protected override void Awake() => EnsureBuilt();

    void EnsureBuilt()
    {
        if (built)
            return;
        // Set before the build, so that an override of InitStateFunctions that leads back here
        // returns at once instead of recursing.
        built = true;
        InitStateFunctions();
    }

    public virtual void InitStateFunctions()
    {
        stateFunctions = new()
        {
            [ShootStatus.idle] = new IdleFuc(),
            [ShootStatus.showSence] = new ShowSenceFunc(),
            [ShootStatus.nextDrawPrepare] = new DrawPrepareFunc(),
            [ShootStatus.drawArrow] = new DrawArrowFunc(),
            [ShootStatus.aiming] = new AimFunc(),
            [ShootStatus.shootForecast] = new ShootForecastFunc(),
            [ShootStatus.shooting] = new ShootingFunc(),
            [ShootStatus.moveToBridleCenter] = new MoveToCenterFunc(),
            [ShootStatus.showResult] = new ShowResultFunc(),
            [ShootStatus.nextRound] = new NextRoundFunc(),
            [ShootStatus.waitContinue] = new WaitForContinueFunc(),
            [ShootStatus.finish] = new FinishGameFunc(),
            [ShootStatus.Sucess] = new GameSuccessFunc(),
            [ShootStatus.Fail] = new GameFailedFunc(),
            [ShootStatus.gameOver] = new GameOverFunc(),
            [ShootStatus.pause] = new PauseGameFunc(),
        };
    }

    public virtual GameControl? GetGameControl() => gameControl;

    public void StateUpdate()
    {
        EnsureBuilt();
        var gc = GetGameControl();
        if (gc == null)
            return;
        var status = gc.getShootStatus();
        // A status with no entry runs nothing and logs an error on each call, so a new ShootStatus
        // member needs a handler in the table.
        if (stateFunctions.TryGetValue(status, out var f))
            f.Execute(gc);
        else
            Log.Error("not exit state:" + status);
    }
}
