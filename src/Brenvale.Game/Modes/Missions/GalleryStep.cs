namespace Brenvale.Game;

/// <summary>A gallery helper: runs its action once, a few frames after the scene has started.</summary>
public class GalleryStep : Component
{
    public Action? action;
    int frames;

    protected override void Update()
    {
        if (++frames != 5)
            return;
        action?.Invoke();
        action = null;
    }
}
