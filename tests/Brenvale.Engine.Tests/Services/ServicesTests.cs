/*
 * Pins down the engine's random ranges, its culture-independent text conversion and its
 * replaceable clock. The generator and the clock provider are static state, so the tests seed the
 * one and restore the other.
 */
namespace Brenvale.Engine.Tests.Services;

public class ServicesTests
{
    [Fact]
    public void Rng_is_seedable_and_its_ranges_follow_the_rules()
    {
        using var host = new Brenvale.Engine.Testing.HeadlessHost();
        Rng.Seed(42);
        var first = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray();
        Rng.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray());

        // Equal bounds give that bound back.
        Assert.Equal(5, Rng.Range(5, 5));
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(Rng.Range(0, 3), 0, 2);
            // The first bound is included and the second is not, even in reverse: 10 down to 5
            // yields 6 to 10.
            Assert.InRange(Rng.Range(10, 5), 6, 10);
            Assert.InRange(Rng.Range(1f, 2f), 1f, 2f);
        }
        // Guards against a range that stays within bounds but never reaches one of its values.
        Assert.True(Enumerable.Range(0, 2000).Select(_ => Rng.Range(0, 3)).Distinct().Count() == 3);
    }

    [Fact]
    public void Numbers_and_dates_use_the_invariant_culture_and_unreadable_text_reads_as_empty()
    {
        var d = new DateTime(2026, 3, 7, 16, 5, 9);
        Assert.Equal("3/7/2026 4:05:09 PM", Invariant.Text(d));
        Assert.True(Invariant.TryParseDate("3/7/2026 4:05:09 PM", out var back));
        // The round trip is exact because the text keeps whole seconds and d has no fraction.
        Assert.Equal(d, back);
        Assert.False(Invariant.TryParseDate("not a date", out var none));
        Assert.Equal(default, none);
        Assert.Equal(1.5f, Invariant.ParseFloat("1.5"));
        Assert.Equal(0, Invariant.ParseInt("x"));
        Assert.Equal("0.25", Invariant.Text(0.25f));
    }

    [Fact]
    public void The_wall_clock_is_injectable()
    {
        var old = WallClock.Provider;
        try
        {
            WallClock.Provider = new FixedClock(
                new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero)
            );
            Assert.Equal(new DateTime(2026, 1, 2, 3, 4, 5), WallClock.UtcNow);
        }
        finally
        {
            // Runs even when the assertion fails, so the fixed time cannot leak into other tests.
            WallClock.Provider = old;
        }
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
