using System.Diagnostics;
using Brenvale.Engine;
using Brenvale.Engine.Json;
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.App;

/// <summary>
/// The game as its own process on a save folder on disk, against an account server: it buys diamond packs in the shop
/// over and over until it is killed. It prints what the test needs to know: that the save opened, and every order the
/// pretend store took payment for, once that payment is in the save.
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
    /// prints the balances and ends.</summary>
    public static int Run(string save, string url, bool settle)
    {
        Log.ToConsole = false;
        var opened = SqlitePrefsStore.Open(save);
        if (opened.Store == null)
        {
            Say("refused " + opened.Refusal);
            return 2;
        }
        Say(opened.SetAsidePath == null ? "opened" : "set aside " + opened.SetAsidePath);
        using var p = Player.OnDisk(opened.Store, url);
        var reported = new HashSet<string>();
        void Frame()
        {
            p.Host.Frame();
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
                    throw new TimeoutException("still waiting for " + what + " on " + p.Screen);
                Frame();
            }
        }
        void Tap(SceneObject control)
        {
            Until(() => p.WhyNotTappable(control) == null, control.Name + " to tap", 5);
            p.Host.Tap(control);
        }
        bool InMenu() =>
            p.Screen == UIBaseManager.MainMenuCanvas
            && p.Scene == UIBaseManager.MainMenuScene
            && GameDataManager.isGameInit;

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
                Until(() => Settled() && InMenu(), "the menu", 5);
                if (UIBaseManager.listBorder.Count > 0)
                {
                    // An offer or a notice over the menu: closed as a player would.
                    if (!p.CloseTopPopup())
                        p.Host.Back();
                    Frame();
                    continue;
                }
                Tap(p.Host.Find("btndiam").Transform.Find("btnAdd")!.SceneObject);
                Until(() => p.Screen == "cvsShop", "the shop");
                Tap(p.Host.Find("itemDiamond1").Transform.Find("btnBuy")!.SceneObject);
                Until(() => p.IsShown("btnHostBuy"), "the store");
                Tap(p.Host.Find("btnHostBuy"));
                Until(Settled, "the purchase delivered");
                p.Host.Back();
            }
            catch (Exception e) when (e is TimeoutException or InvalidOperationException)
            {
                // Something covers the way (a pop-up, a notice): go back towards the menu and try again, by the back
                // key, since the way out that was waited for has just failed to show.
                Say("again: " + e.Message + " " + string.Join(",", p.Popups));
                p.Host.Back();
                Frame();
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
