/*
 * Runs the draw on the game's own pop-up stack and checks which picks count, which need a video
 * and what is credited. Open pushes the border and starts it, Pick taps a card by number, and the
 * tests let game time pass between picks, because a pick made while another is running is ignored.
 */
namespace Brenvale.Game.Tests.Chests;

/// <summary>The three-card draw, picked through real taps: one free pick, two videos, the third card the banner's reward.</summary>
[Collection(GameState.Name)]
public class DrawCardRewardTests
{
    /// <summary>Opens the draw over a cleared pop-up stack and lets it settle.</summary>
    internal static DrawCardRewardBorder Open(Player p, bool single)
    {
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var obj = UIBaseManager.PushANewBorder(
            "ChestAndCard/EpicCardAwardBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var draw = obj.GetComponent<DrawCardRewardBorder>()!;
        draw.Init(single);
        p.Seconds(0.3f);
        return draw;
    }

    /// <summary>
    /// The cards are siblings named by number, so the parent of card 1 leads to each of them. A
    /// number outside 1 to 3 finds no button, and the tap fails.
    /// </summary>
    static void Pick(Player p, DrawCardRewardBorder draw, int card) =>
        p.Host.Tap(
            draw.cardParent1!.Parent!.Find(
                "cardParent" + Invariant.Text(card) + "/btnClick"
            )!.SceneObject
        );

    [Fact]
    public void One_free_pick_and_two_videos_end_on_the_banner_reward_which_is_credited()
    {
        using var p = Player.OnMainMenu();
        var draw = Open(p, single: false);
        // Index 2 is the reward of the third pick, not of the third card: the taps below go 2, 3,
        // 1, and card 1 gives it.
        var best = draw.rewardDatas[2];
        Assert.Equal((int)AwardType.equip, best.awType);
        // Read before the first pick, so that the last check can show the gain.
        var cards = EquipDataManager.GetEquipCardCount(best.awardId);
        Assert.Equal(
            EquipDataManager.GetEquipData(best.awardId).name,
            // The banner's name: each card has a name of its own.
            BorderLayout
                .Find(draw.bestReaward!.SceneObject, "txtName")!
                .GetComponent<Engine.Ui.Text>()!
                .Value
        );

        Pick(p, draw, 2);
        Assert.Equal(1, draw.GetClickCount());
        p.Seconds(2.2f);
        Pick(p, draw, 3);
        p.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(2, draw.GetClickCount());
        p.Seconds(2.2f);
        Pick(p, draw, 1);
        p.Seconds(DesktopPlatformHost.VideoSeconds + 2.5f);
        Assert.Equal(3, draw.GetClickCount());
        Assert.Equal(cards + 1, EquipDataManager.GetEquipCardCount(best.awardId));
        Assert.True(p.IsShown("palExit"));
        p.Tap("btnExit");
        Assert.DoesNotContain("EpicCardAwardBorder(Clone)", p.Popups);
    }

    [Fact]
    public void Two_quick_taps_on_different_cards_start_one_pick()
    {
        using var p = Player.OnMainMenu();
        var draw = Open(p, single: true);
        // The handler is called directly, with no game time between the calls, so the second
        // arrives while the first pick is still running.
        draw.OnDrawCard(1);
        draw.OnDrawCard(2);
        Assert.Equal(1, draw.GetClickCount());
    }

    [Fact]
    public void A_video_request_dropped_before_any_video_gives_the_cards_back()
    {
        using var p = Player.OnMainMenu();
        var draw = Open(p, single: true);
        Pick(p, draw, 1);
        // The free pick is spent and finished here, so the next one has to ask for a video.
        p.Seconds(2.2f);
        // The server check cannot run: the request is dropped without a result.
        GameConfig.isOnline = true;
        NetManager.GetInstance().isSelectOnline = false;
        Pick(p, draw, 2);
        // A flag left set would block later picks, so the dropped request must clear it, leave the
        // count at 1 and keep card 2 on show.
        Assert.False(draw.isDrawwing);
        Assert.Equal(1, draw.GetClickCount());
        Assert.True(p.IsShown("cardParent2"));
    }
}
