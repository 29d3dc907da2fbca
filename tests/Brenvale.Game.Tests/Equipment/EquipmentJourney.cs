/*
 * Plays the equipment screen, and the matches around it, through taps on a running game, then
 * compares what is on screen with the static EquipDataManager and GameDataManager. Most tests
 * start from OnEquipScreen, which grants cards of the second bow and opens the screen. BowSlot,
 * TextUnder, Shown and RowsShown find things on it; LoseStageOne and PlayOn carry whole matches
 * for the loan test. A tap is followed by a wait, because pop-ups, bars and videos need game time
 * before they can be checked. The managers are static, hence the shared collection.
 */
namespace Brenvale.Game.Tests.Equipment;

/// <summary>The equipment screen played through real taps: equipping a new item, upgrading it, and breaking cards down to make another.</summary>
[Collection(GameState.Name)]
public class EquipmentJourney
{
    /// <summary>The main menu's player with cards of the first bows, on the equipment screen.</summary>
    static Player OnEquipScreen(int cardsOfSecondBow = 3)
    {
        var p = Player.OnMainMenu();
        // Index 1 is the second bow in the order shown on screen; the value found there is its id.
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        EquipDataManager.ObtainEquipOnline(second, cardsOfSecondBow);
        // The cards are granted first and the game restarted after, so the screen is built with
        // the bow already owned.
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Pop-ups waiting on the main menu are removed until the list is empty, so that the tap
        // below reaches the equipment button.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        p.Seconds(0.5f);
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        return p;
    }

    /// <summary>
    /// k counts from zero in the order shown. The slot is looked up on every call, so a caller can
    /// ask again after an action that may have changed the list.
    /// </summary>
    static SceneObject BowSlot(Player p, int k) =>
        p
            .Host.Find("gmobjAllEquipBags")
            .Transform.Find("bag1/show/palContent")!
            .GetChild(k)
            .SceneObject;

    /// <summary>
    /// A missing object or text gives an empty string, so a comparison fails with a readable
    /// message instead of a null reference.
    /// </summary>
    static string TextUnder(SceneObject root, string name) =>
        BorderLayout.Find(root, name)?.GetComponent<Text>()?.Value ?? "";

    [Fact]
    public void A_new_item_shows_two_turning_models_equips_and_stays_equipped_after_a_restart()
    {
        using var p = OnEquipScreen();
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        var slot = BowSlot(p, 1);
        Assert.True(BorderLayout.Find(slot, "imgNew")!.ActiveSelf);
        // The tap does two things: it opens the compare pop-up and takes the item off the list of
        // new ones, which is why the mark is checked before it.
        p.Host.Tap(slot);
        p.Seconds(0.7f);
        Assert.False(EquipDataManager.IsInNewEquip(second));
        var compare = p.Host.Find("CompareEquipBorder(Clone)").GetComponent<CompareEquipBorder>()!;
        // Bows have enthusiasm: its name keeps to one line in the compare's narrow rows, never split inside the word.
        var names = compare
            .SceneObject.GetComponentsInChildren<Text>()
            .Where(t => t.SceneObject.Name == "txtPropItem" && t.Value == "Enthusiasm")
            .ToList();
        Assert.Equal(2, names.Count);
        Assert.All(names, t => Assert.Equal(1, t.Layout.LineCount));
        // The true includes inactive objects in the search; two models are expected, one for each
        // half of the compare.
        var shows = p
            .Host.Find("CompareEquipBorder(Clone)")
            .GetComponentsInChildren<EquipComeShow>(true);
        Assert.Equal(2, shows.Length);
        Assert.All(shows, s => Assert.NotEqual(EquipShowStatus.over, s.status));
        // The rotation is sampled twice, one second apart; equal values would mean the model
        // stands still.
        var turning = shows[1].transformObj!.Transform.Rotation;
        p.Seconds(1);
        Assert.NotEqual(turning, shows[1].transformObj!.Transform.Rotation);

        p.Tap("btnSelect");
        Assert.Equal(second, EquipDataManager.GetCurEquipId(EquipType.bow));
        Assert.True(BorderLayout.Find(BowSlot(p, 1), "imgSelect")!.ActiveSelf);
        // Child 0 is the bow's panel: the panels follow the type numbers, which start at 1.
        var panel = p.Host.Find("palSelectEquipBags").Transform.GetChild(0).SceneObject;
        Assert.Equal(EquipDataManager.GetEquipData(second).name, TextUnder(panel, "txtName"));
        Assert.Equal(2, GameDataManager.isGuidEquipment);

        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal(second, EquipDataManager.GetCurEquipId(EquipType.bow));
        // Compares the object and not just the id: the current item has to be the very entry of
        // the equipment table.
        Assert.Same(
            EquipDataManager.GetEquipData(second),
            EquipDataManager.GetCurEquipData(EquipType.bow)
        );
    }

