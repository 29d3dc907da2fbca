namespace Brenvale.Dev.Explore;

/// <summary>
/// The handlers that play a sound whenever a tap runs them (a lock that ignores a second tap aside), by "Class.Method"
/// as the explorer names them, each with the words that say so. A walk that taps such a handler with sound on, and
/// never once hears a sound from its tap, finds it silent. The sound switches are left out: their click comes after
/// the switch, "so the click is heard only when sound effects end up on", and a tap that turns sound on or off is not
/// judged. An override is named by the method it overrides, as a control's delegate names it (the reward pop-ups'
/// close by `BorderBase.ClickBtnClose`, the stores' buy rows by `IapItemBase.ClickBtnBuy`), and its own words say it
/// plays the click sound too.
/// </summary>
static class TapSounds
{
    const string Settings =
        "Every handler but `ClickBtnFaceBook` plays the button-click sound event";
    const string PlayButtons = "Play buttons (each plays the click sound first";
    const string Buy = "ignored while `isClickBuy` is set; otherwise plays the click sound";
    const string RankTab = "tab if not shown: click sound";

    public static readonly IReadOnlyDictionary<string, string> Listed = new SortedDictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["BorderBase.ClickBtnClose"] =
            "the base `ClickBtnClose` ignores every click after the first, plays the click sound and calls `CloseBorder`",
        ["SettingBorder.ClickBtnMusic"] = Settings,
        ["SettingBorder.ClickBtnFlag"] = Settings,
        ["SettingBorder.ClickLike"] = Settings,
        ["SettingBorder.ClickBtnLanguage"] = Settings,
        ["SettingBorder.ClickBtnLoad"] = Settings,
        ["SettingBorder.ClickBtnLogin"] = Settings,
        ["SettingBorder.ClickBtnLoginFb"] = Settings,
        ["SettingBorder.OnClickFBShare"] = Settings,
        ["MenuUiManager.ClickBtnPlayPrizeSure"] = "confirm of \"palPlayPrizeProm\" | Click sound",
        ["MenuUiManager.ClickBtnPlayPrizeCancel"] = "cancel of \"palPlayPrizeProm\" | Click sound",
        ["GameUiManger.ClickBtnMusicInSet"] = "switches music ..., then plays clickBtn",
        ["MissionItemManager.ClickSkipBtn"] = "(\"btnSkip\": click sound, ...)",
        ["EquipPromBanner.ClickBtnViewNewEquip"] =
            "plays the item-click sound (sound event clickItem) first",
        ["PopFormBase.ClickBtnClose"] =
            "ignored while the border's close lock `isClose` is set; else sets it, plays the click sound",
        ["IapItemBase.ClickBtnBuy"] = Buy,
        ["RechargetGiftItem.ClickBtnBuy"] = "click sound; ignored while `isBuying`",
        ["CoinsShopItem.ClickBuy"] = "`ClickBuy` plays the click sound and calls `StartBuyProduct`",
        ["CoinsShopUi.ClickAdvForGold"] = "`ClickAdvForGold`: plays the reward sound",
        ["FreeStaminaBorder.ClickViewVideoForStamina"] =
            "`ClickViewVideoForStamina`: plays the click sound",
        ["RankUi.ClickBtnTrophiesRank"] = RankTab,
        ["RankUi.ClickBtnWeekCountryRank"] = RankTab,
        ["RankUi.ClickBtnWeekTotalRank"] = RankTab,
        ["DailyItem.ClickBtnReceive"] =
            "does nothing while its `isReceiving` is set; otherwise plays sound `compeleteOnmeMission`",
        ["AchieveItem.ClickBtnReceive"] =
            "nothing while `isReceiving` is set; otherwise play sound `compeleteOnmeMission`",
        ["FreeWayForEquip.ClickBtnPlay1"] = PlayButtons,
    };
}
