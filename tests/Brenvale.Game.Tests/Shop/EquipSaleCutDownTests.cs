/*
 * Tests when the daily sale's countdown starts a new day. StartSale prepares the sale and counts
 * saleRefreshed events; each test then moves the local clock or the server time and runs frames so
 * that the countdown notices. A new day shows in two ways: one redraw, and the purchase count of
 * card 1 back at its full 10.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class EquipSaleCutDownTests
{
    /// <summary>A day's sale with one rare card bought and its countdown running; counts the redraws.</summary>
    static (Text Text, Func<int> Redrawn) StartSale()
    {
        DescManager.GetInstance().Init();
        EquipDataManager.ReadConf();
        EquipDataManager.LoadLocalData();
        EquipDataManager.RefreshSaleEquips();
        // One purchase leaves 9 of 10, so a kept sale (9) can be told from a renewed one (10).
        EquipDataManager.AddSaleCount(1);
        var text = new SceneObject("txtCutDown", ui: true);
        text.AddComponent<Text>();
        var cut = text.AddComponent<EquipSaleCutDown>();
        var redrawn = 0;
        cut.saleRefreshed += () => redrawn++;
        cut.StartCutDown();
        return (text.GetComponent<Text>()!, () => redrawn);
    }

    [Fact]
    public void At_midnight_the_countdown_starts_a_new_day_and_the_sale_is_drawn_again()
    {
        var clock = GameState.Fresh(new DateTime(2026, 3, 10, 23, 59, 58));
        GameConfig.isOnline = false;
        using var host = GameState.Run(Prefs.Store, 0.1f);
        var (text, redrawn) = StartSale();
        // The text is already filled here, before any frame has run.
        Assert.NotEqual("", text.Value);

        host.Seconds(0.5f);
        Assert.Equal(0, redrawn());
        Assert.Equal(9, EquipDataManager.GetSaleCountLeft(1));

        // Three seconds on from 23:59:58 is 00:00:01 of the next day.
        clock.Advance(TimeSpan.FromSeconds(3));
        host.Seconds(0.5f);
        Assert.Equal(1, redrawn());
        Assert.Equal(10, EquipDataManager.GetSaleCountLeft(1));
        // Another second on the new day must not raise the event again.
        host.Seconds(1);
        Assert.Equal(1, redrawn());
    }

    [Fact]
    public void A_server_time_that_sets_the_clock_back_within_the_day_keeps_the_sale()
    {
        GameState.Fresh(new DateTime(2026, 3, 10, 12, 0, 5));
        using var host = GameState.Run(Prefs.Store, 0.1f);
        var time = TimeManager.GetInstance();
        time.SetGameTimeStamp(
            TimeManager.ConvertDateTimeToMilli(new DateTime(2026, 3, 10, 12, 0, 5))
        );
        var (_, redrawn) = StartSale();
        host.Seconds(0.5f);

        // The time goes back three seconds but the date stays the same, so neither the redraw
        // count nor the 9 left may change.
        time.SetGameTimeStamp(
            TimeManager.ConvertDateTimeToMilli(new DateTime(2026, 3, 10, 12, 0, 2))
        );
        host.Seconds(0.5f);
        Assert.Equal(0, redrawn());
        Assert.Equal(9, EquipDataManager.GetSaleCountLeft(1));

        time.SetGameTimeStamp(
            TimeManager.ConvertDateTimeToMilli(new DateTime(2026, 3, 11, 0, 0, 1))
        );
        host.Seconds(0.5f);
        Assert.Equal(1, redrawn());
        Assert.Equal(10, EquipDataManager.GetSaleCountLeft(1));
    }
}