    [Fact]
    public void The_about_opens_and_closes_the_selected_type_opens_its_item_and_the_arrow_leaves_the_screen()
    {
        using var p = OnEquipScreen();
        // The about closes by its OK or its cross.
        foreach (var close in new[] { "btnOk", "btnClose" })
        {
            // The second round also shows that the first close left the about button within reach.
            p.Tap("btnAbout");
            Assert.Equal(["palAbout(Clone)"], p.Popups);
            p.Tap(close);
            Assert.Empty(p.Popups);
        }
        Assert.Equal("cvsEquipShop", p.Screen);

        // The bow is the selected type: its panel tapped again opens the bow in use, not another type's.
        var panel = p.Host.Find("palSelectEquipBags").Transform.GetChild(0);
        p.Host.Tap(panel.Find("btmType")!.SceneObject);
        // Gives the pop-up time to open before its contents are used.
        p.Seconds(0.7f);
        var detail = p.Host.Find("SelectEquipBorder(Clone)").GetComponent<SelectEquipPush>()!;
        Assert.Same(EquipDataManager.GetCurEquipData(EquipType.bow), detail.equipData);

        // Its synthesis opens the making of that bow, where a video gives essence.
        p.Host.Tap(BorderLayout.Find(detail.SceneObject, "btnSynthsis")!);
        p.Seconds(0.7f);
        var merch = p.Host.Find("EquipMerchBorder(Clone)").GetComponent<EquipMerchBorder>()!;
        Assert.Same(detail.equipData, merch.equipData);
        // The first of the two amounts is the normal essence that the video pays.
        var (normal, _) = EquipMerchBorder.VideoTier();
        // Read before the tap, so that the check below measures the gain of this one video.
        var essence = GameDataManager.nomralEssence;
        p.Host.Tap(BorderLayout.Find(merch.SceneObject, "btnAdvForEssence")!);
        // The wait covers the whole video and half a second more for the reward to be paid and
        // shown.
        p.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(essence + normal, GameDataManager.nomralEssence);
        Assert.Contains("ReceiveEssenceBorder(Clone)", p.Popups);
        // The detail, making and reward pop-ups have been opened on top of the screen; they must
        // go before the back button can be tapped.
        UIBaseManager.ClearAllBorders();
        p.Seconds(0.5f);

        p.Host.Tap(BorderLayout.Find(p.Host.Find("palTitle"), "btnBack")!);
        p.Seconds(0.7f);
        Assert.Equal(UIBaseManager.MainMenuCanvas, p.Screen);
    }

