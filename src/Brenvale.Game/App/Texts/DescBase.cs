/*
 * Supplies the wording, table keys and picture paths of one language through virtual getters,
 * which a language subclass overrides and DescManager calls on the player's behalf. Init has to
 * run first, since it fills the two collections: the primitives that ParseDescString joins into
 * configured texts, and the message names used for logs. The other getters depend only on their
 * arguments and configuration, and the arithmetic of property values sits in non-virtual helpers,
 * so a language changes words and units but not numbers. Where a value has no wording of its own,
 * a getter falls back to a default arm, often an empty text.
 */
using System.Globalization;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The game's texts in English; the two Chinese scripts replace each of them.</summary>
/// <remarks>Every getter builds a new text on each call. Numbers are written in plain invariant decimal.</remarks>
public class DescBase
{
    /// <summary>The primitive texts that configured formats name by 1-based position, in file order.</summary>
    public List<DsecPrimitive> primitives = [];

    /// <summary>What each account-server message is, for the start-up logs; English in every language.</summary>
    public Dictionary<string, string> netMsgProm = [];

    /// <summary>
    /// Passed to the number parsing and formatting here so that the device's regional settings
    /// cannot alter a text: one half is written 0.5 even where the local decimal sign is a comma.
    /// </summary>
    protected static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The resource path of this language's primitive text table.</summary>
    protected virtual string PrimitiveTable => "Conf/GameDesc";

    /// <summary>
    /// Replaces both collections, so calling it again rereads the table. A table that comes back as
    /// null becomes an empty list; ParseDescString then still handles "pd" and "cd" but rejects
    /// every numeric token, because no position lies within a count of zero.
    /// </summary>
    public virtual void Init()
    {
        primitives = JsonUtil.ParseGameDescDatas(PrimitiveTable) ?? [];
        InitNetMsgProm();
    }

    /// <summary>Builds a configured text from "+"-separated tokens: "pd", "cd" or a 1-based primitive position.</summary>
    /// <remarks>Any token that names no primitive makes the whole text empty, with one error in the log.</remarks>
    public virtual string ParseDescString(string format, int pd, int cd)
    {
        var text = new System.Text.StringBuilder();
        // Tokens are joined in order with nothing put between them, so any spacing must come from
        // the primitives themselves. With pd = 15, "1+pd+2" gives the first primitive, then 15,
        // then the second primitive. A null format is split like an empty one, into a single empty
        // token, and ends in the error branch.
        foreach (var token in (format ?? "").Split('+'))
        {
            // The two placeholders are matched exactly, including case and spaces. " cd" or "CD"
            // is not recognised here, falls through to the number parse and fails the whole text,
            // whereas a number may have blanks around it.
            if (token == "cd")
            {
                text.Append(N(cd));
                continue;
            }
            if (token == "pd")
            {
                text.Append(N(pd));
                continue;
            }
            // The order of the tests matters: n is compared only after a successful parse. Valid
            // positions run from 1 to primitives.Count, so with 40 primitives both 0 and 41 are
            // refused, and "-3" parses but fails the lower bound. Without the range test the index
            // below could throw.
            if (
                !int.TryParse(
                    token,
                    NumberStyles.AllowLeadingSign
                        | NumberStyles.AllowLeadingWhite
                        | NumberStyles.AllowTrailingWhite,
                    Inv,
                    out var n
                )
                || n < 1
                || n > primitives.Count
            )
            {
                // Pieces already appended are dropped, so the caller gets either the complete text
                // or an empty one, never a sentence with a hole in it. The log carries the full
                // format, not the single token that failed.
                Log.Error("exec ParseDescString failed, format:" + format);
                return "";
            }
            // Positions in the configuration count from 1 and the list from 0, hence the
            // subtraction: token "1" reads primitives[0]. Inserting or removing a row in the table
            // therefore shifts the meaning of every later position used in a format.
            text.Append(primitives[n - 1].desc);
        }
        return text.ToString();
    }

