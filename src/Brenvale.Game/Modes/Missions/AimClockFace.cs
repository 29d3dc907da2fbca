namespace Brenvale.Game;

/// <summary>Shows the mission's aim clock while it counts: from the draw until the next arrow is ready.</summary>
public class AimClockFace : Component
{
    public AimTimeManager? aim;
    public SceneObject? clock;

    protected override void Update()
    {
        if (aim != null && clock != null)
            clock.SetActive(aim.isTiming || aim.duration > 0);
    }
}
