using System.Reflection;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// The controls that the game's layouts build hidden, and the code that shows each. Every registered template and
/// every screen of the menu scene is built outside any scene; each control in it built switched off (a button, a
/// toggle, a text or a picture, or a panel holding one) must be switched on by some code of the game, found through
/// the field that holds it or the name it is looked up by (<see cref="ShowCensus"/>). One that nothing shows is a
/// hole, unless <see cref="LeftAlone"/> gives the words that leave it so. The explorer's walk prints those it saw
/// hidden and never shown, each marked with the words of <see cref="NotOnTheWalk"/> when a state that taps alone do
/// not make shows it.
/// </summary>
public static class ShownCensus
{
    /// <summary>A control built hidden: the layout that builds it, its path under the layout, and the fields that hold it.</summary>
    public sealed record Hidden(
        string Layout,
        string Path,
        IReadOnlyList<FieldInfo> Holders,
        IReadOnlyList<FieldInfo> ParentHolders,
        IReadOnlySet<Type> Screens
    )
    {
        /// <summary>The name of the object it sits under in its layout, or null at the layout's top.</summary>
        public string? Parent =>
            Path.LastIndexOf('/') is > 0 and var slash
                ? Path[..slash][(Path[..slash].LastIndexOf('/') + 1)..]
                : null;

        public string Name => Path[(Path.LastIndexOf('/') + 1)..];

        /// <summary>The key of its line in <see cref="LeftAlone"/>: the layout and the path under it.</summary>
        public string Key => Layout + ":" + Path;
    }

