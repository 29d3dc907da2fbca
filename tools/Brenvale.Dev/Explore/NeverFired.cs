namespace Brenvale.Dev.Explore;

/// <summary>
/// The handlers bound to a control that a complete walk of taps and played matches never fires, and the menu's screens
/// it never reaches. A handler that nothing fires, neither a walk nor a test's taps, is listed with the words that say
/// why (<see cref="Listed"/>); one that a test's taps fire is listed as reached by a journey, with no words
/// (<see cref="ByJourney"/>), since the census of what the test suite fires (<see cref="FiredCensus"/>) shows it. A
/// complete walk fails on a handler it never fired, or a screen it never reached, that is listed in neither; the
/// census prints a handler a player can reach that no test fires and that has no words here, a line with words whose
/// handler a test fires, and a line reached by a journey whose handler no test fires.
/// </summary>
static class NeverFired
{
    /// <summary>What the explorer prints for a handler of <see cref="ByJourney"/>.</summary>
    public const string Journey = "reached by a journey";

    /// <summary>Handlers by "Class.Method" that a walk never fires and a test's taps do.</summary>
    public static readonly IReadOnlySet<string> ByJourney = new SortedSet<string>(
        StringComparer.Ordinal
    )
    {
        "AchieveAndDailyUi.ClickBtnAchieve",
        "AchieveAndDailyUi.ClickBtnDaily",
        "AchieveItem.ClickBtnReceive",
        "AchieveItem.ClickBtnReceiveBegan",
        "AchieveItem.ClickBtnReceiveCancel",
        "ChestSaleView.ClickBtnOpenNow",
        "ChestSaleView.ClickBtnOpenNowBegan",
        "ChestSaleView.ClickBtnOpenNowCancel",
        "ClassicFinishUi.ClickPlayWithSameOpponent",
        "ClassicFinishUi.ClickPlayWithSameOpponentBegan",
        "ClassicFinishUi.ClickPlayWithSameOpponentCancel",
        "ClassicFinishUi.OnClickMultiChestBegan",
        "ClassicFinishUi.OnClickMultiChestCancel",
        "ClassicSoloItem.ClickItemBtn",
        "CompareEquipBorder.ClickBtnChangeEquip",
        "CompareEquipBorder.ClickBtnChangeEquipBegan",
        "CompareEquipBorder.ClickBtnChangeEquipCancel",
        "CompareEquipBorder.ClickUpgradeCompared",
        "CompareEquipBorder.OnClickSynthsis",
        "CourseUiManager.ClickBtnGotoGame",
        "CourseUiManager.ClickBtnGotoGameBegan",
        "CourseUiManager.ClickBtnGotoGameCancle",
        "DailyItem.ClickBtnReceive",
        "DailyUi.ClickAllComplete",
        "DebugOption.ClickBtnUnlockMutiGame",
        "DebugOption.ClickHideDebug",
        "DebugOption.ClickShowDebug",
        "DuelMatchBase.ClickBtnBack",
        "EquipMerchBorder.OnClickDecomFiveCard",
        "EquipMerchBorder.OnClickSynthOneEquip",
        "EquipSaleBorder.ClickBuyEquip",
        "EquipSaleBorder.ClickBuyEquipBegan",
        "EquipSaleBorder.ClickBuyEquipCancel",
        "EquipUpgradeBorder.ClickBtnOkBegan",
        "EquipUpgradeBorder.ClickBtnOkCancle",
        "FailedEquipPushBorder.ClickBtnAdvBegan",
        "FailedEquipPushBorder.ClickBtnAdvCancle",
        "FailedEquipPushBorder.ClickBtnTryEquip",
        "FreeChestView.ClickBtnOpenNow",
        "FreeChestView.ClickBtnOpenNowBegan",
        "FreeChestView.ClickBtnOpenNowCancel",
        "FreeChestView.ClickBtnReduceTime",
        "FreeChestView.ClickBtnReduceTimeBegan",
        "FreeChestView.ClickBtnReduceTimeCancel",
        "FreeChestView.ClickBtnStartUnlock",
        "FreeChestView.ClickBtnStartUnlockBegan",
        "FreeChestView.ClickBtnStartUnlockCancel",
        "FreeStaminaBorder.ClickViewVideoForStamina",
        "FreeWayForEquip.ClickBtnPlay1",
        "FreeWayForEquip.ClickBtnPlay1Began",
        "FreeWayForEquip.ClickBtnPlay1Cancel",
        "GameFailedAdvanceUi.ClickGotoShop",
        "GameRewardShow.OnClickTriple",
        "GameRewardShow.OnClickTripleBegan",
        "GameRewardShow.OnClickTripleCancle",
        "GameRoomUi.ClickCreateRoom",
        "GameUiBaseManager.ClickBtnBoomIn",
        "GameUiBaseManager.ClickBtnBoomInBegan",
        "GameUiBaseManager.ClickBtnBoomInCancle",
        "GameUiBaseManager.ClickBtnBulleyeBegan",
        "GameUiBaseManager.ClickBtnBulleyeCancle",
        "GameUiBaseManager.ClickBtnNoWind",
        "GameUiBaseManager.ClickBtnNoWindBegan",
        "GameUiBaseManager.ClickBtnNoWindCancle",
        "GameUiManger.ClickBtnMusicInSet",
        "GameUiManger.ClickBtnNotPayExtraArrow",
        "GameUiManger.ClickBtnPayExtraArrow",
        "GameUiManger.ClickBtnPayExtraTime",
        "GameUiManger.ClickBtnPayExtralArrowBegan",
        "GameUiManger.ClickBtnPayExtralArrowCancle",
        "GameUiManger.ClickBtnPayExtralTimeBegan",
        "GameUiManger.ClickBtnPayExtralTimeCancle",
        "GameUiManger.ClickBtnRestart",
        "GameUiManger.ClickBtnReviveExtraArrow",
        "GameUiManger.ClickBtnReviveExtralArrowBegan",
        "GameUiManger.ClickBtnReviveExtralArrowCancle",
        "GameUiManger.ClickBtnSoundInSet",
        "GameUiManger.ClickSkipYes",
        "GiftBoxItem.ClickBtnReceive",
        "GiveGiftBorder.ClickTryEquip",
        "HeadItem.ClickBtnSelect",
        "JoinRoomWithPasscode.ClickBtnJoinRoom",
        "LanguageBorder.ClickBtnSummit",
        "LanguageItem.ClickBtnSelect",
        "LeagueMemberItem.ClickBtnBtnAward",
        "LeagueMemberItem.ClickBtnBtnAwardBegan",
        "LeagueMemberItem.ClickBtnBtnAwardCancle",
        "LeagueSeasonResultBorder.ClickBtnOk",
        "LeagueSeasonResultBorder.ClickBtnOkBegan",
        "LeagueSeasonResultBorder.ClickBtnOkCancel",
        "LoadDataBorder.ClickBtnLoad",
        "LoginFailBorder.ClickBtnOffline",
        "LoginFailBorder.ClickBtnReconnect",
        "MenuUiManager.ClickBtnPlayPrizeCancel",
        "MissionItemManager.ClickSkipBtn",
        "MissionUIManager.ClickBtnReflush",
        "MissionUIManager.ClickBtnReflushBegan",
        "MissionUIManager.ClickBtnReflushCancel",
        "PlayerLike.ClickClose",
        "PopFormBase.ClickBtnClose",
        "PropStore.ClickBtnBuyOneBegan",
        "PropStore.ClickBtnClose",
        "PropStore.ClickBtnCloseBegan",
        "ReconnectCom.ClickBtnReconnect",
        "RoomItem.ClickBtnJoinGame",
        "RoundSkillUi.ClickBtnBanEven",
        "RoundSkillUi.ClickBtnBanEvenBegan",
        "RoundSkillUi.ClickBtnBanEvenCancel",
        "RushGuid.ClickBtnRush",
        "RushGuid.ClickBtnRushBegan",
        "RushGuid.ClickBtnRushCancel",
        "SelectEquipPush.ClickUpgradeEquip",
        "SelectEquipPush.ClickUpgradeEquipBegan",
        "SelectEquipPush.ClickUpgradeEquipCancel",
        "SignUi.ClickBtnReceive",
        "SignUi.ClickBtnReceiveBegan",
        "SignUi.ClickBtnReceiveCancel",
        "SpinControl.ClickBtnFreeSpin",
        "SpinControl.ClickBtnVipPage",
        "SpinControl.ClickBtnVipSpin",
        "SrvConnectLostUi.OnClickOk",
        "TrainPerfChest.ClickBtnAdvChest",
        "UnlockModeBorder.ClickBtnMode",
        "UnlockModeBorder.ClickBtnModeBegan",
        "UnlockModeBorder.ClickBtnModeCancle",
        "VideoChestBorder.ClickBtnOpenNow",
        "VideoChestBorder.ClickBtnOpenNowBegan",
        "VideoChestBorder.ClickBtnOpenNowCancel",
        "ViewAdvForDouble.ClickBtnClose",
        "ViewAdvForDouble.ClickBtnVeiwAdv",
        "ViewAdvForDouble.ClickBtnVewAdvBegan",
        "ViewAdvForDouble.ClickBtnVewAdvCancel",
        "WatchVedioBorder.ClickBtnWatchNextAdv",
        "WatchVedioBorder.ClickBtnWatchNextAdvBegan",
        "WatchVedioBorder.ClickBtnWatchNextAdvCancel",
        // In a match: the revive offers' videos and free revive, the stage guides, the distance's explanation, the
        // mission's skip cancelled, the duel's faces, the prop store, the failed level's video prop, the duel
        // list's way back, and the menu's Battle and Classic guides.
        "BattleGuid.ClickBtnBattle",
        "BattleGuid.ClickBtnBattleBegan",
        "BattleGuid.ClickBtnBattleCancel",
        "ClassicGuid.ClickBtnClassic",
        "ClassicGuid.ClickBtnClassicBegan",
        "ClassicGuid.ClickBtnClassicCancel",
        "FacePanel.ClickBtnAnger",
        "FacePanel.ClickBtnBoring",
        "FacePanel.ClickBtnBut",
        "FacePanel.ClickBtnCancelFace",
        "FacePanel.ClickBtnCool",
        "FacePanel.ClickBtnDepressed",
        "FacePanel.ClickBtnFaceCanleBegan",
        "FacePanel.ClickBtnFaceCanleCancle",
        "FacePanel.ClickBtnFear",
        "FacePanel.ClickBtnPround1",
        "FacePanel.ClickBtnPround2",
        "FacePanel.ClickBtnSmile",
        "GameFailedAdvanceUi.OnClickAdvForProps",
        "GameUiBaseManager.ClickCloseDistanceHelp",
        "GameUiBaseManager.ClickDistanceHelp",
        "GameUiManger.ClickBtnAdvExtraArrow",
        "GameUiManger.ClickBtnAdvExtraTime",
        "GameUiManger.ClickBtnAdvExtralArrowBegan",
        "GameUiManger.ClickBtnAdvExtralArrowCancle",
        "GameUiManger.ClickBtnAdvExtralTimeBegan",
        "GameUiManger.ClickBtnAdvExtralTimeCancle",
        "GameUiManger.ClickBtnOverDistanceGuid",
        "GameUiManger.ClickBtnOverSkillGuid",
        "GameUiManger.ClickBtnOverWindGuid",
        "GameUiManger.ClickBtnReviveExtraTime",
        "GameUiManger.ClickBtnReviveExtralTimeBegan",
        "GameUiManger.ClickBtnReviveExtralTimeCancle",
        "GameUiManger.ClickSkipNo",
        "PropStore.ClickBtnBuyFive",
        "PropStore.ClickBtnBuyFiveBegan",
        "PropStore.ClickBtnBuyOne",
        "SliderControl.ClickBtnPrevLev",
        // The equipment screen, shop, chests and offers: the about and the way back, the compare's upgrade of the
        // item in use, one card broken down and five made, the essence video, the stage banners, the sale's compare,
        // the duel win's free-way buttons, the stamina and currency packs, the gift packs, the diamond notice's gold,
        // the duel list's offers, the lucky chest's video, the training chest's preview and the chest guide's battle.
        "ArcheryShopUi.ClickStaminaPacks",
        "ChestGuid.ClickBtnBattle",
        "ChestGuid.ClickBtnBattleBegan",
        "ChestGuid.ClickBtnBattleCancel",
        "ChestPreview.ClickBtnOk",
        "ChestPreview.ClickBtnOkBegan",
        "ChestPreview.ClickBtnOkCancel",
        "CoinsShopUi.ClickBack",
        "CompareEquipBorder.ClickUpgradeSelected",
        "DimondNotEnoughBorder.ClickBtnGotoCoinShop",
        "EquipHelper.ClickBtnOk",
        "EquipMerchBorder.OnClickBtnVideo",
        "EquipMerchBorder.OnClickDecomOneCard",
        "EquipMerchBorder.OnClickSynthFiveEquip",
        "EquipPromBanner.ClickBtnUpgradeEquip",
        "EquipPromBanner.ClickBtnViewNewEquip",
        "EquipSaleBorder.ClickBtnCompare",
        "EquipShopUiManager.ClickBackBtn",
        "EquipShopUiManager.ClickCloseAbout",
        "FreeWayForEquip.ClickBtnClose",
        "FreeWayForEquip.ClickBtnGotoShop",
        "FreeWayForEquip.ClickBtnPlay2",
        "FreeWayForEquip.ClickBtnPlay2Began",
        "FreeWayForEquip.ClickBtnPlay2Cancel",
        "FreeWayForEquip.ClickBtnShopBegan",
        "FreeWayForEquip.ClickBtnShopCancel",
        "LuckyChestVorder.ClickBtnOpenNow",
        "LuckyChestVorder.ClickBtnOpenNowBegan",
        "LuckyChestVorder.ClickBtnOpenNowCancel",
        "MultiEpicPushBtn.ClickBtnPushBorder",
        "MultiFeePushBtn.ClickBtnPushBorder",
        "RechargetGiftItem.ClickBtnBuy",
        "RechargetGiftItem.ClickBtnHelp",
        "RechargetGiftUi.ClickBtnCloseGift",
        "SelectEquipPush.OnClickSynthsis",
        "SelectEquipPush.OnClickSynthsisBegan",
        "SelectEquipPush.OnClickSynthsisCancel",
        "StrengthItem.ClickBuy",
        // Modes and menus: the menu's free diamonds, paid prize draw and Classic, the settings' switches and share, the missions' cool-down (diamonds, video,
        // unlimited stamina), the duel cards' rules and video.
        "ClassicSoloItem.ClickBackBtn",
        "ClassicSoloItem.ClickBtnPlayMultiGame",
        "ClassicSoloItem.ClickRulesBtn",
        "MenuUiManager.ClickBtAdvCancel",
        "MenuUiManager.ClickBtnAdvBegan",
        "MenuUiManager.ClickBtnAdvEnd",
        "MenuUiManager.ClickBtnClassic",
        "MenuUiManager.ClickBtnClassicBegan",
        "MenuUiManager.ClickBtnClassicCancel",
        "MenuUiManager.ClickBtnPlayPrizeSure",
        "MissionUIManager.ClickBtnAdvChallengeCDBegan",
        "MissionUIManager.ClickBtnAdvChallengeCDCancle",
        "MissionUIManager.ClickBtnAdvRefresh",
        "MissionUIManager.ClickBtnPayChallengeCDBegan",
        "MissionUIManager.ClickBtnPayChallengeCDCancle",
        "MissionUIManager.ClickBtnPayRefresh",
        "MissionUIManager.OnClickNoLimited",
        "SettingBorder.ClickBtnMusic",
        "SettingBorder.ClickBtnSound",
        "SettingBorder.OnClickFBShare",
        // The menu's progression screens: the league's divisions overview, the wheel's video turns and its offer on
        // closing, an achievement's five-fold reward for a video, the daily rows' go and receive (run by the rows' own
        // buttons), the statistics' sign-out and head, and the settings' link to the game's social page.
        "AchieveItem.ClickBtnReceiveX2",
        "AchieveItem.ClickBtnReceiveX2Began",
        "AchieveItem.ClickBtnReceiveX2Cancel",
        "DailyUi.ClickBtnGo",
        "DailyUi.ClickBtnReceive",
        "GameStasticsUi.ClickBtnGGPLogOut",
        "GameStasticsUi.ClickBtnHead",
        "LeagueWeekRankUi.ClickBtnHideDivision",
        "LeagueWeekRankUi.ClickBtnHideDivisionBegan",
        "LeagueWeekRankUi.ClickBtnHideDivisionCancle",
        "LeagueWeekRankUi.ClickBtnViewDivision",
        "LeagueWeekRankUi.ClickBtnViewDivisionBegan",
        "LeagueWeekRankUi.ClickBtnViewDivisionCancle",
        "SettingBorder.ClickBtnFaceBook",
        "SpinControl.ClickBtnViewSpin",
        "SpinControl.ClickCloseVideoShowBtn",
        "SpinControl.ClickVideoShowBtn",
        // Run inside a handler that a journey fires, which calls it: the duel cards' play, rules, back and video, the
        // mission row's skip, the achievement row's receive and five-fold receive, the stamina row's buy, the gift row's receive and the
        // compare's two upgrades.
        "AchieveUi.ClickBtnReceive",
        "AchieveUi.ClickBtnReceiveX2",
        "ClassicSleceUI.ClickBackBtn",
        "ClassicSleceUI.ClickBtnToPlayWithAdv",
        "ClassicSleceUI.ClickItemBtn",
        "ClassicSleceUI.ClickRulesBtn",
        "CompareEquipBorder.ClickUpgradeEquip",
        "GiftBoxUi.ClickBtnReceiveGift",
        "MissionUIManager.ClickSkipViewAdv",
        "StrengthShopUi.ClickBuy",
        // The shop, chests and offers: a won duel's chest opened at once for diamonds and, short of them, the notice's
        // way to the diamond packs; a break-down's epic essence for a video; the rate prompt's like.
        "ChestOpenView.ClickBtnOpenNow",
        "ChestOpenView.ClickBtnOpenNowBegan",
        "ChestOpenView.ClickBtnOpenNowCancel",
        "DimondNotEnoughPushBorder.ClickBtnGotoShop",
        "DimondNotEnoughPushBorder.ClickBtnGotoShopBegan",
        "DimondNotEnoughPushBorder.ClickBtnGotoShopCancel",
        "EssenceRewardBorder.OnClickDouble",
        "EssenceRewardBorder.OnClickDoubleBegan",
        "EssenceRewardBorder.OnClickDoubleCancle",
        "PlayerLike.ClickLike",
        "PlayerLike.ClickLikeBegan",
        "PlayerLike.ClickLikeCancel",
        // Modes: the training map's merge and upgrade hints, the duel result's chest opened at once with every slot
        // taken and its card draw, the duel list's Rush tab, the mission goals' cross and the failed mission's
        // equipment button (run through the failed offer's own), and the custom rooms' refresh and search by id.
        "ClassicFinishUi.ClickBtnOpenChest",
        "ClassicFinishUi.OnClickMultiChest",
        "GameRoomUi.ClickBtnRefreshRooms",
        "GameRoomUi.ClickBtnSearchOneRoom",
        "MissionUiControl.ClickBtnCloseTargetPercentHelp",
        "MissionUiControl.ClickGotoShop",
        "MultiModeSelectUi.OnClickRush",
        "TrainSelectUi.OnClickEquipShopGuid",
        "TrainSelectUi.OnClickSynthEquipGuid",
    };