    /// <summary>
    /// Builds the table that DescManager.GetNetMsgDesc looks ids up in. The entries are index
    /// assignments, so if two ids had the same value the later label would replace the earlier one
    /// instead of throwing, as Add would. An id left out here is not an error: the look-up shows
    /// the id itself.
    /// </summary>
    public void InitNetMsgProm()
    {
        netMsgProm = new Dictionary<string, string>
        {
            [AccountMsgId.Login] = "login",
            [AccountMsgId.CreateAccount] = "create account",
            [AccountMsgId.QueryAccount] = "query account",
            [AccountMsgId.QueryTrainRec] = "query train lev info",
            [AccountMsgId.QueryHead] = "query user head info",
            [AccountMsgId.QueryAchieve] = "query user achievement",
            [AccountMsgId.QueryTrophies] = "query user trophies",
            [AccountMsgId.QueryAllEquips] = "query all equips",
            [AccountMsgId.QueryIapRec] = "query iap record",
            [AccountMsgId.QueryUserStats] = "query user statstics",
            [AccountMsgId.UpdateAccount] = "update account",
            [AccountMsgId.UpdateTrainRec] = "update train info",
            [AccountMsgId.UpdateHead] = "update user head info",
            [AccountMsgId.UpdateAchieve] = "update user achievement",
            [AccountMsgId.UpdateTrophies] = "update user trophies",
            [AccountMsgId.UpdateAllEquips] = "update all user equips",
            [AccountMsgId.UpdateIapRec] = "update iap rec",
            [AccountMsgId.UpdateUserStats] = "update user statstics",
            [AccountMsgId.QueryMissionBitmap] = "query mission bitmap",
            [AccountMsgId.SaveMissionBitmap] = "update mission bitmap",
            [AccountMsgId.QueryAccountExist] = "check account exist",
            [AccountMsgId.SaveGold] = "save gold",
            [AccountMsgId.SaveDiamond] = "save diamond",
            [AccountMsgId.SaveStamina] = "save stamina",
            ["spr"] = "save tools",
            [AccountMsgId.UpdateLev] = "update user lev",
            [AccountMsgId.UpdateProps] = "update user tool",
            [AccountMsgId.UpdateIapAdd] = "update user iaptotal",
            [AccountMsgId.UpdateLeagueLev] = "update user league lev",
            [AccountMsgId.UpdateOneEquip] = "update user one equip",
            [AccountMsgId.AdjustTime] = "adjust system time",
            [AccountMsgId.RewardFreeChest] = "reward free chest",
            [AccountMsgId.VideoDoubleChest] = "view video for double chest",
            [AccountMsgId.RewardVideoChest] = "view video for chest",
            [AccountMsgId.RewardDailyChest] = "reward daily chest",
            [AccountMsgId.RewardTrainChest] = "train chest",
            [AccountMsgId.RewardFreeSpinChest] = "free spin chest",
            [AccountMsgId.RewardVideoSpinChest] = "video spin chest",
            [AccountMsgId.DiamondSpin] = "diamond for spin",
            [AccountMsgId.DiamondBuyCoin] = "diamond for coind",
            [AccountMsgId.DiamondBuyChest] = "diamond for chest",
            [AccountMsgId.DiamondBuyToolPack] = "diamond for toolpack",
            [AccountMsgId.DiamondBuyHeads] = "diamond for head",
            [AccountMsgId.DiamondBuyEnter] = "diamond for stage enter",
            [AccountMsgId.DiamondBuyStamina] = "diamond for stamina",
            [AccountMsgId.IapDiamond1] = "iap for diamond 1",
            [AccountMsgId.IapDiamond2] = "iap for diamond 2",
            [AccountMsgId.IapDiamond3] = "iap for diamond 3",
            [AccountMsgId.IapDiamond4] = "iap for diamond 4",
            [AccountMsgId.IapDiamond5] = "iap for diamond 5",
            [AccountMsgId.IapDiamond6] = "iap for diamond 6",
            [AccountMsgId.IapFirst] = "iap for first purcharse",
            [AccountMsgId.IapMultiEpic] = "iap for multi epic",
            [AccountMsgId.IapTrainEpic] = "iap for train epic",
            [AccountMsgId.IapStage2] = "iap for stage 2",
            [AccountMsgId.IapStage3] = "iap for stage 3",
            [AccountMsgId.IapStage4] = "iap for stage 4",
            [AccountMsgId.IapStage5] = "iap for stage 5",
            [AccountMsgId.IapStage6] = "iap for stage 6",
            [AccountMsgId.IapStage7] = "iap for stage 7",
            [AccountMsgId.IapStage8] = "iap for stage 8",
            [AccountMsgId.IapRmAdv] = "iap for remove adv",
            [AccountMsgId.IapUnlimitStamina] = "iap for unlimit stamina",
            [AccountMsgId.IapDoubleReward] = "iap for double reward",
            [AccountMsgId.IapHeadPack] = "iap for head gift",
        };
    }