    /// <summary>The one text of that name under a root that is on screen; hidden copies do not count.</summary>
    static string Shown(SceneObject root, string name)
    {
        // The search takes in inactive objects and then filters on the whole hierarchy, so a text
        // under a hidden parent drops out. None or several left fails with the number found.
        var shown = root.GetComponentsInChildren<Text>(true)
            .Where(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.True(shown.Count == 1, $"{shown.Count} texts named {name} are shown");
        return shown[0].Value;
    }

    /// <summary>Each property row on screen under a root: its name, the value written and the gain written, if any.</summary>
    static Dictionary<string, (string value, string gain)> RowsShown(SceneObject root) =>
        root.GetComponentsInChildren<Transform>(true)
            .Select(t => t.SceneObject)
            .Where(o => o.Name == "palPropItem" && o.ActiveInHierarchy)
            .ToDictionary(
                o => Shown(o, "txtPropItem"),
                o =>
                    (
                        Shown(o, "txtPercent"),
                        BorderLayout.Find(o, "txtLevUpAddData") is { ActiveInHierarchy: true }
                            ? Shown(o, "txtLevUpAddData")
                            : ""
                    )
            );

    /// <summary>
    /// Keeps the digits and drops the rest: "+12%" gives 12. A sign or decimal point is lost as
    /// well, so "1.5" would give 15, and a text without digits throws.
    /// </summary>
    static int Number(string text) =>
        int.Parse(
            new string([.. text.Where(char.IsAsciiDigit)]),
            System.Globalization.CultureInfo.InvariantCulture
        );

    [Fact]
    public void An_upgrade_takes_its_gold_raises_the_level_and_slides_the_bars()
    {
        using var p = OnEquipScreen();
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        // A known round sum, so that the price can be checked as an exact difference.
        GameDataManager.gold = 5000;
        var level = EquipDataManager.GetEquipLev(second);
        // Level and price are read before the tap, because the upgrade changes the level that the
        // price belongs to.
        var price = EquipDataManager.GetUpdateGoldNeed(EquipDataManager.GetEquipData(second));
        p.Host.Tap(BowSlot(p, 1));
        p.Seconds(0.7f);
        var compare = p.Host.Find("CompareEquipBorder(Clone)");
        var half = BorderLayout.Find(compare, "equipCompare")!;
        // Read from one half and not from the whole compare: rows are keyed by name, both halves
        // can show the same property, and a duplicate key would throw.
        var before = RowsShown(half);
        var up = BorderLayout.Find(half, "btnUpgrade")!;
        p.Host.Tap(up);
        // Kept this short so that the bars are still near their start; the gold and the level have
        // already changed by then.
        p.Seconds(0.1f);
        Assert.Equal(5000 - price, GameDataManager.gold);
        Assert.Equal(level + 1, EquipDataManager.GetEquipLev(second));
        var show = p.Host.Find("EquipUpGradeBorder(Clone)");
        var bar = BorderLayout
            .Find(show, "palProp")!
            .Transform.GetChild(0)
            .Find("eqipPropItem/sldPropItem")!
            .SceneObject.GetComponent<Slider>()!;
        // The slider's early value, compared again after the slide has had time to run.
        var start = bar.Value;
        // What the player reads: the badge at the old level, then the new one; the cards left over the next level's need.
        Assert.Equal(Invariant.Text(level), Shown(show, "txtLev"));
        // Both numbers are asked for after the upgrade, so they speak of the new level and of the
        // cards left once the old need was paid.
        Assert.Equal(
            Invariant.Text(EquipDataManager.GetNextLevPercentCard(second))
                + "/"
                + Invariant.Text(EquipDataManager.GetNextLevNeedCard(second)),
            Shown(show, "txtLevupPercent")
        );
        // Each gain is the difference of the two numbers the player saw, before and after.
        var after = RowsShown(show);
        Assert.NotEmpty(after);
        // A row that read 30 before and 34 now must show "+4", with or without a percent sign. A
        // row without a gain fails too, since even no change is expected as "+0".
        foreach (var (name, (value, gain)) in after)
            Assert.Equal(
                "+" + Invariant.Text(Number(value) - Number(before[name].value)),
                gain.TrimEnd('%')
            );
        // Long enough for the slide to move the bar and for the badge to change to the new level.
        p.Seconds(1.6f);
        Assert.True(bar.Value > start);
        Assert.Equal(Invariant.Text(level + 1), Shown(show, "txtLev"));
        p.Tap("btnOk");
        Assert.DoesNotContain("EquipUpGradeBorder(Clone)", p.Popups);
    }

    [Fact]
    public void The_compares_upgrade_on_the_item_in_use_upgrades_that_item_for_its_gold()
    {
        using var p = OnEquipScreen();
        var inUse = EquipDataManager.GetCurEquipId(EquipType.bow);
        // Brings the cards to exactly what the next level needs: with 1 of 4 in hand it adds 3.
        EquipDataManager.ChangeEquipCardCount(
            inUse,
            EquipDataManager.GetNextLevNeedCard(inUse)
                - EquipDataManager.GetNextLevPercentCard(inUse)
        );
        GameDataManager.gold = 5000;
        var level = EquipDataManager.GetEquipLev(inUse);
        var price = EquipDataManager.GetUpdateGoldNeed(EquipDataManager.GetEquipData(inUse));
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        // Kept so the end can show that the other bow in the compare was not the one upgraded.
        var secondLevel = EquipDataManager.GetEquipLev(second);
        p.Host.Tap(BowSlot(p, 1));
        p.Seconds(0.7f);
        // equipSelect is the half of the item in use; equipCompare, used by the test above, is
        // that of the tapped item.
        var half = BorderLayout.Find(p.Host.Find("CompareEquipBorder(Clone)"), "equipSelect")!;
        var up = BorderLayout.Find(half, "btnUpgrade")!;
        // Without enough cards there might be no button to tap, so this confirms that the set-up
        // worked.
        Assert.True(up.ActiveInHierarchy);
        p.Host.Tap(up);
        p.Seconds(0.1f);
        Assert.Equal(5000 - price, GameDataManager.gold);
        Assert.Equal(level + 1, EquipDataManager.GetEquipLev(inUse));
        Assert.Equal(secondLevel, EquipDataManager.GetEquipLev(second));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stage_pop_ups_banner_opens_a_better_new_item_or_the_item_ready_to_upgrade(
        bool fresh
    )
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // Five perfect stages and an unlocked level of 6 put the player well past the first items.
        for (var stage = 1; stage <= 5; stage++)
            GameDataManager.SetTrainStar(stage, 3);
        GameDataManager.unlockTrainLevel = 6;
        var inUse = EquipDataManager.GetCurEquipData(EquipType.bow);
        var target = inUse.id;
        if (fresh)
        {
            // Takes the first bow that unlocks later than the one in use; First throws if the
            // table has none.
            target = EquipDataManager
                .GetEquipGrpShow(EquipType.bow)
                .First(id => EquipDataManager.GetEquipData(id).unlock > inUse.unlock);
            // One card is enough to own the item and have it count as new. The other case leaves
            // ownership alone and fills up the cards of the item in use instead.
            EquipDataManager.ObtainEquipOnline(target, 1);
        }
        else
            EquipDataManager.ChangeEquipCardCount(
                inUse.id,
                EquipDataManager.GetNextLevNeedCard(inUse.id)
                    - EquipDataManager.GetNextLevPercentCard(inUse.id)
            );
        p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
        // Found by its stage number, so the order of the buttons does not matter.
        var stageOne = p
            .Host.Find("cvsTrainSelect")
            .GetComponentsInChildren<TrainStageBtn>()
            .First(b => b.stage == 1);
        p.Host.Tap(stageOne.SceneObject);
        p.Seconds(1);
        // The two cases have banners of their own, and the name picks the one expected.
        var banner = p.Host.Find(fresh ? "palNewEquipmentProm" : "palEquipmentUpgradeProm");
        Assert.True(banner.ActiveInHierarchy);
        p.Host.Tap(banner);
        p.Seconds(0.7f);
        // Looks at the banner's own flag: it must have been switched off itself, not just be
        // hidden along with a parent.
        Assert.False(banner.ActiveSelf);
        if (fresh)
        {
            var compare = p
                .Host.Find("CompareEquipBorder(Clone)")
                .GetComponent<CompareEquipBorder>()!;
            // A new item opens in the compare pop-up, which also ends its time as new; an item
            // ready to upgrade opens in the detail pop-up.
            Assert.Same(EquipDataManager.GetEquipData(target), compare.curEquipData);
            Assert.False(EquipDataManager.IsInNewEquip(target));
        }
        else
            Assert.Same(
                inUse,
                p.Host.Find("SelectEquipBorder(Clone)").GetComponent<SelectEquipPush>()!.equipData
            );
    }

    /// <summary>
    /// Two ways to the upgrade button, from the compare or the detail pop-up, times two reasons to
    /// refuse: too few cards or the top level.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void An_upgrade_refused_for_too_few_cards_or_at_the_top_level_costs_no_gold(
        bool fromDetail,
        bool atTop
    )
    {
        using var p = OnEquipScreen();
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        GameDataManager.gold = 5000;
        var level = EquipDataManager.GetEquipLev(second);
        p.Host.Tap(BowSlot(p, 1));
        p.Seconds(0.7f);
        SceneObject up;
        if (fromDetail)
        {
            // Equipped, the bow's detail pop-up opens from its type panel.
            p.Tap("btnSelect");
            // Lets the compare finish closing before the panel behind it is tapped.
            p.Seconds(0.7f);
            var panel = p.Host.Find("palSelectEquipBags").Transform.GetChild(0);
            p.Host.Tap(panel.Find("btmType")!.SceneObject);
            p.Seconds(0.7f);
            up = BorderLayout.Find(p.Host.Find("SelectEquipBorder(Clone)"), "btnUpdate")!;
        }
        else
            up = BorderLayout.Find(
                BorderLayout.Find(p.Host.Find("CompareEquipBorder(Clone)"), "equipCompare")!,
                "btnUpgrade"
            )!;
        // The button has to be on offer first. The refusal is set up after this, so it is the tap
        // that must check again, not the drawing of the button.
        Assert.True(up.ActiveInHierarchy);
        // By the time the shown button is tapped, the cards are short or the item is at its top level.
        if (atTop)
        {
            // The expected level becomes the top one. The levels are stored from index 0 while ids
            // start at 1, hence second - 1.
            level = EquipDataManager.GetEquipData(second).maxLev;
            EquipDataManager.equipLevs[second - 1] = level;
        }
        else
            EquipDataManager.ChangeEquipCardCount(
                second,
                EquipDataManager.GetNextLevNeedCard(second)
                    - EquipDataManager.GetNextLevPercentCard(second)
                    - 1
            );
        p.Host.Tap(up);
        p.Seconds(0.1f);
        // Gold and level are compared together, so a failure shows both.
        Assert.Equal((5000, level), (GameDataManager.gold, EquipDataManager.GetEquipLev(second)));
    }

