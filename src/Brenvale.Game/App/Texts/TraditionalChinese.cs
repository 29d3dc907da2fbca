/*
 * Gives DescBase its traditional Chinese wording, override by override in step with SimpleChinese.
 * Callers pass enum values, counts or data objects and get back a finished string: a constant, a
 * switch result, or fragments joined with numbers formatted by the inherited N and F. Longer texts
 * have their own path, with ChrctText serving the two equipment trait methods and GetChallenDesc
 * assembling challenge goals from type, condition and target number. Sprite paths and identifiers
 * are returned through the same kind of override. The class declares no fields, so whatever state
 * there is lives in the base class or the managers it calls.
 */
namespace Brenvale.Game;

/// <summary>The game's texts in traditional Chinese.</summary>
public class TraditionalChinese : DescBase
{
    /// <summary>
    /// Selects this language's table by path; SimpleChinese names Conf/GameCNDesc, so the two
    /// classes do not share one.
    /// </summary>
    protected override string PrimitiveTable => "Conf/GameTCNDesc";

    /// <summary>
    /// Adds nothing to the base setup. Language-specific preparation would go here, and the base
    /// call has to stay for the inherited work to run.
    /// </summary>
    public override void Init() => base.Init();

    public override string ParseDescString(string format, int pd, int cd) =>
        base.ParseDescString(format, pd, cd);

    /// <summary>
    /// The default arm turns an unlisted type into an empty string instead of an exception, so a
    /// missing translation shows up as a blank label and not as a crash.
    /// </summary>
    public override string GetEquipTypeString(EquipType type) =>
        type switch
        {
            EquipType.bow => "訓練弓",
            EquipType.battleBow => "競技弓",
            EquipType.arrow => "箭矢",
            EquipType.sight => "瞄准器",
            EquipType.gear => "手套",
            _ => "",
        };

    public override string GetSingleEquipUnlockString(int unlockCond) => "訓練關卡" + N(unlockCond);

    public override string GetMultiEquipUnlockString(int unlockCond) => "階段" + N(unlockCond);

    /// <summary>
    /// The caller passes the number of cards still missing, not the total required; nothing is
    /// subtracted here, and zero would produce the same sentence.
    /// </summary>
    public override string GetEquipUpgradeNeedString(int needCount) =>
        "還需要搜集" + N(needCount) + "張卡片以升級!";

    /// <summary>
    /// Hands the level and metre words to the inherited PropDataText, which also serves
    /// SimpleChinese, so an edit to that builder alters both languages.
    /// </summary>
    public override string GetEquipPropDataDesc(PropType propType, float propAddtion) =>
        PropDataText(propType, propAddtion, "等级", "米");

    public override string GetEquipPropUpgradeAddDesc(PropType propType, float propAddtion) =>
        PropUpgradeText(propType, propAddtion, "等级", "米");

    public override string GetTrainStageArrowLimit(int data) => N(data) + " 箭以內達成目標分數";

    public override string GetTrainStageTimeLimit(int data) => N(data) + " 秒以內達成目標分數";

    /// <summary>
    /// Wood is the default arm, so this method does not return an empty string. An unknown quality
    /// is therefore shown as a wooden chest, which can hide a missing arm.
    /// </summary>
    public override string GetChestName(ChestQuality qa) =>
        qa switch
        {
            ChestQuality.bronze => "青銅寶箱",
            ChestQuality.silver => "白銀寶箱",
            ChestQuality.golden => "黃金寶箱",
            ChestQuality.platinum => "白金寶箱",
            ChestQuality.diamonds => "鉆石寶箱",
            _ => "木質寶箱",
        };

    public override string GetChestUnlockProm() => "點擊打開";

    public override string GetChestLokedProm() => "    鎖住的";

    /// <summary>
    /// Keeps a space between word and number, unlike GetMultiEquipUnlockString: stage 3 gives 階段 3
    /// here and 階段3 there.
    /// </summary>
    public override string GetStageName(int stage) => "階段 " + N(stage);

    public override string WatchNextGiftAdvStr() => "看視頻領取下一個禮物.";

    public override string WatchAllGiftAdvStr() => "今天的禮物領完了.";

    public override string GetCardsLeftStr(int left) => "還剩" + N(left) + "張卡片!";

    public override string GetMultiStageGiftStr(int stage) => "階段" + N(stage) + "特惠寶箱";

    public override string GetRivalReadStr() => "我想再來一局!";

    public override string GetRivalLeaveStr() => "已經離開!";

    public override string GetStageOffer() => "階段特惠";

