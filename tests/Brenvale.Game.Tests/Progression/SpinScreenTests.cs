/*
 * Drives the prize wheel through the main menu: free turns, VIP turns paid in diamonds, and turns
 * earned by watching a video. A turn is started by a tap, the clock is run for 8.6 seconds until
 * the wheel rests, and then the wheel's angle, the pop-ups and the player's balances are compared
 * with the prize row of the slot. Tests that need a known prize overwrite the rows in the shared
 * LucySpinDataManager before they turn the wheel. Two tests skip the tap and call SpinControl's
 * handlers directly.
 */
namespace Brenvale.Game.Tests.Progression;

[Collection(GameState.Name)]
public class SpinScreenTests
{
    static SpinControl OpenWheel(Player player)
    {
        player.Tap("btnMinigame");
        return player.Host.Find("SpinBorder(Clone)").GetComponent<SpinControl>()!;
    }

    /// <summary>The slot that rests under the pointer: the wheel's angle counts slots of 36 degrees.</summary>
    static int SlotUnderPointer(SceneObject page)
    {
        var z = UIBaseManager.Child(page, "spin")!.Transform.LocalEulerAngles.Z;
        // Rounding absorbs small errors in the angle, and the double remainder keeps the slot
        // within 0 to 9: 324 degrees gives 9, 360 gives 10 and so 0, and -36 gives -1 and so 9.
        return ((int)MathF.Round(z / 36) % 10 + 10) % 10;
    }

    [Fact]
    public void The_slot_under_the_pointer_is_the_prize_shown_and_paid_and_the_first_vip_turn_stops_on_slot_nine()
    {
        using var player = Player.OnMainMenu();
        var spin = OpenWheel(player);
        var wheel = LucySpinDataManager.GetInstance();
        // Both balances are read before the tap, because the free turn pays at the tap and not
        // when the wheel stops.
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        player.Tap("btnFreeSpin").Seconds(8.6f);
        var slot = SlotUnderPointer(spin.freeSpin!);
        Assert.Equal(wheel.spinResult, slot);
        var prize = wheel.GetSpinData(SpinType.free, slot);
        if (prize.awType != AwardType.chest)
            Assert.Contains("SpinReward(Clone)", player.Popups);
        // The prize is drawn at random, so each kind gets its own check; a diamond prize is added
        // to the expected sum.
        if (prize.awType == AwardType.gold)
            Assert.Equal(gold + prize.count, GameDataManager.gold);
        if (prize.awType == AwardType.diamond)
            diamonds += prize.count;
        Assert.False(wheel.CanFreeSpin());

        // The free result hands over to the VIP page; the prize card closes first.
        if (player.Popups.Contains("SpinReward(Clone)"))
            player.Tap("btnOk");
        // A chest prize opens the chest's show in place of the prize card.
        if (prize.awType == AwardType.chest)
            player
                .Host.FindAny("palChestAward(Clone)")
                ?.GetComponent<ChestAwardShow>()
                ?.ClickBtnOk();
        player.Seconds(1);
        // Raises the balance to at least 150 so that the VIP turn can be paid, and keeps the
        // expected sum and the real one equal.
        GameDataManager.diamond = diamonds = Math.Max(diamonds, 150);
        player.Host.Tap("btnVipSpin");
        player.Host.Frames(2);
        // Two frames on, the wheel is still turning, so this sees the price leave at the start of
        // the turn.
        Assert.Equal(diamonds - GameConfig.spanCost, GameDataManager.diamond);
        player.Seconds(8.6f);
        // The first VIP turn is fixed to slot 9, not drawn.
        Assert.Equal(9, SlotUnderPointer(spin.vipSpin!));
        // The first turn is now used up, and the count towards the next big prize stands at zero.
        Assert.Equal(0, wheel.isFirstVipSpin);
        Assert.Equal(0, wheel.bigPrizeAdd);
    }

    /// <summary>Every slot of the free wheel pays 300 gold, so that any turn's prize is known.</summary>
    static void FreeSlotsPayGold()
    {
        // The rows are changed in place, so this has to run before the turn whose prize it fixes.
        var wheel = LucySpinDataManager.GetInstance();
        for (var slot = 0; slot < 10; slot++)
        {
            var row = wheel.GetSpinData(SpinType.free, slot);
            row.awType = AwardType.gold;
            row.count = 300;
        }
    }