    [Fact]
    public void A_break_down_now_and_then_offers_one_more_epic_essence_for_a_video()
    {
        // Sixty cards outlast the limit of fifty break-downs below, so the loop cannot run dry
        // first.
        using var p = OnEquipScreen(cardsOfSecondBow: 60);
        p.Host.Tap(BowSlot(p, 1));
        p.Seconds(0.7f);
        p.Tap("btnSynthsis");
        // The offer comes with one break-down in four: one card at a time until it does.
        SceneObject essence,
            offer;
        for (var n = 0; ; n++)
        {
            // At one offer in four, fifty misses in a row have a chance of about 0.75 to the 50th,
            // less than one in a million.
            Assert.True(n < 50, "no break-down offered the epic essence");
            p.Tap("btnDecomOne");
            essence = p.Host.Find("ReceiveEssenceBorder(Clone)");
            offer = BorderLayout.Find(essence, "btnDouble")!;
            // Leaves the loop with the pop-up still open, as the rest of the test uses it.
            if (offer.ActiveInHierarchy)
                break;
            p.Host.Tap(BorderLayout.Find(essence, "btnClose")!);
            // The closed pop-up needs time to go before the next card is broken down.
            p.Seconds(1.5f);
        }
        // Read after the break-down has paid its own essence, so the difference below is the
        // video's alone.
        var epic = GameDataManager.epicEssence;
        var card = BorderLayout.Find(essence, "epicAwardCard")!;
        // The epic card is hidden when the break-down gave none, which counts as 0; the video then
        // has to bring it up showing 1.
        var before = card.ActiveSelf ? Number(TextUnder(card, "txtCount")) : 0;

        p.Host.Tap(offer);
        p.Seconds(DesktopPlatformHost.VideoSeconds + 0.7f);
        Assert.Equal(epic + 1, GameDataManager.epicEssence);
        Assert.True(card.ActiveInHierarchy);
        Assert.Equal(Invariant.Text(before + 1), TextUnder(card, "txtCount"));
        // The offer is good for one video, so its button has to be gone.
        Assert.False(offer.ActiveSelf);
    }

