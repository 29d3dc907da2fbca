/*
 * Plays the video rewards from the tap to the credited gold or diamonds, on a main menu cleared of
 * pop-ups. Each test notes the balance first, lets DesktopPlatformHost.VideoSeconds of game time
 * pass for the video, then compares balance, counters and the top pop-up. GameDataManager,
 * GameConfig and UIBaseManager hold static state that the tests set directly, so the setup lines
 * must come before the object under test reads them.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Chests;

/// <summary>The chests and gifts opened by watching a video: the win chest, the perfect-stage chest and the day's gift list.</summary>
[Collection(GameState.Name)]
public class VideoChestTests
{
    /// <summary>
    /// Clears the pop-ups the menu starts with, so that Top and Popups show what the test opened.
    /// The caller owns the returned player and disposes it.
    /// </summary>
    static Player Menu()
    {
        var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        return p;
    }

    /// <summary>
    /// Looked up afresh at each use, so it follows pushes and pops; with no pop-up open the index
    /// throws.
    /// </summary>
    static SceneObject Top => UIBaseManager.listBorder[^1].obj!;

    /// <summary>
    /// A missing object or a missing Text gives an empty string, so the comparison fails with a
    /// readable difference instead of a null reference.
    /// </summary>
    static string TextUnder(SceneObject root, string name) =>
        BorderLayout.Find(root, name)?.GetComponent<Text>()?.Value ?? "";

    [Fact]
    public void The_win_chest_is_kind_44_at_the_duel_stage_and_one_video_opens_it_undoubled()
    {
        using var p = Menu();
        GameDataManager.multiWinChestAdd = 3;
        var border = UIBaseManager
            .PushANewBorder("ChestAndCard/MultiWinChestBorder", null, BorderShowMode.scaleUp, null)!
            .GetComponent<VideoChestBorder>()!;
        // Counts how often the border closes. One video must close it exactly once, even though
        // opening the chest also pushes the show.
        var closed = 0;
        border.closeEvent += (_, _) => closed++;
        // The opener's arguments are not used.
        border.Init(3, 9);
        p.Seconds(0.7f);
        Assert.Equal(44, border.chestId);
        Assert.Equal(GameDataManager.GetMultiStage(), border.stage);
        Assert.Equal(
            DescManager.GetInstance().GetStageName(border.stage),
            TextUnder(border.SceneObject, "txtStage")
        );
        var extra = GameChestDataManager.GetInstance().GetChestData(44).extal;
        Assert.Equal(Invariant.Text(extra) + "%", TextUnder(border.SceneObject, "txtPercent"));

        // Both values are taken just before the tap, so the differences below come from this one
        // video.
        var gold = GameDataManager.gold;
        var videos = GameDataManager.videoCount;
        p.Tap("btnView").Seconds(DesktopPlatformHost.VideoSeconds);
        Assert.Equal(videos + 1, GameDataManager.videoCount);
        // The awards are read after the chest was opened, to compare with what was really rolled.
        // Summing the gold entries also covers a roll with several or none.
        var roll = GameChestDataManager.GetInstance().GetChestAwards();
        Assert.Equal(
            gold + roll.Where(a => a.awType == ChestAwardType.gold).Sum(a => a.count),
            GameDataManager.gold
        );
        Assert.Equal(0, GameDataManager.multiWinChestAdd);
        Assert.Equal(1, closed);
        var show = Top.GetComponent<ChestAwardShow>()!;
        Assert.Equal(44, show.chestData!.id);
        Assert.False(show.canDouble);
    }

    [Fact]
    public void A_win_chest_the_server_does_not_confirm_credits_nothing_and_stays_counted()
    {
        using var p = Menu();
        GameDataManager.multiWinChestAdd = 3;
        var border = UIBaseManager
            .PushANewBorder("ChestAndCard/MultiWinChestBorder", null, BorderShowMode.scaleUp, null)!
            .GetComponent<VideoChestBorder>()!;
        border.Init(0, 0);
        var (gold, diamond) = (GameDataManager.gold, GameDataManager.diamond);
        // Online with no connection: the request layer refuses "vdc" at once.
        GameConfig.isOnline = true;
        // Calls the handler directly, so neither the button nor the video takes part and the
        // refused request is the one thing tested.
        border.OnVideoForChest();
        p.Seconds(0.7f);
        // Put back before the assertions, so a failing one does not leave the static flag on for
        // the next test.
        GameConfig.isOnline = false;
        Assert.Equal((gold, diamond), (GameDataManager.gold, GameDataManager.diamond));
        // The wins are still counted and the border is still open, so the player can try again;
        // the failure pop-up joins it.
        Assert.Equal(3, GameDataManager.multiWinChestAdd);
        Assert.Contains("MultiWinChestBorder(Clone)", p.Popups);
        Assert.Contains("showRewardFailedBorder(Clone)", p.Popups);
        Assert.DoesNotContain("palChestAward(Clone)", p.Popups);
    }

    [Fact]
    public void The_perfect_stage_chest_opens_from_its_widget_for_a_video_and_the_widget_moves_on()
    {
        using var p = Menu();
        // Twelve three-star stages with none rewarded make the chest due, with milestones 5 and 10
        // both passed.
        for (var s = 1; s <= 12; s++)
            GameDataManager.SetTrainStar(s, 3);
        GameDataManager.SetTrainPerfRecv(0);
        var host = new SceneObject("TrainStageBorder", ui: true);
        host.Transform.SetParent(p.Host.FindAny(UIBaseManager.MainMenuCanvas)!.Transform, false);
        var widget = host.AddComponent<TrainPerfChest>();
        widget.Init(GameDataManager.HasNewTrainPerfAward());
        p.Seconds(0.2f);

        p.Host.Tap(widget.btnAdv!.SceneObject);
        p.Seconds(0.7f);
        Assert.Single(p.Popups, n => n == "TrainPerfChestBorder(Clone)");
        var border = Top.GetComponent<TrainPerfChestBorder>()!;
        Assert.Equal(45, border.chestId);
        // The caption names the milestone reached, 10 of 12.
        Assert.Equal(10, border.stage);

        var gold = GameDataManager.gold;
        p.Tap("btnView").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(10, GameDataManager.trainPerfCountRecv);
        Assert.True(GameDataManager.gold > gold);
        Assert.DoesNotContain("TrainPerfChestBorder(Clone)", p.Popups);
        var show = Top.GetComponent<ChestAwardShow>()!;
        Assert.Equal(45, show.chestData!.id);
        Assert.True(show.canDouble);
        // The test does not call Init again: taking the chest must itself refresh the widget
        // behind the pop-up, from 12/5 to 12/15.
        Assert.Equal("12/15", widget.txtPercent!.Value);
        Assert.False(widget.btnAdv.Interactable);
    }

    [Fact]
    public void The_menus_video_gift_opens_the_days_list_which_pays_each_gift_in_turn_to_the_last()
    {
        using var p = Menu();
        var gifts = AdvGiftDataManager.GetInstance();
        var list = gifts.advGiftDatas;
        // The gold comparison after the first video holds only if the first gift is gold, so this
        // is settled up front.
        Assert.Equal(AwardType.gold, list[0].type);
        var gold = GameDataManager.gold;
        p.Tap("btnVideo").Seconds(DesktopPlatformHost.VideoSeconds);
        Assert.Contains("FreeAdvBorder(Clone)", p.Popups);
        var border = Top.GetComponent<WatchVedioBorder>()!;
        // The listener is attached after the first gift was paid, so it hears the later gifts
        // alone.
        var heard = 0;
        border.receiveAdvGift += (_, _) => heard++;
        Assert.Equal(gold + list[0].count, GameDataManager.gold);
        Assert.Equal(1, gifts.receiveCount);
        Assert.Equal(list.Count, border.palAwards!.ChildCount);
        // The children of palAwards stand in the order of the list, so child 1 shows the count of
        // the second gift.
        Assert.Equal(
            "X" + Invariant.Text(list[1].count),
            TextUnder(border.palAwards.GetChild(1).SceneObject, "txtCount")
        );
        // The gift just taken sparkles over its place in the list, drawn over the pop-up's card.
        p.Host.Until(() => p.Host.FindAny("GetOneAward(Clone)") != null, 60, "the sparkle");
        var sparkle = p.Host.FindAny("GetOneAward(Clone)")!;
        Assert.Same(border.palAwards.GetChild(0), sparkle.Transform.Parent);
        p.Seconds(0.2f);
        Assert.True(Drawn.PixelsOf(sparkle) > 100, "the sparkle is drawn");
        p.Seconds(1);
        Assert.True(
            BorderLayout.Find(border.palAwards.GetChild(0).SceneObject, "received")!.ActiveSelf
        );
        Assert.NotEqual("", border.txtCutDown!.Value);

        // Each further gift takes its own video; a chest gift opens its show and is heard at once.
        for (var i = 1; i < list.Count; i++)
        {
            // A chest show or another pop-up may lie over the list; it is popped until the list is
            // on top and its button can be tapped.
            while (Top != border.SceneObject)
                UIBaseManager.PopRemoveABorder();
            var diamonds = GameDataManager.diamond;
            // Noted for each gift, because the number of events differs by type: one for diamonds,
            // two for a chest.
            var heardBefore = heard;
            p.Host.Tap(border.btnReceive!.SceneObject);
            p.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
            // Gift 0 was taken before the loop, so after gift 1 the count is 2.
            Assert.Equal(i + 1, gifts.receiveCount);
            switch (list[i].type)
            {
                case AwardType.diamond:
                    Assert.Equal(diamonds + list[i].count, GameDataManager.diamond);
                    Assert.Equal(heardBefore + 1, heard);
                    break;
                case AwardType.chest:
                    Assert.Equal(
                        list[i].awardId,
                        Top.GetComponent<ChestAwardShow>()!.chestData!.id
                    );
                    // Once counted, once when the show starts.
                    Assert.Equal(heardBefore + 2, heard);
                    break;
            }
            p.Seconds(3);
        }
        while (Top != border.SceneObject)
            UIBaseManager.PopRemoveABorder();
        Assert.False(border.btnReceive!.Interactable);
        Assert.Equal("No more gifts today", TextUnder(border.btnReceive.SceneObject, "Text"));
    }

    /// <summary>
    /// In training an award of 100 or 300 pays five times itself and 400 pays four times, 1600; 301
    /// still pays 1500, so passing 300 does not lower the gold. The duel rows with award 0 still
    /// pay, so there the amount does not rest on the award.
    /// </summary>
    [Theory]
    [InlineData(GameMode.train, 1, 300, 1500)]
    [InlineData(GameMode.train, 1, 301, 1500)]
    [InlineData(GameMode.train, 1, 400, 1600)]
    [InlineData(GameMode.train, 1, 100, 500)]
    [InlineData(GameMode.classicsolo, 2, 0, 500)]
    [InlineData(GameMode.round, 4, 0, 1400)]
    [InlineData(GameMode.rush, 6, 999, 2700)]
    public void The_gold_for_a_video_follows_the_stage_or_the_training_award(
        GameMode mode,
        int stage,
        int award,
        int gold
    ) => Assert.Equal(gold, ViewVideoForGold.GoldFor(mode, stage, award));

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_gold_offer_pays_once_and_goes_away_unless_it_repeats(bool repeat, bool stays)
    {
        using var p = Menu();
        GameDataManager.gameMode = GameMode.classicsolo;
        var button = Kit.Button("btnVideoGold", Tone.Gold, "", 200, 80);
        button.With(Kit.Label("txtGold", "", Fonts.Label, Tone.Gold, 120, 40));
        button.Transform.SetParent(p.Host.FindAny(UIBaseManager.MainMenuCanvas)!.Transform, false);
        // In the sky beside the target, clear of the menu's buttons.
        button.Transform.LocalPosition = new Vector3(140, 268, 0);
        var offer = button.AddComponent<ViewVideoForGold>();
        offer.isRepeat = repeat;
        // The button is built by hand, so its click must be wired to the offer here.
        button.GetComponent<Button>()!.OnClick += offer.ClickViewVideoForGold;
        p.Seconds(0.2f);
        // The label was made empty, so this text shows that the offer wrote its own reward there.
        Assert.Equal(Invariant.Text(offer.reward), TextUnder(button, "txtGold"));
        var gold = GameDataManager.gold;
        p.Host.Tap(button);
        p.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(gold + offer.reward, GameDataManager.gold);
        Assert.Contains("GameRewardBorder(Clone)", p.Popups);
        // Without isRepeat the paid offer switches its button off; with it the button stays for
        // another video.
        Assert.Equal(stays, button.ActiveSelf);
    }
}