    /// <summary>
    /// Controls that layouts build hidden and that no code shows, by layout and path, each with the words that leave
    /// it so.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LeftAlone = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        [ChestSale + ":body/paEpic"] =
            "the chest sale preview \"fills the preview ...: `LoadTitle` with that stage, `LoadTotal`, `LoadGold`, and `LoadGood` when the chest holds good equipment\": the extra-epic chance (`LoadEpicProp`) is the video chests' only",
        [Course + ":palCourseMask"] =
            "the course's mask, \"the child \\\"palCourseMask\\\", hidden at start\" (\"find and hide `palCourseMask`\"), which no step of the course shows",
        [Train + ":cvsGame/palGameProp/btnStopMove"] = NoStopMove,
        [Prize + ":cvsGame/palGameProp/btnStopMove"] = NoStopMove,
        [Prize + ":cvsGame/btmStage/txtLev"] =
            "the stage title: the prize draw's \"`LoadGameBorder` | `LoadPrizeGameData`\" fills the head and the distance, and its top board shows the draw's own title",
        ["cvsTrainFinishOld:SuccessElem/imgTable/imgChest"] = OlderResult,
        [Mission + ":cvsGame/btmStage/sldComplete"] = TrainingBar,
        [Mission + ":cvsGame/btmStage/palPass"] = TrainingBar,
        [Mission + ":cvsGame/btmStage/txtTargetScore"] = TrainingScore,
        [Prize + ":cvsGame/btmStage/sldComplete"] = TrainingBar,
        [Prize + ":cvsGame/btmStage/palPass"] = TrainingBar,
        [Prize + ":cvsGame/btmStage/txtTargetScore"] = TrainingScore,
        ["cvsTrainFinish:btmNostrenth"] =
            "the no-stamina panel, which no step of the result opens: \"Retry without stamina: the stamina shop instead of the retry\"",
        ["cvsTrainFinishOld:palStrength"] = OlderResult,
        ["cvsTrainFinishOld:btmNostrenth"] = OlderResult,
        ["cvsEquipShop:palSingleEquip"] =
            "\"The single-item panel: no operation of the screen sets the shown item (`equipId`), so the buy, equip, try-by-video and free-way buttons of that panel have no working entry\"",
        ["cvsClassicFinish:finishUi/imgBtmPlayer1/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsClassicFinish:finishUi/imgBtmPlayer2/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsBattleFinish:finishUi/imgBtmPlayer1/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsBattleFinish:finishUi/imgBtmPlayer2/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsRushFinish:finishUi/imgBtmPlayer1/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsRushFinish:finishUi/imgBtmPlayer2/imgBtmWin/imgLost"] = ConnectionLost,
        ["cvsCustomMatch:posPlayer1/imgBtmPlayer1/btmHead/imgHead/tx_dz_pp"] = SearchSpark,
        ["cvsCustomMatch:posPlayer2/imgBtmPlayer2/btmHead/imgHead/tx_dz_pp"] = SearchSpark,
    };

    // The templates' paths as the game opens them, read when the lists above are built.
    static string ChestSale => ResourceManager.pathUiPref + ShopTemplates.ChestSaleBorder;
    static string Mission => MissionTemplates.UiPath;
    static string Prize => PrizeTemplates.UiPath;
    static string Train => MatchTemplates.TrainUiPath;
    static string Course => MatchTemplates.CourseUiPath;

    const string NoStopMove =
        "the prop bar's `InitPropPal` \"hides the stop-move button. The mission and course displays override it to offer the bull's-eye and stop-move props as well\"";

    const string TrainingBar =
        "the \"goal progress bar of training stages\" and its star marks, filled \"In training mode only\": the missions and the prize draw show their own top board";
    const string TrainingScore =
        "\"in training, \\\"/\\\" followed by the level's full score\": the missions and the prize draw show their own top board";
    const string OlderResult =
        "the older training result, \"with the same panels and the same outcome display, but without stamina display, chest, offers or video retry\"";
    const string ConnectionLost =
        "\"\\\"imgLost\\\" (shown instead of the count for a player who lost the connection)\" of the online result: a computer duel's opponent never loses it";
    const string SearchSpark =
        "the opponent search's spark, \"a child \\\"tx_dz_pp\\\" switched on when the opponent is shown\": the custom room's lobby, which shares the search's panels, shows its players without it";

    const string AfterAMatch =
        "shown on a result screen, which only a match played to its end reaches: ";

    /// <summary>
    /// The controls that code shows only in a state that a walk of the menus by taps alone does not make, by control
    /// name: each with the words that say when it shows.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> NotOnTheWalk = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    {
        ["btnSkipAdv"] =
            "\"a skip-for-video button; only with test data does the screen switch it (shown when a video can be shown)\"",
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
            "\"play-by-video button (set in the template; hidden when the pop-up opens)\": no step of the pop-up shows it again (without stamina, Play opens the stamina shop)",
        ["btnPlayWithVedio"] =
            "the older stage pop-up's play-by-video button, shown when the stamina runs out",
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
        ["btnNoWind"] =
            "a match's prop button by its level: \"no-wind (`btnNoWind`): when the level's `maxWind` is not 0\"",
        ["btnBoomin"] =
            "a match's prop button by its level: \"zoom (`btnBoomin`): when the level's `distBridle` ≥ 21\"",
        ["palPropBuy"] =
            "\"opens the scene border `palPropBuy`\": the prop shop of a match, opened from an empty prop button",
        ["btnCancle"] =
            "a match's face list button: \"closes the face list; shown only while the list is open\"",
        ["btnUnlockFree"] =
            "a chest slot's pop-up: \"w is -1 (nothing waits): `btnUnlockFree` shown\", while no other chest is being unlocked",
        ["PurchasingBorder(Clone)/body/btnClose"] =
            "\"the purchasing pop-up (`PurchaseWaitingBorder`) shows its close button after 45 s\"",
        ["freeSpin/btnViewAdv"] =
            "the wheel's video turn: \"If the free turn is open it shows `btnFreeSpin` and \\\"guid\\\" and hides `btnVideoSpin`; otherwise it shows `btnVideoSpin`\"",
        ["btnCardChest"] =
            "a chest slot's button: \"A slot without a chest hides its \\\"btnCardChest\\\". Otherwise the button is shown\"",
        ["contryListUi/btnPrev"] =
            "the country list's page back: \"on page 0 the previous-page button is hidden\", shown once a later page is turned to",
        ["palRecive/btnReceivex2"] =
            "an achievement's video reward: \"Status completed: \\\"btnReceive\\\" shown, ... \\\"btnReceivex2\\\" shown when `GameSDKManager.CanShowVideo` answers non-zero\": an achievement completed by play",
        ["palPushGiftEquip(Clone)/body/palShow/btnNext"] =
            "the gift pack's preview: \"hides `btnNext` when the list holds one id\": each pack of the gift table holds one item",
        ["palPushGiftEquip(Clone)/body/palShow/btnPrev"] =
            "the gift pack's preview: \"`ClickBtnNext`: ... `btnPrev` is shown\", and a pack of one item offers no next",
    };

    /// <summary>The words for a control path (by the end of it, its name at least), or null when it is not listed.</summary>
    public static string? Why(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return NotOnTheWalk
                .Where(l => path == l.Key || path.EndsWith("/" + l.Key, StringComparison.Ordinal))
                .Select(l => l.Value)
                .FirstOrDefault()
            ?? LeftAlone
                .Where(l =>
                    l.Key.EndsWith("/" + name, StringComparison.Ordinal)
                    || l.Key.EndsWith(":" + name, StringComparison.Ordinal)
                )
                .Select(l => l.Value)
                .FirstOrDefault();
    }

    /// <summary>
    /// Every layout of the game, built outside any scene: each registered template by its path and each screen of
    /// the menu scene by its canvas name. The game's scenes and templates must be registered and its data loaded.
    /// </summary>
    public static IEnumerable<(string Layout, SceneObject Root)> Layouts()
    {
        foreach (var path in Templates.Paths.Order(StringComparer.Ordinal).ToList())
            if (Templates.Get(path) is { } t)
                yield return (path, t);
        foreach (var name in MenuScreens.Names.Order(StringComparer.Ordinal).ToList())
            yield return (name, MenuScreens.BuildDetached(name));
    }

    /// <summary>The controls of a layout built hidden: each object under its root switched off that shows something.</summary>
    public static List<Hidden> BuiltHidden(string layout, SceneObject root)
    {
        var holders = new Dictionary<SceneObject, List<FieldInfo>>(
            ReferenceEqualityComparer.Instance
        );
        foreach (var c in root.GetComponentsInChildren<Component>(true))
        foreach (var f in Fields(c.GetType()))
        {
            var value = f.GetValue(c);
            foreach (
                var one in value is System.Collections.IEnumerable many and not Component
                    ? many.Cast<object?>()
                    : [value]
            )
            {
                var held = one switch
                {
                    SceneObject o => o,
                    Component k => k.SceneObject,
                    _ => null,
                };
                if (held == null)
                    continue;
                if (!holders.TryGetValue(held, out var list))
                    holders[held] = list = [];
                if (!list.Contains(f))
                    list.Add(f);
            }
        }
        var screens = root.GetComponentsInChildren<Component>(true)
            .Select(c => c.GetType())
            .ToHashSet();
        var found = new List<Hidden>();
        var stack = new Stack<(Transform T, string Path)>();
        for (var i = root.Transform.ChildCount - 1; i >= 0; i--)
            stack.Push((root.Transform.GetChild(i), root.Transform.GetChild(i).SceneObject.Name));
        while (stack.Count > 0)
        {
            var (t, path) = stack.Pop();
            var o = t.SceneObject;
            if (!o.ActiveSelf && ShowsSomething(o))
                found.Add(
                    new Hidden(
                        layout,
                        path,
                        holders.GetValueOrDefault(o) ?? [],
                        holders.GetValueOrDefault(t.Parent!.SceneObject) ?? [],
                        screens
                    )
                );
            for (var i = t.ChildCount - 1; i >= 0; i--)
                stack.Push((t.GetChild(i), path + "/" + t.GetChild(i).SceneObject.Name));
        }
        return found;
    }

    /// <summary>
    /// Judges the hidden controls against a table of those left alone: the holes (shown by nothing and not listed)
    /// and the table's stale lines (naming a control that something shows now, or that no layout builds hidden).
    /// </summary>
    public static (List<Hidden> Holes, List<string> Stale) Check(
        ShowCensus code,
        IReadOnlyCollection<Hidden> hidden,
        IReadOnlyDictionary<string, string> leftAlone
    )
    {
        var never = hidden.Where(h => ShownBy(code, h, hidden).Count == 0).ToList();
        var neverKeys = never.Select(h => h.Key).ToHashSet(StringComparer.Ordinal);
        return (
            [.. never.Where(h => !leftAlone.ContainsKey(h.Key))],
            [.. leftAlone.Keys.Where(k => !neverKeys.Contains(k)).Order(StringComparer.Ordinal)]
        );
    }

    /// <summary>
    /// The methods (by class and name) that show a hidden control: through a field that holds it, by its name, or
    /// through the field or name of its parent when code shows what that holds. A gallery picture's method does not
    /// count, nor, given the other layouts' hidden controls, a method of a screen that this layout does not carry
    /// while another layout that carries it builds the same control at the same path (a screen built from another's
    /// layout with a screen of its own).
    /// </summary>
    public static SortedSet<string> ShownBy(
        ShowCensus code,
        Hidden h,
        IReadOnlyCollection<Hidden>? all = null
    )
    {
        var by = new HashSet<MethodBase>();
        foreach (var f in h.Holders)
            by.UnionWith(code.ShownBy(f));
        by.UnionWith(code.ShownBy(h.Name));
        foreach (var f in h.ParentHolders)
            by.UnionWith(code.ChildrenShownBy(f));
        if (h.Parent is { } parent)
            by.UnionWith(code.ChildrenShownBy(parent));
        return new(
            by.Where(m => Counts(ShowCensus.Owner(m), h, all)).Select(HandlerCensus.Key),
            StringComparer.Ordinal
        );
    }

    static bool Counts(Type owner, Hidden h, IReadOnlyCollection<Hidden>? all) =>
        !owner.Name.EndsWith("Gallery", StringComparison.Ordinal)
        && (
            !typeof(Component).IsAssignableFrom(owner)
            || h.Screens.Any(owner.IsAssignableFrom)
            || all == null
            || !all.Any(o =>
                o.Path == h.Path && o.Layout != h.Layout && o.Screens.Any(owner.IsAssignableFrom)
            )
        );

    /// <summary>Whether an object draws or takes something a player acts on or reads: a button, toggle, text or picture on it or under it.</summary>
    static bool ShowsSomething(SceneObject o) =>
        o.GetComponentsInChildren<Component>(true).Any(c => c is Button or Toggle or Text or Image);

    static IEnumerable<FieldInfo> Fields(Type t)
    {
        // The game's own fields: the engine's (a transform's parent) hold objects for the engine, not to show them.
        for (; t != null && t.Assembly != typeof(Component).Assembly; t = t.BaseType!)
            foreach (
                var f in t.GetFields(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                if (ShowCensus.IsHolder(f.FieldType))
                    yield return f;
    }
}