    [Fact]
    public void Five_cards_broken_down_give_essence_that_makes_an_unowned_item_and_lifts_its_lock()
    {
        // Nine cards cover the one broken down first and the five after it.
        using var p = OnEquipScreen(cardsOfSecondBow: 9);
        var ids = EquipDataManager.GetEquipGrpShow(EquipType.bow);
        var second = ids[1];
        GameDataManager.gold = 100000;
        GameDataManager.diamond = 1000;
        var cards = EquipDataManager.GetEquipCardCount(second);
        var normal = GameDataManager.nomralEssence;
        p.Host.Tap(BowSlot(p, 1));
        p.Seconds(0.7f);
        p.Tap("btnSynthsis");
        // The first entry is the normal essence that one card gives.
        var decom = EquipDataManager.GetEquipData(second).decom;
        p.Tap("btnDecomOne");
        Assert.Equal(cards - 1, EquipDataManager.GetEquipCardCount(second));
        Assert.Equal(normal + decom[0], GameDataManager.nomralEssence);
        p.Host.Tap(BorderLayout.Find(p.Host.Find("ReceiveEssenceBorder(Clone)"), "btnClose")!);
        p.Seconds(1.5f);
        // The expected numbers are moved on, so the next check measures the second break-down by
        // itself.
        cards--;
        normal += decom[0];
        // Takes five cards at once here, not the whole stock.
        p.Tap("btnDecomAll");
        Assert.Equal(cards - 5, EquipDataManager.GetEquipCardCount(second));
        Assert.Equal(normal + 5 * decom[0], GameDataManager.nomralEssence);
        Assert.Contains("ReceiveEssenceBorder(Clone)", p.Popups);
        var essence = p.Host.Find("ReceiveEssenceBorder(Clone)");
        // The reward shows what this break-down gave, five times the amount for one card, while
        // the making pop-up below it shows the player's total.
        Assert.Equal(
            Invariant.Text(5 * decom[0]),
            TextUnder(BorderLayout.Find(essence, "normAwardCard")!, "txtCount")
        );
        p.Host.Tap(BorderLayout.Find(essence, "btnClose")!);
        p.Seconds(0.7f);
        var merch = p.Host.Find("EquipMerchBorder(Clone)");
        Assert.Equal(
            Invariant.Text(GameDataManager.nomralEssence),
            TextUnder(BorderLayout.Find(merch, "btmNormalEssence")!, "txtCount")
        );
        p.Host.Tap(BorderLayout.Find(merch, "btnClose")!);
        p.Seconds(0.7f);

        // An item not owned whose unlock is reached, made with essence.
        var (type, target) = Enumerable
            .Range(1, 5)
            .SelectMany(t =>
                EquipDataManager.GetEquipGrpShow((EquipType)t).Select(id => ((EquipType)t, id))
            )
            .First(e =>
                !EquipDataManager.IsOwnedEquip(e.id)
                && EquipDataManager.IsEquipUnlock(EquipDataManager.GetEquipData(e.id))
            );
        // Enough of both kinds for the six items made below, whatever the quality of the one
        // found.
        GameDataManager.ChangeEssence(EssenceType.normal, 1000);
        GameDataManager.ChangeEssence(EssenceType.epic, 100);
        // The item's place in the shown list is also the place of its slot, so k finds the slot on
        // screen.
        var k = EquipDataManager.GetEquipShowIndex(type, target);
        var panels = p.Host.Find("palSelectEquipBags").Transform;
        // Types count from 1 and children from 0. The type's list has to be opened before its slot
        // can be tapped.
        p.Host.Tap(panels.GetChild((int)type - 1).Find("btmType")!.SceneObject);
        p.Seconds(0.3f);
        // Looked up anew for each use, because the lock is checked after the item has been made.
        SceneObject Slot() =>
            p
                .Host.Find("gmobjAllEquipBags")
                .Transform.Find("bag" + Invariant.Text((int)type) + "/show/palContent")!
                .GetChild(k)
                .SceneObject;
        p.Host.Tap(Slot());
        p.Seconds(0.7f);
        // An item that is not owned cannot be equipped.
        Assert.False(p.IsShown("btnSelect"));
        p.Tap("btnSynthsis");
        p.Tap("btnMerchOne");
        // The first card is what makes the item owned, and the lock goes in the same step.
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(target));
        Assert.Contains("GameRewardBorder(Clone)", p.Popups);
        Assert.False(BorderLayout.Find(Slot(), "imgLock")!.ActiveSelf);

