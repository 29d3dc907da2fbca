using System.Diagnostics;
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Testing;

public class HeadlessHostTests
{
    /// <summary>Stalls the frame it is told to, as a machine short of processor time does.</summary>
    sealed class Stall : Component
    {
        public int Frame = -1;
        public int Milliseconds;

        protected internal override void Update()
        {
            if (Time.FrameCount == Frame)
                Thread.Sleep(Milliseconds);
        }
    }

    [Fact]
    public void Paced_in_real_time_frames_last_what_they_really_took_and_a_frame_of_no_time_holds_the_clock()
    {
        using var host = new HeadlessHost(1f / 30f);
        var stall = new SceneObject("stall").AddComponent<Stall>();
        host.PaceInRealTime();
        // Started before the frame whose end the pace counts from: a process held off the processor between that frame
        // and the half second below has that time counted in the half second's first frame.
        var watch = Stopwatch.StartNew();
        host.Frame();

        // Quick frames are waited out to their length: half a second of frames takes half a second.
        var from = Time.RealSinceStart;
        var frames = Time.FrameCount;
        host.Seconds(0.5f);
        // At least half a second passed, in frames of at least 1/30 s each, and the last frame was the first past it.
        Assert.InRange(watch.Elapsed.TotalSeconds, 0.5 - 1 / 30.0 - 0.02, 30);
        Assert.InRange(Time.FrameCount - frames, 1, 16);
        Assert.InRange(Time.RealSinceStart - from, 0.4999f, 30);
        Assert.True(Time.RealSinceStart - from - Time.UnscaledDeltaTime < 0.5f);

        // A frame that stalls makes the next one as long as the stall; the engine holds the game's step to its limit.
        foreach (var ms in new[] { 200, 600 })
        {
            stall.Frame = Time.FrameCount + 1;
            stall.Milliseconds = ms;
            host.Frame().Frame();
            Assert.InRange(Time.UnscaledDeltaTime, ms / 1000f, ms / 1000f + 0.5f);
            Assert.Equal(
                MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime),
                Time.FrameDeltaTime
            );
        }

        // A frame given no time holds the clocks, and what passed while they were held is not counted after.
        Thread.Sleep(150);
        host.Frame(0f);
        Assert.Equal(0f, Time.UnscaledDeltaTime);
        host.Frame();
        Assert.InRange(Time.UnscaledDeltaTime, 1f / 30f, 0.15f);
    }
}
