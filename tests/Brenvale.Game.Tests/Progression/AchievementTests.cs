/*
 * Checks how the saved counts of taken achievement rewards are loaded, repaired and turned into a
 * status. Each test clears the state, may write a saved record, and then calls Load, which sets up
 * two rows of one type and reads the record. The managers are static, so the tests share a
 * collection and do not run in parallel.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class AchievementTests
{
    static void Load()
    {
        AchievementDataManager.achievementDatas =
        [
            new AchievementData
            {
                // Both rows share one type, so the taken count picks the current one: none taken
                // gives the goal of 3, one taken the goal of 5.
                id = 1,
                achiev = AchievementType.steakWinCount,
                passdata = 3,
            },
            new AchievementData
            {
                id = 2,
                achiev = AchievementType.steakWinCount,
                passdata = 5,
            },
        ];
        AchievementDataManager.LoadLocalData();
    }

    [Fact]
    public void A_short_saved_record_is_padded_and_a_short_server_record_refused()
    {
        GameState.Fresh();
        // Must be stored before Load, which reads it. Ten saved entries are filled up with four
        // zeros.
        Prefs.SetIntArray("AchieveCompLevs", [.. Enumerable.Repeat(1, 10)]);
        Load();
        Assert.Equal(
            [1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 0, 0, 0, 0],
            AchievementDataManager.completeLev
        );
        Assert.Equal(14, Prefs.GetIntArray("AchieveCompLevs").Length);

        // Two entries are fewer than the 14 expected, so the whole record is dropped and the first
        // count stays 1 instead of becoming 2.
        AchievementDataManager.SetCompleteLevs([2, 2]);
        Assert.Equal(1, AchievementDataManager.completeLev[0]);
    }

    [Fact]
    public void A_negative_taken_count_saved_or_downloaded_reads_as_none_taken()
    {
        GameState.Fresh();
        // Counts are stored from index 0 while the enum value is one higher.
        var streak = (int)AchievementType.steakWinCount - 1;
        var saved = new int[14];
        saved[streak] = -4;
        Prefs.SetIntArray("AchieveCompLevs", saved);
        Load();
        Assert.Equal(0, AchievementDataManager.completeLev[streak]);
        Assert.Equal(1, AchievementDataManager.GetCurLevData(AchievementType.steakWinCount)!.id);

        // This time the record has its full length and is accepted, so only the negative count is
        // put to the test.
        saved[streak] = -1;
        GameDataManager.winSteakCount = 0;
        AchievementDataManager.SetCompleteLevs([.. saved]);
        Assert.Equal(
            AchieveStatus.notComplete,
            AchievementDataManager.GetAchieveStatus(AchievementType.steakWinCount)
        );
    }

    [Fact]
    public void A_reward_is_offered_only_while_its_counter_holds()
    {
        GameState.Fresh();
        Load();
        GameDataManager.winSteakCount = 3;
        Assert.Equal(
            AchieveStatus.completed,
            AchievementDataManager.GetAchieveStatus(AchievementType.steakWinCount)
        );
        // No row of this type was loaded, which gives a status of its own rather than notComplete.
        Assert.Equal(
            AchieveStatus.noUse,
            AchievementDataManager.GetAchieveStatus(AchievementType.hitEyeCount)
        );
        GameDataManager.winSteakCount = 0;
        Assert.Equal(
            AchieveStatus.notComplete,
            AchievementDataManager.GetAchieveStatus(AchievementType.steakWinCount)
        );

        // Two receipts use up both rows. The status then stays received even with the counter at
        // 0, and the current row remains the last one.
        AchievementDataManager.ReceiveProc(AchievementType.steakWinCount);
        AchievementDataManager.ReceiveProc(AchievementType.steakWinCount);
        Assert.Equal(
            AchieveStatus.received,
            AchievementDataManager.GetAchieveStatus(AchievementType.steakWinCount)
        );
        Assert.Equal(
            5,
            AchievementDataManager.GetCurLevData(AchievementType.steakWinCount)!.passdata
        );
        Assert.Equal(3, Prefs.GetInt("achieveVersion"));
    }
}
