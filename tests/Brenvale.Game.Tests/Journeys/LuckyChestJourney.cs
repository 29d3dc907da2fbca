using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>The lucky chest offered on the screens a player opens online: it shows over the screen and takes its taps.</summary>
[Collection(GameState.Name)]
public class LuckyChestJourney() : AccountServerJourney("brenvale-lucky-")
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_training_map_offers_the_lucky_chest_over_itself_and_its_close_and_video_buttons_take_taps(
        bool watch
    )
    {
        using var p = Player.Online(server.Url);
        // The lucky chest waits for the sixth stage before the first chest ever won.
        GameDataManager.SetUnlockTrainLev(6);
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        p.Until(() => p.Popups.Contains("LuckyChestBorder(Clone)"), "the lucky chest");
        p.Seconds(1);
        var offer = p.Host.Find("LuckyChestBorder(Clone)");
        Assert.NotNull(offer.GetComponentInParent<Engine.Ui.Canvas>());

        // The video button is the offer's own, under no other panel.
        p.Host.Reachable(BorderLayout.Find(offer, "btnView")!);
        p.Host.Tap(BorderLayout.Find(offer, watch ? "btnView" : "btnClose")!);
        p.Seconds(1);
        if (watch)
            // The video watched, the chest opens in the award show.
            p.Until(() => p.Popups.Contains("palChestAward(Clone)"), "the chest opened", 10);
        Assert.DoesNotContain("LuckyChestBorder(Clone)", p.Popups);
    }
}
