using System.Globalization;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>
/// Watches the numbers the screens show for what the player holds: gold, diamonds and stamina on every top bar and
/// the training button, the level and the claimable-achievement badge of the player card, the counts on the red
/// marks of the menu's Gifts, Daily and Equip buttons, of the daily tasks and of the statistics' achievements, the
/// count on each prop
/// button of a match, and the level and card count of each item card filled from the equipment model
/// (<see cref="EquipCardOf"/>). A number shown that differs from the profile, with neither changing for
/// <see cref="Settle"/> seconds (longer than any icon's flight and the counter's pulse after it), is a find: the
/// counter, the object's path and the screen that shows it. A red mark hidden on a shown button tells nothing is
/// there to take: it is judged as a count of 0. A counter that is not shown tells nothing, and is not judged. In a gallery picture, which is one moment after its
/// opening animations, the numbers are judged once, at its end.
/// </summary>
/// <remarks>
/// What it leaves alone, each for the reason its rule gives:
/// <list type="bullet">
/// <item>a top bar inside an in-match display: it "neither refreshes its counters nor starts the stamina poll when
/// enabled" (its <c>gameUi</c> is set);</item>
/// <item>a counter while it catches up: "the counter changes when the icon arrives", and a pulse "writes the value
/// read at the call, even if the profile changes during the 0.2 s";</item>
/// <item>the stamina as a plain number: "1 s later, the plain number written by the pulse (5)", and "+∞" while the
/// unlimited-stamina offer is bought;</item>
/// <item>every counter while a pop-up is open: a reward pop-up's close handler "refreshes `topUi`'s gold and diamond
/// counters", so the screen under it catches up when it closes;</item>
/// <item>a gallery picture caught mid-flight (<see cref="GalleryEntry.MidFlight"/>): "the counter changes when the
/// icon arrives", after the moment the picture shows.</item>
/// </list>
/// </remarks>
public sealed class TrueWatch(bool atOnce) : LookingWatch(atOnce, Every)
{
    /// <summary>Seconds a number may differ from the profile while the screen catches up.</summary>
    public const float Settle = 1.5f;

    /// <summary>Seconds between two looks: the counters change far more slowly than the frames.</summary>
    const float Every = 0.2f;

    /// <summary>A counter on the screen: what it counts, the text showing it, the profile's value and the screen; with
    /// <paramref name="Exact"/>, the whole text it must read (a card's "3/10").</summary>
    public readonly record struct Counter(
        string Kind,
        Text Text,
        int Model,
        string Screen,
        string? Exact = null,
        bool Hidden = false
    )
    {
        /// <summary>What the counter tells: its text, or nothing for a hidden mark.</summary>
        public string Shown => Hidden ? "" : Text.Value;
    }

    sealed record Differs(string Shown, int Model, float Since);

    readonly Dictionary<Text, Differs> differing = new(ReferenceEqualityComparer.Instance);

    public static IWatch? Start(WatchPlace place) =>
        place == WatchPlace.Gallery && Gallery.Drawing is { MidFlight: true }
            ? null
            : new TrueWatch(place == WatchPlace.Gallery);

    /// <summary>Compares every counter shown with the profile; at <paramref name="now"/> infinite, a difference counts at once.</summary>
    protected override void Look(float now)
    {
        // What a pop-up pays, the screen's counters show when it closes.
        if (UIBaseManager.listBorder.Count > 0)
        {
            differing.Clear();
            return;
        }
        var seen = new HashSet<Text>(ReferenceEqualityComparer.Instance);
        foreach (var c in Shown())
        {
            if (
                c.Hidden ? c.Model == 0
                : c.Exact != null ? c.Text.Value == c.Exact
                : Agrees(c.Kind, c.Text.Value, c.Model)
            )
                continue;
            seen.Add(c.Text);
            if (
                !differing.TryGetValue(c.Text, out var d)
                || d.Shown != c.Shown
                || d.Model != c.Model
            )
                differing[c.Text] = d = new Differs(c.Shown, c.Model, now);
            if (float.IsPositiveInfinity(now) || now - d.Since >= Settle)
                Report(c);
        }
        foreach (var t in differing.Keys.Where(t => !seen.Contains(t)).ToList())
            differing.Remove(t);
    }

