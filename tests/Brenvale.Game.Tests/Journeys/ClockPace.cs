namespace Brenvale.Game.Tests.Journeys;

/// <summary>Moves the test's clock on with every frame by the frame's own seconds, so that the device and a server
/// reading that clock see time pass while the game is played, as they would on a real machine.</summary>
public sealed class ClockPace : Component
{
    ManualClock? clock;

    public static void Begin(ManualClock clock)
    {
        var holder = new SceneObject("ClockPace");
        SceneObject.DontDestroyOnLoad(holder);
        holder.AddComponent<ClockPace>().clock = clock;
    }

    protected override void Update() =>
        clock?.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));
}
