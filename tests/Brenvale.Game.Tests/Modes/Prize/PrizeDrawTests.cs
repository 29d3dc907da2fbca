/*
 * Checks the prize draw's rules: when a gift must win, which level comes next, and what an
 * equipment prize grants. `Draw` resets the static game and prize data and returns a new draw
 * component. Tests then either set its win and gift counts by hand or call `PrizeDraw` and read
 * the results from `PrizeDataManager`. Because that state is static, `Draw` must come before a
 * test's own equipment or prize set-up.
 */
namespace Brenvale.Game.Tests.Modes.Prize;

[Collection(GameState.Name)]
public class PrizeDrawTests
{
    static GameDrawPrize Draw(int gifts)
    {
        // The reset comes first, since the lines after it write to the same static state.
        GameState.Fresh();
        GameDataManager.gameMode = GameMode.drawPrize;
        PrizeDataManager.prizeDatas =
        [
            .. Enumerable.Range(0, 6).Select(i => new GameLevData { id = i }),
        ];
        PrizeDataManager.drawPrizeCount = PrizeDataManager.winPrizeCount = 0;
        PrizeDataManager.prizesThisGame = [];
        var draw = new SceneObject("prize").AddComponent<GameDrawPrize>();
        draw.Init(gifts, null!);
        return draw;
    }

    /// <summary>
    /// With nothing won, the guarantee already holds with one gift left. With two or three won it
    /// holds only at none left.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, true)]
    [InlineData(2, 1, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 0, true)]
    public void The_last_gifts_guarantee_a_prize(int won, int left, bool guaranteed)
    {
        var draw = Draw(5);
        draw.winCount = won;
        draw.lefGiftCount = left;
        Assert.Equal(guaranteed, draw.IsWinAtLast());
    }

    [Fact]
    public void Three_prizes_guarantee_the_last_gift_only_without_equipment()
    {
        var draw = Draw(5);
        draw.winCount = 3;
        draw.lefGiftCount = 0;
        // The counts match the guaranteed row of three won and none left, so the recorded
        // equipment prize alone turns the answer to false.
        PrizeDataManager.AddNewPrize(
            new PrizeInfo
            {
                awardType = AwardType.equip,
                id = 1,
                count = 1,
            }
        );
        Assert.False(draw.IsWinAtLast());
    }

    [Fact]
    public void The_first_four_games_play_the_levels_in_order()
    {
        // `Draw` sets the game counter to 0 and supplies six levels, so four games stay within the
        // list. The counter must also be saved, as 4.
        Draw(3);
        var levels = new List<int>();
        for (var game = 0; game < 4; game++)
        {
            PrizeDataManager.ResetPrizeGameData();
            levels.Add(PrizeDataManager.curIndex);
        }
        Assert.Equal([0, 1, 2, 3], levels);
        Assert.Equal(4, Prefs.GetInt("DrawPrizeCount"));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 3, false)]
    public void An_equipment_prize_grants_the_item_only_to_a_player_who_lacks_it(
        int owned,
        int after,
        bool isNew
    )
    {
        var draw = Draw(3);
        EquipDataManager.equipConfData = new EquipConfData
        {
            equipDataList = [new EquipData { id = 1, name = "bow" }],
        };
        // The list's only entry belongs to equipment id 1. Owning 0 gives 1 and marks the prize
        // new, while owning 3 leaves 3.
        EquipDataManager.equipCardCount = [owned];
        var prize = new PrizeInfo
        {
            awardType = AwardType.equip,
            id = 1,
            count = 1,
        };
        draw.CollectAward(prize);
        Assert.Equal(after, EquipDataManager.GetEquipCardCount(1));
        Assert.Equal(isNew, prize.isNew);
    }

    [Fact]
    public void A_new_players_first_prize_is_special_equipment_and_the_last_gifts_never_come_up_empty()
    {
        // Twenty seeds are tried because the draw is random and the guarantee must not hang on one
        // lucky sequence. Each pass calls `Draw` again and so starts without prizes.
        for (var seed = 0; seed < 20; seed++)
        {
            Rng.Seed(seed);
            var draw = Draw(3);
            EquipDataManager.equipConfData = new EquipConfData
            {
                equipDataList =
                [
                    new EquipData { id = 1, name = "bow" },
                    new EquipData { id = 2, name = "arrow" },
                ],
            };
            EquipDataManager.equipCardCount = [0, 0];
            // Id 2 is only in the special list and the ordinary groups hold only id 1, so a first
            // prize of id 2 must have come from the special list.
            EquipDataManager.SpecEquipList = [2];
            EquipDataManager.prizeEquipGrp =
            [
                [1],
                [1],
                [1],
                [1],
                [1],
            ];
            GameDataManager.propCounts = [0, 0, 0, 0];

            draw.PrizeDraw(true);
            var first = Assert.Single(PrizeDataManager.prizesThisGame);
            Assert.Equal((AwardType.equip, 2, 1), (first.awardType, first.id, first.count));
            Assert.Equal(1, PrizeDataManager.winPrizeCount);

            draw.PrizeDraw(true);
            draw.PrizeDraw(true);
            // Three gifts must give three prizes, so none of them may come up empty whatever the
            // seed.
            Assert.Equal(3, PrizeDataManager.GetPrizeCount());
        }
    }
}
