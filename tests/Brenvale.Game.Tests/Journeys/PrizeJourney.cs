/*
 * Plays the prize game from the menu to its finish panel by tapping buttons and shooting arrows,
 * then checks both what is drawn and what the static managers hold. Each test starts on the main
 * menu. All but the countdown test enter the match through IntoPrizeGame, and only after that can
 * Control and Ui be read, since both cast the running match. Balances and prizes are static state
 * that outlives a scene, so tests set the values they depend on before the step that reads them.
 */
namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class PrizeJourney
{
    /// <summary>
    /// Looked up again at each use, so it follows the match now running. The cast throws if that
    /// match is of another mode.
    /// </summary>
    static PrizeDrawControl Control => (PrizeDrawControl)Archer.Match;

    static PrizeUiManager Ui => (PrizeUiManager)Archer.Match.gameUiManager!;

    static string TextOf(Transform t) => t.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>From the face's centre to the nearest standing gift, moved against the wind's drift.</summary>
    static Vector2 GiftOffset()
    {
        var c = Archer.Match;
        var centre = c.bridle!.Transform.Position;
        // Hidden gifts are skipped, and nearness is measured across the face only, without depth.
        // At least one gift must be standing, or the method throws.
        var gift = c.bridleManager!.SceneObject.GetComponentsInChildren<GiftTargets>()
            .Where(g => g.SceneObject.ActiveInHierarchy)
            .Select(g => g.Transform.Position)
            .MinBy(g => new Vector2(g.X - centre.X, g.Y - centre.Y).Length());
        // The arrow drifts on its way to the gift's depth, so the aim is shifted by the same
        // amount the other way. With a gift 0.5 right of the centre and a drift of 0.2 to the
        // right, the offset returned is 0.3.
        if (c.environmentManager != null && !c.isNoWind)
            gift -= c.environmentManager.AddWindOffset(c.shooterManager!.arrow, gift.Z, false) with
            {
                Z = 0,
            };
        return new Vector2(gift.X - centre.X, gift.Y - centre.Y);
    }

    /// <summary>From the main menu into the prize game, ready for the first arrow.</summary>
    static void IntoPrizeGame(Player p)
    {
        p.Tap("btnPrize");
        // The scene loads over several frames. A missing object, component or controller all read
        // as null here, so each simply means waiting longer.
        p.Until(
            () =>
                SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController
                != null,
            "the prize game",
            30
        );
        p.UntilReadyToShoot();
    }

    [Fact]
    public void Two_prizes_of_one_hit_rise_one_under_the_other_and_land_in_their_own_slots()
    {
        using var p = Player.OnMainMenu();
        IntoPrizeGame(p);
        // A gift's hit that pays both a drawn prize and the chance diamond: both are won in the same frame.
        PrizeInfo[] won =
        [
            new()
            {
                awardType = AwardType.gold,
                count = 3000,
                id = 1,
            },
            new()
            {
                awardType = AwardType.diamond,
                count = 1,
                id = 1,
            },
        ];
        // No game time passes inside this loop, which is what puts both prizes in the same frame.
        foreach (var prize in won)
        {
            PrizeDataManager.AddNewPrize(prize);
            Ui.ShowPrize(prize);
        }
        // Long enough for both prizes to be on screen, yet before they leave the canvas for their
        // slots.
        p.Seconds(0.6f);
        var shown = Ui.cvsGame!.Transform.Children.Select(t => t.SceneObject)
            .Where(o => o.Name.StartsWith("btmPrizeAward", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(2, shown.Count);
        var (a, b) = (HeadlessHost.CentreOf(shown[0]), HeadlessHost.CentreOf(shown[1]));
        // Centres must lie at least nine tenths of a prize's height apart: for a height of 100, at
        // least 90. The small allowance accepts edges that just touch.
        Assert.True(
            MathF.Abs(a.Y - b.Y) >= shown[0].RectTransform!.Height * 0.9f,
            $"the prizes overlap: {a} and {b}"
        );
        p.Seconds(4);
        var bar = Ui.btmGameData!.Transform.Find("btmPrize")!;
        // The slots are numbered from 1. Finding a prize under each of the two shows that the
        // second did not land on the first.
        for (var n = 1; n <= 2; n++)
            Assert.NotNull(bar.Find("offset" + Invariant.Text(n) + "/prizeShow"));
    }

    [Fact]
    public void First_prize_game_new_equipment_three_arrows_for_five_diamonds_and_the_prizes_kept()
    {
        using var p = Player.OnMainMenu();
        // Enough for one offer at 5 diamonds, set before the match opens so that its screens start
        // from this balance.
        GameDataManager.diamond = 8;
        IntoPrizeGame(p);
        // Entering has already counted this draw, and no prize is held yet. The new equipment
        // expected below belongs to the first game only, so this is checked first.
        Assert.Equal(1, PrizeDataManager.drawPrizeCount);
        Assert.Equal(0, PrizeDataManager.curIndex);

        // A gift on the table, shot: the first prize of the first game is new equipment.
        for (var shot = 0; shot < 3 && PrizeDataManager.GetPrize(0) == null; shot++)
        {
            // The offset is worked out afresh for each arrow, from the wind and the gifts as they
            // stand at that moment.
            p.ShootAt(GiftOffset(), tolerance: 0.015f);
            // Ends on a hit, when the first prize slot fills, or on a miss, when the bow is ready
            // again. A miss goes round the loop, and three misses leave the slot null for the
            // assertion below to report.
            p.Until(
                () =>
                    PrizeDataManager.GetPrize(0) != null
                    || Control.getShootStatus() is ShootStatus.drawArrow or ShootStatus.idle,
                "the arrow's landing",
                10
            );
        }
        var won = PrizeDataManager.GetPrize(0)!;
        Assert.NotNull(won);
        Assert.Equal(AwardType.equip, won.awardType);
        Assert.True(EquipDataManager.IsOwnedThisEquip(won.id));
        var card = SceneObject.Find("palEquipPrize(Clone)")!;
        Assert.Equal("NEW EQUIPMENT!", TextOf(card.Transform.Find("prizeShow/txtTitle")!));

        p.Seconds(4);
        // The other arrows go over the table, until none is left and the offer opens.
        var archer = new TrainingArcher(p);
        archer.ShootLevel(atSky: true);
        Assert.Equal(ShootStatus.waitContinue, Control.getShootStatus());
        p.Seconds(0.5f);
        var offer = Ui.palPayForMoreArrow!.Transform.Find("arrowLimit")!;
        Assert.Equal("+3", TextOf(offer.Find("txtExtraData")!));
        // The gift's hit may also have paid a chance diamond, by a draw this journey does not steer.
        var diamonds = GameDataManager.diamond;
        // The balance is 8 without the bonus and higher with it. The payment is therefore measured
        // from this reading and not from 8.
        Assert.InRange(diamonds, 8, 8 + GameConfig.specialPrizecash);
        p.Host.Tap(offer.Find("palButton/btnDiamond")!.SceneObject);
        p.Seconds(0.5f);
        Assert.Equal(diamonds - 5, GameDataManager.diamond);
        Assert.Equal(3, Archer.Match.arrowCountManager!.arrowCount);
        // The count returned shows that all three bought arrows could really be shot, not just
        // that the counter said 3.
        Assert.Equal(3, archer.ShootLevel(atSky: true));

        // Out of arrows again: no thanks, and the game ends on its finish panel.
        Assert.Equal(ShootStatus.waitContinue, Control.getShootStatus());
        p.Seconds(0.5f);
        p.Host.Tap(offer.Find("btnNoThanks")!.SceneObject);
        // The panel slides in from above, so a low enough Y means it has nearly arrived; the extra
        // second lets it settle before its contents are read.
        p.Until(() => Ui.palFinish!.Transform.LocalPosition.Y < 100, "the finish panel", 5)
            .Seconds(1);
        var finish = Ui.palFinish!.Transform;
        Assert.Equal("Your prizes include:", TextOf(finish.Find("txtDesc")!));
        Assert.True(finish.Find("palEquipPrize/equipShow")!.SceneObject.ActiveSelf);
        p.Tap("btnGotoLogo").UntilScreen(UIBaseManager.MainMenuCanvas);
        // After a restart the equipment and the prize count can only come from what was saved, so
        // this checks more than the values in memory.
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.True(EquipDataManager.IsOwnedThisEquip(won.id));
        Assert.Equal(1, PrizeDataManager.winPrizeCount);
    }

    [Fact]
    public void Short_of_diamonds_the_diamond_popup_opens_over_the_match()
    {
        using var p = Player.OnMainMenu();
        IntoPrizeGame(p);
        GameDataManager.diamond = 2;
        GameLevTargetManager.CheckGiftLeft(2);
        // The arrows are emptied before the controller is asked to judge the round, which brings
        // up the offer without shooting any.
        Archer.Match.arrowCountManager!.arrowCount = 0;
        Control.JudegeFinishOrGoNextRound();
        p.Seconds(0.5f);
        var offer = Ui.palPayForMoreArrow!.Transform.Find("arrowLimit")!;
        p.Host.Tap(offer.Find("palButton/btnDiamond")!.SceneObject);
        p.Seconds(0.5f);
        Assert.Contains(p.Popups, b => b.StartsWith("IapDimondBorder"));
        Assert.DoesNotContain("cvsShop", UIBaseManager.listUI);
        // The match still waits for an answer to the offer and nothing has been charged, so the
        // player can go on from where they were.
        Assert.Equal(ShootStatus.waitContinue, Control.getShootStatus());
        Assert.Equal(2, GameDataManager.diamond);
    }

    [Theory]
    [InlineData("palFinish")]
    [InlineData("palPause")]
    public void Short_of_diamonds_for_another_game_the_diamond_popup_and_its_waiting_notice_open_over_the_panel(
        string panel
    )
    {
        using var p = Player.OnMainMenu();
        IntoPrizeGame(p);
        GameDataManager.diamond = 2;
        Transform restart;
        // Both panels have a restart button, but the finish panel is reached by running out of
        // arrows and declining the offer, the pause panel straight from the match.
        if (panel == "palFinish")
        {
            GameLevTargetManager.CheckGiftLeft(2);
            Archer.Match.arrowCountManager!.arrowCount = 0;
            Control.JudegeFinishOrGoNextRound();
            p.Seconds(0.5f);
            p.Host.Tap(
                Ui.palPayForMoreArrow!.Transform.Find("arrowLimit/btnNoThanks")!.SceneObject
            );
            p.Until(() => Ui.palFinish!.Transform.LocalPosition.Y < 100, "the finish panel", 5)
                .Seconds(1);
            restart = Ui.palFinish!.Transform.Find("btnRestart")!;
        }
        else
        {
            p.Tap("btnPauseGame").Seconds(1);
            restart = Ui.palPause!.Transform.Find("btnRestart")!;
        }

        p.Host.Tap(restart.SceneObject);
        p.Seconds(0.5f);
        // Single also checks the count: it throws unless exactly one pop-up is open.
        var packs = UIBaseManager.listBorder.Single().obj!;
        Assert.StartsWith("IapDimondBorder", packs.Name);
        // The packs' close button takes the touch: the panel is not drawn over them.
        var close = packs
            .GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.Name == "btnClose");
        // The first raycast result is the topmost object under the point, so it must be the packs
        // pop-up or something inside it.
        var hit = EventSystem.RaycastAll(HeadlessHost.CentreOf(close.SceneObject))[0].SceneObject;
        Assert.True(hit.Transform.IsChildOf(packs.Transform), "the touch lands on " + hit.Path);
        // The store's waiting notice, opened over the packs when one is bought, goes beside them.
        UIBaseManager.ShowPurchaseWaiting();
        p.Seconds(0.5f);
        var waiting = UIBaseManager.listBorder[^1].obj!;
        Assert.StartsWith("PurchasingBorder", waiting.Name);
        Assert.Same(packs.Transform.Parent, waiting.Transform.Parent);
        // No real purchase runs here to end the waiting, and the flag is static, so it is cleared
        // by hand before other tests run.
        GameSDKManager.isPurchasing = false;
        Assert.Equal(2, GameDataManager.diamond);
    }

    [Fact]
    public void The_prize_tile_counts_down_to_the_next_free_draw_and_offers_it_when_due()
    {
        using var p = Player.OnMainMenu();
        // A free draw played a moment ago: the menu shown again asks 5 diamonds and counts down to the next one.
        CDManager.SetPrizeCD();
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        p.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        var tile = p.Host.Find("btnPrize").Transform;
        var pay = tile.Find("pay")!.SceneObject;
        var wait = pay.GetComponentsInChildren<Text>()
            .First(t => t.SceneObject.Name == "txtFreeTime");
        Assert.True(pay.ActiveInHierarchy);
        Assert.Equal("00:05:00", wait.Value);

        p.Clock.Advance(TimeSpan.FromSeconds(10));
        p.Seconds(1);
        Assert.Equal("00:04:50", wait.Value);

        // With the 10 seconds above this makes 301, one past the 300 of the five-minute wait, so
        // the draw is due.
        p.Clock.Advance(TimeSpan.FromSeconds(291));
        p.Seconds(1);
        Assert.False(pay.ActiveInHierarchy);
        Assert.True(tile.Find("free")!.SceneObject.ActiveInHierarchy);
        p.Tap("btnPrize");
        p.Until(
            () =>
                SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController
                != null,
            "the free prize game",
            30
        );
    }
}