    void Report(Counter c)
    {
        var shows = c.Hidden ? "its mark hidden" : $"\"{c.Text.Value}\"";
        var line =
            $"{c.Kind} shows {shows} where the profile holds {c.Exact ?? Invariant.Text(c.Model)}: '{c.Text.SceneObject.Path}' on {c.Screen}";
        Report(line);
    }

    /// <summary>Whether a counter's text tells the profile's value: its leading whole number (thousands grouped or
    /// not), or for stamina the unlimited mark while that offer is bought.</summary>
    public static bool Agrees(string kind, string shown, int model)
    {
        if (kind == "stamina" && shown == "+∞")
            return GameSDKManager.GetIapIns().IsUnlimitSaled();
        var digits = new string([.. shown.Trim().Replace(",", "").TakeWhile(char.IsAsciiDigit)]);
        return digits.Length > 0
            && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            && n == model;
    }

    /// <summary>The counters on the screen now, each with the profile's value it must tell.</summary>
    public static IEnumerable<Counter> Shown()
    {
        foreach (var root in SceneManager.ActiveScene.RootObjects.ToList())
        {
            if (root.IsDestroyed || !root.ActiveInHierarchy)
                continue;
            foreach (var top in root.GetComponentsInChildren<TopUiManager>())
            {
                if (top.gameUi != null)
                    continue;
                var screen = nameof(TopUiManager);
                if (Of(top.btnGold, "txtGold") is { } gold)
                    yield return new("gold", gold, GameDataManager.gold, screen);
                if (Of(top.btndiam, "txtDiamond") is { } diamond)
                    yield return new("diamonds", diamond, GameDataManager.diamond, screen);
                if (Of(top.btnStrength, "txtStrength") is { } stamina)
                    yield return new("stamina", stamina, GameDataManager.strenth, screen);
                if (top.imgFBbtm is { } card)
                {
                    if (Under(card.SceneObject, "txtLev") is { } lev)
                        yield return new("level", lev, GameDataManager.lev, screen);
                    if (
                        Mark(
                            card.SceneObject,
                            "badge",
                            AchievementDataManager.GetCanReceiveCount(),
                            screen
                        ) is
                        { } badge
                    )
                        yield return badge;
                }
            }
            foreach (var bottom in root.GetComponentsInChildren<BottomManager>())
            {
                var screen = nameof(BottomManager);
                if (
                    Badge(
                        bottom.btnGiftBox,
                        "gifts badge",
                        GiftDataManager.GetReceiveGiftCount(),
                        screen
                    ) is
                    { } gifts
                )
                    yield return gifts;
                if (
                    Badge(
                        bottom.btnDaily,
                        "daily badge",
                        DailyDataManager.GetCanReceiveCount(),
                        screen
                    ) is
                    { } daily
                )
                    yield return daily;
                if (
                    Badge(
                        bottom.btnEquipment,
                        "equipment badge",
                        GameDataManager.isGoneEquipShop ? 0 : EquipDataManager.GetNewEquipCount(),
                        screen
                    ) is
                    { } equip
                )
                    yield return equip;
            }
            foreach (var tasks in root.GetComponentsInChildren<DailyUi>())
                if (
                    tasks.imgReceive is { } mark
                    && mark.Transform.Parent?.SceneObject is { ActiveInHierarchy: true }
                    && BorderLayout.Find(mark.SceneObject, "txtCount")?.GetComponent<Text>()
                        is { } count
                )
                    yield return new(
                        "tasks badge",
                        count,
                        DailyDataManager.GetCanReceiveCount(),
                        tasks.GetType().Name,
                        Hidden: !mark.SceneObject.ActiveInHierarchy
                    );
            foreach (var stats in root.GetComponentsInChildren<GameStasticsUi>())
                if (
                    Badge(
                        stats.btnAchieve,
                        "achievement badge",
                        AchievementDataManager.GetCanReceiveCount(),
                        nameof(GameStasticsUi)
                    ) is
                    { } achieved
                )
                    yield return achieved;
            foreach (var menu in root.GetComponentsInChildren<MenuUiManager>())
                if (
                    menu.btnTrain != null
                    && BorderLayout.Find(menu.btnTrain.SceneObject, "imgStrength") is { } s
                    && Under(s, "Text") is { } training
                )
                    yield return new(
                        "stamina",
                        training,
                        GameDataManager.strenth,
                        nameof(MenuUiManager)
                    );
            foreach (var card in root.GetComponentsInChildren<EquipCardOf>())
            {
                if (
                    card.id < 1
                    || card.id > EquipDataManager.equipLevs.Count
                    || BorderLayout.Find(card.SceneObject, "equipLev") is not { } lev
                )
                    continue;
                var screen = ScreenOf(card.SceneObject);
                if (Under(lev, "txtLev") is { } level)
                    yield return new(
                        "item level",
                        level,
                        EquipDataManager.GetEquipLev(card.id),
                        screen
                    );
                if (
                    !EquipDataManager.IsEquipMaxLev(card.id)
                    && Under(lev, "txtLevupPercent") is { } cards
                )
                    yield return new(
                        "card count",
                        cards,
                        EquipDataManager.GetNextLevPercentCard(card.id),
                        screen,
                        Invariant.Text(EquipDataManager.GetNextLevPercentCard(card.id))
                            + "/"
                            + Invariant.Text(EquipDataManager.GetNextLevNeedCard(card.id))
                    );
            }
            foreach (var match in root.GetComponentsInChildren<GameUiBaseManager>())
            foreach (
                var (button, prop) in new[]
                {
                    (match.btnBullEye, GamePropType.bullseye),
                    (match.btnNoWind, GamePropType.nowind),
                    (match.btnBoomin, GamePropType.roomin),
                    (match.btnStopMove, GamePropType.stopmove),
                }
            )
                if (
                    button != null
                    && BorderLayout.Find(button.SceneObject, "btmCount") is { } holder
                    && Under(holder, "txtCount") is { } count
                )
                    yield return new(
                        "prop count",
                        count,
                        GameDataManager.GetPropCount(prop),
                        match.GetType().Name
                    );
        }
    }

