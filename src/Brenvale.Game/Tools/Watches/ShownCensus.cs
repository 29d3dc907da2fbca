namespace Brenvale.Game;

/// <summary>
/// The controls that layouts build hidden and that a walk of the menus by taps alone does not see shown, by control
/// name: each with the words that say when it shows. The explorer marks them in its census; any other control built
/// hidden and never shown on a walk is a control to look at.
/// </summary>
public static class ShownCensus
{
    const string AfterAMatch =
        "shown on a result screen, which only a match played to its end reaches: ";

    public static readonly IReadOnlyDictionary<string, string> LeftAlone = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["btnSkipAdv"] =
            "\"a skip-for-video button; only with test data does the screen switch it (shown when a video can be shown)\"",
        ["btnGoogleLogout"] =
            "\"when signed in, hides `btnGoogleLogout`\": shown while signed in to the games service, which the desktop has not",
        ["btnStartGame"] =
            "\"start button, shown to the owner only when a joiner is in the room\": a second game must join",
        ["btnTriple"] = AfterAMatch + "\"`btnTriple` hidden\" until the reward offers its triple",
        ["btnFull"] =
            AfterAMatch
            + "\"Kind 1: the image's \\\"btnFull\\\" button is shown at scale 0\" for a chest won whose slots are full",
        ["btnRetryWithAdv"] =
            AfterAMatch
            + "\"`FailedElem` shown ... both retry buttons hidden\" until the failed result offers them",
        ["btnProps"] =
            AfterAMatch
            + "\"If one can be shown and a uniform integer in [0, 2) is 1: hide \\\"propList\\\", show \\\"btnProps\\\"\"",
        ["btnChallenge"] = AfterAMatch + "the old training result's invitation to the missions",
        ["btnPlayWithVideo"] =
            "\"play-by-video button (set in the template; hidden when the pop-up opens)\": shown when the stamina runs out",
        ["btnPlayWithVedio"] =
            "the older stage pop-up's play-by-video button, shown as `btnPlayWithVideo` is, when the stamina runs out",
        ["palEquipmentUpgradeProm"] =
            "\"the upgrade banner\": shown when an owned item can be upgraded with the gold and cards held",
        ["palNewEquipmentProm"] = "\"the new-item banner\": shown when a new item is unlocked",
        ["btnRefreshWithAdv"] =
            "\"`btmMissionCD` shown; when a video can be shown its child \\\"btnRefreshWithAdv\\\" is shown\": while the missions cool down, after every mission is played",
        ["btnFinish"] =
            "\"\\\"btnFinish\\\" shown when completed\": a mission completes by being played",
        ["btnReceive"] =
            "shown with an award due (\"With an award due: ... `btnReceive` ... shown\"): a task or gift completed by play",
        ["btnAward"] =
            "a league row's award button, shown for the rows whose rank wins an award in a league with real members",
        ["btnUpgrade"] =
            "an item's upgrade button, shown when the gold and cards held pay its next level",
        ["btnSelect"] =
            "\"owned (`IsOwnedThisEquip`): `btnSelect` shown\": for an item owned but not equipped",
        ["btnUpdate"] =
            "\"`btnNoUpdate` shown with its \\\"Text\\\" = \\\"Full Level!\\\" and `btnUpdate` hidden\": shown while the item can still rise",
        ["btnDouble"] =
            "the chest show's doubling offer, shown when the chest may be doubled by a video",
        ["btnBack"] =
            "a matching screen's back button, shown while the search for an opponent runs and hidden once one is found (at once against the server)",
        ["btmReconnect"] = "the reconnect notice, shown when the connection to the server is lost",
        ["btnContinue"] =
            "the finish panel's next stage, shown when a stage is passed and another follows (the prize draw hides it)",
        ["btnBullEye"] = "a match's prop button, shown when the player holds that prop",
        ["btnStopMove"] = "a match's prop button, shown when the player holds that prop",
        ["palPropBuy"] =
            "\"opens the scene border `palPropBuy`\": the prop shop of a match, opened from an empty prop button",
    };

    /// <summary>The words for a control path's last name, or null when it is not listed.</summary>
    public static string? Why(string path) =>
        LeftAlone.GetValueOrDefault(path[(path.LastIndexOf('/') + 1)..]);
}
