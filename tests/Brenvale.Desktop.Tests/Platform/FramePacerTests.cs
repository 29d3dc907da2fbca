using Brenvale.Desktop.Platform;

namespace Brenvale.Desktop.Tests.Platform;

public class FramePacerTests
{
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(59.94f, 1)]
    [InlineData(120f, 2)]
    [InlineData(119.88f, 2)]
    [InlineData(144f, 0)]
    [InlineData(75f, 0)]
    [InlineData(165f, 0)]
    [InlineData(30f, 0)]
    [InlineData(0f, 1)]
    public void Vsync_is_used_only_where_the_refresh_keeps_sixty_frames(float hz, int interval) =>
        Assert.Equal(interval, FramePacer.SwapInterval(hz));

    [Fact]
    public void Frames_fall_due_a_sixtieth_apart_and_a_stall_does_not_rush_the_next_ones()
    {
        const ulong ms = 1_000_000;
        var pacer = new FramePacer();
        ulong now = 1000 * ms;
        var frames = new List<ulong>();
        for (var i = 0; i < 120; i++)
        {
            // Each frame takes 4 ms to run, one of them 200 ms.
            now += i == 60 ? 200 * ms : 4 * ms;
            now += pacer.WaitAfterFrame(now);
            frames.Add(now);
        }
        // Two seconds' worth of frames in two seconds, apart from the stall.
        var steady = frames[59] - frames[0];
        Assert.InRange(steady, 59 * FramePacer.PeriodNs - ms, 59 * FramePacer.PeriodNs + ms);
        // After the stall the frames are a sixtieth apart again, not bunched up to make up for it.
        for (var i = 62; i < frames.Count; i++)
            Assert.InRange(
                frames[i] - frames[i - 1],
                FramePacer.PeriodNs - ms,
                FramePacer.PeriodNs + ms
            );
    }
}
