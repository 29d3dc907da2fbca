/*
 * Keeps one language object for the whole game and passes each request for a text on to it. Init
 * reads or works out the language choice, creates the matching object and has it load its tables;
 * until then the forwarding methods throw. ChangeLanguage only records a choice, so choice and
 * shown texts may differ until Init runs again, which SceneLoading does as it wakes. The
 * forwarding methods hold no wording, so texts are changed in DescBase and its subclasses.
 */
namespace Brenvale.Game;

/// <summary>Answers every shown text in the player's language, chosen from the device's language at the first start.</summary>
public class DescManager
{
    /// <summary>
    /// Created by the first GetInstance call and then kept, so every screen sees the same language.
    /// </summary>
    static DescManager? instance;

    /// <summary>The current language's texts; none until the first <see cref="Init"/>.</summary>
    public DescBase? curLanguage;
    /// <summary>
    /// The chosen language, which is not necessarily the one being shown: after ChangeLanguage it
    /// is ahead of curLanguage until the next Init.
    /// </summary>
    public GameLanguageType gameLanguageType;

    /// <summary>
    /// Getting the instance loads nothing. A caller that may come first must also run Init before
    /// asking for a text.
    /// </summary>
    public static DescManager GetInstance() => instance ??= new DescManager();

    /// <summary>
    /// The single way to the texts for the forwarding methods. It turns a call made too early into
    /// an exception that names the cause, instead of a null reference somewhere in a screen.
    /// </summary>
    DescBase Lang =>
        curLanguage
        ?? throw new InvalidOperationException("texts asked for before DescManager.Init");

    /// <summary>Builds the language object of the chosen language with freshly read tables.</summary>
    public void Init()
    {
        // The order is fixed: LoadLanguage sets the choice that CreateLanguage reads, and
        // CreateLanguage sets the object whose tables are then loaded. Because the choice is taken
        // from the stored value again, a language set only in the field and not stored is lost
        // here.
        LoadLanguage();
        CreateLanguage();
        curLanguage!.Init();
    }

    /// <summary>Takes the stored language; at the very first start maps the device's language and stores it.</summary>
    public void LoadLanguage()
    {
        // -1 stands for "nothing stored yet", so it must not become the number of a language.
        var stored = Prefs.GetInt(PrefKeys.GameLanuage, -1);
        if (stored != -1)
        {
            // The stored number is not checked. One that matches no language, such as 7, is kept
            // in the field, and CreateLanguage then falls back to the English texts.
            gameLanguageType = (GameLanguageType)stored;
            return;
        }
        // Runs only while nothing is stored. Since the result is saved straight away, a later
        // change of the device's language has no effect on the game.
        gameLanguageType = FromSystemLanguage(Application.SystemLanguage);
        Prefs.SetInt(PrefKeys.GameLanuage, (int)gameLanguageType);
        Prefs.Save();
    }

    /// <summary>Stores the player's new choice; the texts follow at the next <see cref="Init"/>.</summary>
    public void ChangeLanguage(int index)
    {
        // The index is stored as the enum's number, so a list of languages has to follow that
        // numbering: 1 is Simplified Chinese, 2 is Traditional Chinese, and other values give
        // English.
        gameLanguageType = (GameLanguageType)index;
        Prefs.SetInt(PrefKeys.GameLanuage, index);
        Prefs.Save();
    }

    /// <summary>
    /// Needs gameLanguageType to be set already. The new object has empty tables until its own Init
    /// runs, so configured texts and message names are not available from it yet.
    /// </summary>
    public void CreateLanguage()
    {
        // These numbers are also the ones saved in the preferences. Renumbering GameLanguageType
        // would give players with a stored choice another language, and would split this switch
        // from the font choice below, which goes by the enum name.
        curLanguage = (int)gameLanguageType switch
        {
            1 => new SimpleChinese(),
            2 => new TraditionalChinese(),
            _ => new DescBase(),
        };
        // A character both Chinese scripts share is drawn in the forms of the one the game shows (Simplified when it
        // shows neither). The font look-up takes the languages as a set, not in order, so only that one is given.
        Engine.Ui.UiFont.FallbackLanguages =
            gameLanguageType == GameLanguageType.TraditionalChinese ? ["zh-TW"] : ["zh-CN"];
    }

    /// <summary>What an account-server message is, or the id itself when it is not known.</summary>
    public string GetNetMsgDesc(string msgId) =>
        Lang.netMsgProm.TryGetValue(msgId, out var desc) ? desc : msgId;

    /// <summary>
    /// Positions in the format are looked up in the current language's own table, so the same
    /// configured format gives the text in whichever language is active.
    /// </summary>
    public string ParseDescString(string format, int pd, int cd) =>
        Lang.ParseDescString(format, pd, cd);

