namespace Brenvale.Game;

/// <summary>One step of a shot flow: its state and the steps that follow on success and on failure (-1 when unset).</summary>
public class GameProcFlow(
    ShootStatus type,
    int NextWhensuccess = -1,
    int NextWhenfail = -1,
    object? callbackClass = null
)
{
    public ShootStatus type = type;
    public int NextWhensuccess = NextWhensuccess;
    public int NextWhenfail = NextWhenfail;
    public object? callbackClass = callbackClass;
}