    /// <summary>Taps a control of the wheel by name: the menu under it has a close and a video button of its own.</summary>
    static void TapOnWheel(Player player, string name)
    {
        player.Host.Tap(BorderLayout.Find(player.Host.Find("SpinBorder(Clone)"), name)!);
        player.Seconds(0.7f);
    }

    /// <summary>Lets the rewarded video play to its end.</summary>
    static void WatchVideo(Player player)
    {
        // The video must be seen to start first: waiting just for it to be hidden would succeed at
        // once, before it had begun.
        player.Until(() => player.IsShown("hostVideo"), "the video", 5);
        player.Until(() => !player.IsShown("hostVideo"), "the video's end", 15);
    }

    [Fact]
    public void The_tabs_switch_pages_and_once_the_free_turn_is_used_a_video_turns_the_free_wheel()
    {
        using var player = Player.OnMainMenu();
        FreeSlotsPayGold();
        var spin = OpenWheel(player);
        player.Seconds(1);
        // Checks a page and its tab together: one page active, the other not, and the selected
        // mark on the named tab alone.
        void OnPage(SceneObject shown, SceneObject hidden, string tab)
        {
            Assert.True(shown.ActiveSelf);
            Assert.False(hidden.ActiveSelf);
            foreach (var t in new[] { "btnFree", "btnVip" })
                Assert.Equal(
                    t == tab,
                    UIBaseManager.Child(player.Host.Find(t), "imgSelected")!.ActiveSelf
                );
        }
        OnPage(spin.freeSpin!, spin.vipSpin!, "btnFree");
        player.Tap("btnVip");
        OnPage(spin.vipSpin!, spin.freeSpin!, "btnVip");
        Assert.True(player.IsShown("btnVipSpin"));
        player.Tap("btnFree");
        OnPage(spin.freeSpin!, spin.vipSpin!, "btnFree");

        // The day's free turn taken, the free page offers a turn for a video in its place.
        player.Tap("btnFreeSpin").Seconds(8.6f).Tap("btnOk");
        // Read after the free turn has paid its own 300, so the next 300 can come from the video
        // turn alone.
        var gold = GameDataManager.gold;
        // The free turn's result hands over to the VIP page, so the test has to go back to the
        // free one.
        player.Tap("btnFree");
        Assert.False(player.IsShown("btnFreeSpin"));
        TapOnWheel(player, "btnViewAdv");
        WatchVideo(player);
        player.Seconds(8.6f);
        Assert.Equal(gold + 300, GameDataManager.gold);
        Assert.Contains("SpinReward(Clone)", player.Popups);
        // The turn has been counted, and another is not open yet.
        Assert.Equal(1, LucySpinDataManager.GetInstance().videoSpinUse);
        Assert.False(LucySpinDataManager.GetInstance().IsCanVideoSpin());
    }

    /// <summary>
    /// The first answer accepts the offer, plays the video and turns the wheel; the second declines
    /// it, which closes the wheel and pays nothing.
    /// </summary>
    [Theory]
    [InlineData("btnVideoShow")]
    [InlineData("btnCloseVideoShow")]
    public void Closing_the_wheel_after_the_free_turn_offers_one_video_turn(string answer)
    {
        using var player = Player.OnMainMenu();
        FreeSlotsPayGold();
        // Marks the free turn as used without turning the wheel, as the offer on closing appears
        // once that turn is gone.
        LucySpinDataManager.GetInstance().UsFreeSpin();
        OpenWheel(player);
        player.Seconds(1);
        var gold = GameDataManager.gold;
        TapOnWheel(player, "btnClose");
        // The first close does not close: the wheel stays the one open pop-up, with the offer
        // shown on it.
        Assert.Equal(["SpinBorder(Clone)"], player.Popups);
        Assert.True(player.IsShown("palViewVideo"));

        player.Tap(answer);
        Assert.False(player.IsShown("palViewVideo"));
        if (answer == "btnCloseVideoShow")
        {
            Assert.Empty(player.Popups);
            Assert.Equal(gold, GameDataManager.gold);
            return;
        }
        WatchVideo(player);
        player.Seconds(8.6f);
        Assert.Equal(gold + 300, GameDataManager.gold);
        player.Tap("btnOk").Seconds(1);
        // The offer comes once a day: the next close closes the wheel.
        TapOnWheel(player, "btnClose");
        Assert.Empty(player.Popups);
    }

