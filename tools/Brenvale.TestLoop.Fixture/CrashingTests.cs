namespace Brenvale.TestLoop.Fixture;

/// <summary>
/// A theory that goes wrong the way a real test process can, when BRENVALE_FIXTURE is "crash": its first case to run
/// passes, its second fails, its third kills the process, and the last is left without a result. Without it every
/// case passes.
/// </summary>
public class CrashingTests
{
    static int ran;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_theory_fails_then_dies(int step)
    {
        _ = step;
        if (Environment.GetEnvironmentVariable("BRENVALE_FIXTURE") != "crash")
            return;
        // The cases run in xunit's order, not the data's: the count says which comes when.
        var turn = Interlocked.Increment(ref ran);
        Assert.True(turn != 2, "the second case to run fails");
        if (turn == 3)
        {
            // The test host sends its results in batches: this lets the first two go out before the process dies.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            // An exception nobody catches on a thread of its own ends the process, as a real fault would.
            var thread = new Thread(() =>
                throw new InvalidOperationException("the third case dies")
            );
            thread.Start();
            thread.Join();
        }
    }
}
