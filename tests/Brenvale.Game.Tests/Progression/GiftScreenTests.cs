/*
 * Plays the gift features through a simulated player who starts on the main menu, taps buttons and
 * lets time pass. The tests compare what the screen shows with the static game data behind it: the
 * level row of the gift box, the reward of the video button, and that button's daily limit. Waits
 * after taps matter, because the screen is checked only once it has had time to react.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class GiftScreenTests
{
    [Fact]
    public void Level_gifts_come_one_tap_at_a_time_from_the_same_row_until_the_box_is_empty()
    {
        using var player = Player.OnMainMenu();
        GameDataManager.lev = 4;
        player.Tap("btnGiftBox").UntilScreen("cvsGift");
        var box = player.Host.Find("cvsGift").GetComponent<GiftBoxUi>()!;
        var levelRow = box.giftContent!.GetComponentsInChildren<GiftBoxItem>()
            .Single(i => i.type == GiftType.gradeLev);
        var gold = GameDataManager.gold;
        var texts = new List<string>();
        // Level 4 makes three gifts due, for levels 2, 3 and 4. The text is read before the tap
        // because the same row moves on to the next gift afterwards.
        for (var n = 0; n < 3; n++)
        {
            texts.Add(
                BorderLayout.Find(levelRow.SceneObject, "txtDesc")!.GetComponent<Text>()!.Value
            );
            player.Host.Tap(BorderLayout.Find(levelRow.SceneObject, "btnReceive")!);
            player.Seconds(1);
        }
        // Only the last character is compared, which is enough while the levels have one digit.
        Assert.Equal(["2", "3", "4"], texts.Select(t => t[^1..]));
        Assert.True(GameDataManager.gold > gold);
        Assert.Equal(4, GiftDataManager.levCounts);
        // The variable is never reassigned, so this holds only through an == that treats a
        // destroyed component as null; Assert.Null would look at the bare reference instead.
        Assert.True(levelRow == null);
        player.Seconds(2);
        Assert.True(player.IsShown("txtNogift"));
    }

    [Fact]
    public void The_video_gift_button_pays_the_first_gift_through_the_list_and_then_shows_the_next()
    {
        using var player = Player.OnMainMenu();
        var gifts = AdvGiftDataManager.GetInstance();
        var list = gifts.advGiftDatas;
        // Looks the label up anew on each call, so it can be read both before and after the claim.
        string Shown() =>
            BorderLayout
                .Find(BorderLayout.Find(player.Host.Find("btnVideo"), "imgAward")!, "Text")!
                .GetComponent<Text>()!
                .Value;
        Assert.Equal("X" + Invariant.Text(list[0].count), Shown());
        var (gold, diamonds) = (GameDataManager.gold, GameDataManager.diamond);
        // Half a second more than the video lasts, so the reward has been paid when the checks
        // run.
        player.Tap("btnVideo").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Contains("FreeAdvBorder(Clone)", player.Popups);
        Assert.Equal(1, gifts.receiveCount);
        // A chest adds no amount that can be compared here; for it the popup and receiveCount are
        // the evidence.
        if (list[0].type == AwardType.diamond)
            Assert.Equal(diamonds + list[0].count, GameDataManager.diamond);
        else if (list[0].type != AwardType.chest)
            Assert.Equal(gold + list[0].count, GameDataManager.gold);
        Assert.Equal("X" + Invariant.Text(list[1].count), Shown());
    }

    [Fact]
    public void The_video_gift_button_hides_once_the_day_s_gifts_are_taken()
    {
        using var player = Player.OnMainMenu();
        Assert.True(player.IsShown("btnVideo"));
        var gifts = AdvGiftDataManager.GetInstance();
        // Setting the count to the total stands in for watching every video; the button then hides
        // by itself within the 0.6 seconds.
        gifts.receiveCount = gifts.GetAdvGiftDataCount();
        player.Seconds(0.6f);
        Assert.False(player.IsShown("btnVideo"));
        player.Wait(TimeSpan.FromDays(1)).Seconds(1.1f);
        Assert.Equal(0, gifts.receiveCount);
    }
}