    [Fact]
    public void A_stamina_prize_from_the_free_turn_reaches_the_menus_stamina_counter()
    {
        using var player = Player.OnMainMenu();
        var wheel = LucySpinDataManager.GetInstance();
        for (var slot = 0; slot < 10; slot++)
        {
            var row = wheel.GetSpinData(SpinType.free, slot);
            row.awType = AwardType.strength;
            row.count = 5;
        }
        // The counter reads stamina held over its full mark, and the player starts full.
        Assert.Equal("9/9", player.Text("txtStrength"));
        OpenWheel(player);
        player.Tap("btnFreeSpin").Seconds(8.6f);
        // A prize may go over the full mark: 9 and 5 make 14, which the counter then shows as
        // 14/9.
        Assert.Equal(14, GameDataManager.strenth);
        player.Tap("btnOk").Seconds(1.5f);
        Assert.Equal("14/9", player.Text("txtStrength"));
    }

    [Fact]
    public void A_tap_on_the_free_turn_as_the_wheel_flies_out_turns_nothing()
    {
        // The wheel's free turn pays at the tap: on a closing wheel the prize was paid, never shown, and the menu's
        // gold counter kept the old sum.
        using var player = Player.OnMainMenu();
        var wheel = LucySpinDataManager.GetInstance();
        for (var slot = 0; slot < 10; slot++)
        {
            var row = wheel.GetSpinData(SpinType.free, slot);
            row.awType = AwardType.gold;
            row.count = 300;
        }
        OpenWheel(player);
        player.Seconds(1);
        // The button's place is taken while the wheel is open and at rest, because the later tap
        // must land on that point of the screen and not look the button up by name.
        var turn = HeadlessHost.CentreOf(player.Host.Find("btnFreeSpin"));
        var gold = GameDataManager.gold;
        player.Host.Back();
        // The wheel leaves the list of pop-ups as soon as it starts to close, while it is still
        // flying out.
        Assert.DoesNotContain("SpinBorder(Clone)", player.Popups);
        player.Host.TapAt(turn);
        // Longer than a whole turn, so a turn started by mistake would have paid and shown its
        // card by now.
        player.Seconds(9);
        Assert.Equal(gold, GameDataManager.gold);
        Assert.True(wheel.CanFreeSpin());
        Assert.Empty(player.Popups);

        // Opened again, the same tap turns the wheel and pays.
        OpenWheel(player);
        // Shows that the spot and the button do work on an open wheel, so the quiet tap above was
        // due to the closing.
        player.Seconds(1).Tap("btnFreeSpin").Seconds(8.6f);
        Assert.Equal(gold + 300, GameDataManager.gold);
    }

    [Fact]
    public void The_second_vip_handler_charges_the_price_once()
    {
        using var player = Player.OnMainMenu();
        var spin = OpenWheel(player);
        // The handler is called directly, so the VIP page is brought up first, as a player would
        // have it.
        spin.ShowVipPage();
        GameDataManager.diamond = 500;
        spin.ClickBtnVipSpin1();
        // From 500 diamonds a single price is gone; a second charge would leave one price less.
        Assert.Equal(500 - GameConfig.spanCost, GameDataManager.diamond);
    }

    /// <summary>
    /// These three kinds must be added to the player's balance when the answer comes in.
    /// </summary>
    [Theory]
    [InlineData(AwardType.strength)]
    [InlineData(AwardType.prop)]
    [InlineData(AwardType.essence)]
    public void A_vip_prize_the_server_record_does_not_carry_is_paid_on_its_answer(AwardType kind)
    {
        using var player = Player.OnMainMenu();
        var spin = OpenWheel(player);
        spin.ShowVipPage();
        var wheel = LucySpinDataManager.GetInstance();
        var row = wheel.GetSpinData(SpinType.vip, 2);
        row.awType = kind;
        row.awardId = 1;
        row.count = 3;
        // The callback pays the row of the slot held here, so this must name the row prepared
        // above.
        spin.spinResult = 2;
        // Reads the balance that belongs to the kind; for props and essences, type 1 matches the
        // awardId set on the row.
        int Held() =>
            kind switch
            {
                AwardType.strength => GameDataManager.strenth,
                AwardType.prop => GameDataManager.GetPropCount((GamePropType)1),
                _ => GameDataManager.GetEssenceCount((EssenceType)1),
            };
        var before = Held();
        spin.NetVipSpinCallback(new NetAckData { msgId = "dsp", code = 0 });
        Assert.Equal(before + 3, Held());
    }
}
