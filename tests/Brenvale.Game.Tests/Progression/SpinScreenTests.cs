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
        return ((int)MathF.Round(z / 36) % 10 + 10) % 10;
    }

    [Fact]
    public void The_slot_under_the_pointer_is_the_prize_shown_and_paid_and_the_first_vip_turn_stops_on_slot_nine()
    {
        using var player = Player.OnMainMenu();
        var spin = OpenWheel(player);
        var wheel = LucySpinDataManager.GetInstance();
        var gold = GameDataManager.gold;
        var diamonds = GameDataManager.diamond;
        player.Tap("btnFreeSpin").Seconds(8.6f);
        var slot = SlotUnderPointer(spin.freeSpin!);
        Assert.Equal(wheel.spinResult, slot);
        var prize = wheel.GetSpinData(SpinType.free, slot);
        if (prize.awType != AwardType.chest)
            Assert.Contains("SpinReward(Clone)", player.Popups);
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
        GameDataManager.diamond = diamonds = Math.Max(diamonds, 150);
        player.Host.Tap("btnVipSpin");
        player.Host.Frames(2);
        Assert.Equal(diamonds - GameConfig.spanCost, GameDataManager.diamond);
        player.Seconds(8.6f);
        Assert.Equal(9, SlotUnderPointer(spin.vipSpin!));
        Assert.Equal(0, wheel.isFirstVipSpin);
        Assert.Equal(0, wheel.bigPrizeAdd);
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
        Assert.Equal("9/9", player.Text("txtStrength"));
        OpenWheel(player);
        player.Tap("btnFreeSpin").Seconds(8.6f);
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
        var turn = HeadlessHost.CentreOf(player.Host.Find("btnFreeSpin"));
        var gold = GameDataManager.gold;
        player.Host.Back();
        Assert.DoesNotContain("SpinBorder(Clone)", player.Popups);
        player.Host.TapAt(turn);
        player.Seconds(9);
        Assert.Equal(gold, GameDataManager.gold);
        Assert.True(wheel.CanFreeSpin());
        Assert.Empty(player.Popups);

        // Opened again, the same tap turns the wheel and pays.
        OpenWheel(player);
        player.Seconds(1).Tap("btnFreeSpin").Seconds(8.6f);
        Assert.Equal(gold + 300, GameDataManager.gold);
    }

    [Fact]
    public void The_second_vip_handler_charges_the_price_once()
    {
        using var player = Player.OnMainMenu();
        var spin = OpenWheel(player);
        spin.ShowVipPage();
        GameDataManager.diamond = 500;
        spin.ClickBtnVipSpin1();
        Assert.Equal(500 - GameConfig.spanCost, GameDataManager.diamond);
    }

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
        spin.spinResult = 2;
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
