/*
 * Supplies the handler census with a map of what a player can reach and with two tables of excused
 * handlers. Reach registers the game's screens and pop-ups first and only then reads the builders,
 * so the map is drawn from the game's own registrations. LeftAlone excuses handlers that no
 * control carries; Unreached excuses handlers that controls do carry, but only on layouts no
 * player can open. Both tables go from "Type.Method" to the words that justify the entry, and no
 * key stands in both. Binding a handler, or opening a layout that was closed, makes its entry
 * untrue.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Game;

/// <summary>
/// The handlers of the game's screens that nothing binds to a control, left so by design: each with the words that
/// describe it and why no control carries it. Any other handler that nothing binds is a button a player cannot reach,
/// and the census test fails on it.
/// </summary>
public static class BoundCensus
{
    /// <summary>
    /// What a player can reach from the game's start (<see cref="GameStartup.Start"/>), with every screen, pop-up
    /// template and scene the game registers: a layout is reached only through code that names it.
    /// </summary>
    public static ReachCensus Reach()
    {
        // Registered afresh: a test may have put a stand-in under one of the game's names (the loading scene).
        GameStartup.Register();
        // The account connection registers its pop-up when it is first made.
        NetTemplates.Register();
        // The arguments are the game's assembly, the one method play starts from, the layouts with
        // the method that builds each, and the methods that register things. b.Value.Method is the
        // method behind a builder delegate, so each canvas key is paired with the code that builds
        // it. The spreads copy the builders at this moment, so a screen registered after the call
        // is missing. GetMethod with only a name finds public methods, gives null for no match and
        // throws when the name is overloaded; nameof catches a rename when compiling, but both
        // methods must also stay public and without overloads.
        return new ReachCensus(
            typeof(GameStartup).Assembly,
            [typeof(GameStartup).GetMethod(nameof(GameStartup.Start))!],
            [
                .. MenuScreens.Builders.Select(b => new ReachCensus.Layout(
                    "canvas",
                    b.Key,
                    b.Value.Method
                )),
                .. ReachCensus.EngineLayouts(),
            ],
            [
                typeof(MenuScreens).GetMethod(nameof(MenuScreens.Register))!,
                .. ReachCensus.EngineRegisters(),
            ]
        );
    }

    /// <summary>
    /// The second half of a reason, put after a quotation that describes the handler. The space at
    /// the end is needed because the name of the handler that holds the control is joined straight
    /// on: the entry for MenuUiManager.ClickBtnTrain ends in "the same control already carries" and
    /// then ClickBtnTrainEnd. That name is plain text which the compiler does not check, so
    /// renaming or unbinding the handler it points to calls for an edit by hand.
    /// </summary>
    const string SameButton = "the same control already carries ";
    /// <summary>
    /// For handlers whose control is not built at all, unlike SameButton, where the control exists
    /// but holds another handler. "That control" points back, so the constant has to follow the
    /// quotation. For MenuUiManager.OnClickSingle the quotation names btnSingle, and the words
    /// after the constant say that the menu shows btnTrain and btnMissions in its place. An entry
    /// made with it stops being true as soon as a screen builds the control, even before the
    /// handler is bound.
    /// </summary>
    const string NoSuchControl = "no screen of this game builds that control: ";

    /// <summary>
    /// Keys hold the type's name, a dot and the method's name without parameters, so overloads
    /// share an entry. Ordinal comparison makes case and spelling count: clickBtnTestTween starts
    /// with a small letter and would not be found under a capital. A handler that several pop-ups
    /// inherit is listed once under its base class, as with PopFormBase. In the values, the inner
    /// quotation marks hold a description of the handler, and any words outside them add this
    /// game's reason. The index form of the initializer lets a repeated key replace the earlier
    /// value without an error, so look for an existing entry before adding one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LeftAlone = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        // Handlers that the text itself leaves to nothing.
        ["BattleSelectUi.ClickBtnUnlockAll"] =
            "\"a button handler that unlocks every multiplayer stage at once ... no code calls it\"",
        ["TrainPerfChest.ClickBtnFreeChest"] =
            "\"nothing in the system calls them, and `ClickBtnFreeChest` does nothing\"",
        ["TrainingChest.ClickChest"] = "\"its `ClickChest` does nothing\"",
        ["MenuUiManager.ClickBtnRecharge"] =
            "\"`ClickBtnRecharge(sceneName)`, `ClickBtnEquipShop` | Do nothing.\"",
        ["MenuUiManager.ClickBtnEquipShop"] =
            "\"`ClickBtnRecharge(sceneName)`, `ClickBtnEquipShop` | Do nothing.\" (the bottom bar's equipment tab is `BottomManager.ClickBtnEquipShop`)",
        ["BuyEquipPush.ClickBtnBuy"] =
            "\"`CheckPush` answers false, so the screens that hold one never show it ... no purchase is made\"",
        ["BuyEquipPush.ClickBtnBuyBegin"] =
            "press feedback of `BuyEquipPush`, whose \"`CheckPush` answers false, so the screens that hold one never show it\"",
        ["BuyEquipPush.ClickBtnBuyCancel"] =
            "press feedback of `BuyEquipPush`, whose \"`CheckPush` answers false, so the screens that hold one never show it\"",
        ["ChallengeRankingManager.ClickBackBtn"] =
            "\"`LoadRanklist()`, `InitRankList()`, `ClickBackBtn()`, `ClickEquipShopBtn()` | buttons | do nothing\"",
        ["ChallengeRankingManager.ClickEquipShopBtn"] =
            "\"`LoadRanklist()`, `InitRankList()`, `ClickBackBtn()`, `ClickEquipShopBtn()` | buttons | do nothing\"",
        ["MenuUiManager.clickBtnTestTween"] =
            "\"Tween test on the scene text \\\"txtTestTween\\\"\": a developer's test that no screen of the menu shows",
        ["TestAnimator.ClickOpen"] =
            "\"`TestAnimator` | buttons on an animated chest\": a developer's test component that no test scene builds",
        ["TestAnimator.ClickDrop"] =
            "\"`TestAnimator` | buttons on an animated chest\": a developer's test component that no test scene builds",
        // A second name for what a control already does.
        ["MenuUiManager.ClickBtnTrain"] =
            "\"`ClickBtnTrain(sceneName)`, `ClickBtnTrainEnd`, `GotoTraining` | `btnTrain`\": "
            + SameButton
            + "`ClickBtnTrainEnd`",
        ["MenuUiManager.ClickBtnMission"] =
            "\"`ClickBtnMission(sceneName)`, `ClickBtnMissionEnd` | `btnMissions`\": "
            + SameButton
            + "`ClickBtnMissionEnd`",
        ["MenuUiManager.ClickBtnMultiBegan"] =
            "\"`ClickBtnMultiBegan` / `ClickBtnMultiCancel`, `OnClickBtnMatchBegan` / `OnClickMatchCancel` | `btnMulti`\": "
            + SameButton
            + "`OnClickBtnMatchBegan`",
        ["MenuUiManager.ClickBtnMultiCancel"] =
            "\"`ClickBtnMultiBegan` / `ClickBtnMultiCancel`, `OnClickBtnMatchBegan` / `OnClickMatchCancel` | `btnMulti`\": "
            + SameButton
            + "`OnClickMatchCancel`",
        ["BattleGuid.ClickBtnMatch"] =
            "\"`ClickBtnBattle` and `ClickBtnMatch` of `BattleGuid` (identical)\": "
            + SameButton
            + "`ClickBtnBattle`",
        ["BattleGuid.ClickBtnMatchBegan"] =
            "\"`ClickBtnBattleBegan` / `ClickBtnBattleCancel` and `ClickBtnMatchBegan` / `ClickBtnMatchCancel`, all on `btnBattle`\": "
            + SameButton
            + "`ClickBtnBattleBegan`",
        ["BattleGuid.ClickBtnMatchCancel"] =
            "\"`ClickBtnBattleBegan` / `ClickBtnBattleCancel` and `ClickBtnMatchBegan` / `ClickBtnMatchCancel`, all on `btnBattle`\": "
            + SameButton
            + "`ClickBtnBattleCancel`",
        ["TrainGuid.ClickBtnTrainBegan"] =
            "\"`ClickBtnTrainBegan` / `ClickBtnTrainCancel` (press feedback ... of `btnTrain`\": "
            + SameButton
            + "the menu's `ClickBtnTrainGuidBegan`",
        ["TrainGuid.ClickBtnTrainCancel"] =
            "\"`ClickBtnTrainBegan` / `ClickBtnTrainCancel` (press feedback ... of `btnTrain`\": "
            + SameButton
            + "the menu's `ClickBtnTrainGuidCancel`",
        ["SpinControl.ClickBtnFreeSpinOnline"] =
            "\"`ClickBtnFreeSpinOnline()` is the same operation under a second name\": "
            + SameButton
            + "`ClickBtnFreeSpin`",
        ["SpinControl.ClickBtnFreeSpinOffLine"] =
            "\"Free turn on the device (`ClickBtnFreeSpinOffLine`)\": the free button carries `ClickBtnFreeSpin`, which settles the turn through the server",
        ["SpinControl.ClickBtnVipSpin1"] =
            "\"Which VIP handler the VIP button uses: `ClickBtnVipSpin` as above, or the second handler `ClickBtnVipSpin1` ... `ClickBtnVipSpin1` charges it twice\": "
            + SameButton
            + "`ClickBtnVipSpin`",
        ["IapItemBase.ClickBtnBuy1"] =
            "\"Whether any item uses the product-id path (`ClickBtnBuy1`) depends on the buttons bound\": every item's button carries `ClickBtnBuy`",
        ["RemoveAdvUi.ClickRemoveAdv"] =
            "\"`ClickRemoveAdv` (bound to `btnRemoveAdv`)\": the menu's `btnRemoveAdv` carries the gift control's `ClickRemoveAdv`, the same offer",
        ["TopUiManager.ClickStastics"] =
            "\"statistics button of the player card | Opens canvas \\\"cvsStastics\\\"\": the player card carries `PersonUi.OnClickPerson`, which opens it",
        ["MenuUiManager.OnClickPerson"] =
            "\"`OnClickPerson` | Open canvas \\\"cvsStastics\\\"\": the player card carries `PersonUi.OnClickPerson`, which opens it",
        ["MenuUiManager.OnClickRank"] =
            "\"`OnClickRank` | ... open canvas \\\"cvsMutiRank\\\"\": the bottom bar's `btnRank` carries `BottomManager.ClickBtnRank`, which does the same",
        ["DimondNotEnoughPushBorder.ClickBtnGotoCoinShop"] =
            "\"`DimondNotEnoughPushBorder.ClickBtnGotoShop` and `ClickBtnGotoCoinShop` ... both buttons do the same\": its one button carries `ClickBtnGotoShop`",
        ["ClassicFinishUi.ClickBtnPlayAgain"] =
            "\"Controls bound in the scene: `ClickPlayWithSameOpponent` (the rematch button `btnPlayAgain`) ... `ClickBtnPlayAgain`\": "
            + SameButton
            + "`ClickPlayWithSameOpponent`",
        ["ClassicFinishUi.ClickOpponetLeave"] =
            "\"`ClickOpponetLeave`: closes the top pop-up (`UIBaseManager.PopBorder`)\": the opponent-left notice of a computer duel is closed by its own button",
        ["AchieveUi.ClickBtnClose"] =
            "\"closes the top pop-up ... without raising the pop-up's close event; the close event is raised when the pop-up closes through `BorderBase.CloseBorder` (the back key, or a close button bound to the pop-up's own handler)\": the achievements pop-up's close button is its own",
        ["BorderBase.ClickBtnHide"] =
            "\"`ClickBtnHide()` (virtual) | ... deactivate the scene object of `btnBorder`\": every pop-up closes with `ClickBtnClose`",
        ["PopFormBase.ClickBtnAfterBuyConfirm"] =
            "\"bound to the templates' buttons\": neither of its pop-ups (the level-up gift, the power prompt) has a confirm button",
        ["PopFormBase.ClickBtnAfterBuyConfirmBegin"] =
            "\"bound to the templates' buttons\": neither of its pop-ups (the level-up gift, the power prompt) has a confirm button",
        ["PopFormBase.ClickBtnAfterBuyConfirmCancel"] =
            "\"bound to the templates' buttons\": neither of its pop-ups (the level-up gift, the power prompt) has a confirm button",
        // The main menu of this game shows Training and Missions themselves, and the settings in their pop-up.
        ["MenuUiManager.OnClickSingle"] =
            "\"`OnClickSingle` | `btnSingle`\": "
            + NoSuchControl
            + "the menu shows `btnTrain` and `btnMissions` in its place",
        ["MenuUiManager.OnClickSingleBegan"] =
            "\"`OnClickSingleBegan` / `OnClickSingleCancel` | `btnSingle`\": " + NoSuchControl,
        ["MenuUiManager.OnClickSingleCancel"] =
            "\"`OnClickSingleBegan` / `OnClickSingleCancel` | `btnSingle`\": " + NoSuchControl,
        ["MenuUiManager.ClickBtnSingleBegan"] =
            "\"`ClickBtnSingleBegan` / `ClickBtnSingleCancel`, `OnClickSingleBegan` / `OnClickSingleCancel` | `btnSingle`\": "
            + NoSuchControl,
        ["MenuUiManager.ClickBtnSingleCancel"] =
            "\"`ClickBtnSingleBegan` / `ClickBtnSingleCancel`, `OnClickSingleBegan` / `OnClickSingleCancel` | `btnSingle`\": "
            + NoSuchControl,
        ["MenuUiManager.ClickBtnSound"] =
            "\"`ClickBtnSound`, `ClickBtnMusic` | Toggles sound\": "
            + NoSuchControl
            + "the menu's sound and music switches are the settings pop-up's",
        ["MenuUiManager.ClickBtnMusic"] =
            "\"`ClickBtnSound`, `ClickBtnMusic` | Toggles sound\": "
            + NoSuchControl
            + "the menu's sound and music switches are the settings pop-up's",
        ["MenuUiManager.ClickBtnSoundInSet"] =
            "\"`ClickBtnSoundInSet`, `ClickBtnMusicInSet` | The same toggle\": "
            + NoSuchControl
            + "the settings pop-up has its own switches",
        ["MenuUiManager.ClickBtnMusicInSet"] =
            "\"`ClickBtnSoundInSet`, `ClickBtnMusicInSet` | The same toggle\": "
            + NoSuchControl
            + "the settings pop-up has its own switches",
        ["MenuUiManager.ClickCloseSetting"] =
            "\"`ClickCloseSetting` | Only while the navigation layer's `isBottomBan` is set (the bottom bar's settings panel is open)\": "
            + NoSuchControl
            + "the bottom bar has no settings panel",
        ["MenuUiManager.ClickBtnReload"] =
            "\"`ClickBtnReload` | ... deletes every saved key and quits the application\": "
            + NoSuchControl
            + "no menu button wipes the save",
        ["BottomManager.ClickBtnSetting"] =
            "\"`ClickBtnSetting` | ... opens the scene border \\\"palSetting\\\"\": "
            + NoSuchControl
            + "the settings open from the top bar's `btnSetting` (`TopUiManager.ClickBtnSetting`)",
        ["BottomManager.ClickCloseSetting"] =
            "\"`ClickCloseSetting` | Only while `isBottomBan` is set\": "
            + NoSuchControl
            + "the bottom bar has no settings panel",
        ["BottomManager.ClickBtnSoundInSet"] =
            "\"`ClickBtnSoundInSet`, `ClickBtnMusicInSet` | Toggle sound or music\": "
            + NoSuchControl
            + "the bottom bar has no settings panel",
        ["BottomManager.ClickBtnMusicInSet"] =
            "\"`ClickBtnSoundInSet`, `ClickBtnMusicInSet` | Toggle sound or music\": "
            + NoSuchControl
            + "the bottom bar has no settings panel",
        ["BottomManager.ClickBackToLastBtn"] =
            "\"`ClickBackToLastBtn` | Back one canvas\": the bar's Play tab carries `ClickBackBtn`, and the back key goes back one canvas",
        ["BottomManager.ClickBtnFaceBook"] =
            "\"`ClickBtnFaceBook` | Opens the game's social-network page in the system browser\": the settings pop-up's `ClickBtnFaceBook` does it",
        ["BottomManager.ClickBtnVideo"] =
            "\"`ClickBtnVideo` | Opens the border \\\"common/FreeAdvBorder\\\"\": the menu's video tile carries the gift control's `ClickBtnReceiveGift`",
        ["TopUiManager.ClickCloseDiamShop"] =
            "\"`ClickCloseDiamShop` | When `gameUi` is set: clears `isTopBan` and pops the top border\": the diamond packs are a screen of their own here, left by its back button",
        ["TopUiManager.ClickBtnCloseStrength"] =
            "\"`ClickBtnCloseStrength` | Only while `isShowStrength` is set\": the stamina shop is a pop-up that closes with its own `ClickBtnClose`",
        ["TopUiManager.ClickFacebookEnd"] =
            "\"`ClickFacebookEnd` | Click sound; starts the social-network login\": the settings pop-up's login buttons start it",
        ["SwitchBlockScroll.ClickBtnClick"] =
            "\"`ClickBtnClick(int index)`: the click handler of block `index`\": the equipment column's blocks are chosen by the type tabs",
        ["MissionUIManager.ClickSkipYes"] =
            "\"`ClickSkipYes`: ... take 600 gold\": the mission's skip offer is the match screen's (`GameUiManger.ClickSkipYes`)",
        ["ChallengeRankingManager.ClickLoadRanklist"] =
            "\"`ClickLoadRanklist()` | button | starts the social-network ranking flow\": the challenge lobby is reached by no menu (README)",
    };

    /// <summary>
    /// The first of the reasons that several entries of Unreached share; a reason that serves one
    /// entry is written in the table itself. It opens with a colon because it is joined to a closed
    /// quotation. TestSpinMove.ClickStart is typical of its eleven entries: BuildMotion does put it
    /// on btnSpin, but that screen is built under a scene name that has to be asked for at start,
    /// so no player comes to the button. The ending of LevelEditorBase`1 is how reflection writes a
    /// generic type with one type parameter.
    /// </summary>
    const string DeveloperScene = ": a developer scene, opened only with \"--scene NAME\"";
    /// <summary>
    /// Serves the eight entries of TrainBtn and TranlevUiManager, which belong to one older canvas,
    /// "cvsTrainLev". The quotation tells that the training screens keep this map beside the paged
    /// one, and the words after it give the actual ground: no screen opens the canvas. The gallery
    /// draws it, but a gallery picture does not count as a way in for a player. If a screen ever
    /// opens "cvsTrainLev", all eight entries lose their reason together.
    /// </summary>
    const string OlderMap =
        "\"Beside the paged stage map with its pop-up ... the training screens keep an older scrolling map\": no screen opens \"cvsTrainLev\" (the gallery shows it)";
    /// <summary>
    /// The handlers of ChallengeRankingManager are split between the two tables. ClickBtnPlay and
    /// ClickBtnGoogleRank are bound on the lobby, so they take this reason; ClickBackBtn,
    /// ClickEquipShopBtn and ClickLoadRanklist are bound to nothing and stand in LeftAlone. The
    /// last of those also leans on the lobby being out of reach. A menu path to "cvsChallengeRank"
    /// would therefore call for a look at both tables, not only at the two entries that use this
    /// constant.
    /// </summary>
    const string ChallengeLobby =
        "\"the challenge lobby shows its leaderboard\": the lobby \"cvsChallengeRank\" is reached by no menu (README)";
    /// <summary>
    /// Covers the six handlers of SingleModeSelectBorder: training and challenge, each with a
    /// click, a press and a cancel. Their buttons exist, but the pop-up opens through
    /// MenuUiManager.OnClickSingle, and LeftAlone lists that handler as bound to nothing because no
    /// screen builds btnSingle. So the two tables depend on each other here: building btnSingle and
    /// binding it would end the OnClickSingle entry and, since the pop-up could then be opened,
    /// these six as well.
    /// </summary>
    const string SingleChoice =
        "\"`OnClickSingle` | `btnSingle` | ... opens the border \\\"training/SingleModeSelectBorder\\\"\": the menu shows `btnTrain` and `btnMissions` in place of `btnSingle`";
    /// <summary>
    /// A quotation with nothing added, shared by the eight GameGuid handlers: two that close, and
    /// the click, press and cancel of the classic and the challenge button. It rests on who opens
    /// the pop-ups, which is an older training result screen. Whether the current result screen
    /// offers them is left open, so the entries hold only as long as it does not; opening a
    /// GameGuid pop-up from there would make its handlers reachable.
    /// </summary>
    const string Guides =
        "\"Only an older training result screen opens the `GameGuid` pop-ups; whether the current result screen offers them is open.\"";
    /// <summary>
    /// Two ways to the prompt have to stay closed for this reason to hold, and it names both:
    /// IsPlayerMeetTheLevRequest has no caller, and no mission start calls CheckPowerEnough. The
    /// first is quoted, the second added after it. A new call to either means checking the six
    /// PromptPropLimited entries again. Two of their keys are spelled with Cancle, as in
    /// ClickBtnPlayCancle, while other classes have Cancel; the comparison is exact, so the
    /// spelling must not be evened out in the table alone.
    /// </summary>
    const string PowerPrompt =
        "\"`IsPlayerMeetTheLevRequest` ... nothing in the system calls it, so no power gate applies to the lists\", and no stage start of the missions calls `CheckPowerEnough`: nothing opens \"palPropLimited\"";
    /// <summary>
    /// Shared by fourteen entries: six of FailedEquipPush, five of PushEquip and three of
    /// TryEquipPush. The quotation names the first two types but not the third, so the TryEquipPush
    /// entries add that it is the try button of FailedEquipPush, out of reach because the pop-up
    /// holding it is. One button can take three keys, such as ClickBtnDiamondForTry and the same
    /// name ending in Begin and in Cancel. A caller that shows FailedEquipPush would touch nine
    /// entries at once, one that shows PushEquip five.
    /// </summary>
    const string NoCaller =
        "\"Three more pop-ups exist with their full behaviour but no caller brings them on screen: `FailedEquipPush`, an in-screen variant of the after-defeat offer with a diamond price; `PushEquip`, a recommended-item widget with a video try and a try-time countdown\"";
    /// <summary>
    /// Here the canvases are in use and the component is not: "cvsClassicFinish" and
    /// "cvsRushFinish" carry ClassicFinishUi and RushFinishUi, so the simpler ClassicFinishManager
    /// is on neither. Mind the class when searching, because ClickBtnPlayAgain occurs in both
    /// tables: under ClassicFinishManager with this reason, and under ClassicFinishUi in LeftAlone,
    /// where the rematch button already holds ClickPlayWithSameOpponent. ClassicMatching is excused
    /// on the same ground for the screens before a duel, in words of its own.
    /// </summary>
    const string SimpleResult =
        "\"No code opens or looks up either screen: each runs when a canvas that carries it becomes active\": \"cvsClassicFinish\" and \"cvsRushFinish\" carry the fuller `ClassicFinishUi` and `RushFinishUi` (the gallery shows the simpler one)";
    /// <summary>
    /// Rests on an absence: no screen says when the ModeUnlock pop-up opens, so its four handlers,
    /// the close and the click, press and cancel of the training button, sit on controls that the
    /// gallery shows and play does not. Code that opens the pop-up during play would put all four
    /// within a player's reach, and this reason would then be untrue for each of them.
    /// </summary>
    const string ModeLock =
        "\"`ModeUnlock` is a small lock pop-up that sends the player to training\": no screen names when it opens (the gallery shows it)";

    /// <summary>
    /// The handlers bound to a control only by layouts that no path of a player opens (<see cref="Reach"/>), with the
    /// words that say why: a screen the game keeps beside the one it shows, a pop-up whose opener nothing calls, a
    /// developer's scene. Any other such handler is a button on a screen no player can reach, and the census test
    /// fails on it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Unreached = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["LevelEditorBase`1.ClickLogoCount"] =
            "\"in-game level editors that write the configuration tables\"" + DeveloperScene,
        ["TestAction.ClickLoad1"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestAction.ClickLoad2"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestAction.ClickNoParam1"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestAction.ClickNoParam2"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestActionUI.ClickBtnNoParam"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestActionUI.ClickBtnStrParam"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestSlipScrollIem.ClickBtnClick"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestSpinMove.ClickStart"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestVantaFacebook.ClickLogin"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TestVantaFacebook.ClickInfo"] =
            "\"test screens with canned platform and server replies\"" + DeveloperScene,
        ["TrainBtn.ClickBtn"] = OlderMap,
        ["TrainBtn.ClickBegan"] = OlderMap,
        ["TranlevUiManager.ClickBackBtn"] = OlderMap,
        ["TranlevUiManager.ClickEquipShopBtn"] = OlderMap,
        ["TranlevUiManager.ClickBtnLeveBorder"] = OlderMap,
        ["TranlevUiManager.ClickCloseLeveBorder"] = OlderMap,
        ["TranlevUiManager.ClickPlayBtn"] = OlderMap,
        ["TranlevUiManager.ClickPlayWithVedioBtn"] = OlderMap,
        ["ChallengeRankingManager.ClickBtnPlay"] = ChallengeLobby,
        ["ChallengeRankingManager.ClickBtnGoogleRank"] = ChallengeLobby,
        ["CountrySetUi.ClickBtnClose"] =
            "\"`ClickBtnClose()` closes the top pop-up ...; `SetTopUi(topUi)` keeps the top bar. Neither of the last two is called.\": nothing opens \"common/CountrySetBorder\"",
        ["SingleModeSelectBorder.OnClickTrainning"] = SingleChoice,
        ["SingleModeSelectBorder.OnClickTrainBegan"] = SingleChoice,
        ["SingleModeSelectBorder.OnClickTrainCancel"] = SingleChoice,
        ["SingleModeSelectBorder.OnClickChallenge"] = SingleChoice,
        ["SingleModeSelectBorder.OnClickChallengeBegan"] = SingleChoice,
        ["SingleModeSelectBorder.OnClickChallengeCancel"] = SingleChoice,
        ["GameGuid.ClickBtnClose"] = Guides,
        ["GameGuid.ClickBtnClassic"] = Guides,
        ["GameGuid.ClickBtnClassicBegan"] = Guides,
        ["GameGuid.ClickBtnClassicCancel"] = Guides,
        ["GameGuid.ClickBtnCloseChallenge"] = Guides,
        ["GameGuid.ClickBtnChallenge"] = Guides,
        ["GameGuid.ClickBtnChallengeBegan"] = Guides,
        ["GameGuid.ClickBtnChallengeCancel"] = Guides,
        ["EquipSynthGuidBorder.ClickBtnSynth"] =
            "\"`CheckEquipGuid` | timed routine; nothing starts it | ... opens \\\"Guid/palEquipSynthGuid\\\"\"",
        ["PromptPropLimited.ClickBtnGoShop"] = PowerPrompt,
        ["PromptPropLimited.ClickBtnGoShopBegan"] = PowerPrompt,
        ["PromptPropLimited.ClickBtnGoShopCancle"] = PowerPrompt,
        ["PromptPropLimited.ClickBtnPlay"] = PowerPrompt,
        ["PromptPropLimited.ClickBtnPlayBegan"] = PowerPrompt,
        ["PromptPropLimited.ClickBtnPlayCancle"] = PowerPrompt,
        ["FailedEquipPush.ClickBtnDiamondForTry"] = NoCaller,
        ["FailedEquipPush.ClickBtnDiamondForTryBegin"] = NoCaller,
        ["FailedEquipPush.ClickBtnDiamondForTryCancel"] = NoCaller,
        ["FailedEquipPush.ClickBtnGotoShop"] = NoCaller,
        ["FailedEquipPush.ClickBtnGoshopBegin"] = NoCaller,
        ["FailedEquipPush.ClickBtnGoshopCancel"] = NoCaller,
        ["TryEquipPush.ClickBtnAdv"] = NoCaller + " (the try button of `FailedEquipPush`)",
        ["TryEquipPush.ClickBtnAdvForTryBegin"] =
            NoCaller + " (the try button of `FailedEquipPush`)",
        ["TryEquipPush.ClickBtnAdvForTryCancel"] =
            NoCaller + " (the try button of `FailedEquipPush`)",
        ["PushEquip.ClickBtnAdv"] = NoCaller,
        ["PushEquip.ClickBtnAdvBegin"] = NoCaller,
        ["PushEquip.ClickBtnAdvCancel"] = NoCaller,
        ["PushEquip.ClickBtnPushEquipBegan"] = NoCaller,
        ["PushEquip.ClickBtnPushEquipCancle"] = NoCaller,
        ["ClassicMatching.ClickBtnBack"] =
            "\"`ClassicMatching` is the simpler of the two pre-duel screens of the Classic duel\": \"cvsClassicMatch\" and \"cvsRushMatch\" carry the fuller `ClassicMatchUi` and `RushMatchUi` (the gallery shows the simpler one)",
        ["ClassicFinishManager.ClickBtnPlayAgain"] = SimpleResult,
        ["ClassicFinishManager.ClickBtnBack"] = SimpleResult,
        ["LeagueRankProm.ClickBtnViewRankings"] =
            "\"`LeagueRankProm` becoming active; `ClickBtnViewRankings` | the badge | fill; open the ranking canvas\": no screen places the badge (the gallery shows it)",
        ["ModeUnlock.ClickBtnTraining"] = ModeLock,
        ["ModeUnlock.ClickBtnTrainingBegan"] = ModeLock,
        ["ModeUnlock.ClickBtnTrainingCancle"] = ModeLock,
        ["ModeUnlock.ClickBtnClose"] = ModeLock,
        ["TrainOfferButton.ClickBtnPushBorder"] =
            "\"Nothing in the system builds `TrainOfferControl.popList` or starts its random choice `PopRandom`, which alone calls `PopGiftButton`: the component does nothing when it becomes active\": no screen holds the control",
        ["TopUiManager.ClickCloseCoinShop"] =
            "\"`ClickCoinShop(whoDoThis)` | ... opens the scene border \\\"palCoins\\\"\": the bar's gold button carries `ClickCoinShop()`, which opens the shop, and no screen asks for the panel",
    };
}
