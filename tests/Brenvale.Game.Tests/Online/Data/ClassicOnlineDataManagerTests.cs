/*
 * Checks the match data's arithmetic: which score slot an arrow goes to, whose turn it is, and how
 * scores add up. Match builds a fresh one-stage match with four round entries, and the tests then
 * move set and round by hand before asking.
 */
namespace Brenvale.Game.Tests.Online.Data;

[Collection(GameState.Name)]
public class ClassicOnlineDataManagerTests
{
    static ClassicOnlineDataManager Match(int whoFirst)
    {
        GameState.Fresh();
        GameRoomDataManager.GetInstance().whoFirst = whoFirst;
        var data = new ClassicOnlineDataManager();
        var stage = new ClassicOnlineData { id = 1 };
        for (var i = 0; i < 4; i++)
            stage.roundDatas.Add(new ClassicRoundData { arrowCount = i + 1 });
        data.classicOnlineDatas = [stage];
        data.stage = 1;
        data.InitRoundData();
        return data;
    }

    /// <summary>
    /// Sets 1 to 3 take two slots each, so set 3, round 2 gives 2 * 2 + 1 = 5. From set 4 on there
    /// is one per set: 6, then 8 for set 6.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(3, 2, 5)]
    [InlineData(4, 1, 6)]
    [InlineData(6, 1, 8)]
    public void Score_slots_hold_two_arrows_a_set_then_one_per_overtime_set(
        int set,
        int round,
        int slot
    )
    {
        var data = Match(1);
        data.set = set;
        data.round = round;
        Assert.Equal(slot, data.GetScoreSlot());
    }

    [Fact]
    public void Turn_one_belongs_to_whoever_shoots_first()
    {
        var data = Match(2);
        Assert.Equal(2, data.GetCurTurnPlayerId());
        // Set 5 is past the four entries, so the last one, with arrowCount 4, is used.
        data.set = 5;
        Assert.Equal(4, data.GetCurRoundData()!.arrowCount);
    }

    [Fact]
    public void A_negative_score_counts_as_zero_and_keeps_its_distance()
    {
        var data = Match(1);
        data.RecordScore(1, 9, 2.5f);
        data.round = 2;
        data.RecordScore(1, -1, -1f);
        var player = data.playerStatus[0];
        Assert.Equal([9, 0], player.scores);
        Assert.Equal(9, player.totalScore[0]);
        Assert.Equal([2.5f, -1f], player.OffsetFromCenter);

        data.set = 2;
        data.round = 1;
        // Set 2, round 1 is slot 2, after the two arrows of set 1; the set score starts again at
        // 7.
        data.RecordScore(1, 7, 1f);
        Assert.Equal(7, data.GetSetScoreByTurn(1));
        Assert.Equal(7, data.playerStatus[0].scores[2]);
    }
}