    /// <summary>
    /// Fetches chance and effect first and leaves the wording to ChrctText, so this text and that
    /// of GetTryChrctDesc keep the same sentence and differ only in numbers.
    /// </summary>
    public override string GetChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetEquipChrctChanceStr(data),
            EquipDataManager.GetEquipChrctEffect(data)
        );

    /// <summary>
    /// Reads both values from the Try methods of EquipDataManager. The trait and its ring condition
    /// still come from the same data object.
    /// </summary>
    public override string GetTryChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetTryEquipChrctChanceStr(data),
            EquipDataManager.GetTryEquipChrctEffect(data)
        );

    /// <summary>
    /// Static because everything it needs comes in as arguments. It is private to this class, and
    /// SimpleChinese has its own copy, so a new trait needs an arm in both.
    /// </summary>
    static string ChrctText(EquipData data, string c, float effect)
    {
        // Formatted once, ahead of the switch, because several arms use it in different units:
        // points, arrows, seconds, percent or diamonds.
        var e = F(effect);
        var k = N(data.chrctCond);
        // The guard on 11 must come before the general stopTarget arm, since C# rejects an arm
        // that an earlier one already covers. With condition 11 the text speaks of the bullseye
        // and leaves k out; with 8 it says 射中8環或者以上. A trait without an arm yields an empty
        // string.
        return data.chrct switch
        {
            EquipCharacteristic.removePowerLimit => "無視力量限制.",
            EquipCharacteristic.addPoint => "當你射中"
                + k
                + "環或以上時有"
                + c
                + "幾率增加"
                + e
                + "點得分.",
            EquipCharacteristic.addArrow => "當你射中"
                + k
                + "環或以上時有"
                + c
                + "幾率增加"
                + e
                + "支箭.",
            EquipCharacteristic.addTime => "當你射中"
                + k
                + "環或以上時有"
                + c
                + "幾率延長"
                + e
                + "秒時間.",
            EquipCharacteristic.stopTarget when data.chrctCond == 11 => "射中靶心後有"
                + c
                + "幾率降低靶子運動速度.",
            EquipCharacteristic.stopTarget => "射中"
                + k
                + "環或者以上有"
                + c
                + "幾率降低靶子運動速度.",
            EquipCharacteristic.moreBulleye => "可以多使用一次命中靶心道具.",
            EquipCharacteristic.improvedStability => "提升弓的穩定性.",
            EquipCharacteristic.revive => c + "幾率在訓練模式失敗後復活.",
            EquipCharacteristic.addEnergy => c + "幾率在完成訓練關卡後獲得一點體力.",
            EquipCharacteristic.multiCoinBonus => "額外獲得" + e + "%1v1勝利獎金.",
            EquipCharacteristic.multiDimondBonus => "1v1比賽勝利後獎勵" + e + "顆鉆石.",
            EquipCharacteristic.increasePower => "提升" + e + "%的力量.",
            EquipCharacteristic.increaseBurst => "競速模式中爆氣持續時間延長" + e + "秒.",
            _ => "",
        };
    }

    public override string GetFullLev() => "滿級";

    public override string NoVideo() => "沒有視頻";

    /// <summary>The free-equipment guide's status while its item is being earned.</summary>
    public override string GuideInProgress() => "進行中...";

    /// <summary>The free-equipment guide's short name of what earns an item; empty for a condition it does not show.</summary>
    public override string UnlockShort(EquipUnlockCond cond) =>
        cond switch
        {
            EquipUnlockCond.viewVedio => "觀看影片",
            EquipUnlockCond.passTraining => "通過訓練",
            EquipUnlockCond.passChallenge => "完成挑戰",
            EquipUnlockCond.winClassic => "經典獲勝",
            EquipUnlockCond.winTime => "極速獲勝",
            EquipUnlockCond.winMulti => "對戰獲勝",
            EquipUnlockCond.levup => "提升等級",
            EquipUnlockCond.sign => "簽到",
            EquipUnlockCond.miniGame => "小遊戲",
            EquipUnlockCond.winMultiGold => "對戰金幣",
            _ => "",
        };

    /// <summary>
    /// Each arm describes an effect in words only, so a change to how a prop behaves in play needs
    /// a matching edit here. Unlisted props give an empty string.
    /// </summary>
    public override string GetGamePropDesc(GamePropType type) =>
        type switch
        {
            GamePropType.bullseye => "下一箭100%命中靶心",
            GamePropType.nowind => "本回合移除風力影響",
            GamePropType.roomin => "放大你的目標.",
            GamePropType.stopmove => "本回合停止靶子的移動.",
            _ => "",
        };

    /// <summary>
    /// Expects a counter that cycles from 0 to 3. The default arm holds the three-dot frame, so a
    /// counter that keeps rising stays on it.
    /// </summary>
    public override string GetLoadString(int round) =>
        round switch
        {
            0 => "加載中",
            1 => "加載中.",
            2 => "加載中..",
            _ => "加載中...",
        };

    /// <summary>
    /// The Latin prefix is the same in SimpleChinese, so a player's shown name does not change
    /// between the two languages.
    /// </summary>
    public override string GetPlayerShowId(int userId) => "player" + N(userId);

    public override string GetDaySimp() => "天";

    public override string GetHourSimp() => "時";

    public override string GetMiniteSimp() => "分";

    public override string GetSecondSimp() => "秒";

    /// <summary>
    /// Returned as an identifier and therefore left in Latin letters; SimpleChinese gives cnname.
    /// Translating it would break any lookup by that name.
    /// </summary>
    public override string GetNameFiedName() => "tcnname";

    /// <summary>
    /// Shows the stage number as given, as RoundDesc and SetDesc do with theirs, so callers must
    /// pass numbers counted from one.
    /// </summary>
    public override string GetTrainStageDesc(int stage) => "第 " + N(stage) + " 關";

    public override string GetMissTargetDesc() => "脫靶";

    public override string GetReadyDesc() => "準備";

    public override string GetGoDesc() => "開始!";

    public override string GetCourseDrawBowStepDesc() => "按住屏幕來拉開你的弓";

    public override string GetCourseWindStepDesc() => "風力風向會影響使箭產生偏移";

    public override string GetCourseShootStepDesc() => "松手射擊!";

    public override string GetCourseAimStepDesc() => "移動手指瞄準目標";

    public override string GetCourseFinishStepDesc() => "好樣的！你已經完成教程，遊戲愉快！";

    public override string GameWinDesc() => "你贏了";

    public override string GameLoseDesc() => "你輸了";

    public override string GameDrawDesc() => "平局";

    public override string OverTimeDesc() => "加時賽";

    public override string RoundDesc(int round) => "第 " + N(round) + " 回合";

    public override string LastRoundDesc() => "最後回合";

    public override string YourTurnDesc() => "你的回合";

    public override string YouShotFirstDesc() => "你先射";

    public override string RivalTurnDesc() => "對手回合";

    public override string RivalShotFirstDesc() => "對手先射";

    public override string SetDesc(int set) => "第 " + N(set) + " 局";

    public override string ExtralPointDesc(int addCount) => "+" + N(addCount) + " 分";

    public override string GetDescFiedName() => "tcndesc";

    /// <summary>
    /// For the spin buttons the language shows only in the last letter, c here against b in
    /// SimpleChinese; the rest of each name must stay the same in both.
    /// </summary>
    public override string GetSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f01c");

    public override string GetUnSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f02c");

    public override string GetSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v02c");

    public override string GetUnSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v01c");

    /// <summary>
    /// Both Chinese classes name the same picture for a win, and likewise for a draw, so replacing
    /// either one affects both languages.
    /// </summary>
    public override string GetGameWinDescPath() => UIBaseManager.GetUiSpritePath("public/js_2b_1");

    public override string GetGameLoseDescPath() => UIBaseManager.GetUiSpritePath("public/js_2c_1");

    public override string GetGameDrawDescPath() => UIBaseManager.GetUiSpritePath("public/js_2a_1");

    /// <summary>
    /// The suffix here is a, not the c of the spin buttons, so a name cannot be derived from the
    /// language by one rule; keep the literals.
    /// </summary>
    public override string GetLeagueRankupDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_2a");

    public override string GetLeagueStayDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_5a");

    public override string GetSearchPlayerDesc() => "搜尋玩家...";

    public override string GetStageMapFiledName() => "mapPath";

    /// <summary>
    /// Passes the traditional list; the handling of the stage number is left to the inherited Venue
    /// and so matches SimpleChinese.
    /// </summary>
    public override string GetStageNickName(int stage) => Venue(GameConfig.tcnSenceName, stage);

    /// <summary>
    /// Worded differently from OverTimeDesc, which ends in 賽 where this ends in 局, so the two
    /// methods are not interchangeable.
    /// </summary>
    public override string GetOverTimeDesc() => "加時局";

    public override string NoUserIdDesc() => "連接服務器以獲取用戶ID!";

    public override string NetTimeoutDesc() => "網絡超時!";

    public override string UserIdInvalidDesc() => "驗證碼無效!";

    public override string UserIdInputProm() => "輸入錯誤:驗證碼必须是6字节的字符";

    /// <summary>
    /// The range of 1 to 8 digits is only stated in the text. Keep it in step with the rule that
    /// the input is really checked against.
    /// </summary>
    public override string RoomIdInputProm() => "輸入錯誤:房間編號必須是1-8位數字";

    public override string RoomPasscodeInputProm() => "輸入錯誤:房間密碼必須是1到4位數字";

    public override string SameUserIdProm() => "你正在使用该用户ID的数据!";

    public override string ChangeUserIdFailedProm() => "修改用戶信息失敗!";

    /// <summary>
    /// Both classic modes, solo and online, map to one caption; a caller that must tell them apart
    /// needs the mode itself.
    /// </summary>
    public override string GetGameModeStr(GameMode mode) =>
        mode switch
        {
            GameMode.train => "訓練模式",
            GameMode.mission => "挑戰模式",
            GameMode.classicsolo or GameMode.classicOline => "經典",
            GameMode.rush => "競速",
            GameMode.course => "教程",
            GameMode.round => "競技",
            _ => "",
        };

    public override string GetNetTimeoutDesc() => "請求超時！";

    public override string GetCreateRoomFailDesc() => "創建房間失敗!";

    public override string GetJoinRoomFailDesc() => "加入房間失敗!";

    public override string GetCipherLockedDesc() => "密碼錯誤次數過多，請幾分鐘後再試。";

    public override string GetSearchRoomsFailDesc() => "查找房間失敗!";

    public override string GetExitRoomDesc() => "房間已經備取消!";

    public override string GetConnectFailDesc() => "連接遊戲服務器失敗!";

    public override string GetLostConnectDesc() => "遊戲服務器連接已斷開!";

    public override string GetStartGameFailDesc() => "出現網絡錯誤，遊戲失敗!";

    public override string GetWaitGameReadyFailDesc() => "網絡異常，無法進行遊戲!";

    public override string GetOpponentLostDesc() => "你的對手已經掉線!";

    public override string GetOpponentLeaveDesc() => "你的對手已經離開房間!";

    /// <summary>
    /// Joins a label chosen by goal type with the target number. For AtRing with condData 10 and
    /// passData 3 the result is 單箭命中10環次數: 3.
    /// </summary>
    public override string GetChallenDesc(GameTargetData targetData, bool hasPassData)
    {
        // Taken out once because several arms read it, some as a number to print and others as an
        // enum value; its meaning is fixed by targetData.type.
        var n = targetData.condData;
        // The cast and the inner switch are evaluated before the surrounding +, so no extra
        // brackets are needed. In the bottle arm a value other than red or green reads as blue,
        // which means a wrong condData still yields a plausible sentence.
        var text = targetData.type switch
        {
            GameTargetType.RequireSocre => "總分不低於: ",
            GameTargetType.MissArrowLessThan => "脫靶次數少於: ",
            GameTargetType.MoreTanRings => "單箭得分不低於" + N(n) + "分次數: ",
            GameTargetType.HitBullEye => "射中綠色靶心次數: ",
            GameTargetType.JustSocre => "總分剛好達到: ",
            GameTargetType.AtRing => "單箭命中" + N(n) + "環次數: ",
            GameTargetType.RushShoot => N(n) + "秒內總分不低於:",
            GameTargetType.hitColorGift => "射中"
                + (GiftTargetType)n switch
                {
                    GiftTargetType.blue => "藍色禮盒",
                    GiftTargetType.purple => "紫色禮盒",
                    _ => "紅色禮盒",
                }
                + "次數:",
            GameTargetType.giftNotMoreThan => "桌面上的禮包數量少於:",
            GameTargetType.bottleNotMoreThan => "桌子上的瓶子少於",
            GameTargetType.hitColorBottle => "射中"
                + (BottleTargetType)n switch
                {
                    BottleTargetType.red => "紅色瓶子",
                    BottleTargetType.green => "綠色瓶子",
                    _ => "藍色瓶子",
                }
                + "多少次:",
            GameTargetType.dontShotAnimal => "不要射中"
                + (AnimalType)n switch
                {
                    AnimalType.pig => "野豬",
                    AnimalType.chicken => "小雞",
                    AnimalType.deer => "小鹿",
                    AnimalType.bear => "大熊",
                    AnimalType.eagle => "老鷹",
                    _ => "兔子",
                },
            GameTargetType.dontPassRedLine => "越過紅線的敵人數量少於:",
            _ => null,
        };
        // Separates a goal without wording, marked by null, from one with a label, so the number
        // is not appended to nothing.
        if (text == null)
            return "";
        // With hasPassData false, passData is ignored and the caller gets only the label.
        return hasPassData ? text + N(targetData.passData) : text;
    }
}
