namespace Brenvale.Game;

/// <summary>Logs "scroll end" whenever its level slider reports a scroll.</summary>
public sealed class TestScrollLevEvent : Component
{
    public ScrollSlider? slider;

    protected override void Start()
    {
        if (slider != null)
            slider.scrollLevs += (_, _) => Log.Info("scroll end");
    }
}
