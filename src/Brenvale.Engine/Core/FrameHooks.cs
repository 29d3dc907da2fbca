/*
 * Holds the steps that EngineHost runs at four points of its frame. Fixed runs once per fixed
 * step, so possibly several times or not at all in a frame; the other three run once per frame.
 */
namespace Brenvale.Engine;

/// <summary>The engine's own per-frame steps (physics, tweens, particles) in their places in the frame.</summary>
internal static class FrameHooks
{
    internal static event Action? Fixed;
    internal static event Action? AfterFixed;
    internal static event Action? Tweens;
    internal static event Action? EndOfFrame;

    internal static void Reset()
    {
        // Clearing before subscribing keeps a second EngineHost from stepping physics and tweens
        // twice.
        Fixed = AfterFixed = Tweens = EndOfFrame = null;
        PhysicsWorld.Reset();
        TweenRunner.Reset();
        Fixed += PhysicsWorld.Step;
        AfterFixed += PhysicsWorld.Interpolate;
        Tweens += TweenRunner.Step;
    }

    internal static void RunFixed() => Fixed?.Invoke();

    internal static void RunAfterFixed() => AfterFixed?.Invoke();

    internal static void RunTweens() => Tweens?.Invoke();

    internal static void RunEndOfFrame() => EndOfFrame?.Invoke();
}
