namespace Brenvale.Dev.Abuse;

/// <summary>
/// What every attack is judged on besides its own rule: a match played beside it is not lost, the servers write at most
/// 100 log lines for it, their data folder grows by at most 10 MB, and their memory is back within 50 MB of where it was
/// before the attack a while after it ended (a minute in a long run; <see cref="SettleSeconds"/> in a short one).
/// </summary>
sealed class AttackChecks(AbuseTarget target, AbuseReport report, double settleSeconds)
    : IAsyncDisposable
{
    public const int MaxLogLines = 100;
    public const double MaxDataGrowthMb = 10;
    public const double MaxMemoryGrowthMb = 50;

    /// <summary>
    /// How long after an attack its memory is judged: a minute, or half of <c>--seconds</c> (at least 5 s) when that is
    /// shorter, so that the short run stays short. Memory that is back sooner ends the wait at once.
    /// </summary>
    public static double SettleSeconds(int seconds) => Math.Clamp(seconds / 2.0, 5, 60);

    MatchSentinel? sentinel;
    long logBefore;
    long dataBefore;
    double memoryBefore;

    /// <summary>Notes where the servers stand, with a match under way (a new one when the last was lost).</summary>
    public async Task BeforeAsync()
    {
        if (sentinel is { Playing: false })
        {
            await sentinel.DisposeAsync();
            sentinel = null;
        }
        try
        {
            sentinel ??= await MatchSentinel.StartAsync(target.RoomPort);
            sentinel.Take();
        }
        catch (Exception e)
        {
            report.Note($"no match could be started beside the attack: {e.Message}");
            sentinel = null;
        }
        memoryBefore = target.MemoryMb();
        logBefore = target.LogLines;
        dataBefore = target.DataFolderBytes();
    }

    public async Task AfterAsync(string attack)
    {
        if (sentinel != null)
        {
            var (forfeits, shots) = sentinel.Take();
            report.Add(
                $"the match beside {attack} goes on",
                forfeits == 0,
                forfeits == 0 ? $"{shots} shots scored meanwhile" : "a seat lost the match"
            );
        }
        var lines = target.LogLines - logBefore;
        report.Add(
            $"the servers' log during {attack}",
            lines <= MaxLogLines,
            $"{lines} lines (at most {MaxLogLines})"
        );
        var grown = (target.DataFolderBytes() - dataBefore) / 1048576.0;
        report.Add(
            $"the data folder during {attack}",
            grown <= MaxDataGrowthMb,
            $"grew {grown:0.0} MB (at most {MaxDataGrowthMb:0})"
        );
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var now = target.MemoryMb();
        while (now - memoryBefore > MaxMemoryGrowthMb && clock.Elapsed.TotalSeconds < settleSeconds)
        {
            await Task.Delay(1000);
            now = target.MemoryMb();
        }
        report.Add(
            $"memory after {attack}",
            now - memoryBefore <= MaxMemoryGrowthMb,
            $"{memoryBefore:0} MB before, {now:0} MB {clock.Elapsed.TotalSeconds:0} s after (within {MaxMemoryGrowthMb:0} MB by {settleSeconds:0} s)"
        );
    }

    public async ValueTask DisposeAsync()
    {
        if (sentinel != null)
            await sentinel.DisposeAsync();
    }
}
