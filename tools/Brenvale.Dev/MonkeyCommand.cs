using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game;

namespace Brenvale.Dev;

/// <summary><c>./dev monkey [--seed N] [--minutes M]</c>: random taps, drags and back keys on the running game, counting callback errors.</summary>
/// <remarks>A first form: it drives the game on a manual clock without drawing and reports what went wrong.</remarks>
static class MonkeyCommand
{
    public static int Run(int seed, double minutes)
    {
        var rng = new System.Random(seed);
        var errors = 0;
        Log.AddSink(
            (level, line) =>
            {
                if (level >= Engine.LogLevel.Error)
                    errors++;
            }
        );
        EngineHost.ThrowOnCallbackError = false;
        var engine = new EngineHost();
        GameStartup.Start();
        var frames = (int)(minutes * 60 * 60);
        for (var i = 0; i < frames; i++)
        {
            var roll = rng.NextDouble();
            var p = new Vector2(
                (float)rng.NextDouble() * Screen.Width,
                (float)rng.NextDouble() * Screen.Height
            );
            if (roll < 0.05)
            {
                InputEvents.PointerDown(p);
                InputEvents.PointerUp(p);
            }
            else if (roll < 0.06)
            {
                InputEvents.PointerDown(p);
                InputEvents.PointerMove(
                    p
                        + new Vector2(
                            (float)rng.NextDouble() * 200 - 100,
                            (float)rng.NextDouble() * 200 - 100
                        )
                );
                InputEvents.PointerUp(p);
            }
            else if (roll < 0.062)
            {
                InputEvents.KeyDown(Key.Escape);
                InputEvents.KeyUp(Key.Escape);
            }
            engine.RunFrame(1f / 60);
        }
        Console.WriteLine($"monkey: seed {seed}, {frames} frames, {errors} errors");
        return errors > 0 ? 1 : 0;
    }
}
