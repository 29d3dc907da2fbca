using System.Diagnostics;
using Brenvale.Engine;
using Brenvale.Engine.Json;
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.App;

/// <summary>
/// The game as its own process on a save folder on disk, against an account server: it buys diamond packs in the shop
/// over and over until it is killed. It prints what the test needs to know: that the save opened, that a purchase is under
/// way, and every order the pretend store took payment for, once that payment is in the save.
/// </summary>
static class KilledGame
{
    public const string Command = "play-until-killed";

    /// <summary>Where the pretend store keeps the orders it took payment for until the game has delivered them.</summary>
    public const string PaidOrdersKey = "desktopHostPaidOrders";

    static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    /// <summary>The order ids of the paid orders kept in a save.</summary>
    public static IEnumerable<string> PaidOrders(string kept)
    {
        if (string.IsNullOrEmpty(kept))
            yield break;
        foreach (var o in JsonNode.Parse(kept).Items)
            if (o["oid"].AsString is { Length: > 0 } oid)
                yield return oid;
    }

    /// <summary>Plays until killed; with <paramref name="settle"/>, starts, waits for everything to be delivered,
    /// prints the balances and ends. It ends itself too once the process <paramref name="parent"/> has ended.</summary>
    public static int Run(string save, string url, bool settle, int parent)
    {
        Log.ToConsole = false;
        // Once the test process that started this game is gone (ended, timed out or killed), nobody kills this game:
        // it ends itself rather than play on against a server that is gone.
        new Thread(() =>
        {
            try
            {
                Process.GetProcessById(parent).WaitForExit();
            }
            catch (ArgumentException) { }
            Environment.Exit(3);
        })
        {
            IsBackground = true,
        }.Start();
        var opened = SqlitePrefsStore.Open(save);
        if (opened.Store == null)
        {
            Say("refused " + opened.Refusal);
            return 2;
        }
        Say(opened.SetAsidePath == null ? "opened" : "set aside " + opened.SetAsidePath);
        using var p = Player.OnDisk(opened.Store, url);
        // Frames last as long as on a device: run as fast as the machine runs them, a frame's 1/30 s of game time took
        // a millisecond or two, so the game's timers (the time request, the order check) came dozens of times as often
        // as a player's game sends them, past the account server's limit of requests a connection, which refused them.
        p.Host.PaceInRealTime();
        var reported = new HashSet<string>();
        // The game clock also stands still while a request waits for the server's answer, as in the journeys, so that a
        // loaded server's slow answer never runs a request's 30 s out: a loading step that timed out would leave the
        // game on the failure pop-up, which nobody here answers.
        void Frame()
        {
            p.Host.Frame(Waiting() ? 0f : Player.Frame);
            // The frame's writes are committed now, so a payment reported here is in the save.
            foreach (var oid in PaidOrders(Prefs.GetString(PaidOrdersKey, "")))
                if (reported.Add(oid))
                    Say("paid " + oid);
            if (Waiting())
                Thread.Sleep(1);
        }
        void Until(Func<bool> condition, string what, double seconds = 20)
        {
            var watch = Stopwatch.StartNew();
            while (!condition())
            {
                if (watch.Elapsed.TotalSeconds > seconds)
                    throw new TimeoutException(
                        "still waiting for "
                            + what
                            + " on "
                            + p.Screen
                            + " "
                            + string.Join(",", p.Popups)
                    );
                Frame();
            }
        }
        void Tap(SceneObject control)
        {
            Until(() => p.WhyNotTappable(control) == null, control.Name + " to tap", 5);
            p.Host.Tap(control);
        }
        // A control of the game's own screens: an offer or a notice that comes over it first is closed, as a player
        // closes it, rather than waited out.
        void TapUncovered(SceneObject control)
        {
            Until(
                () => p.WhyNotTappable(control) == null || UIBaseManager.listBorder.Count > 0,
                control.Name + " to tap",
                5
            );
            if (UIBaseManager.listBorder.Count > 0)
                throw new InvalidOperationException(control.Name + " is covered");
            p.Host.Tap(control);
        }
        void Moment()
        {
            for (var i = 0; i < 0.7f / Player.Frame; i++)
                Frame();
        }
        bool InMenu() =>
            p.Screen == UIBaseManager.MainMenuCanvas
            && p.Scene == UIBaseManager.MainMenuScene
            && GameDataManager.isGameInit;
        // Back to the bare menu as a player goes there: a pop-up by the button it shows (OK, Later or Close) or else the
        // back key, a screen by the back key, each followed by a moment for it to close, until nothing waits on the
        // server either.
        void ToMenu()
        {
            var watch = Stopwatch.StartNew();
            while (
                !(
                    InMenu()
                    && UIBaseManager.listBorder.Count == 0
                    && Settled()
                    && !p.IsShown("btmTrainingGuid")
                )
            )
            {
                if (watch.Elapsed.TotalSeconds > 20)
                    throw new TimeoutException(
                        "still waiting for the menu on "
                            + p.Screen
                            + " "
                            + string.Join(",", p.Popups)
                    );
                if (
                    UIBaseManager.listBorder.Count > 0
                    && UIBaseManager.listBorder[^1].obj is { } top
                )
                {
                    var close = new[] { "btnOk", "btnLater", "btnClose" }
                        .Select(name => BorderLayout.Find(top, name))
                        .FirstOrDefault(b => b != null && p.WhyNotTappable(b) == null);
                    if (close != null)
                        p.Host.Tap(close);
                    else
                        p.Host.Back();
                    Moment();
                }
                else if (InMenu() && p.IsShown("btmTrainingGuid"))
                {
                    // A new player's first menu points at the training: followed, and back from the map.
                    p.TapTrainingGuide();
                    Moment();
                }
                else if (
                    p.Scene == UIBaseManager.MainMenuScene
                    && p.Screen is not ("" or UIBaseManager.MainMenuCanvas)
                )
                {
                    p.Host.Back();
                    Moment();
                }
                else
                    Frame();
            }
        }

        Until(InMenu, "the menu", 60);
        Say("menu");
        if (settle)
        {
            Until(() => Settled() && !HasKeptOrders(), "every order delivered", 60);
            Say(
                $"settled {NetManager.GetInstance().userAccount} {GameDataManager.diamond} {Invariant.Text(GameSDKManager.GetIapIns().iapAddCount)} {GameDataManager.macaddr}"
            );
            return 0;
        }
        while (true)
        {
            try
            {
                ToMenu();
                TapUncovered(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
                Until(() => p.Screen == "cvsShop", "the shop");
                // A screen just shown lets no tap through for half a second.
                Moment();
                var buy = p.Host.Find("itemDiamond1").Transform.Find("btnBuy")!.SceneObject;
                TapUncovered(buy);
                // The pack's button stays locked for a moment after each press, the last purchase's included: pressed
                // again, as a player would, while nothing came of it.
                for (var tries = 0; !p.IsShown("btnHostBuy"); tries++)
                {
                    if (tries == 10)
                        throw new TimeoutException("still waiting for the store");
                    Moment();
                    if (!p.IsShown("btnHostBuy") && UIBaseManager.listBorder.Count == 0)
                        TapUncovered(buy);
                }
                // The purchase is under way: the order is made and the store asks for the payment.
                Say("buying");
                Tap(p.Host.Find("btnHostBuy"));
                // Delivered once the store's order is done, nothing waits on the server and the purchase's spinner has
                // gone.
                Until(
                    () =>
                        Settled()
                        && !HasKeptOrders()
                        && !p.Popups.Contains("PurchasingBorder(Clone)"),
                    "the purchase delivered"
                );
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException)
            {
                // Something covers the way (a pop-up, a notice): the way back to the menu clears it.
                Say("again: " + e.Message + " " + string.Join(",", p.Popups));
            }
        }
    }

    static bool Waiting() => NetManager.instance?.netSeqs.Any(s => s.msgId != "ast") == true;

    static bool Settled() =>
        NetManager.instance is { } n
        && n.netSeqs.All(s => s.msgId == "ast")
        && n.transControl?.GetTransDataCount() == 0;

    static bool HasKeptOrders() =>
        PaidOrders(Prefs.GetString(PaidOrdersKey, ""))
            .Any(oid => GameSDKManager.GetIapIns().GetIapOrder(oid) != null);
}
