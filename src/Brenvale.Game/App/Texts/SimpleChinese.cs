/*
 * Supplies the simplified Chinese wording behind the text methods of DescBase, so a caller can ask
 * for a caption without testing the language. Some overrides return a fixed string; others join
 * Chinese fragments with values formatted by the inherited N and F, or hand their words to
 * inherited builders such as PropDataText and Venue. Equipment traits go through ChrctText, which
 * two public methods feed with different chance and effect values. A few overrides return sprite
 * paths or identifiers instead of prose. The class declares no fields, and TraditionalChinese
 * overrides the same methods, so a changed sentence here usually needs its counterpart there.
 */
namespace Brenvale.Game;

/// <summary>The game's texts in simplified Chinese.</summary>
public class SimpleChinese : DescBase
{
    /// <summary>
    /// TraditionalChinese points to Conf/GameTCNDesc instead; overriding the path lets code in
    /// DescBase reach the right table without knowing the language.
    /// </summary>
    protected override string PrimitiveTable => "Conf/GameCNDesc";

    public override void Init() => base.Init();

    /// <summary>
    /// Passes the arguments on unchanged. Both numbers are int, so swapping pd and cd would still
    /// compile and hand the base method the wrong values.
    /// </summary>
    public override string ParseDescString(string format, int pd, int cd) =>
        base.ParseDescString(format, pd, cd);

    /// <summary>
    /// A type outside the five arms gives an empty string rather than the exception a switch
    /// expression throws when nothing matches, so a new equipment type shows blank until it gets an
    /// arm.
    /// </summary>
    public override string GetEquipTypeString(EquipType type) =>
        type switch
        {
            EquipType.bow => "训练弓",
            EquipType.battleBow => "竞技弓",
            EquipType.arrow => "箭矢",
            EquipType.sight => "瞄准器",
            EquipType.gear => "手套",
            _ => "",
        };

    /// <summary>
    /// The number is shown as passed, with no offset, so a caller that counts stages from zero has
    /// to add one first.
    /// </summary>
    public override string GetSingleEquipUnlockString(int unlockCond) => "训练关卡" + N(unlockCond);

    public override string GetMultiEquipUnlockString(int unlockCond) => "阶段" + N(unlockCond);

    public override string GetEquipUpgradeNeedString(int needCount) =>
        "还需要搜集" + N(needCount) + "张卡片以升级!";

    /// <summary>
    /// Only the words for level and metre come from here; PropDataText decides how they combine
    /// with the property and its value. A change of layout belongs there, where it reaches
    /// TraditionalChinese too.
    /// </summary>
    public override string GetEquipPropDataDesc(PropType propType, float propAddtion) =>
        PropDataText(propType, propAddtion, "等级", "米");

    /// <summary>
    /// Uses the same two words as GetEquipPropDataDesc but another builder, so a changed unit has
    /// to be edited in both calls to keep the texts consistent.
    /// </summary>
    public override string GetEquipPropUpgradeAddDesc(PropType propType, float propAddtion) =>
        PropUpgradeText(propType, propAddtion, "等级", "米");

    public override string GetTrainStageArrowLimit(int data) => N(data) + " 箭以内达成目标分数";

    public override string GetTrainStageTimeLimit(int data) => N(data) + " 秒以内达成目标分数";

    /// <summary>
    /// Falls back to the wooden chest, not to an empty string. Wood has no arm of its own, so a
    /// quality added to the enum would also be called wooden until it is listed.
    /// </summary>
    public override string GetChestName(ChestQuality qa) =>
        qa switch
        {
            ChestQuality.bronze => "青铜宝箱",
            ChestQuality.silver => "白银宝箱",
            ChestQuality.golden => "黄金宝箱",
            ChestQuality.platinum => "白金宝箱",
            ChestQuality.diamonds => "钻石宝箱",
            _ => "木质宝箱",
        };

    public override string GetChestUnlockProm() => "点击打开";

    /// <summary>
    /// The four leading spaces are part of the returned text; trimming them shifts what is drawn.
    /// </summary>
    public override string GetChestLokedProm() => "    锁住的";

    public override string GetStageName(int stage) => "阶段 " + N(stage);

    public override string WatchNextGiftAdvStr() => "看视频领取下一个礼物";

    public override string WatchAllGiftAdvStr() => "今天的礼物领完了.";

    public override string GetCardsLeftStr(int left) => "还剩" + N(left) + "张卡片!";

