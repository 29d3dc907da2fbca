/*
 * Drives the game through its own buttons and screens against an account server running in the
 * test process, then compares the static game state before and after a restart, a reconnection or
 * an account change. xUnit builds a new instance for each test, so each starts with its own server
 * and data folder from the base class, and the collection keeps these tests from running beside
 * others that share the game's static managers. Most steps act, wait until Settled reports no open
 * request or queued transaction, and then read state; reading earlier could catch a change the
 * server has not answered.
 */
using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>The account against the server: what a first start opens and buys survives a restart, settings shows the
/// account's id, that id typed on another device brings the account's progress there, and what was earned offline is
/// kept when the server comes.</summary>
[Collection(GameState.Name)]
public class AccountJourney() : AccountServerJourney("brenvale-account-")
{
    static void ClearPopups(Player p) => p.ClearOffers();

    /// <summary>Buys the first gold pack with diamonds in the shop; returns the gold it gave.</summary>
    static int BuyGold(Player p)
    {
        // The entry read here must be the pack that itemGold1 sells: its price is credited first,
        // so the purchase does not depend on the player's balance, and its count is what callers
        // expect to gain.
        var pack = GameSDKManager.GetIapIns().GetIapData(14)!;
        GameDataManager.ChangeDiamondOnline(pack.dimond);
        p.UntilAnswered(Settled, "the diamonds sent");
        // The diamond counter has a btnAdd of its own, so the button is looked up below btnGold
        // rather than by name in the whole scene.
        p.Host.Tap(p.Host.Find("btnGold").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop").Seconds(1);
        p.Host.Tap(p.Host.Find("itemGold1").Transform.Find("btnBuy")!.SceneObject);
        p.UntilAnswered(Settled, "the gold pack settled");
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Taken from the pack's data and not measured from the balance, so a caller comparing gold
        // before and after makes an independent check.
        return pack.iapContents[0].count;
    }

    /// <summary>The id settings shows, read from the opened settings pop-up.</summary>
    static string ShownId(Player p)
    {
        p.Tap("btnSetting").Seconds(1);
        var id = p.Text("txtUsrId");
        // The pop-up is closed after its text is read, which leaves the menu free for the caller's
        // next tap.
        ClearPopups(p);
        return id;
    }

    /// <summary>
    /// Card counts by equipment id, where ids run from 1 to the total, so index 0 holds id 1. Each
    /// call builds a new array, which lets an earlier result serve as a snapshot.
    /// </summary>
    static int[] Cards() =>
        [
            .. Enumerable
                .Range(1, EquipDataManager.GetEquipTotalCount())
                .Select(EquipDataManager.GetEquipCardCount),
        ];

    /// <summary>
    /// The index counts from zero: 0 is the first slot.
    /// </summary>
    static SceneObject Slot(Player p, int i) =>
        p.Host.FindAny("palFreeSlots")!.Transform.GetChild(i).Find("btnCardChest")!.SceneObject;

    [Fact]
    public void What_a_first_start_opens_and_buys_is_the_same_after_a_restart_and_settings_shows_a_six_character_id()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        // A chest won in a duel waits in the first slot, as the duel's result screen leaves it.
        var chests = GameChestDataManager.GetInstance();
        var silver = chests.gameChestDatas.First(c =>
            c.type == ChestType.multiChest && c.quality == ChestQuality.silver
        );
        Assert.True(chests.AddFreeSlot(silver.id, 2));
        PopDataManager.GetInstance().PopChestGuid();
        p.Restart();
        // Both conditions are needed, since the connection can be settled while the loading scene
        // is still up.
        p.UntilAnswered(() => p.Screen == UIBaseManager.MainMenuCanvas && Settled(), "the menu");
        ClearPopups(p);
        // Snapshots from just before the chest is opened; the array comparison below goes element
        // by element, so one changed count is enough to show that cards arrived.
        var cards = Cards();
        var gold = GameDataManager.gold;
        p.Host.Tap(Slot(p, 0));
        p.Seconds(0.3f);
        Assert.Contains("palChestAward(Clone)", p.Popups);
        p.UntilAnswered(Settled, "the chest's cards sent");
        Assert.True(GameDataManager.gold > gold, "the chest's gold arrived");
        Assert.NotEqual(cards, Cards());
        ClearPopups(p);

        var adverts = GameDataManager.isAdvOn;
        Assert.Equal(1, adverts);
        gold = GameDataManager.gold;
        var got = BuyGold(p);
        Assert.Equal(gold + got, GameDataManager.gold);
        // Taken again after the purchase, because the restart must bring back the final state and
        // not the one before the shop.
        gold = GameDataManager.gold;
        cards = Cards();
        // Copied, so that the expected levels stay as they are even if the restart refills the
        // same collection.
        var levels = EquipDataManager.equipLevs.ToArray();
        var id = ShownId(p);
        Assert.Matches("^[A-Z0-9]{6}$", id);

        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu again"
        );
        Assert.Equal(gold, GameDataManager.gold);
        Assert.Equal(cards, Cards());
        Assert.Equal(levels, EquipDataManager.equipLevs);
        Assert.Equal(adverts, GameDataManager.isAdvOn);
        ClearPopups(p);
        Assert.Equal(id, ShownId(p));
    }

    /// <summary>The count of players a duel button shows, "????" while no duel can be played.</summary>
    static string DuelFace(Player p) =>
        BorderLayout.Find(p.Host.Find("btnBattle"), "txtType")!.GetComponent<Text>()!.Value;

    [Fact]
    public async Task Progress_made_offline_without_a_server_is_kept_when_the_server_comes_and_the_duels_open()
    {
        // Port and address are read while the server runs. The player keeps this address, so the
        // later server has to listen on the same port to be found.
        var port = server.Port;
        var url = server.Url;
        await server.StopAsync();

        using var p = Player.OnlineStart(url);
        p.UntilAnswered(() => p.Popups.Contains("LoginFailBorder(Clone)"), "the failure pop-up");
        // The pop-up takes taps once it has grown in.
        p.Seconds(1).Tap("btnOffline");
        p.UntilScreen(UIBaseManager.MainMenuCanvas);
        ClearPopups(p);
        Assert.Equal("????", DuelFace(p));
        Assert.False(p.Host.Find("btnBattle").GetComponent<Button>()!.Interactable);
        Assert.True(p.IsShown("btmReconnect"));

        var gold = GameDataManager.gold;
        // Offline the menu's one notice is the new player's training guide, which leads to the map.
        Assert.True(p.IsShown("btmTrainingGuid"));
        p.TapTrainingGuide().UntilScreen("cvsTrainSelect");
        TrainingJourney.OpenStage(p, 1);
        TrainingJourney.Play(p);
        new TrainingArcher(p).ShootLevel();
        p.UntilScreen("cvsTrainFinish");
        // A score above zero and a gain in gold make the later comparisons meaningful: progress
        // replaced by a fresh account's would not match them.
        var stars = GameDataManager.GetTrainStar(1);
        Assert.True(stars > 0);
        Assert.True(GameDataManager.gold > gold);
        gold = GameDataManager.gold;
        p.Until(() => p.IsShown("btnMenu"), "the buttons").Tap("btnMenu");
        p.UntilScreen("cvsTrainSelect").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        ClearPopups(p);

        // Stored in the inherited field so that DisposeAsync stops this server and not the one
        // already stopped; it opens the same data folder.
        server = await StartServer(port);
        p.Tap("btmReconnect");
        // The menu is already showing when reconnect is tapped, so the screen name alone would
        // pass at once; CanPlayOnline is what tells the online menu from the offline one.
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas
                && p.Scene == UIBaseManager.MainMenuScene
                && Settled()
                && NetManager.GetInstance().CanPlayOnline(),
            "the menu online"
        );
        ClearPopups(p);
        Assert.Equal(gold, GameDataManager.gold);
        Assert.Equal(stars, GameDataManager.GetTrainStar(1));
        Assert.NotEqual("????", DuelFace(p));
        Assert.False(p.IsShown("btmReconnect"));
        // A new player's first duels are the Classic ones.
        p.Tap("btnBattle").UntilScreen("cvsClassicSelect");

        // The server now holds it: a restart downloads the same.
        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu after a restart"
        );
        Assert.Equal(gold, GameDataManager.gold);
        Assert.Equal(stars, GameDataManager.GetTrainStar(1));
    }

    [Fact]
    public void A_duel_list_says_when_the_network_is_gone_and_leaves_for_the_loading_scene_after_8_s()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        ClearPopups(p);
        p.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        Assert.False(p.IsShown("palNetWorkProm"));
        // Makes the game see no network while the server keeps running, so the list reacts to
        // reachability and not to a failed request.
        Application.ReachabilityOverride = false;
        // The override is static and would reach later tests if an assertion failed here, so the
        // finally block clears it on each way out.
        try
        {
            p.Seconds(0.6f);
            Assert.True(p.IsShown("palNetWorkProm"));
            Application.ReachabilityOverride = null;
            p.Seconds(0.6f);
            Assert.False(p.IsShown("palNetWorkProm"));
            Application.ReachabilityOverride = false;
            // This also shows that recovery restarts the count: with the first outage included,
            // 0.6 + 7.5 = 8.1 s would have passed the 8 s limit and the list would be gone.
            p.Seconds(7.5f);
            Assert.Equal("cvsClassicSelect", p.Screen);
            p.Until(() => p.Scene == "Loading", "the loading scene", 2);
        }
        finally
        {
            Application.ReachabilityOverride = null;
        }
    }

    [Fact]
    public async Task A_payment_made_as_the_server_dies_arrives_once_with_one_notice_when_it_is_back()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        ClearPopups(p);
        var before = GameDataManager.diamond;
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop");
        p.Host.Tap(p.Host.Find("itemDiamond1").Transform.Find("btnBuy")!.SceneObject);
        p.UntilAnswered(() => p.IsShown("btnHostBuy"), "the store");
        // The store is opened while the server is up and confirmed after it stops, so the payment
        // succeeds with nobody to receive it.
        var port = server.Port;
        await server.StopAsync();
        p.Host.Tap("btnHostBuy");
        p.Seconds(1);
        // Diamonds are not credited locally before the server answers; the payment waits as the
        // single queued transaction.
        Assert.Equal(before, GameDataManager.diamond);
        Assert.Equal(1, NetManager.GetInstance().transControl!.GetTransDataCount());

        // The game notices, goes through the loading scene and offers to reconnect.
        p.UntilAnswered(() => p.Popups.Contains("LoginFailBorder(Clone)"), "the failure pop-up");
        server = await StartServer(port);
        p.Seconds(1).Tap("btnReconnect");
        // Settled is left out on purpose: the payment is still queued at this point, and waiting
        // for an empty queue belongs to the step after the resend.
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas
                && p.Scene == UIBaseManager.MainMenuScene
                && NetManager.GetInstance().CanPlayOnline(),
            "the menu online"
        );
        // A minute on, the journal sends the payment again.
        var iap = GameSDKManager.GetIapIns();
        p.Wait(TimeSpan.FromSeconds(70)).Seconds(1);
        // An empty queue shows the server has answered, and the lost count of 1 shows one
        // delivered payment whose notice is still to come.
        p.UntilAnswered(() => Settled() && iap.GetIapLostCount() == 1, "the payment delivered");
        // Exactly one delivery: starting from 100 the balance must be 180, while a payment
        // credited twice would give 260.
        Assert.Equal(before + 80, GameDataManager.diamond);

        // The next visit of the menu shows the notice, once.
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(["GameRewardBorder(Clone)"], p.Popups);
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.7f);
        p.Host.Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
        p.UntilScreen("cvsShop").Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Empty(p.Popups);
        // Showing the notice must not credit the diamonds a second time.
        Assert.Equal(before + 80, GameDataManager.diamond);
    }

    /// <summary>Types a code into the load pop-up of settings and presses load.</summary>
    static void LoadCode(Player p, string code)
    {
        p.Tap("btnSetting").Seconds(1);
        p.Tap("btnLoad").Seconds(1);
        // The field is tapped first so that it has the focus and receives the typed code.
        p.Tap("iptLoad").Host.Type(code);
        // The pop-up's own load button, over the one of settings that opened it.
        p.Host.Tap(BorderLayout.Find(p.Host.Find("DataLoadBorder(Clone)"), "btnLoad")!);
    }

    [Fact]
    public void The_id_typed_on_a_second_profile_brings_its_progress_and_a_wrong_one_is_refused()
    {
        string id;
        int gold;
        // The first player is disposed before the second starts, because both use the same static
        // managers; just the id and the gold are carried over as plain values.
        using (var first = Player.Online(server.Url))
        {
            first.UntilAnswered(Settled, "the start");
            ClearPopups(first);
            BuyGold(first);
            gold = GameDataManager.gold;
            id = ShownId(first);
        }

        using var second = Player.Online(server.Url);
        second.UntilAnswered(Settled, "the start");
        ClearPopups(second);
        Assert.NotEqual(id, NetManager.GetInstance().userAccount);
        // The two accounts must differ beforehand, otherwise the equality at the end would hold
        // without any loading.
        Assert.NotEqual(gold, GameDataManager.gold);

        // A code of the right form that is not the first account's id: ZZZZZZ normally, YYYYYY if
        // the id happens to be ZZZZZZ. The refusal therefore comes from an unknown id and not from
        // a bad length.
        var wrong = id == "ZZZZZZ" ? "YYYYYY" : "ZZZZZZ";
        LoadCode(second, wrong);
        second.UntilAnswered(() => second.Popups.Contains("FaileNoticeBorder(Clone)"), "refusal");
        Assert.Equal("Illegal Key Code!", second.Text("txtNotice"));
        ClearPopups(second);

        LoadCode(second, id);
        // The menu may be showing and settled before the load begins, so the changed userAccount
        // is the condition that proves the switch.
        second.UntilAnswered(
            () =>
                NetManager.GetInstance().userAccount == id
                && second.Screen == UIBaseManager.MainMenuCanvas
                && Settled(),
            "the account loaded"
        );
        Assert.Equal(gold, GameDataManager.gold);
    }
}