    /// <summary>
    /// Writes digits with no group separators, so 12500 stays "12500" in every language.
    /// </summary>
    protected static string N(int value) => value.ToString(Inv);

    /// <summary>
    /// Chosen by overload resolution for long arguments, so a large value is written in full
    /// without first being narrowed to int.
    /// </summary>
    protected static string N(long value) => value.ToString(Inv);

    /// <summary>A float in its shortest general form: 2, 0.5, 12.5.</summary>
    protected static string F(float value) => value.ToString(Inv);

    /// <summary>The integer part of a single-precision product.</summary>
    protected static int Cut(float value) => (int)value;

    /// <summary>The next whole number at or above a single-precision value.</summary>
    protected static int Up(float value) => (int)MathF.Ceiling(value);

    /// <summary>A property value as the equipment screens show it; <paramref name="level"/> and <paramref name="metre"/> are the unit words.</summary>
    protected static string PropDataText(
        PropType propType,
        float propAddtion,
        string level,
        string metre
    )
    {
        // The number is taken from ShownNumber, so code that asks for the bare number gets the
        // same one the text shows. Only sign and unit are added here: a stability of 3 reads
        // "lev.3" in English, a wind resistance of 0.125 reads "-13%" and a zoom of 2 reads
        // "+71m".
        var shown = ShownNumber(propType, propAddtion);
        return propType switch
        {
            PropType.strength => N(shown),
            PropType.stability => level + N(shown),
            PropType.windResistance => "-" + N(shown) + "%",
            PropType.zoomin => "+" + N(shown) + metre,
            _ => "+" + N(shown) + "%",
        };
    }

    /// <summary>The whole number a property value is written as on the equipment screens, without its unit.</summary>
    public static int ShownNumber(PropType propType, float propAddtion)
    {
        // Kept in single precision on purpose of the result: 0.29f is slightly below 0.29, yet its
        // float product with 100 rounds to exactly 29. The same product in double would be about
        // 28.999999, and Cut would turn it into 28.
        float percent = propAddtion * 100f;
        // Each property has its own scale and rounding. Stability is already a level and is only
        // truncated. Wind resistance is a fraction rounded up, so 0.125 becomes 13. Zoom is
        // rounded up before it is scaled: 1.2 becomes 2, then 8 * 2 + 55 = 71. The rest are
        // fractions cut down to whole percents, so 0.256 becomes 25.
        return propType switch
        {
            PropType.stability => Cut(propAddtion),
            PropType.windResistance => Up(percent),
            PropType.zoomin => 8 * Up(propAddtion) + 55,
            _ => Cut(percent),
        };
    }