    /// <summary>Handlers by "Class.Method", each with why a walk never fires it.</summary>
    public static readonly IReadOnlyDictionary<string, string> Listed = Group(
        (
            "\"design-time level editors, each in an editor scene of its own that no game screen opens\"",
            ["LevelEditorBase`1.ClickLogoCount"]
        ),
        (
            "\"a debug panel shown only when the constant `GameConfig.isDebug` is set\"",
            ["DebugOption.ClickBtnReload"]
        ),
        (
            "\"The test scenes, their markers, buttons, input fields and animator states are scene data\": developer's test components that no screen of the game builds",
            [
                "TestAction.ClickLoad1",
                "TestAction.ClickLoad2",
                "TestAction.ClickNoParam1",
                "TestAction.ClickNoParam2",
                "TestActionUI.ClickBtnNoParam",
                "TestActionUI.ClickBtnStrParam",
                "TestSlipScrollIem.ClickBtnClick",
                "TestSpinMove.ClickStart",
                "TestVantaFacebook.ClickInfo",
                "TestVantaFacebook.ClickLogin",
            ]
        ),
        (
            "\"`ChallengeDataManager` ..., whose loading operation has no caller, so the challenge mode is not entered from the menus\"",
            [
                "ChallengeRankingManager.ClickBtnGoogleRank",
                "ChallengeRankingManager.ClickBtnPlay",
                "SingleModeSelectBorder.OnClickChallenge",
                "SingleModeSelectBorder.OnClickChallengeBegan",
                "SingleModeSelectBorder.OnClickChallengeCancel",
            ]
        ),
        (
            "\"Only an older training result screen ... opens the `GameGuid` pop-ups\": the older result screen, which no screen opens",
            [
                "GameGuid.ClickBtnChallenge",
                "GameGuid.ClickBtnChallengeBegan",
                "GameGuid.ClickBtnChallengeCancel",
                "GameGuid.ClickBtnClassic",
                "GameGuid.ClickBtnClassicBegan",
                "GameGuid.ClickBtnClassicCancel",
                "GameGuid.ClickBtnClose",
                "GameGuid.ClickBtnCloseChallenge",
            ]
        ),
        (
            "\"`OnClickSingle` | `btnSingle` | ... opens the border \\\"training/SingleModeSelectBorder\\\"\": the main menu shows Training and Missions themselves and builds no `btnSingle` (see BoundCensus)",
            [
                "SingleModeSelectBorder.OnClickTrainBegan",
                "SingleModeSelectBorder.OnClickTrainCancel",
                "SingleModeSelectBorder.OnClickTrainning",
            ]
        ),
        (
            "\"the training screens keep an older scrolling map whose level buttons ... open a stage panel that is part of the screen itself\": the older training screen, which no screen opens",
            [
                "TranlevUiManager.ClickBackBtn",
                "TranlevUiManager.ClickBtnLeveBorder",
                "TranlevUiManager.ClickCloseLeveBorder",
                "TranlevUiManager.ClickEquipShopBtn",
                "TranlevUiManager.ClickPlayBtn",
                "TranlevUiManager.ClickPlayWithVedioBtn",
                "TrainBtn.ClickBegan",
                "TrainBtn.ClickBtn",
            ]
        ),
        (
            "\"No code opens or looks up either screen: each runs when a canvas that carries it becomes active\": the duel result canvases carry the full result screen",
            ["ClassicFinishManager.ClickBtnBack", "ClassicFinishManager.ClickBtnPlayAgain"]
        ),
        (
            "\"`FailedEquipPush`, `PushEquip` and `GiveGiftBorder` are never opened by any caller\"",
            [
                "FailedEquipPush.ClickBtnDiamondForTry",
                "FailedEquipPush.ClickBtnDiamondForTryBegin",
                "FailedEquipPush.ClickBtnDiamondForTryCancel",
                "FailedEquipPush.ClickBtnGoshopBegin",
                "FailedEquipPush.ClickBtnGoshopCancel",
                "FailedEquipPush.ClickBtnGotoShop",
                "PushEquip.ClickBtnAdv",
                "PushEquip.ClickBtnAdvBegin",
                "PushEquip.ClickBtnAdvCancel",
                "PushEquip.ClickBtnPushEquipBegan",
                "PushEquip.ClickBtnPushEquipCancle",
                "GiveGiftBorder.ClickBtnGotoShop",
            ]
        ),
        (
            "\"`TryEquipPush`: `CheckPush` answers false (no try offer is shown from the result screens)\"",
            [
                "TryEquipPush.ClickBtnAdv",
                "TryEquipPush.ClickBtnAdvForTryBegin",
                "TryEquipPush.ClickBtnAdvForTryCancel",
            ]
        ),
        (
            "\"of the bar's children only the child at index 4 stays visible (all others hidden)\": the Battle skill bar shows only the even-score ban; the other four skills' buttons are never shown",
            [
                "RoundSkillUi.ClickBtnHideWind",
                "RoundSkillUi.ClickBtnHideWindBegan",
                "RoundSkillUi.ClickBtnHideWindCancel",
                "RoundSkillUi.ClickBtnNoSight",
                "RoundSkillUi.ClickBtnNoSightBegan",
                "RoundSkillUi.ClickBtnNoSightCancel",
                "RoundSkillUi.ClickBtnReduceAimTime",
                "RoundSkillUi.ClickBtnReduceAimTimeBegan",
                "RoundSkillUi.ClickBtnReduceAimTimeCancel",
                "RoundSkillUi.ClickBtnReducePower",
                "RoundSkillUi.ClickBtnReducePowerBegan",
                "RoundSkillUi.ClickBtnReducePowerCancel",
            ]
        ),
        // The equipment screen, shop, chests and offers.
        (
            "\"The single-item panel: no operation of the screen sets the shown item (`equipId`), so the buy, equip, try-by-video and free-way buttons of that panel have no working entry\": the panel stays hidden (it shows in the gallery)",
            [
                "EquipShopUiManager.ClickBtnFreeEquip",
                "EquipShopUiManager.ClickBuyBtn",
                "EquipShopUiManager.ClickBuyBtnDown",
                "EquipShopUiManager.ClickBuyBtnUp",
                "EquipShopUiManager.ClickNextDown",
                "EquipShopUiManager.ClickNextUp",
                "EquipShopUiManager.ClickPrevDown",
                "EquipShopUiManager.ClickPrevUp",
            ]
        ),
        (
            "\"shows the pack's equipment one at a time with previous and next buttons\": each pack of the gift table holds one item, so neither button shows",
            ["GiftEquipPreview.ClickBtnNext", "GiftEquipPreview.ClickBtnPrev"]
        ),
        (
            "\"Retry without stamina: the stamina shop instead of the retry\": the no-stamina panel of the training result, which no step of the result opens",
            [
                "TrainFinishUi.ClickBtnBuyStrength",
                "TrainFinishUi.ClickBtnBuyStrengthBegan",
                "TrainFinishUi.ClickBtnBuyStrengthCancel",
                "TrainFinishUi.ClickBtnCloseStrenth",
                "TrainFinishUi.ClickBtnViewVedio",
                "TrainFinishUi.ClickBtnViewVedioBegan",
                "TrainFinishUi.ClickBtnViewVedioCancel",
            ]
        ),
        (
            "\"play-by-video button (set in the template; hidden when the pop-up opens)\": the stage pop-up hides it each time it opens and no step shows it (without stamina, Play opens the stamina shop)",
            [
                "TrainStageBorder.ClickBtnPlayWithVideo",
                "TrainStageBorder.ClickBtnPlayWithVideoBegan",
                "TrainStageBorder.ClickPlayWithVideoCancle",
            ]
        ),
        (
            "\"the loading scene when the server reports a newer game version\": the walk's server is of the game's own version",
            ["GameUpdateBorder.ClickBtnContinue", "GameUpdateBorder.ClickBtnUpdate"]
        )
    );