    public override string GetMultiStageGiftStr(int stage) => "阶段" + N(stage) + "超值宝箱";

    public override string GetRivalReadStr() => "我想再来一局!";

    public override string GetRivalLeaveStr() => "已经离开!";

    public override string GetStageOffer() => "阶段特惠";

    /// <summary>
    /// Differs from GetTryChrctDesc only in where the chance and effect come from. Keep the two
    /// EquipDataManager calls a matching pair, or the sentence mixes values of two sources.
    /// </summary>
    public override string GetChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetEquipChrctChanceStr(data),
            EquipDataManager.GetEquipChrctEffect(data)
        );

    public override string GetTryChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetTryEquipChrctChanceStr(data),
            EquipDataManager.GetTryEquipChrctEffect(data)
        );

    /// <summary>
    /// Builds the trait sentence for both callers. The chance c arrives as finished text and gets
    /// no percent sign here, so it must already carry one; effect is still a number and is
    /// formatted below.
    /// </summary>
    static string ChrctText(EquipData data, string c, float effect)
    {
        var e = F(effect);
        // For most traits k goes unused; it matters to the arms that name a minimum ring. With
        // chrctCond 9, c "20%" and effect 2, addPoint reads 当你射中9环或以上时有20%几率增加2点得分.
        var k = N(data.chrctCond);
        // Arms are tried in order, so the guarded stopTarget arm has to precede the plain one:
        // condition 11 is worded as hitting the bullseye, other values as that ring or better. The
        // coin and power arms add the percent sign themselves, so effect must already be in
        // percent, 5 and not 0.05.
        return data.chrct switch
        {
            EquipCharacteristic.removePowerLimit => "无视力量限制.",
            EquipCharacteristic.addPoint => "当你射中"
                + k
                + "环或以上时有"
                + c
                + "几率增加"
                + e
                + "点得分.",
            EquipCharacteristic.addArrow => "当你射中"
                + k
                + "环或以上时有"
                + c
                + "几率增加"
                + e
                + "支箭.",
            EquipCharacteristic.addTime => "当你射中"
                + k
                + "环或以上时有"
                + c
                + "几率延长"
                + e
                + "秒游戏时间.",
            EquipCharacteristic.stopTarget when data.chrctCond == 11 => "射中靶心后"
                + c
                + "几率降低靶子移动速度.",
            EquipCharacteristic.stopTarget => "射中"
                + k
                + "环或者以上有"
                + c
                + "几率降低靶子运动速度.",
            EquipCharacteristic.moreBulleye => "可以多使用一次命中靶心道具.",
            EquipCharacteristic.improvedStability => "提升弓的稳定性.",
            EquipCharacteristic.revive => c + "几率在训练模式失败后复活.",
            EquipCharacteristic.addEnergy => c + "几率在完成训练关卡后获得一点体力.",
            EquipCharacteristic.multiCoinBonus => "额外获得" + e + "%1v1胜利奖金.",
            EquipCharacteristic.multiDimondBonus => "1v1比赛胜利后奖励" + e + "颗钻石.",
            EquipCharacteristic.increasePower => "提升" + e + "%的力量.",
            EquipCharacteristic.increaseBurst => "竞速模式中爆气持续时间延长" + e + "秒.",
            _ => "",
        };
    }

    public override string GetFullLev() => "满级";

    public override string NoVideo() => "没有视频";

    /// <summary>The free-equipment guide's status while its item is being earned.</summary>
    public override string GuideInProgress() => "进行中...";

    /// <summary>The free-equipment guide's short name of what earns an item; empty for a condition it does not show.</summary>
    public override string UnlockShort(EquipUnlockCond cond) =>
        cond switch
        {
            EquipUnlockCond.viewVedio => "观看视频",
            EquipUnlockCond.passTraining => "通过训练",
            EquipUnlockCond.passChallenge => "完成挑战",
            EquipUnlockCond.winClassic => "经典获胜",
            EquipUnlockCond.winTime => "极速获胜",
            EquipUnlockCond.winMulti => "对战获胜",
            EquipUnlockCond.levup => "提升等级",
            EquipUnlockCond.sign => "签到",
            EquipUnlockCond.miniGame => "小游戏",
            EquipUnlockCond.winMultiGold => "对战金币",
            _ => "",
        };

    public override string GetGamePropDesc(GamePropType type) =>
        type switch
        {
            GamePropType.bullseye => "下一箭100%命中靶心",
            GamePropType.nowind => "本回合移除风力影响",
            GamePropType.roomin => "放大你的目标.",
            GamePropType.stopmove => "本回合停止靶子的移动.",
            _ => "",
        };

    /// <summary>
    /// The dots grow with the counter: 0 has none, 1 one, 2 two. Other values, negative ones
    /// included, get three, so a caller must wrap its counter back to 0 to restart the animation.
    /// </summary>
    public override string GetLoadString(int round) =>
        round switch
        {
            0 => "加载中",
            1 => "加载中.",
            2 => "加载中..",
            _ => "加载中...",
        };

    public override string GetPlayerShowId(int userId) => "player" + N(userId);

    public override string GetDaySimp() => "天";

    public override string GetHourSimp() => "时";

    public override string GetMiniteSimp() => "分";

    public override string GetSecondSimp() => "秒";

    /// <summary>
    /// An identifier, not a caption, so it must not be translated; TraditionalChinese returns
    /// tcnname here.
    /// </summary>
    public override string GetNameFiedName() => "cnname";

    public override string GetTrainStageDesc(int stage) => "第 " + N(stage) + " 关";

    public override string GetMissTargetDesc() => "脱靶";

    public override string GetReadyDesc() => "预备";

    public override string GetGoDesc() => "开始!";

    public override string GetCourseDrawBowStepDesc() => "按住屏幕来拉开你的弓";

    public override string GetCourseWindStepDesc() => "风力风向会影响使箭产生偏移";

    public override string GetCourseShootStepDesc() => "松手射击!";

    public override string GetCourseAimStepDesc() => "移动手指瞄准目标";

    public override string GetCourseFinishStepDesc() => "好样的！你已经完成教程，游戏愉快！";

    public override string GameWinDesc() => "你赢了";

    public override string GameLoseDesc() => "你输了";

    public override string GameDrawDesc() => "平局";

    public override string OverTimeDesc() => "加时赛";

    public override string RoundDesc(int round) => "第 " + N(round) + " 回合";

    public override string LastRoundDesc() => "最后回合";

    public override string YourTurnDesc() => "你的回合";

    public override string YouShotFirstDesc() => "你先射";

    public override string RivalTurnDesc() => "对手回合";

    public override string RivalShotFirstDesc() => "对手先射";

    public override string SetDesc(int set) => "第 " + N(set) + " 局";

    /// <summary>
    /// The plus sign is fixed text, so addCount is expected not to be negative; 3 gives +3 分.
    /// </summary>
    public override string ExtralPointDesc(int addCount) => "+" + N(addCount) + " 分";

    public override string GetDescFiedName() => "cndesc";

    /// <summary>
    /// The four spin button names end in b here and in c in TraditionalChinese, and are otherwise
    /// the same, so each new picture needs a variant per language.
    /// </summary>
    public override string GetSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f01b");

    public override string GetUnSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f02b");

    public override string GetSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v02b");

    public override string GetUnSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v01b");

    public override string GetGameWinDescPath() => UIBaseManager.GetUiSpritePath("public/js_2b_1");

    public override string GetGameLoseDescPath() => UIBaseManager.GetUiSpritePath("public/js_2c_2");

    public override string GetGameDrawDescPath() => UIBaseManager.GetUiSpritePath("public/js_2a_1");

    /// <summary>
    /// Goes through UIBaseManager, whereas the spin button paths use the method of the same name on
    /// ResourceManager.
    /// </summary>
    public override string GetLeagueRankupDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_2b");

    public override string GetLeagueStayDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_5b");

    public override string GetSearchPlayerDesc() => "搜寻玩家...";

    public override string GetStageMapFiledName() => "mapPath";

    /// <summary>
    /// Only the list of names is chosen by language; the inherited Venue turns the stage into an
    /// entry of it.
    /// </summary>
    public override string GetStageNickName(int stage) => Venue(GameConfig.cnSenceName, stage);

    public override string GetOverTimeDesc() => "加时局";

    public override string NoUserIdDesc() => "连接服务器以获取用户ID!";

    public override string NetTimeoutDesc() => "网络超时!";

    public override string UserIdInvalidDesc() => "验证码无效!";

    public override string UserIdInputProm() => "输入错误:验证码必须是6字节的字符";

    /// <summary>
    /// The limit of 1 to 8 digits is plain wording and is not checked here. If the accepted length
    /// changes, this sentence has to change with it.
    /// </summary>
    public override string RoomIdInputProm() => "输入错误:房间编号必须是1到8位数字";

    public override string RoomPasscodeInputProm() => "输入错误:房间密码必须是1到4位数字!";

    public override string SameUserIdProm() => "你正在使用该用户ID的数据!";

    public override string ChangeUserIdFailedProm() => "修改用户信息失败!";

    /// <summary>
    /// Solo and online classic share one caption, so the text cannot be used to tell the two modes
    /// apart. A mode without an arm gives an empty string.
    /// </summary>
    public override string GetGameModeStr(GameMode mode) =>
        mode switch
        {
            GameMode.train => "训练模式",
            GameMode.mission => "挑战模式",
            GameMode.classicsolo or GameMode.classicOline => "经典",
            GameMode.rush => "竞速",
            GameMode.course => "教程",
            GameMode.round => "竞技",
            _ => "",
        };

    public override string GetNetTimeoutDesc() => "请求超时！";

    public override string GetCreateRoomFailDesc() => "创建房间失败!";

    public override string GetJoinRoomFailDesc() => "加入房间失败!";

    public override string GetCipherLockedDesc() => "密码错误次数过多，请几分钟后再试。";

    public override string GetSearchRoomsFailDesc() => "查找房间失败!";

    public override string GetExitRoomDesc() => "房间已经被取消!";

    public override string GetConnectFailDesc() => "连接游戏服务器失败!";

    public override string GetLostConnectDesc() => "游戏服务器连接已断开!";

    public override string GetStartGameFailDesc() => "出现网络错误，游戏失败!";

    public override string GetWaitGameReadyFailDesc() => "网络异常，无法进行游戏!";

    public override string GetOpponentLostDesc() => "你的对手已经掉线!";

    public override string GetOpponentLeaveDesc() => "你的对手已经离开房间!";

    /// <summary>
    /// Builds the goal's label first and then appends the number to reach, if wanted. A RushShoot
    /// goal with condData 30 and passData 200 becomes 30秒内总分不低于:200.
    /// </summary>
    public override string GetChallenDesc(GameTargetData targetData, bool hasPassData)
    {
        // The meaning of this value depends on the goal type: a ring number, a time in seconds, or
        // the number of a gift, bottle or animal enum member. Other goals ignore it.
        var n = targetData.condData;
        // A switch expression binds tighter than +, so each inner switch tests the cast n alone
        // and its result is then joined to the words around it. Values without an arm fall back to
        // the red gift, blue bottle or rabbit.
        var text = targetData.type switch
        {
            GameTargetType.RequireSocre => "总分不低于: ",
            GameTargetType.MissArrowLessThan => "脫靶次数少于: ",
            GameTargetType.MoreTanRings => "单箭得分不低于" + N(n) + "环次数: ",
            GameTargetType.HitBullEye => "射中绿色靶心次数: ",
            GameTargetType.JustSocre => "总分刚好达到: ",
            GameTargetType.AtRing => "单箭命中" + N(n) + "环次数: ",
            GameTargetType.RushShoot => N(n) + "秒内总分不低于:",
            GameTargetType.hitColorGift => "射中"
                + (GiftTargetType)n switch
                {
                    GiftTargetType.blue => "蓝色礼盒",
                    GiftTargetType.purple => "紫色礼盒",
                    _ => "红色礼盒",
                }
                + "多少次:",
            GameTargetType.giftNotMoreThan => "桌面上的礼盒数量少于:",
            GameTargetType.bottleNotMoreThan => "桌子上的瓶子少于",
            GameTargetType.hitColorBottle => "射中"
                + (BottleTargetType)n switch
                {
                    BottleTargetType.red => "红色瓶子",
                    BottleTargetType.green => "绿色瓶子",
                    _ => "蓝色瓶子",
                }
                + "多少次:",
            GameTargetType.dontShotAnimal => "不要射中"
                + (AnimalType)n switch
                {
                    AnimalType.pig => "野猪",
                    AnimalType.chicken => "小鸡",
                    AnimalType.deer => "小鹿",
                    AnimalType.bear => "大熊",
                    AnimalType.eagle => "老鹰",
                    _ => "兔子",
                }
                + ": ",
            GameTargetType.dontPassRedLine => "越过红线的敌人数量少于:",
            _ => null,
        };
        // Null marks a goal type with no wording. Returning here keeps passData from being shown
        // as a bare number without a label.
        if (text == null)
            return "";
        // Without pass data the label is returned alone, ending where the number would stand.
        return hasPassData ? text + N(targetData.passData) : text;
    }
}
