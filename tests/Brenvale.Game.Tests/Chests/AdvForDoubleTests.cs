/*
 * Tests the pop-up that pays a reward again after a video, from its layout to the player's
 * balances. Offer clears the menu's other pop-ups and opens this one with three awards; the tests
 * then tap the watch button and let the simulated video run. Balances and connection flags are
 * static state, so tests take their starting amounts just before acting, and the class belongs to
 * the shared GameState collection.
 */
namespace Brenvale.Game.Tests.Chests;

/// <summary>The sign-in reward offered again for a video.</summary>
[Collection(GameState.Name)]
public class AdvForDoubleTests
{
    static ViewAdvForDouble Offer(Player p)
    {
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var offer = p.Host.FindAny(ViewAdvForDouble.PanelName)!.GetComponent<ViewAdvForDouble>()!;
        // CheckHasAdv both opens the offer and reports whether there is one. Three awards are
        // passed although the pop-up has two places, so the payment test can tell whether the
        // third is left out.
        Assert.True(
            offer.CheckHasAdv(
                [AwardType.gold, AwardType.diamond, AwardType.gold],
                [100, 3, 50],
                SDKEventType.viewAdvForDoubleSign,
                null
            )
        );
        p.Seconds(0.7f);
        return offer;
    }

    [Theory]
    [InlineData(1, new[] { 0f })]
    [InlineData(2, new[] { -98f, 98f })]
    public void The_awards_offered_stand_in_the_middle_of_the_pop_up(int count, float[] xs)
    {
        using var p = Player.OnMainMenu();
        var offer = p.Host.FindAny(ViewAdvForDouble.PanelName)!.GetComponent<ViewAdvForDouble>()!;
        offer.RefreshAwards(
            [.. Enumerable.Repeat(AwardType.gold, count)],
            [.. Enumerable.Repeat(100, count)]
        );
        for (var i = 0; i < 2; i++)
        {
            // The items are named from 1, so index 0 is award1. Those past the count must be
            // hidden, and their positions are not checked.
            var item = offer.Transform.Find("palAward/award" + Invariant.Text(i + 1))!.SceneObject;
            Assert.Equal(i < count, item.ActiveSelf);
            if (i < count)
                Assert.Equal(xs[i], item.RectTransform!.AnchoredPosition.X, 0.01f);
        }
    }

    [Fact]
    public void A_watched_video_pays_the_first_two_awards_again_and_closes()
    {
        using var p = Player.OnMainMenu();
        var offer = Offer(p);
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        p.Tap("btnViewAdv").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        // The third award, another 50 gold, is not paid: the gain is 100 and not 150.
        Assert.Equal(gold + 100, GameDataManager.gold);
        Assert.Equal(diamonds + 3, GameDataManager.diamond);
        Assert.False(offer.isViewAdv);
        Assert.DoesNotContain(ViewAdvForDouble.PanelName, p.Popups);
    }

    [Fact]
    public void A_video_request_dropped_before_any_video_leaves_the_watch_button_working()
    {
        using var p = Player.OnMainMenu();
        var offer = Offer(p);
        // With these two flags the tap ends with no video being watched, and isViewAdv must be
        // back to false straight afterwards.
        GameConfig.isOnline = true;
        NetManager.GetInstance().isSelectOnline = false;
        p.Tap("btnViewAdv");
        Assert.False(offer.isViewAdv);
        // Going offline again lets the next request through. The payment below shows that the
        // dropped request left nothing behind to block it.
        GameConfig.isOnline = false;
        var gold = GameDataManager.gold;
        p.Tap("btnViewAdv").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(gold + 100, GameDataManager.gold);
    }
}
