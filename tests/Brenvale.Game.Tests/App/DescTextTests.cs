/*
 * Compares the exact wording DescManager gives in English and both Chinese scripts, including
 * number formatting, fallbacks and countdown units. Each row names a device language; the test
 * starts the text service on it through DescForTests.Start and only then asks for the text, so one
 * getter can be checked against several languages. Goal and Item build the small data objects the
 * longer descriptions need. The texts come from a shared instance and saved settings, so the class
 * joins the same collection as the other state tests.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class DescTextTests
{
    /// <summary>
    /// xUnit builds a new instance for every test and every theory row, so each row starts from
    /// fresh state and no language choice leaks into the next.
    /// </summary>
    public DescTextTests() => GameState.Fresh();

    /// <summary>
    /// condData fills in what has to be hit, such as a colour or a ring number, and passData is the
    /// count that GetChallenDesc adds at the end when its flag is true.
    /// </summary>
    static GameTargetData Goal(GameTargetType type, int cond = 0, int pass = 0) =>
        new()
        {
            type = type,
            condData = cond,
            passData = pass,
        };

    /// <summary>
    /// Rows hold functions, so building the table reads no text. Property values are fractions
    /// scaled by 100, and rounding depends on the property: wind resistance 0.051 is 5.1 and rounds
    /// up to 6%, while stability 3.9 is cut to 3. Upgrade amounts are not scaled: 2.5 stays 2.5%,
    /// zoom 1.2 rounds up to 2 and strength 4.9 is cut to 4. Gifts and bottles number their colours
    /// separately, so 1 is a blue gift but a red bottle. English cards are singular for 0 and 1,
    /// and the loading text stops at three dots.
    /// </summary>
    public static TheoryData<string, Func<DescManager, string>, string> Texts =>
        new()
        {
            // English: the tutorial prompt reads in full.
            { "English", d => d.GetCourseDrawBowStepDesc(), "Touch & hold to draw the bow" },
            { "English", d => d.SetDesc(2), "SET 2" },
            { "English", d => d.RoundDesc(2), "Round 2" },
            { "English", d => d.GetCardsLeftStr(0), "0 card left!" },
            { "English", d => d.GetCardsLeftStr(1), "1 card left!" },
            { "English", d => d.GetCardsLeftStr(2), "2 cards left!" },
            { "English", d => d.GetLoadString(2), "Connecting.." },
            { "English", d => d.GetLoadString(3), "Connecting..." },
            { "English", d => d.GetLoadString(17), "Connecting..." },
            { "English", d => d.GetChestName(ChestQuality.wood), "Wooden Chest" },
            { "English", d => d.GetChestName((ChestQuality)6), "Wooden Chest" },
            { "English", d => d.GetChestLokedProm(), "    Locked" },
            { "English", d => d.GetGameModeStr(GameMode.mission), "challenge" },
            { "English", d => d.GetGameModeStr(GameMode.classicOline), "classic" },
            { "English", d => d.GetGameModeStr(GameMode.challenge), "" },
            { "English", d => d.GetGameModeStr(GameMode.drawPrize), "" },
            { "English", d => d.GetEquipTypeString((EquipType)9), "" },
            { "English", d => d.GetEquipPropDataDesc(PropType.zoomin, 0.2f), "+63m" },
            { "English", d => d.GetEquipPropDataDesc(PropType.windResistance, 0.051f), "-6%" },
            { "English", d => d.GetEquipPropDataDesc(PropType.stability, 3.9f), "lev.3" },
            { "English", d => d.GetEquipPropDataDesc(PropType.strength, 0.35f), "35" },
            { "English", d => d.GetEquipPropDataDesc(PropType.skill, 0.07f), "+7%" },
            {
                "English",
                d => d.GetEquipPropUpgradeAddDesc(PropType.windResistance, 2.5f),
                "+2.5%"
            },
            { "English", d => d.GetEquipPropUpgradeAddDesc(PropType.zoomin, 1.2f), "+2m" },
            { "English", d => d.GetEquipPropUpgradeAddDesc(PropType.strength, 4.9f), "+4" },
            {
                "English",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorGift, 2, 4), true),
                "hit purple gift above:4"
            },
            {
                "English",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorBottle, 9), false),
                "hit blue bottle above:"
            },
            {
                "English",
                d => d.GetChallenDesc(Goal(GameTargetType.dontShotAnimal, 2, 1), true),
                "Don't shoot the deer1"
            },
            {
                "English",
                d => d.GetChallenDesc(Goal(GameTargetType.MoreTanRings, 9, 3), false),
                "Hit 9 point or above: "
            },
            { "English", d => d.GetChallenDesc(Goal(GameTargetType.None, 1, 3), true), "" },
            { "English", d => d.GetStageNickName(1), "Spring Park" },
            { "English", d => d.GetStageNickName(9), "Summer Flowers" },
            { "English", d => d.GetStageNickName(10), "" },
            { "English", d => d.GetPlayerShowId(1234), "player1234" },
            { "English", d => d.GetNetTimeoutDesc(), "Request time out！" },
            {
                "English",
                d => d.GetSelectFreeSpinBtnPath(),
                "DevidadUraded/Brenvale/minigame/UI_zp_aj_f01a"
            },
            // Simplified Chinese.
            { "ChineseSimplified", d => d.GetTrainStageArrowLimit(10), "10 箭以内达成目标分数" },
            { "ChineseSimplified", d => d.GetCardsLeftStr(1), "还剩1张卡片!" },
            { "ChineseSimplified", d => d.GetCardsLeftStr(5), "还剩5张卡片!" },
            {
                "ChineseSimplified",
                d => d.GetChallenDesc(Goal(GameTargetType.dontShotAnimal, 2, 3), true),
                "不要射中小鹿: 3"
            },
            {
                "ChineseSimplified",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorGift, 1), false),
                "射中蓝色礼盒多少次:"
            },
            {
                "ChineseSimplified",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorBottle, 1), false),
                "射中红色瓶子多少次:"
            },
            { "ChineseSimplified", d => d.GetEquipPropDataDesc(PropType.zoomin, 0.2f), "+63米" },
            { "ChineseSimplified", d => d.GetEquipPropDataDesc(PropType.stability, 3.9f), "等级3" },
            { "ChineseSimplified", d => d.GetStageNickName(2), "游乐夜城" },
            { "ChineseSimplified", d => d.GetPlayerShowId(7), "player7" },
            { "ChineseSimplified", d => d.GetNameFiedName(), "cnname" },
            { "ChineseSimplified", d => d.GetChestName((ChestQuality)9), "木质宝箱" },
            {
                "ChineseSimplified",
                d => d.GetSelectVipSpinBtnPath(),
                "DevidadUraded/Brenvale/minigame/UI_zp_aj_v02b"
            },
            // Traditional Chinese.
            {
                "ChineseTraditional",
                d => d.GetChallenDesc(Goal(GameTargetType.dontShotAnimal, 2, 3), true),
                "不要射中小鹿3"
            },
            {
                "ChineseTraditional",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorGift, 1), false),
                "射中藍色禮盒次數:"
            },
            {
                "ChineseTraditional",
                d => d.GetChallenDesc(Goal(GameTargetType.hitColorBottle, 2), false),
                "射中綠色瓶子多少次:"
            },
            { "ChineseTraditional", d => d.GetCardsLeftStr(1), "還剩1張卡片!" },
            { "ChineseTraditional", d => d.GetEquipPropDataDesc(PropType.stability, 2f), "等级2" },
            { "ChineseTraditional", d => d.WatchNextGiftAdvStr(), "看視頻領取下一個禮物." },
            { "ChineseTraditional", d => d.GetStageNickName(9), "花海夏園" },
            { "ChineseTraditional", d => d.GetDescFiedName(), "tcndesc" },
            { "ChineseTraditional", d => d.GetLoadString(8), "加載中..." },
            { "ChineseTraditional", d => d.GetHourSimp(), "時" },
        };

    /// <summary>
    /// Several rows pass values outside the known range to fix the fallback: chest qualities 6 and
    /// 9 read as wooden, equip type 9 and stage 10 give an empty text, and bottle colour 9 reads as
    /// blue. Changing a default branch in any language class can therefore fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void Each_language_writes_its_texts_as_given(
        string system,
        Func<DescManager, string> text,
        string expected
    ) => Assert.Equal(expected, text(DescForTests.Start(system)));

    [Theory]
    [InlineData("English", "D", "H", "M", "S")]
    [InlineData("ChineseSimplified", "天", "时", "分", "秒")]
    public void Countdowns_use_the_unit_letters_of_the_language(
        string system,
        string day,
        string hour,
        string minute,
        string second
    )
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store);
        DescForTests.Start(system);
        var clock = TimeManager.GetInstance();
        clock.Init();

        // Only the two largest units are written. 93784 seconds are 1 day, 2 hours, 3 minutes and
        // 4 seconds, so the minutes and seconds are left out; the 184 seconds of the next line are
        // 3 minutes and 4 seconds. The second argument goes between the two parts.
        Assert.Equal($"1{day} 2{hour}", clock.CalCutdownTimeString(93784f, " "));
        Assert.Equal($"3{minute} 4{second}", clock.CalCutdownTimeString(184f, " "));
    }

    /// <summary>
    /// The three levels have different chances and effects, so a text built from the wrong level
    /// would show. Level 3 sits at index 2, giving 0.25, written as 25%, and 2.5. Both arrays need
    /// an entry for each level up to maxLev.
    /// </summary>
    static EquipData Item(EquipCharacteristic chrct, int cond) =>
        new()
        {
            chrct = chrct,
            chrctCond = cond,
            maxLev = 3,
            chrctChance = [0.1f, 0.2f, 0.25f],
            chrctEffect = [1f, 2f, 2.5f],
        };

    /// <summary>
    /// The condition number changes the wording as well as the number in it: for stopTarget, 11
    /// selects the bull's eye sentence, while 9 is written out as "9 or above". Not every kind uses
    /// both figures: revive and stopTarget show only the chance, and multiCoinBonus shows only the
    /// effect, with 2.5 written directly as 2.5% and not scaled by 100. The kind none gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(
        "English",
        EquipCharacteristic.addPoint,
        9,
        "25%chance to add 2.5 points when hit 9 or above."
    )]
    [InlineData(
        "English",
        EquipCharacteristic.addArrow,
        10,
        "25%chance to add 2.5 arrow when hit 10 or above in training."
    )]
    [InlineData(
        "English",
        EquipCharacteristic.stopTarget,
        11,
        "25%chance to make the target move slowly when hit bull's eye in Single game."
    )]
    [InlineData(
        "English",
        EquipCharacteristic.stopTarget,
        9,
        "25%chance to make the target move slowly when hit 9 or above in single game."
    )]
    [InlineData("English", EquipCharacteristic.multiCoinBonus, 0, "Bonus 2.5% 1v1 winnings.")]
    [InlineData("English", EquipCharacteristic.none, 0, "")]
    [InlineData(
        "ChineseSimplified",
        EquipCharacteristic.addPoint,
        9,
        "当你射中9环或以上时有25%几率增加2.5点得分."
    )]
    [InlineData(
        "ChineseSimplified",
        EquipCharacteristic.stopTarget,
        11,
        "射中靶心后25%几率降低靶子移动速度."
    )]
    [InlineData(
        "ChineseTraditional",
        EquipCharacteristic.addTime,
        8,
        "當你射中8環或以上時有25%幾率延長2.5秒時間."
    )]
    [InlineData(
        "ChineseTraditional",
        EquipCharacteristic.revive,
        0,
        "25%幾率在訓練模式失敗後復活."
    )]
    public void A_characteristic_on_offer_is_described_at_its_top_level(
        string system,
        EquipCharacteristic chrct,
        int cond,
        string expected
    ) => Assert.Equal(expected, DescForTests.Start(system).GetTryChrctDesc(Item(chrct, cond)));
}
