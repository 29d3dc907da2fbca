using Brenvale.Server.Account;

namespace Brenvale.Game.Tests.Chests;

/// <summary>Against the account server: the first won duel's chest, followed through its guide into slot 0, opened,
/// doubled by a video, and still paid after a restart that downloads the account.</summary>
[Collection(GameState.Name)]
public class FirstChestJourney() : AccountServerJourney("brenvale-chest-")
{
    static void TapScreen(Player p) => p.Host.TapAt(new System.Numerics.Vector2(320, 300));

    /// <summary>Taps a chest's show open and every card out of it, as a player does, until the show is over.</summary>
    static void TapEveryCardOut(Player p, ChestAwardShow show)
    {
        p.Seconds(2);
        for (var taps = 0; show.chestStatus != ChestStatus.over; taps++)
        {
            Assert.True(taps < 30, "the cards did not all come out");
            TapScreen(p);
            p.Seconds(0.8f);
        }
        p.Seconds(1.5f);
    }

    /// <summary>Gold, diamonds and the cards of every item the chest held.</summary>
    static (int gold, int diamond, int[] cards) Totals(IEnumerable<int> items) =>
        (
            GameDataManager.gold,
            GameDataManager.diamond,
            [.. items.Select(EquipDataManager.GetEquipCardCount)]
        );

    [Fact]
    public void A_stage_that_holds_a_chest_opens_its_show_on_the_result_screens_canvas_and_the_rate_prompt_after_it()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var stage = Enumerable
            .Range(1, 60)
            .First(s => GameDataManager.GetTrainLevData(s) is { chestid: >= 1 });
        for (var s = 1; s < stage; s++)
            GameDataManager.trainChestStatus[s - 1] = 1;
        Assert.True(GameDataManager.IsTrainStageHasChest(stage));

        Assert.True(Journeys.CampaignJourney.PlayStage(p, stage, atSky: false) > 0, "stage won");
        p.Until(() => p.Popups.Contains("palChestAward(Clone)"), "the stage's chest", 20);
        var show = UIBaseManager.listBorder.Last(b => b.obj?.Name == "palChestAward(Clone)").obj!;
        Assert.NotNull(show.GetComponentInParent<Canvas>());