    /// <summary>
    /// Handlers by "Class.Method" that their own class hands to another object as a callback, each with the handler of
    /// that object whose tap runs it: the recorder notes only the handler the tap runs, and the census's reading of
    /// the code follows calls, not a delegate kept for later, so the census credits the callback with what fires that
    /// handler (a line whose class makes no delegate of it, or whose handler nothing fires, is a stale one).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Callbacks = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        // The failed mission's offer is given the mission's way to the equipment screen when it is made.
        ["MissionUiControl.ClickGotoShop"] = "GameFailedAdvanceUi.ClickGotoShop",
    };

    /// <summary>The menu's screens, by canvas, that a complete walk never reaches, each with the words that say why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["cvsTrainFinishOld"] =
            "\"a simpler result screen for training levels ... No operation of the system opens it, names it, or calls any of its operations\" (it shows in the gallery)",
        ["cvsDailys"] =
            "\"Which of the two classes sits on \\\"cvsDaily\\\" and which on the daily tab of the achievement-and-daily panel is set in the scenes; both must exist\": the bottom bar opens \"cvsDaily\"; the other class's screen is opened by no control (it shows in the gallery)",
        ["cvsChallengeRank"] =
            "\"`ChallengeDataManager` ..., whose loading operation has no caller, so the challenge mode is not entered from the menus\": the challenge lobby",
        ["cvsClassicOnlineFinish"] =
            "\"the match controller pushes the result canvas (for the online duel \\\"cvsClassicOnlineFinish\\\")\": an online duel needs a rival in the room, which one game's walk never has; `OnlineDuelJourney` and `TwoGamesJourney` play one to its result",
        ["cvsTrainLev"] =
            "\"the training screens keep an older scrolling map whose level buttons ... open a stage panel that is part of the screen itself\": no screen opens it (it shows in the gallery)",
    };

    /// <summary>Why a walk never fires the handler, or null when it is not listed.</summary>
    public static string? Why(string handler) =>
        Listed.GetValueOrDefault(handler) ?? (ByJourney.Contains(handler) ? Journey : null);

    /// <summary>Why nothing fires the handler, neither a walk nor a test, or null when it has no words here.</summary>
    public static string? WhyNothingFires(string handler) => Listed.GetValueOrDefault(handler);

    /// <summary>Why a walk never reaches the menu's screen, or null when it is not listed.</summary>
    public static string? WhyNotReached(string canvas) => Screens.GetValueOrDefault(canvas);

    /// <summary>One line a handler, each with the words of its group; a handler listed twice is refused.</summary>
    static Dictionary<string, string> Group(params (string Why, string[] Handlers)[] groups)
    {
        var list = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (why, handlers) in groups)
        foreach (var h in handlers)
            if (!list.TryAdd(h, why))
                throw new InvalidOperationException(h + " is listed twice");
        return list;
    }
}
