/*
 * Plays the chest opening show from the closed chest to its last button. Open gives the player a
 * chest, pushes the pop-up and starts it with Init; from there taps and elapsed time move
 * chestStatus from close through opening to over, with curIndex counting the cards drawn. The
 * tests advance simulated time in steps matched to the show's pauses, so a change to its timing
 * means changing these waits as well. The chest manager and the balances are static and shared
 * with the other tests in the collection.
 */
namespace Brenvale.Game.Tests.Chests;

/// <summary>The chest opening show: its taps, automatic draws, end and double, on the main menu.</summary>
[Collection(GameState.Name)]
public class ChestAwardShowTests
{
    static GameChestDataManager Chests => GameChestDataManager.GetInstance();

    static ChestAwardShow Open(
        Player p,
        ChestQuality quality,
        bool isDouble,
        Action<ChestAwardShow>? subscribe = null
    )
    {
        var row = Chests.gameChestDatas.First(c =>
            c.type == ChestType.multiChest && c.quality == quality
        );
        // The chest is given before Init, so its awards are already rolled when the show starts.
        Chests.GiveAChest(row.id, 2);
        var obj = UIBaseManager.PushANewBorder(
            "ChestAndCard/palChestAward",
            null,
            BorderShowMode.appear,
            null
        )!;
        var show = obj.GetComponent<ChestAwardShow>()!;
        // Subscribers are attached before Init because receiveChestAward is raised during it; a
        // handler added after Open returns would miss that first call.
        subscribe?.Invoke(show);
        show.Init(row.id, 2, isDouble);
        return show;
    }

    static float CentreX(SceneObject o) => o.RectTransform!.ScreenRect.Center.X;

    static void TapScreen(Player p) => p.Host.TapAt(new System.Numerics.Vector2(320, 300));

    static Player Menu()
    {
        var p = Player.OnMainMenu();
        // Whatever the menu opened by itself is closed first, so that it cannot lie over the show
        // and take its taps.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        return p;
    }

    [Fact]
    public void A_tap_opens_the_chest_and_the_cards_come_by_tap_or_by_themselves_until_OK()
    {
        using var p = Menu();
        var backs = 0;
        var show = Open(p, ChestQuality.silver, false);
        show.backEvent += (_, _) => backs++;
        // Taps before the landing and its second of protection do nothing.
        TapScreen(p);
        Assert.Equal(ChestStatus.close, show.chestStatus);
        p.Seconds(2);
        TapScreen(p);
        p.Seconds(1.5f);
        // One tap opens the chest and brings the first card without a second tap.
        Assert.Equal(1, show.curIndex);
        Assert.Equal(ChestStatus.opening, show.chestStatus);
        TapScreen(p);
        p.Seconds(0.6f);
        Assert.Equal(2, show.curIndex);
        // Waiting: the rest come 3 s apart by themselves.
        p.Seconds(3.6f * show.chestAwards.Count);
        // The wait above allows 3.6 s for each award, more than the 3 s between draws. With 5
        // awards that is 18 s, while the 3 cards still to come need about 9.
        Assert.Equal(ChestStatus.over, show.chestStatus);
        Assert.All(
            Enumerable.Range(0, show.chestAwards.Count),
            i =>
                Assert.True(show.cards!.GetChild(i).Find("DrawCard(Clone)")!.SceneObject.ActiveSelf)
        );
        Assert.False(p.IsShown("btnDouble"));
        // OK alone stands in the middle, not where it sits beside the double.
        Assert.Equal(CentreX(show.SceneObject), CentreX(p.Host.Find("btnOk")), 1);
        p.Tap("btnOk");
        Assert.Equal(1, backs);
        Assert.DoesNotContain("palChestAward(Clone)", p.Popups);
    }

    /// <summary>
    /// Both cases ask for the double with isDouble set to true, so the chest's quality alone
    /// decides whether the button appears.
    /// </summary>
    [Theory]
    [InlineData(ChestQuality.silver, true)]
    [InlineData(ChestQuality.golden, false)]
    public void Only_chests_up_to_silver_offer_the_double_and_it_pays_the_roll_once_more(
        ChestQuality quality,
        bool offered
    )
    {
        using var p = Menu();
        var heard = 0;
        var show = Open(p, quality, true, s => s.receiveChestAward += (_, _) => heard++);
        Assert.Equal(1, heard);
        p.Seconds(2);
        TapScreen(p);
        // After the opening tap nothing more is pressed, so the cards all come by themselves at
        // under 4 s each.
        p.Seconds(4f * show.chestAwards.Count + 2);
        Assert.Equal(ChestStatus.over, show.chestStatus);
        Assert.Equal(offered, p.IsShown("btnDouble"));
        // The pair, or OK alone, is centred under the cards.
        var ok = p.Host.Find("btnOk").RectTransform!.ScreenRect;
        // Without a double, the right edge is OK's own and the midpoint below is OK's centre. With
        // one, an OK from 100 to 300 and a double from 340 to 540 give (100 + 540) / 2 = 320.
        var right = offered ? p.Host.Find("btnDouble").RectTransform!.ScreenRect : ok;
        Assert.Equal(CentreX(show.SceneObject), (ok.XMin + right.XMax) / 2, 1);
        if (!offered)
            return;
        // Read after the show is over, when the first payment is already in, so the difference
        // below is the double's alone.
        var gold = GameDataManager.gold;
        var roll = show.chestAwards.Where(a => a.awType == ChestAwardType.gold).Sum(a => a.count);
        p.Tap("btnDouble")
            .Seconds(DesktopPlatformHost.VideoSeconds + 0.6f * show.chestAwards.Count + 1);
        Assert.Equal(gold + roll, GameDataManager.gold);
        Assert.Equal(2, heard);
        // The cards are rewritten as well as the balance: a first card that showed X50 must now
        // show X100.
        var first = show.cards!.GetChild(0).Find("DrawCard(Clone)")!.Find("txtCount")!;
        Assert.Equal(
            "X" + Invariant.Text(show.chestAwards[0].count * 2),
            first.SceneObject.GetComponent<Engine.Ui.Text>()!.Value
        );
        // The button goes away after use, so one chest cannot be doubled twice.
        Assert.False(p.IsShown("btnDouble"));
    }
}