    /// <summary>
    /// Returns the same text as NetTimeoutDesc further down; the two names differ only in the
    /// capital O.
    /// </summary>
    public string NetTimeOutDesc() => Lang.NetTimeoutDesc();

    public string GetNetErrFailDesc() => Lang.GetWaitGameReadyFailDesc();

    /// <summary>
    /// Names are matched exactly. Plain "Chinese" counts as Simplified, and any name not listed,
    /// for example "French", leads to English.
    /// </summary>
    static GameLanguageType FromSystemLanguage(string language) =>
        language switch
        {
            "Chinese" or "ChineseSimplified" => GameLanguageType.SimpleChinese,
            "ChineseTraditional" => GameLanguageType.TraditionalChinese,
            _ => GameLanguageType.English,
        };

    /// <summary>
    /// From here on the methods forward to the current language. A new text needs a virtual getter
    /// in DescBase as well as its forwarding method here. A string already fetched does not follow
    /// a change of language, so screens have to ask again after Init.
    /// </summary>
    public string GetEquipTypeString(EquipType type) => Lang.GetEquipTypeString(type);

    public string GetSingleEquipUnlockString(int unlockCond) =>
        Lang.GetSingleEquipUnlockString(unlockCond);

    public string GetMultiEquipUnlockString(int unlockCond) =>
        Lang.GetMultiEquipUnlockString(unlockCond);

    public string GetEquipUpgradeNeedString(int needCount) =>
        Lang.GetEquipUpgradeNeedString(needCount);

    public string GetEquipPropDataDesc(PropType propType, float propAddtion) =>
        Lang.GetEquipPropDataDesc(propType, propAddtion);

    public string GetEquipPropUpgradeAddDesc(PropType propType, float propAddtion) =>
        Lang.GetEquipPropUpgradeAddDesc(propType, propAddtion);

    public string GetTrainStageArrowLimit(int data) => Lang.GetTrainStageArrowLimit(data);

    public string GetTrainStageTimeLimit(int data) => Lang.GetTrainStageTimeLimit(data);

    public string GetChestName(ChestQuality qa) => Lang.GetChestName(qa);

    public string GetChestUnlockProm() => Lang.GetChestUnlockProm();

    public string GetChestLokedProm() => Lang.GetChestLokedProm();

    public string GetStageName(int stage) => Lang.GetStageName(stage);

    public string WatchNextGiftAdvStr() => Lang.WatchNextGiftAdvStr();

    public string WatchAllGiftAdvStr() => Lang.WatchAllGiftAdvStr();

    public string GetCardsLeftStr(int left) => Lang.GetCardsLeftStr(left);

    public string GetMultiStageGiftStr(int stage) => Lang.GetMultiStageGiftStr(stage);

    public string GetRivalReadStr() => Lang.GetRivalReadStr();

    public string GetRivalLeaveStr() => Lang.GetRivalLeaveStr();

    public string GetStageOffer() => Lang.GetStageOffer();

    public string GetChrctDesc(EquipData data) => Lang.GetChrctDesc(data);

    public string GetTryChrctDesc(EquipData data) => Lang.GetTryChrctDesc(data);

    public string GetFullLev() => Lang.GetFullLev();

    public string NoVideo() => Lang.NoVideo();

    public string GuideInProgress() => Lang.GuideInProgress();

    public string UnlockShort(EquipUnlockCond cond) => Lang.UnlockShort(cond);

    public string GetGamePropDesc(GamePropType type) => Lang.GetGamePropDesc(type);

    public string GetLoadString(int round) => Lang.GetLoadString(round);

    public string GetPlayerShowId(int userId) => Lang.GetPlayerShowId(userId);

    public string GetDaySimp() => Lang.GetDaySimp();

    public string GetHourSimp() => Lang.GetHourSimp();

    public string GetMiniteSimp() => Lang.GetMiniteSimp();

    public string GetSecondSimp() => Lang.GetSecondSimp();

    /// <summary>
    /// Gives the key under which a table holds names in this language, not a name to show. Data
    /// read with the old key keeps the old language after a switch.
    /// </summary>
    public string GetNameFiedName() => Lang.GetNameFiedName();

    public string GetTrainStageDesc(int stage) => Lang.GetTrainStageDesc(stage);

    public string GetMissTargetDesc() => Lang.GetMissTargetDesc();

    public string GetReadyDesc() => Lang.GetReadyDesc();

    public string GetGoDesc() => Lang.GetGoDesc();

    public string GetCourseDrawBowStepDesc() => Lang.GetCourseDrawBowStepDesc();

    public string GetCourseWindStepDesc() => Lang.GetCourseWindStepDesc();

