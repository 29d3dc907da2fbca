/*
 * Checks the two date rules of the sign-in without a screen: when the week's claims start over,
 * and whether a claim is open today. GameState.Fresh sets the clock, the tests write the stored
 * dates and counts, and SignInDataManager answers from them.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class SignInTests
{
    /// <summary>
    /// Monday 21 to Sunday 27 December starts a new week after six days. Across the year's end six
    /// days do not: Monday 28 December to Sunday 3 January stays in the old week, while Wednesday
    /// to Wednesday, a full seven days, is fresh. A refresh dated later than today is not.
    /// </summary>
    [Theory]
    [InlineData("12/21/2026 9:00:00 AM", "12/27/2026 9:00:00 AM", true)]
    [InlineData("12/28/2026 9:00:00 AM", "1/3/2027 9:00:00 AM", false)]
    [InlineData("12/28/2026 9:00:00 AM", "12/28/2026 11:00:00 PM", false)]
    [InlineData("12/30/2026 9:00:00 AM", "1/3/2027 9:00:00 AM", false)]
    [InlineData("12/30/2026 9:00:00 AM", "1/6/2027 9:00:00 AM", true)]
    [InlineData("", "1/6/2027 9:00:00 AM", true)]
    [InlineData("12/30/2024 9:00:00 AM", "1/3/2027 9:00:00 AM", true)]
    [InlineData("6/1/2020 9:00:00 AM", "6/2/2026 9:00:00 AM", true)]
    [InlineData("1/2/2028 9:00:00 AM", "6/2/2026 9:00:00 AM", false)]
    public void A_new_week_begins_on_sunday_or_seven_days_on(
        string refreshed,
        string today,
        bool fresh
    )
    {
        Invariant.TryParseDate(today, out var now);
        GameState.Fresh(now);
        SignInDataManager.lastRefreshDateTime = refreshed;
        Assert.Equal(fresh, SignInDataManager.NeedRefresh());
    }

    [Fact]
    public void One_claim_a_day_while_the_count_is_below_the_weekday()
    {
        // Tuesday 29 December 2026: two claims made, the last today.
        var clock = GameState.Fresh(new DateTime(2026, 12, 29, 9, 0, 0));
        SignInDataManager.signDatas =
        [
            .. Enumerable.Range(1, 7).Select(i => new SignInData { id = i, award = i }),
        ];
        SignInDataManager.receiveCount = 1;
        SignInDataManager.lastReciveDateTime = "12/28/2026 9:00:00 AM";
        // Tuesday counts as 2, so one claim made leaves one open; after it the count of 2 is no
        // longer below the weekday.
        Assert.True(SignInDataManager.CheckCanReceive());
        SignInDataManager.ReceiveSign();
        Assert.False(SignInDataManager.CheckCanReceive());

        clock.Advance(TimeSpan.FromDays(1));
        // Wednesday counts as 3, above the 2 claims made.
        Assert.True(SignInDataManager.CheckCanReceive());
        Assert.Equal(2, Prefs.GetInt("signRcvCount"));
    }
}