        // Once the chest is out and its show closed, the rate prompt that waited behind it opens; its like asks the
        // platform for the rating and never asks again.
        var award = show.GetComponent<ChestAwardShow>()!;
        TapEveryCardOut(p, award);
        p.Host.Tap(BorderLayout.Find(show, "btnOk")!);
        p.Until(() => p.Popups.Contains("RateBorder(Clone)"), "the rate prompt", 10).Seconds(0.7f);
        using var log = new LogLines();
        p.Tap("btnLike");
        Assert.DoesNotContain("RateBorder(Clone)", p.Popups);
        Assert.Contains(log.lines, l => l.text.Contains("GoogleLike now"));
        Assert.True(p.IsShown("hostNotice"));
        Assert.False(PopDataManager.GetInstance().IsPopRate());
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IsLike));
    }

    [Fact]
    public void The_first_won_duels_chest_is_guided_into_slot_0_opened_doubled_and_kept_after_a_restart()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();

        // Win the first Classic duel with real shots against the weakest opponent.
        DuelArcher.WinClassicDuel(p);

        // The result screen puts the first chest into slot 0, ready, and its guide sends the player to the menu.
        p.UntilScreen("cvsClassicFinish")
            .Until(() => p.Popups.Contains("ChestOpenGuidBorder(Clone)"), "the chest guide", 15)
            .Seconds(1.5f);
        // The league's rank-up notice of the first win comes up over the guide: the player closes it first.
        while (
            UIBaseManager.listBorder[^1].obj is { } top && top.Name != "ChestOpenGuidBorder(Clone)"
        )
        {
            var close = BorderLayout.Find(top, "btnOk") ?? BorderLayout.Find(top, "btnClose")!;
            p.Until(() => close.ActiveInHierarchy, "the way out of " + top.Name, 10).Seconds(0.5f);
            p.Host.Tap(close);
            p.Seconds(0.7f);
        }
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetFreeSlotData(0);
        Assert.Equal(FreeSlotStatus.unlock, slot.status);
        var chestId = slot.chestId;
        p.Tap("btnUnlockWithDimonds");
        p.UntilAnswered(
            () =>
                p.Screen == UIBaseManager.MainMenuCanvas && p.Scene == UIBaseManager.MainMenuScene,
            "the main menu"
        );
        p.Until(() => p.IsShown("palChestGuid"), "the menu's chest guide", 15).Seconds(0.6f);

        // The guide's chest opens slot 0 into the show.
        p.Tap("btnChestGuid");
        Assert.Contains("palChestAward(Clone)", p.Popups);
        Assert.Equal(-1, chests.GetFreeSlotData(0).chestId);
        Assert.Equal(1, PopDataManager.GetInstance().isPopChestGuid);
        var show = UIBaseManager.listBorder[^1].obj!.GetComponent<ChestAwardShow>()!;
        Assert.Equal(chestId, show.chestData!.id);

        // Tap the chest open and every card out.
        TapEveryCardOut(p, show);
        var roll = show.chestAwards.Select(a => new ChestAward(a)).ToList();
        var items = roll.Where(a => a.awType == ChestAwardType.equip).Select(a => a.awardId);
        var before = Totals(items);
        p.UntilAnswered(Settled, "the opened chest sent");

        // Double by video: the server confirms and the roll is paid once more.
        p.Tap("btnDouble");
        p.UntilAnswered(
            () =>
                show.cards!.GetChild(roll.Count - 1)
                    .Find("DrawCard(Clone)")!
                    .Find("doubleEffect")!
                    .SceneObject.ActiveSelf,
            "the double"
        );
        p.Seconds(1);
        var gold = roll.Where(a => a.awType == ChestAwardType.gold).Sum(a => a.count);
        var diamonds = roll.Where(a => a.awType == ChestAwardType.diamonds).Sum(a => a.count);
        var after = Totals(items);
        Assert.Equal(before.gold + gold, after.gold);
        Assert.Equal(before.diamond + diamonds, after.diamond);
        var equips = roll.Where(a => a.awType == ChestAwardType.equip).ToList();
        for (var i = 0; i < equips.Count; i++)
            Assert.Equal(
                before.cards[i]
                    + equips.Where(e => e.awardId == equips[i].awardId).Sum(e => e.count),
                after.cards[i]
            );
        p.Tap("btnOk");
        p.UntilAnswered(Settled, "the double sent");

        // The guide's second step points at the battle button, which leads to the duels.
        Assert.Equal(["palChestAward(Clone)"], p.Popups);
        p.Host.Tap(BorderLayout.Find(show.SceneObject, "btnOk")!);
        p.Seconds(0.7f);
        p.Until(() => p.WhyNotTappable("btnBattleGuid") == null, "the battle guide", 5);
        p.Tap("btnBattleGuid").UntilScreen("cvsMatchSelect");
        Assert.False(p.IsShown("palPlayBattleGuid"));
        Assert.Equal(GameMode.classicsolo, GameDataManager.gameMode);

        // A restart downloads the account from the server: the totals hold.
        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu again"
        );
        Assert.Equal(after, Totals(items), new TotalsComparer());
    }

    [Fact]
    public void A_chest_gift_of_the_video_list_is_confirmed_by_the_server_counted_once_and_kept()
    {
        using var p = Player.Online(server.Url);
        p.UntilAnswered(Settled, "the start");
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var gifts = AdvGiftDataManager.GetInstance();
        var chestGift = gifts.advGiftDatas.FindIndex(g => g.type == AwardType.chest);
        gifts.receiveCount = chestGift;
        var gold = GameDataManager.gold;
        var border = UIBaseManager
            .PushANewBorder("common/FreeAdvBorder", null, BorderShowMode.scaleUp, null)!
            .GetComponent<WatchVedioBorder>()!;
        border.InitWatchItems();
        p.UntilAnswered(() => p.Popups.Contains("palChestAward(Clone)"), "the chest gift");
        Assert.Equal(chestGift + 1, gifts.receiveCount);
        var roll = GameChestDataManager
            .GetInstance()
            .GetChestAwards()
            .Where(a => a.awType == ChestAwardType.gold)
            .Sum(a => a.count);
        Assert.Equal(gold + roll, GameDataManager.gold);
        p.UntilAnswered(Settled, "the gift sent");

        p.Restart();
        p.UntilAnswered(
            () => p.Screen == UIBaseManager.MainMenuCanvas && Settled(),
            "the menu again"
        );
        Assert.Equal(gold + roll, GameDataManager.gold);
    }

    sealed class TotalsComparer : IEqualityComparer<(int gold, int diamond, int[] cards)>
    {
        public bool Equals(
            (int gold, int diamond, int[] cards) a,
            (int gold, int diamond, int[] cards) b
        ) => a.gold == b.gold && a.diamond == b.diamond && a.cards.SequenceEqual(b.cards);

        public int GetHashCode((int gold, int diamond, int[] cards) t) => t.gold;
    }
}
