using System.Diagnostics;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>Holds each frame back until as much real time has passed as game time, so that a game on the test's clock
/// keeps step with a server that counts real seconds.</summary>
public sealed class RealTimePace : Component
{
    readonly Stopwatch real = Stopwatch.StartNew();
    double game;

    public static void Begin()
    {
        var holder = new SceneObject("RealTimePace");
        SceneObject.DontDestroyOnLoad(holder);
        holder.AddComponent<RealTimePace>();
    }

    protected override void Update()
    {
        game += Time.UnscaledDeltaTime;
        var ahead = game - real.Elapsed.TotalSeconds;
        if (ahead > 0)
            Thread.Sleep(TimeSpan.FromSeconds(ahead));
        else if (ahead < -0.5)
            // A slow frame is not made up for by running the next ones faster than real time.
            game = real.Elapsed.TotalSeconds - 0.5;
    }
}