    /// <summary>The nearest screen or pop-up of the game above a card.</summary>
    static string ScreenOf(SceneObject o) =>
        TickingWatch.Screen(o.Transform.Parent?.SceneObject ?? o);

    /// <summary>The count on a shown button's red mark: its "txtCount", or the mark's own text; a hidden mark counts 0.</summary>
    static Counter? Badge(Button? b, string kind, int model, string screen) =>
        b == null || !b.SceneObject.ActiveInHierarchy
            ? null
            : Mark(b.SceneObject, kind, model, screen);

    /// <summary>
    /// The red mark "imgReceive" under a shown object: its count while the mark is shown, else the mark hidden, which
    /// must mean nothing to take.
    /// </summary>
    static Counter? Mark(SceneObject o, string kind, int model, string screen)
    {
        if (!o.ActiveInHierarchy || BorderLayout.Find(o, "imgReceive") is not { } mark)
            return null;
        if (mark.ActiveInHierarchy)
            return (Under(mark, "txtCount") ?? Under(mark, "Text")) is { } count
                ? new Counter(kind, count, model, screen)
                : null;
        var text = (
            BorderLayout.Find(mark, "txtCount") ?? BorderLayout.Find(mark, "Text")
        )?.GetComponent<Text>();
        return text == null ? null : new Counter(kind, text, model, screen, Hidden: true);
    }

    static Text? Of(Button? b, string child) => b == null ? null : Under(b.SceneObject, child);

    /// <summary>The shown text of that name under <paramref name="o"/>, or null when it is hidden or missing.</summary>
    static Text? Under(SceneObject o, string name) =>
        BorderLayout.Find(o, name)?.GetComponent<Text>() is { IsActiveAndEnabled: true } t
        && t.SceneObject.ActiveInHierarchy
            ? t
            : null;
}
