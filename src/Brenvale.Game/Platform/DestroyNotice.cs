namespace Brenvale.Game;

/// <summary>Runs an action when its pop-up goes away.</summary>
public class DestroyNotice : Component
{
    public Action? onDestroy;

    protected override void OnDestroy()
    {
        var a = onDestroy;
        onDestroy = null;
        a?.Invoke();
    }
}
