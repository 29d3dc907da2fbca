namespace Brenvale.Game.Tests.Chests;

/// <summary>The reward pop-up: its card, its multiply-by-video offer and its close lock.</summary>
[Collection(GameState.Name)]
public class GameRewardShowTests
{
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

    static string Count(GameRewardShow s) =>
        BorderLayout
            .Find(s.awardCard!.SceneObject, "txtCount")!
            .GetComponent<Engine.Ui.Text>()!
            .Value;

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
        Assert.Equal(1, heard);
        Assert.False(p.IsShown("btnTriple"));
    }

    [Theory]
    [InlineData(AwardType.strength)]
    [InlineData(AwardType.equip)]
    [InlineData(AwardType.prop)]
    [InlineData(AwardType.essence)]
    public void Rewards_a_video_cannot_multiply_offer_no_button(AwardType type)
    {
        using var p = Player.OnMainMenu();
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

    [Fact]
    public void Without_the_multiply_button_the_card_stands_in_the_middle_of_the_pop_up()
    {
        using var p = Player.OnMainMenu();
        var offered = Show(
            new RewardData
            {
                awType = (int)AwardType.gold,
                count = 100,
                awardId = -1,
            },
            5
        );
        Assert.True(p.IsShown("btnTriple"));
        var stage = (Engine.Ui.RectTransform)offered.awardCard!.Parent!;
        var button = offered.btnTriple!.SceneObject.RectTransform!;
        // The middle of the card and the button below it, which the pop-up's card is sized round.
        var middle =
            (
                stage.AnchoredPosition.Y
                + stage.SizeDelta.Y / 2
                + button.AnchoredPosition.Y
                - button.SizeDelta.Y / 2
            ) / 2;
        var plain = Show(
            new RewardData
            {
                awType = (int)AwardType.strength,
                count = 1,
                awardId = -1,
            },
            1
        );
        Assert.False(p.IsShown("btnTriple"));
        stage = (Engine.Ui.RectTransform)plain.awardCard!.Parent!;
        Assert.Equal(middle, stage.AnchoredPosition.Y, 0.5f);
    }

    static class Platform
    {
        public const float VideoSeconds = DesktopPlatformHost.VideoSeconds + 0.5f;
    }
}