    /// <summary>The gain of one upgrade step, already in display units.</summary>
    protected static string PropUpgradeText(
        PropType propType,
        float propAddtion,
        string level,
        string metre
    ) =>
        propType switch
        {
            PropType.strength => "+" + N(Cut(propAddtion)),
            PropType.stability => level + N(Cut(propAddtion)),
            PropType.windResistance => "+" + F(propAddtion) + "%",
            PropType.zoomin => "+" + N(Up(propAddtion)) + metre,
            _ => "+" + N(Cut(propAddtion)) + "%",
        };

    /// <summary>
    /// A type without an arm gives an empty text rather than an exception, so a newly added
    /// EquipType shows no name until it gets an arm here and in each language that overrides this
    /// getter.
    /// </summary>
    public virtual string GetEquipTypeString(EquipType type) =>
        type switch
        {
            EquipType.bow => "Training Bow",
            EquipType.battleBow => "Battle Bow",
            EquipType.arrow => "Arrow",
            EquipType.sight => "Bow Sight",
            EquipType.gear => "Glove",
            _ => "",
        };

    /// <summary>
    /// The same kind of number reads as a training here and as a stage in
    /// GetMultiEquipUnlockString: 4 gives "Training 4" here and "Stage 4" there. The caller has to
    /// know which condition it holds, since nothing in the value tells them apart.
    /// </summary>
    public virtual string GetSingleEquipUnlockString(int unlockCond) => "Training " + N(unlockCond);

    public virtual string GetMultiEquipUnlockString(int unlockCond) => "Stage " + N(unlockCond);

    public virtual string GetEquipUpgradeNeedString(int needCount) =>
        "Collect " + N(needCount) + " more to upgrade!";

    /// <summary>
    /// Passes only the unit words to the shared helper. A language that overrides this can change
    /// "lev." and "m" while signs, rounding and scale stay the same for all who use the helper.
    /// </summary>
    public virtual string GetEquipPropDataDesc(PropType propType, float propAddtion) =>
        PropDataText(propType, propAddtion, "lev.", "m");

    /// <summary>
    /// Expects a step in display units, unlike GetEquipPropDataDesc, which takes the raw value: a
    /// five percent step is passed as 5 here, but a five percent property as 0.05 there. Wind
    /// resistance keeps its fraction, so 0.5 reads "+0.5%", and a zoom step is rounded up without
    /// the scale and offset of the full value.
    /// </summary>
    public virtual string GetEquipPropUpgradeAddDesc(PropType propType, float propAddtion) =>
        PropUpgradeText(propType, propAddtion, "lev.", "m");

    /// <summary>
    /// The argument is a number of arrows here and a number of seconds in GetTrainStageTimeLimit,
    /// so the caller must pick the getter that matches the kind of limit: 12 reads "with 12 arrows"
    /// or "in 12 s".
    /// </summary>
    public virtual string GetTrainStageArrowLimit(int data) =>
        "Achieve the target score with " + N(data) + " arrows";

    public virtual string GetTrainStageTimeLimit(int data) =>
        "Achieve the target score in " + N(data) + " s";

    /// <summary>
    /// Any quality without an arm is named as a wooden chest. A new quality would therefore appear
    /// under that name, not as an empty label, until it is added above the default.
    /// </summary>
    public virtual string GetChestName(ChestQuality qa) =>
        qa switch
        {
            ChestQuality.bronze => "Bronze Chest",
            ChestQuality.silver => "Silver Chest",
            ChestQuality.golden => "Golden Chest",
            ChestQuality.platinum => "Platinum Chest",
            ChestQuality.diamonds => "Diamond Chest",
            _ => "Wooden Chest",
        };

    public virtual string GetChestUnlockProm() => "Tab to unlock";

    public virtual string GetChestLokedProm() => "    Locked";

    public virtual string GetStageName(int stage) => "Stage " + N(stage);

    public virtual string WatchNextGiftAdvStr() => "Watch for next gift";

    public virtual string WatchAllGiftAdvStr() => "No more gifts today";

