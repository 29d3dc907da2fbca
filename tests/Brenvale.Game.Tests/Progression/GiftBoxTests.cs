/*
 * Claims gifts straight from the static GiftDataManager, with no screen involved. The one test
 * fills the gift tables and win counters by hand, then claims until each kind reports nothing
 * left.
 */
namespace Brenvale.Game.Tests.Progression;

/// <summary>
/// The managers keep their state in static fields; xUnit runs classes of one collection one after
/// another, so they can't overwrite each other's values.
/// </summary>
[Collection(GameState.Name)]
public class GiftBoxTests
{
    [Fact]
    public void Six_win_gifts_at_most_and_level_gifts_one_by_one()
    {
        GameState.Fresh();
        GiftDataManager.giftDatas =
        [
            new GiftData
            {
                type = GiftType.gradeLev,
                levDatas =
                [
                    new GiftLevData { min = 3, max = 3 },
                    new GiftLevData { min = 2, max = 2 },
                ],
            },
            new GiftData
            {
                type = GiftType.winGame,
                levDatas = [new GiftLevData { min = 1, max = 99 }],
            },
        ];
        GiftDataManager.LoadLevupGift();
        GiftDataManager.winCounts = 0;
        // Ten wins exceed the expected six gifts, so the loop below ends at the cap and not for
        // lack of wins.
        GameDataManager.classicWinCount = 10;
        GameDataManager.rushWinCount = 0;
        GameDataManager.lev = 3;

        var gifts = 0;
        while (GiftDataManager.IsHasNewWinGift())
        {
            GiftDataManager.ReceiveGift(GiftType.winGame);
            gifts++;
        }
        Assert.Equal(6, gifts);

        // The table lists level 3 before level 2, yet 2 must be claimed first, so table order
        // doesn't decide.
        Assert.Equal(2, GiftDataManager.GetGradeGiftLevData(GiftType.gradeLev).min);
        GiftDataManager.ReceiveGift(GiftType.gradeLev);
        Assert.Equal(3, GiftDataManager.GetGradeGiftLevData(GiftType.gradeLev).min);
        GiftDataManager.ReceiveGift(GiftType.gradeLev);
        Assert.False(GiftDataManager.CheckHasNewGradeGift());
        // With nothing left the lookup still returns the last row, so only CheckHasNewGradeGift
        // tells whether a gift is due.
        Assert.Equal(3, GiftDataManager.GetGradeGiftLevData(GiftType.gradeLev).min);
        Assert.Equal(0, GiftDataManager.GetReceiveGiftCount());
    }
}
