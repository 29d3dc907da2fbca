/*
 * Tests the daily counters behind the rating prompt and the free spin. Start() builds a new
 * manager over the stored values, as a new run of the game would, and the manual clock decides
 * which day that run falls on.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class PopDataManagerTests
{
    static PopDataManager Start()
    {
        var pop = new PopDataManager();
        pop.LoadLocalData();
        pop.CheckAfterInit();
        return pop;
    }

    [Fact]
    public void Counters_reset_only_at_a_start_on_a_new_day_and_bring_back_the_free_spin()
    {
        var clock = GameState.Fresh(new DateTime(2026, 12, 28, 23, 0, 0));
        GameConfig.isOnline = false;
        var pop = Start();
        Assert.Equal(1, pop.popRefreshCount);
        pop.AddRatePop();
        pop.AddRatePop();
        Assert.False(pop.IsPopRate());
        LucySpinDataManager.GetInstance().UsFreeSpin();

        // Two hours after 23:00 it is the next day, yet the running manager keeps its used-up
        // count. Only the new Start() resets it.
        clock.Advance(TimeSpan.FromHours(2));
        Assert.False(pop.IsPopRate());
        var nextDay = Start();
        Assert.True(nextDay.IsPopRate());
        Assert.Equal(1, Prefs.GetInt("canFreeSpin"));
        Assert.True(LucySpinDataManager.GetInstance().CanFreeSpin());
    }

    [Fact]
    public void One_rate_prompt_a_day_from_the_fourth_day_reset_and_none_after_rating()
    {
        var clock = GameState.Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        GameConfig.isOnline = false;
        // Four starts, each a day apart, bring the total of prompts to just one.
        for (var day = 0; day < 4; day++)
        {
            Start();
            clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(1, PopDataManager.ratePopTotal);

        GameState.Fresh(new DateTime(2026, 12, 28, 12, 0, 0));
        var waiting = Start();
        Assert.Equal(0, waiting.popRefreshCount);
        waiting.SetRate();
        Assert.False(waiting.IsPopRate());
    }
}