    public string GetCourseShootStepDesc() => Lang.GetCourseShootStepDesc();

    public string GetCourseAimStepDesc() => Lang.GetCourseAimStepDesc();

    public string GetCourseFinishStepDesc() => Lang.GetCourseFinishStepDesc();

    public string GameWinDesc() => Lang.GameWinDesc();

    public string GameLoseDesc() => Lang.GameLoseDesc();

    public string GameDrawDesc() => Lang.GameDrawDesc();

    public string OverTimeDesc() => Lang.OverTimeDesc();

    public string RoundDesc(int round) => Lang.RoundDesc(round);

    public string LastRoundDesc() => Lang.LastRoundDesc();

    public string YourTurnDesc() => Lang.YourTurnDesc();

    public string YouShotFirstDesc() => Lang.YouShotFirstDesc();

    public string RivalTurnDesc() => Lang.RivalTurnDesc();

    public string RivalShotFirstDesc() => Lang.RivalShotFirstDesc();

    public string SetDesc(int set) => Lang.SetDesc(set);

    public string ExtralPointDesc(int addCount) => Lang.ExtralPointDesc(addCount);

    public string GetDescFiedName() => Lang.GetDescFiedName();

    /// <summary>
    /// This and the following getters down to GetLeagueStayDescPath return picture paths, so their
    /// results are for loading an image and not for a text field.
    /// </summary>
    public string GetSelectFreeSpinBtnPath() => Lang.GetSelectFreeSpinBtnPath();

    public string GetUnSelectFreeSpinBtnPath() => Lang.GetUnSelectFreeSpinBtnPath();

    public string GetSelectVipSpinBtnPath() => Lang.GetSelectVipSpinBtnPath();

    public string GetUnSelectVipSpinBtnPath() => Lang.GetUnSelectVipSpinBtnPath();

    public string GetGameWinDescPath() => Lang.GetGameWinDescPath();

    public string GetGameLoseDescPath() => Lang.GetGameLoseDescPath();

    public string GetGameDrawDescPath() => Lang.GetGameDrawDescPath();

    public string GetLeagueRankupDescPath() => Lang.GetLeagueRankupDescPath();

    public string GetLeagueStayDescPath() => Lang.GetLeagueStayDescPath();

    public string GetSearchPlayerDesc() => Lang.GetSearchPlayerDesc();

    public string GetStageMapFiledName() => Lang.GetStageMapFiledName();

    public string GetStageNickName(int stage) => Lang.GetStageNickName(stage);

    public string GetOverTimeDesc() => Lang.GetOverTimeDesc();

    public string NoUserIdDesc() => Lang.NoUserIdDesc();

    public string NetTimeoutDesc() => Lang.NetTimeoutDesc();

    public string UserIdInvalidDesc() => Lang.UserIdInvalidDesc();

    public string UserIdInputProm() => Lang.UserIdInputProm();

    public string RoomIdInputProm() => Lang.RoomIdInputProm();

    public string RoomPasscodeInputProm() => Lang.RoomPasscodeInputProm();

    public string SameUserIdProm() => Lang.SameUserIdProm();

    public string ChangeUserIdFailedProm() => Lang.ChangeUserIdFailedProm();

    public string GetGameModeStr(GameMode mode) => Lang.GetGameModeStr(mode);

    public string GetNetTimeoutDesc() => Lang.GetNetTimeoutDesc();

    public string GetCreateRoomFailDesc() => Lang.GetCreateRoomFailDesc();

    public string GetJoinRoomFailDesc() => Lang.GetJoinRoomFailDesc();

    public string GetCipherLockedDesc() => Lang.GetCipherLockedDesc();

    public string GetSearchRoomsFailDesc() => Lang.GetSearchRoomsFailDesc();

    public string GetExitRoomDesc() => Lang.GetExitRoomDesc();

    public string GetConnectFailDesc() => Lang.GetConnectFailDesc();

    public string GetLostConnectDesc() => Lang.GetLostConnectDesc();

    public string GetStartGameFailDesc() => Lang.GetStartGameFailDesc();

    public string GetWaitGameReadyFailDesc() => Lang.GetWaitGameReadyFailDesc();

    public string GetOpponentLostDesc() => Lang.GetOpponentLostDesc();

    public string GetOpponentLeaveDesc() => Lang.GetOpponentLeaveDesc();

    /// <summary>
    /// With hasPassData false the caption comes without its number, for a screen that places the
    /// value itself. With a pass value of 80, RequireSocre gives "Minimum point required: 80" in
    /// English when it is true.
    /// </summary>
    public string GetChallenDesc(GameTargetData targetData, bool hasPassData) =>
        Lang.GetChallenDesc(targetData, hasPassData);
}
