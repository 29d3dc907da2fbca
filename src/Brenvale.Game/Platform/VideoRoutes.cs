using static Brenvale.Game.SDKEventType;

namespace Brenvale.Game;

/// <summary>Which handler of the screen that asked for a rewarded video hears its result, by the video's purpose and the screen.</summary>
/// <remarks>
/// Every screen that asks for a video has its row here; a screen asking under a purpose it has no row for would watch
/// the video for nothing, so the tests check every request in the game against this table.
/// </remarks>
public static class VideoRoutes
{
    /// <summary>The handlers of one screen for one purpose: watched to the end, or not.</summary>
    public readonly record struct Route(Action Paid, Action Failed);

    /// <summary>The handlers of <paramref name="caller"/> for a result of <paramref name="purpose"/>; none when it has none.</summary>
    public static Route? Find(SDKEventType purpose, Component caller) =>
        (purpose, caller) switch
        {
            (viewAdvForGold, WatchVedioBorder s) => new(
                s.AdvForGiftCallback,
                s.AdvForGiftFailedCallback
            ),
            (viewAdvForGold, AdvGift s) => new(s.AdvForGiftCallback, s.AdvForGiftFailedCallback),
            (viewAdvForGold, MenuUiManager s) => new(
                s.AdvForGoldCallback,
                s.AdvForGoldFailedCallback
            ),
            (viewAdvForGold, CoinsShopUi s) => new(
                s.AdvForGoldCallback,
                s.AdvForGoldFailedCallback
            ),
            (viewAdvForMoreArrow, GameUiManger s) => new(
                s.ViewAdvForExtralArrow,
                s.ViewAdvForExtralArrowFailed
            ),
            (viewAdvForReflushMissionPool, MissionUIManager s) => new(
                s.ReflushMissionsCallback,
                s.ReflushMissionsFailedCallback
            ),
            (viewAdvForDoubleChest, ChestAwardShow s) => new(
                s.DoubleAwardCallback,
                s.DoubleFailedCallback
            ),
            (viewAdvForDoubleArchieve, AchieveUi s) => new(
                s.ViewReceiveX2CallBack,
                s.ViewReceiveX2CallBackFaile
            ),
            (viewAdvForDoubleDaily, GameRewardShow s) => new(s.TripleReward, s.TripleRewardFailed),
            (viewAdvForDoubleSign, ViewAdvForDouble s) => new(
                s.ShowAward,
                s.ViewVideoForDoubleFailed
            ),
            (viewAdvForTryEquip, FailedEquipPushBorder s) => new(
                s.ViewVideoSuccessCallback,
                s.ViewVideoFailedCallback
            ),
            // The other equipment offers ask under the same purpose and answer with their own handlers.
            (viewAdvForTryEquip, TryEquipPush s) => new(
                s.ViewVideoSuccessCallback,
                s.ViewVideoFailedCallback
            ),
            (viewAdvForTryEquip, PushEquip s) => new(
                s.ViewVideoSuccessCallback,
                s.ViewVideoFailedCallback
            ),
            (viewAdvForTryEquip, EquipShopUiManager s) => new(
                s.ViewVideoSuccessCallback,
                s.ViewVideoFailedCallback
            ),
            (viewAdvForTrain, TrainStageBorder s) => new(
                s.ViewVedioForTrainSuccess,
                s.ViewVedioForTrainFailed
            ),
            (viewAdvForTrain, TrainFinishUi s) => new(
                s.ViewVedioForTrainSuccess,
                s.ViewVedioForTrainFailed
            ),
            (viewAdvForTrain, FreeStaminaBorder s) => new(
                s.ViewAdvForStaminaCallback,
                s.ViewAdvForTrainFailedCallback
            ),
            (viewAdvForTrain, TranlevUiManager s) => new(
                s.ViewVedioForTrainSuccess,
                s.ViewVedioForTrainFailed
            ),
            (viewAdvForSkipMission, MissionUIManager s) => new(
                s.ViewAdvForSkipMissionCallback,
                s.SkipMissionFailedCallback
            ),
            (viewAdvForTryUnlockEquip, GiveGiftBorder s) => new(
                s.TryUnlockEquipCallback,
                s.ViewVideoFailedCallback
            ),
            (viewAdvForChallengeCD, MissionUIManager s) => new(
                s.RefreshAfterUnlockCD,
                s.RefreshChallengeFailedCallback
            ),
            (viewAdvForDrawPrize, DrawCardRewardBorder s) => new(
                s.ViewVideoForDrawSuccess,
                s.ViewVideoForDrawFailed
            ),
            (viewAdvForReduceChestTime, FreeChestView s) => new(
                s.ReduceTimeCallback,
                s.ReduceTimeFailedCallback
            ),
            (viewAdvForMultyGame, ClassicSleceUI s) => new(
                s.ViewAdvForGameCallback,
                s.ViewAdvForGameFailedCallback
            ),
            (viewAdvForSpin, SpinControl s) => new(
                s.VideoSpinCallBack,
                s.ViewAdvForSpinFailedCallback
            ),
            (viewAdvForExtralGold, ViewVideoForGold s) => new(
                s.ViewAdvForGoldCallback,
                s.ViewAdvForGameFailedCallback
            ),
            (viewAdvForTrainPerfChest, TrainPerfChestBorder s) => new(
                s.OnVideoForChest,
                s.OnViewAdvForChestFailed
            ),
            (viewAdvForLuckyChest, LuckyChestVorder s) => new(
                s.OnVideoForLuckyChest,
                s.OnViewAdvForLuckChestFailed
            ),
            (viewAdvForMultiWin, VideoChestBorder s) => new(
                s.OnVideoForChest,
                s.OnViewAdvForChestFailed
            ),
            (viewAdvForEssence, EquipMerchBorder s) => new(s.VideoForEssence, s.ViewRewardFailed),
            (viewAdvForDoubleEssence, EssenceRewardBorder s) => new(
                s.DoubleReward,
                s.DoubleRewardFailed
            ),
            (viewAdvForProbs, GameFailedAdvanceUi s) => new(
                s.ViewAdvForProbSuccessdCallback,
                s.ViewAdvForProbFailedCallback
            ),
            _ => null,
        };
}