    /// <summary>
    /// The split at 2 picks the noun form: 1 gives "1 card left!" and 2 gives "2 cards left!".
    /// </summary>
    public virtual string GetCardsLeftStr(int left) =>
        left < 2 ? N(left) + " card left!" : N(left) + " cards left!";

    public virtual string GetMultiStageGiftStr(int stage) => "Stage " + N(stage) + " Value Chest";

    public virtual string GetRivalReadStr() => "Let's play again!";

    public virtual string GetRivalLeaveStr() => "Sorry,I'm busy!";

    public virtual string GetStageOffer() => "Stage offer";

    /// <summary>The characteristic of an item at the level the player holds it.</summary>
    public virtual string GetChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetEquipChrctChanceStr(data),
            EquipDataManager.GetEquipChrctEffect(data),
            " or above in trainning.",
            "chance to revive for free in trainning."
        );

    /// <summary>The characteristic of an item at its maximum level, for the offer to try it.</summary>
    public virtual string GetTryChrctDesc(EquipData data) =>
        ChrctText(
            data,
            EquipDataManager.GetTryEquipChrctChanceStr(data),
            EquipDataManager.GetTryEquipChrctEffect(data),
            " or above in training.",
            "chance to revive for free in training."
        );

    /// <summary>
    /// Shared by the text for the held level and the one for the maximum level, which differ only
    /// in the chance, the effect and two pieces of wording they pass in. The chance text c is
    /// joined directly to the word "chance", so any space between them must already be in c. The
    /// method is private: a language that overrides the two getters has to build its sentences
    /// itself.
    /// </summary>
    static string ChrctText(EquipData data, string c, float effect, string arrowTail, string revive)
    {
        // The effect may be fractional and keeps its decimals, so 1.5 stays "1.5", while the
        // condition is a whole number. An effect of 2 with a condition of 9 gives "chance to add 2
        // points when hit 9 or above." after the chance text.
        var e = F(effect);
        var k = N(data.chrctCond);
        // Arms are tried from the top, so the guarded stopTarget arm has to stand before the plain
        // one. A condition of 11 is worded as the bull's eye, whereas 10 takes the second arm and
        // reads "when hit 10 or above". Several arms use neither the effect nor the condition, and
        // an item whose characteristic has no arm gets an empty text.
        return data.chrct switch
        {
            EquipCharacteristic.removePowerLimit => "Remove power limit.",
            EquipCharacteristic.addPoint => c
                + "chance to add "
                + e
                + " points when hit "
                + k
                + " or above.",
            EquipCharacteristic.addArrow => c
                + "chance to add "
                + e
                + " arrow when hit "
                + k
                + arrowTail,
            EquipCharacteristic.addTime => c
                + "chance to add "
                + e
                + " seconds when hit "
                + k
                + " or above.",
            EquipCharacteristic.stopTarget when data.chrctCond == 11 => c
                + "chance to make the target move slowly when hit bull's eye in Single game.",
            EquipCharacteristic.stopTarget => c
                + "chance to make the target move slowly when hit "
                + k
                + " or above in single game.",
            EquipCharacteristic.moreBulleye => "Use bull's eye prop once more in single game.",
            EquipCharacteristic.improvedStability => "Improved stability of your bow.",
            EquipCharacteristic.revive => c + revive,
            EquipCharacteristic.addEnergy => c + "chance to recover 1 energy.",
            EquipCharacteristic.multiCoinBonus => "Bonus " + e + "% 1v1 winnings.",
            EquipCharacteristic.multiDimondBonus => "Bonus " + e + " dimond when win 1v1 game.",
            EquipCharacteristic.increasePower => "Increases your power by " + e + "%.",
            EquipCharacteristic.increaseBurst => "Extended " + e + "s burst-time in time mode.",
            _ => "",
        };
    }

    public virtual string GetFullLev() => "full lev";

    public virtual string NoVideo() => "No Video";

    /// <summary>The free-equipment guide's status while its item is being earned.</summary>
    public virtual string GuideInProgress() => "In progress...";

    /// <summary>The free-equipment guide's short name of what earns an item; empty for a condition it does not show.</summary>
    public virtual string UnlockShort(EquipUnlockCond cond) =>
        cond switch
        {
            EquipUnlockCond.viewVedio => "View videos",
            EquipUnlockCond.passTraining => "Pass training",
            EquipUnlockCond.passChallenge => "Finish challenges",
            EquipUnlockCond.winClassic => "Won classic",
            EquipUnlockCond.winTime => "Won timemode",
            EquipUnlockCond.winMulti => "Won multigame",
            EquipUnlockCond.levup => "Upgrade level",
            EquipUnlockCond.sign => "Sign",
            EquipUnlockCond.miniGame => "In mini game",
            EquipUnlockCond.winMultiGold => "Multigame gold",
            _ => "",
        };

    /// <summary>
    /// An unlisted prop type yields an empty description, so a caller can ask for any type without
    /// checking it first.
    /// </summary>
    public virtual string GetGamePropDesc(GamePropType type) =>
        type switch
        {
            GamePropType.bullseye => "This shoot will 100% hit the Bull's Eye",
            GamePropType.nowind => "Remove wind effect for this shoot.",
            GamePropType.roomin => "Bring the target closer for this shoot.",
            GamePropType.stopmove => "Stop target movement this shoot.",
            _ => "",
        };

    /// <summary>The connecting caption, its dots cycling with <paramref name="round"/>.</summary>
    public virtual string GetLoadString(int round) =>
        round switch
        {
            0 => "Connecting",
            1 => "Connecting.",
            2 => "Connecting..",
            _ => "Connecting...",
        };

    /// <summary>The default display name of a new account or a made-up opponent.</summary>
    public virtual string GetPlayerShowId(int userId) => "player" + N(userId);

    public virtual string GetDaySimp() => "D";

    public virtual string GetHourSimp() => "H";

    public virtual string GetMiniteSimp() => "M";

    public virtual string GetSecondSimp() => "S";

    /// <summary>Key of the localised name field in the configuration tables.</summary>
    public virtual string GetNameFiedName() => "name";

    /// <summary>
    /// Differs from GetStageName only in capitals, "STAGE 3" against "Stage 3". They are separate
    /// virtual getters, so a language may word the two differently and merging them would take that
    /// away.
    /// </summary>
    public virtual string GetTrainStageDesc(int stage) => "STAGE " + N(stage);

    public virtual string GetMissTargetDesc() => "MISS";

    public virtual string GetReadyDesc() => "READY";

    public virtual string GetGoDesc() => "GO!";

    public virtual string GetCourseDrawBowStepDesc() => "Touch & hold to draw the bow";

    public virtual string GetCourseWindStepDesc() => "Wind speed will affect arrows";

    public virtual string GetCourseShootStepDesc() => "Release and shoot!";

    public virtual string GetCourseAimStepDesc() => "Move your finger to aim";

    public virtual string GetCourseFinishStepDesc() =>
        "good! you have passed the course,enjoy the game please!";

    public virtual string GameWinDesc() => "YOU WIN";

    public virtual string GameLoseDesc() => "YOU LOSE";

    public virtual string GameDrawDesc() => "YOU DRAW";

    public virtual string OverTimeDesc() => "OVER TIME";

    public virtual string RoundDesc(int round) => "Round " + N(round);

    public virtual string LastRoundDesc() => "Last Round";

    public virtual string YourTurnDesc() => "Your Turn";

    public virtual string YouShotFirstDesc() => "You Shot First";

    public virtual string RivalTurnDesc() => "Opponent's Turn";

    public virtual string RivalShotFirstDesc() => "Opponent Shot First";

    public virtual string SetDesc(int set) => "SET " + N(set);

    public virtual string ExtralPointDesc(int addCount) => "+" + N(addCount) + " point";

    /// <summary>Key of the localised description field in the configuration tables.</summary>
    public virtual string GetDescFiedName() => "desc";

    /// <summary>
    /// Returns the path of a picture, not a text to show. It is among the language getters so that
    /// a language can name its own picture for the button.
    /// </summary>
    public virtual string GetSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f01a");

    public virtual string GetUnSelectFreeSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_f02a");

    /// <summary>
    /// The numbering of this pair runs the other way from the free-spin pair: here the selected
    /// picture ends in 02a and the unselected one in 01a. The state cannot be worked out from the
    /// file name, so go by the getter.
    /// </summary>
    public virtual string GetSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v02a");

    public virtual string GetUnSelectVipSpinBtnPath() =>
        ResourceManager.RizIderAdErorazAvar("minigame/UI_zp_aj_v01a");

    /// <summary>
    /// A sprite path for the result picture; GameWinDesc gives the same result as words. The lose
    /// and draw getters below are paired with their texts in the same way.
    /// </summary>
    public virtual string GetGameWinDescPath() => UIBaseManager.GetUiSpritePath("public/js_2");

    public virtual string GetGameLoseDescPath() => UIBaseManager.GetUiSpritePath("public/js_1");

    public virtual string GetGameDrawDescPath() => UIBaseManager.GetUiSpritePath("public/js_2a");

    public virtual string GetLeagueRankupDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_2");

    public virtual string GetLeagueStayDescPath() =>
        UIBaseManager.RizIderAdErorazAvar("public/txt_6");

    public virtual string GetSearchPlayerDesc() => "Searching...";

    /// <summary>Key of the stage map field of the Round table.</summary>
    public virtual string GetStageMapFiledName() => "mapPath";

    /// <summary>The venue name of stages 1 to 9; empty for any other stage.</summary>
    public virtual string GetStageNickName(int stage) => Venue(GameConfig.senceName, stage);

    /// <summary>
    /// Stages count from 1 and the array from 0: stage 1 reads names[0], and stage 0 or one past
    /// the end gives an empty text instead of an index exception. The limit comes from the array
    /// passed in, so a language can hand over its own list of names.
    /// </summary>
    protected static string Venue(string[] names, int stage) =>
        stage >= 1 && stage <= names.Length ? names[stage - 1] : "";

    /// <summary>
    /// Separate from OverTimeDesc, which gives the same words in capitals; changing one leaves the
    /// other as it is.
    /// </summary>
    public virtual string GetOverTimeDesc() => "Over Time";

    public virtual string NoUserIdDesc() => "Connet server to get your userid!";

    public virtual string NetTimeoutDesc() => "Network timeout!";

    public virtual string UserIdInvalidDesc() => "Illegal Key Code!";

    /// <summary>
    /// The length is part of the sentence and is not read from a constant. If the accepted length
    /// changes, this text and its overrides must be edited too; the same goes for the limits in the
    /// two room prompts below.
    /// </summary>
    public virtual string UserIdInputProm() => "Input error:must be 6 characters long!";

    public virtual string RoomIdInputProm() => "Input error:Max. 8 numbers!";

    public virtual string RoomPasscodeInputProm() => "Input error:Max. 4 numbers!";

    public virtual string SameUserIdProm() => "You are using this user id now!";

    public virtual string ChangeUserIdFailedProm() => "Load user id failed!";

    /// <summary>The mode of an online room, as the room list names it.</summary>
    public virtual string GetGameModeStr(GameMode mode) =>
        mode switch
        {
            GameMode.train => "Training",
            GameMode.mission => "challenge",
            GameMode.classicsolo or GameMode.classicOline => "classic",
            GameMode.rush => "rush",
            GameMode.course => "course",
            GameMode.round => "round",
            _ => "",
        };

    /// <summary>
    /// Not the same text as NetTimeoutDesc, despite the similar name. DescManager exposes both, so
    /// check which of them a screen calls before rewording either.
    /// </summary>
    public virtual string GetNetTimeoutDesc() => "Request time out！";

    public virtual string GetCreateRoomFailDesc() => "Create room failure!";

    public virtual string GetJoinRoomFailDesc() => "Join room failure!";

    public virtual string GetCipherLockedDesc() =>
        "Too many wrong pass codes. Try again in a few minutes.";

    public virtual string GetSearchRoomsFailDesc() => "search rooms failure!";

    public virtual string GetExitRoomDesc() => "The room has been cancelled!";

    public virtual string GetConnectFailDesc() => "connect game server failed!";

    public virtual string GetLostConnectDesc() => "List connection from game server!";

    public virtual string GetStartGameFailDesc() => "Start Game failed!";

    /// <summary>
    /// Shown under two names: DescManager offers it as GetWaitGameReadyFailDesc and as
    /// GetNetErrFailDesc, so a new wording appears wherever either is used.
    /// </summary>
    public virtual string GetWaitGameReadyFailDesc() =>
        "The network is abnormal and the game cannot be played.!";

    public virtual string GetOpponentLostDesc() => "Your opponent is offline!";

    public virtual string GetOpponentLeaveDesc() => "Your opponent has left the room!";

    /// <summary>A level goal's caption, followed by its pass value when <paramref name="hasPassData"/> is set.</summary>
    public virtual string GetChallenDesc(GameTargetData targetData, bool hasPassData)
    {
        // What condData means depends on the goal type: a point value for MoreTanRings and AtRing,
        // seconds for RushShoot, and the number of a gift, bottle or animal kind for the goals
        // that name one. The remaining goals ignore it.
        var n = targetData.condData;
        // The casts to the inner enums are unchecked and cannot throw. A number without an arm of
        // its own takes the inner default, which is also the wording for red gifts, blue bottles
        // and rabbits, so a new kind needs its own arm to be told apart from these. Only an
        // unknown goal type produces null.
        var text = targetData.type switch
        {
            GameTargetType.RequireSocre => "Minimum point required: ",
            GameTargetType.MissArrowLessThan => "Missed arrows less than: ",
            GameTargetType.MoreTanRings => "Hit " + N(n) + " point or above: ",
            GameTargetType.HitBullEye => "Hit The Bull's Eye: ",
            GameTargetType.JustSocre => "Making the final score to: ",
            GameTargetType.AtRing => "Hit at " + N(n) + " point: ",
            GameTargetType.RushShoot => "Rush in " + N(n) + " seconds,point above:",
            GameTargetType.hitColorGift => "hit"
                + (GiftTargetType)n switch
                {
                    GiftTargetType.blue => " blue gift ",
                    GiftTargetType.purple => " purple gift ",
                    _ => " red gift ",
                }
                + "above:",
            GameTargetType.giftNotMoreThan => "gift on the table less than:",
            GameTargetType.bottleNotMoreThan => "bottle on the table less than:",
            GameTargetType.hitColorBottle => "hit"
                + (BottleTargetType)n switch
                {
                    BottleTargetType.red => " red bottle ",
                    BottleTargetType.green => " green bottle ",
                    _ => " blue bottle ",
                }
                + "above:",
            GameTargetType.dontShotAnimal => "Don't shoot the "
                + (AnimalType)n switch
                {
                    AnimalType.pig => "pig",
                    AnimalType.chicken => "chicken",
                    AnimalType.deer => "deer",
                    AnimalType.bear => "bear",
                    AnimalType.eagle => "eagle",
                    _ => "rabbit",
                },
            GameTargetType.dontPassRedLine => "Targets pass the red line less than :",
            _ => null,
        };
        // Leaves before the pass value is added, so an unknown goal type shows nothing at all
        // instead of a bare number.
        if (text == null)
            return "";
        // No separator is inserted, which is why the captions carry their own colon and, in some
        // cases, a space. RushShoot with condData 30 and passData 8 gives "Rush in 30
        // seconds,point above:8".
        return hasPassData ? text + N(targetData.passData) : text;
    }
}
