/*
 * Checks which notice or offer the Classic stage list decides to raise, using the ClassicRig and a
 * bare ClassicSleceUI instead of a whole screen. The tests write stage states, losses and gold
 * into GameDataManager first, then call the list's check methods directly.
 */
using Brenvale.Game.Tests.Modes.Classic;

namespace Brenvale.Game.Tests.Modes.DuelScreens;

[Collection(GameState.Name)]
public class StageListPopTests
{
    /// <summary>
    /// The first row meets each condition; the others break one apiece: stage 2, no lost game, gold
    /// equal to the fee, and an offer already made today.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -1, false, true)]
    [InlineData(2, 1, -1, false, false)]
    [InlineData(3, 0, -1, false, false)]
    [InlineData(3, 1, 0, false, false)]
    [InlineData(3, 1, -1, true, false)]
    public void The_entry_fee_offer_needs_stage_three_a_lost_game_short_gold_and_no_offer_today(
        int stage,
        int lost,
        int goldOverFee,
        bool poppedToday,
        bool offers
    )
    {
        using var rig = new ClassicRig();
        // Stage s is kept at index s - 1; stages up to the tested one get 2 and the rest 0.
        for (int s = 1; s <= GameDataManager.unlockStageStatus.Count; s++)
            GameDataManager.unlockStageStatus[s - 1] = s <= stage ? 2 : 0;
        GameDataManager.gameFailedTime = lost;
        var list = new SceneObject("list").AddComponent<ClassicSleceUI>();
        GameDataManager.gold = list.GetGameFee(stage) + goldOverFee;
        if (poppedToday)
            PopDataManager.GetInstance().SetStageOfferFeePop();
        Assert.Equal(offers, list.CheckStageFeeOffer());
    }

    [Fact]
    public void Of_two_stages_awaiting_announcement_the_lower_is_announced_and_the_back_key_waits()
    {
        using var rig = new ClassicRig();
        // Indexes 3 and 4 are stages 4 and 5, and 1 marks them as unlocked but not yet announced.
        GameDataManager.unlockStageStatus[3] = 1;
        GameDataManager.unlockStageStatus[4] = 1;
        var list = new SceneObject("list").AddComponent<ClassicSleceUI>();
        Assert.True(list.CheckPopNewStageUnlock());
        Assert.True(GameDataManager.IsMutiStageUnlockNoticed(4));
        // The notice names the stage as its card does, not by its key.
        var notice = UIBaseManager
            .listBorder.Select(b => b.obj)
            .Last(o => o?.GetComponent<StageUnlock>()?.curStage == 4)!;
        Assert.Equal("Stage 4", BorderLayout.Find(notice, "txtName")!.GetComponent<Text>()!.Value);
        // The back key waits 2.5 s after an announcement.
        Assert.True(list.isBanBack);
        rig.Host.Seconds(2.6f);
        Assert.False(list.isBanBack);
    }
}
