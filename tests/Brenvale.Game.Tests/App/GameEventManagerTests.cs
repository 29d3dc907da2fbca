/*
 * Checks GameEventManager's queue: adding, looking up and ending events, and asking for one on a
 * subscriber's behalf. The queue and its data are static and outlive a test, so the constructor,
 * which xunit runs before each test, empties both. CountingSubscriber counts the calls it gets and
 * can end an event from inside one.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class GameEventManagerTests
{
    sealed class CountingSubscriber : GameEventSubscriber
    {
        public int calls;
        /// <summary>
        /// Null leaves the event queued, so the same ask succeeds again; a value makes the call
        /// remove that event.
        /// </summary>
        public GameEventType? ends;

        public override void DealWithEventWhenCheck()
        {
            calls++;
            if (ends is { } type)
                GameEventManager.OverEvent(type);
        }
    }

    public GameEventManagerTests()
    {
        GameEventManager.eventQueue.Clear();
        GameEventManager.eventCondData.Clear();
    }

    [Fact]
    public void A_repeated_event_keeps_its_first_data_and_place_and_removal_keeps_pairs()
    {
        GameEventManager.NoticeTriggerEvent(GameEventType.ShopGuid, 1);
        GameEventManager.NoticeTriggerEvent(GameEventType.rankUp, 2);
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopChest, 3);
        // ShopGuid is already queued with 1, so this 9 is dropped and the order stays as it was.
        GameEventManager.NoticeTriggerEvent(GameEventType.ShopGuid, 9);

        Assert.Equal(
            [GameEventType.ShopGuid, GameEventType.rankUp, GameEventType.callShopChest],
            GameEventManager.eventQueue
        );
        Assert.Equal(1, GameEventManager.GetEventCondData(GameEventType.ShopGuid));

        GameEventManager.OverEvent(GameEventType.rankUp);
        // levup was never queued: ending it must leave the other events and their data alone.
        GameEventManager.OverEvent(GameEventType.levup);

        Assert.False(GameEventManager.IsEventExist(GameEventType.rankUp));
        Assert.Equal(1, GameEventManager.GetEventCondData(GameEventType.ShopGuid));
        Assert.Equal(3, GameEventManager.GetEventCondData(GameEventType.callShopChest));
        Assert.Null(GameEventManager.GetEventCondData(GameEventType.rankUp));
    }

    [Fact]
    public void Asking_needs_a_subscriber_and_the_event_stays_until_the_subscriber_ends_it()
    {
        var holder = new SceneObject("shop");
        var keeper = holder.AddComponent<CountingSubscriber>();
        var ender = holder.AddComponent<CountingSubscriber>();
        ender.ends = GameEventType.callShopGolds;
        GameEventManager.NoticeTriggerEvent(GameEventType.callShopGolds, null);

        // Refused twice, first for want of a subscriber, then because that event is not queued;
        // neither ask may reach keeper.
        Assert.False(GameEventManager.CheckHasEvent(GameEventType.callShopGolds, null));
        Assert.False(GameEventManager.CheckHasEvent(GameEventType.callShopDimonds, keeper));
        Assert.Equal(0, keeper.calls);

        Assert.True(GameEventManager.CheckHasEvent(GameEventType.callShopGolds, keeper));
        Assert.True(GameEventManager.CheckHasEvent(GameEventType.callShopGolds, keeper));
        Assert.Equal(2, keeper.calls);

        // ender ends the event during its own call, yet this ask still returns true; only the next
        // one finds nothing.
        Assert.True(GameEventManager.CheckHasEvent(GameEventType.callShopGolds, ender));
        Assert.False(GameEventManager.CheckHasEvent(GameEventType.callShopGolds, keeper));
        Assert.Equal(2, keeper.calls);
    }
}
