/*
 * Opens the reward pop-up with a chosen reward and multiple, then checks the amount on its card,
 * the video button, the payment and the layout. Show clears the pop-up stack, pushes the border
 * and fills it; each test then waits 0.6 seconds for it to settle before reading the screen. Only
 * the extra from the video is measured as payment, since balances are read after the pop-up is
 * open.
 */
using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Chests;

/// <summary>The reward pop-up: its card, its multiply-by-video offer and its close lock.</summary>
[Collection(GameState.Name)]
public class GameRewardShowTests
{
    /// <summary>
    /// A multiple of 1 means there is nothing to offer, so the video button stays hidden even for
    /// gold.
    /// </summary>
    static GameRewardShow Show(RewardData reward, int multiple)
    {
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var obj = UIBaseManager.PushANewBorder(
            "common/GameRewardBorder",
            null,
            BorderShowMode.appear,
            null
        )!;
        var show = obj.GetComponent<GameRewardShow>()!;
        show.ShowReward(reward, null, multiple);
        return show;
    }

    /// <summary>
    /// Reads the text as drawn on the card, so the tests compare strings and also notice a card
    /// that was not refreshed after the video.
    /// </summary>
    static string Count(GameRewardShow s) =>
        BorderLayout
            .Find(s.awardCard!.SceneObject, "txtCount")!
            .GetComponent<Engine.Ui.Text>()!
            .Value;

    /// <summary>
    /// For 100 gold at a multiple of 5 the video adds 100 * (5 - 1) = 400 and the card changes to
    /// 500; for 3 diamonds at 3 it adds 6 and shows 9.
    /// </summary>
    [Theory]
    [InlineData(AwardType.gold, 100, 5, 500)]
    [InlineData(AwardType.diamond, 3, 3, 9)]
    public void A_currency_reward_multiplied_by_a_video_pays_the_extra_once(
        AwardType type,
        int count,
        int multiple,
        int shown
    )
    {
        using var p = Player.OnMainMenu();
        var show = Show(
            new RewardData
            {
                awType = (int)type,
                count = count,
                awardId = -1,
            },
            multiple
        );
        p.Seconds(0.6f);
        Assert.Equal(Invariant.Text(count), Count(show));
        Assert.True(p.IsShown("btnTriple"));
        // Taken after Show, so the base amount plays no part in the difference checked below.
        var before = type == AwardType.gold ? GameDataManager.gold : GameDataManager.diamond;
        var heard = 0;
        show.receiveSpinReward += (_, _) => heard++;
        p.Tap("btnTriple");
        // Closing is locked while the video plays.
        show.ClickBtnClose();
        Assert.Contains("GameRewardBorder(Clone)", p.Popups);
        p.Seconds(Platform.VideoSeconds);
        var after = type == AwardType.gold ? GameDataManager.gold : GameDataManager.diamond;
        Assert.Equal(before + count * (multiple - 1), after);
        Assert.Equal(Invariant.Text(shown), Count(show));
        // One event for one video: a second would make a listener act twice on the same reward.
        Assert.Equal(1, heard);
        Assert.False(p.IsShown("btnTriple"));
    }

    /// <summary>
    /// These cases pass a multiple of 2, so a missing button can only come from the kind of reward,
    /// not from the multiple.
    /// </summary>
    [Theory]
    [InlineData(AwardType.strength)]
    [InlineData(AwardType.equip)]
    [InlineData(AwardType.prop)]
    [InlineData(AwardType.essence)]
    public void Rewards_a_video_cannot_multiply_offer_no_button(AwardType type)
    {
        using var p = Player.OnMainMenu();
        // Equip, prop and essence need an id that picks the item; strength has none and takes -1,
        // as the currencies do.
        var id = type switch
        {
            AwardType.equip => 2,
            AwardType.prop => 1,
            AwardType.essence => 0,
            _ => -1,
        };
        var show = Show(
            new RewardData
            {
                awType = (int)type,
                count = 2,
                awardId = id,
            },
            2
        );
        p.Seconds(0.6f);
        Assert.False(p.IsShown("btnTriple"));
        Assert.Equal("2", Count(show));
    }

    /// <summary>
    /// The three cases cover a pop-up with the button, one without it because of the reward's kind,
    /// and one without it because the multiple is 1.
    /// </summary>
    [Theory]
    [InlineData(AwardType.gold, 5, true)]
    [InlineData(AwardType.strength, 1, false)]
    [InlineData(AwardType.gold, 1, false)]
    public void The_pop_up_closes_round_its_card_and_button_with_even_room_above_and_below(
        AwardType type,
        int multiple,
        bool button
    )
    {
        using var p = Player.OnMainMenu();
        var show = Show(
            new RewardData
            {
                awType = (int)type,
                count = 100,
                awardId = -1,
            },
            multiple
        );
        p.Seconds(0.6f);
        Assert.Equal(button, p.IsShown("btnTriple"));
        // The card's own face and the button, not the glows that spread round the card.
        var content = show.awardCard!.SceneObject.RectTransform!.ScreenRect;
        if (button)
        {
            var under = show.btnTriple!.SceneObject.RectTransform!.ScreenRect;
            // Joins the two rectangles into the smallest one that holds both, so the room below is
            // measured from the button and not from the card.
            content = Rect.FromMinMax(
                Vector2.Min(content.Min, under.Min),
                Vector2.Max(content.Max, under.Max)
            );
        }
        var cream = BorderLayout.Find(show.SceneObject, "imgCard")!;
        // The gaps may differ by up to 4 units and the upper one may be at most 48: 40 above and
        // 43 below passes, 40 and 45 does not.
        var (above, below) = Drawn.Room(cream, content);
        Assert.True(
            Math.Abs(above - below) <= 4 && above <= 48,
            $"{above} units above the card, {below} below"
        );
        // The rays behind the card stay on the cream.
        Assert.True(
            show.lightBg!.SceneObject.RectTransform!.Rect.Height
                <= cream.RectTransform!.ScreenRect.Height
        );
    }

    static class Platform
    {
        /// <summary>
        /// Half a second more than the video itself, so its result has been handled when the checks
        /// run.
        /// </summary>
        public const float VideoSeconds = DesktopPlatformHost.VideoSeconds + 0.5f;
    }
}