        // Five more at once, once the reward is closed.
        UIBaseManager.PopRemoveABorder();
        p.Seconds(1.5f);
        p.Tap("btnMerchFive");
        // One made before and five now.
        Assert.Equal(6, EquipDataManager.GetEquipCardCount(target));
    }

    /// <summary>Plays training stage 1 from its pop-up or the result screen, missing every arrow and declining more.</summary>
    static void LoseStageOne(Player p, TrainingArcher archer)
    {
        // After a match the player stands on the result screen and retries from there; otherwise
        // the way leads from the main menu through the stage list.
        if (p.Screen == "cvsTrainFinish")
            p.Until(() => p.IsShown("btnRetry"), "the buttons").Tap("btnRetry");
        else
        {
            p.Tap("btnTrain").UntilScreen("cvsTrainSelect");
            var stage = p
                .Host.Find("cvsTrainSelect")
                .GetComponentsInChildren<TrainStageBtn>()
                .First(b => b.stage == 1);
            p.Host.Tap(stage.SceneObject);
            p.Seconds(1).Tap("btnPlay");
        }
        // The control must have its bridle before any arrow can be shot.
        p.Until(() => TrainingArcher.Control is { bridle: not null }, "stage 1", 30);
        var c = TrainingArcher.Control!;
        archer.ShootLevel(atSky: true);
        // Running out of arrows does not end the match at once: the game first waits for an answer
        // to its offer, and turning it down leads to the result.
        p.Until(() => c.status == ShootStatus.waitContinue, "the offer of more arrows")
            .Seconds(0.5f);
        p.Host.Tap(
            p.Host.Find("palPayForMoreArrow").Transform.Find("arrowLimit/btnNoThanks")!.SceneObject
        );
        p.UntilScreen("cvsTrainFinish");
        // Guards the callers, who count on this having been a loss.
        Assert.False(GameLevTargetManager.result);
    }

    /// <summary>From the result screen plays the stage again after a loss, or the next one after a win, and shoots it through.</summary>
    /// <returns>The item of <paramref name="type"/> the match was played with.</returns>
    static EquipData PlayOn(Player p, TrainingArcher archer, EquipType type)
    {
        p.Until(() => p.IsShown("btnRetry") || p.IsShown("btnNext"), "the buttons");
        // The button shown tells how the last match ended: retry after a loss, next after a win.
        if (p.IsShown("btnRetry"))
            p.Tap("btnRetry");
        else
        {
            p.Tap("btnNext");
            p.Until(() => p.Popups.Contains("TrainStageBorder(Clone)"), "the next stage's pop-up");
            p.Seconds(1).Tap("btnPlay");
        }
        p.Until(() => TrainingArcher.Control is { bridle: not null }, "the stage", 30);
        var s = TrainingArcher.Control!.shooterManager!;
        // Bow, arrow and sight are read from the shooter, which shows what the match really uses;
        // other types come from the manager. It is read before the shooting, since a loan is over
        // once the match ends.
        var used = type switch
        {
            EquipType.bow => s.bowData!,
            EquipType.arrow => s.arrowData!,
            EquipType.sight => s.sightData!,
            _ => EquipDataManager.GetCurEquipData(type),
        };
        archer.ShootLevel();
        p.UntilScreen("cvsTrainFinish");
        return used;
    }

    [Fact]
    public void Three_lost_levels_and_a_video_lend_an_item_for_exactly_one_match()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // Stamina for the five matches of this test.
        GameDataManager.SetStamina(30);
        var archer = new TrainingArcher(p);

        LoseStageOne(p, archer);
        LoseStageOne(p, archer);
        // Gives a late pop-up the time to appear, so that its absence after two losses means
        // something.
        p.Seconds(2);
        Assert.DoesNotContain("PushFailedEquipBorder(Clone)", p.Popups);
        LoseStageOne(p, archer);
        p.Until(() => p.Popups.Contains("PushFailedEquipBorder(Clone)"), "the loan offer")
            .Seconds(0.7f);
        // The offer has used up the three losses: the count starts again from zero.
        Assert.Equal(0, GameDataManager.gameFailedTime);
        var lent = EquipDataManager.GetEquipData(EquipDataManager.tryOnceId);
        Assert.Equal(EquipQuality.epic, lent.quality);
        Assert.NotEqual(EquipType.battleBow, lent.type);
        var own = EquipDataManager.GetCurEquipData(lent.type);
        // If both were the same item, the checks below could not tell the loan from the player's
        // own.
        Assert.NotSame(own, lent);

        p.Tap("btnAdvForTry").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Contains("CompleteBorder(Clone)", p.Popups);
        p.Tap("btnOk");

        // The next match is played with the lent item, the one after with the player's own again.
        Assert.Same(lent, PlayOn(p, archer, lent.type));
        // The loan is already over here, before another match starts; the next one then confirms
        // it in play.
        Assert.Same(own, EquipDataManager.GetCurEquipData(lent.type));
        Assert.Same(own, PlayOn(p, archer, lent.type));
    }
}
