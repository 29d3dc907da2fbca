/*
 * Checks the burst meter from three sides: what a score adds or takes at each difficulty, how long
 * a started burst lasts in the host's time, and how its countdown is written. The gain and
 * countdown tests call static methods; only the duration test needs a running game and a live
 * meter.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Match;

[Collection(GameState.Name)]
public class BurstMeterTests
{
    /// <summary>
    /// Difficulty can flip the sign for one score: 7.5 costs 0.2 on low but earns 0.15 on normal.
    /// </summary>
    [Theory]
    [InlineData(0f, GameDifficult.hard, -1f)]
    [InlineData(5f, GameDifficult.normal, -0.25f)]
    [InlineData(7.5f, GameDifficult.low, -0.2f)]
    [InlineData(7.5f, GameDifficult.normal, 0.15f)]
    [InlineData(7.5f, GameDifficult.hard, 0.2f)]
    [InlineData(9.2f, GameDifficult.normal, 0.4f)]
    [InlineData(10.2f, GameDifficult.low, 0.5f)]
    [InlineData(10.5f, GameDifficult.low, 1f)]
    public void A_shot_charges_or_drains_the_meter_by_its_band(
        float score,
        GameDifficult d,
        float gain
    ) => Assert.Equal(gain, ExcetingUi.Gain(score, d), 3);

    /// <summary>A meter fed one X-ring shot, its burst set to last that long.</summary>
    static ExcetingUi Burst(HeadlessHost host, float seconds)
    {
        var meter = new SceneObject("excetingUi").AddComponent<ExcetingUi>();
        host.Frame();
        meter.maxLastTime = seconds;
        Assert.False(meter.IsInExceting());
        // This single shot starts the burst at once, and the percentage already reads 0 while it
        // runs.
        meter.RefreshExcetingPercentWithScore(10.6f, GameDifficult.normal);
        Assert.True(meter.IsInExceting());
        Assert.Equal(0, meter.excetingPrecent);
        return meter;
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(7f)]
    public void A_burst_lasts_as_long_as_its_countdown_says(float seconds)
    {
        using var game = new ProfileGame();
        var host = game.Host;
        var meter = Burst(host, seconds);
        // For a 5 s burst the checks fall at 4.7 s and 5.2 s, so it may end at most 0.3 s early or
        // 0.2 s late.
        host.Seconds(seconds - 0.3f);
        Assert.True(meter.IsInExceting());
        host.Seconds(0.5f);
        Assert.False(meter.IsInExceting());
    }

    // The countdown always shows one decimal: a fresh 5 s burst reads 5.0, and it never reads below 0.
    [Theory]
    [InlineData(5f, "5.0")]
    [InlineData(12.34f, "12.3")]
    [InlineData(-0.01f, "0.0")]
    public void The_burst_countdown_reads_tenths_of_a_second(float seconds, string text) =>
        Assert.Equal(text, ExcetingUi.Tenths(seconds));
}
