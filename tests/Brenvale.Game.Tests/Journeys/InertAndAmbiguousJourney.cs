/*
 * Plays through screens and checks what is shown or where a button leads: two finished matches
 * back to the menu, moving lights, and the synthesis, power and card sale pop-ups. Most tests set
 * the static game data directly to reach a state quickly, then go on by taps and waits, so data
 * must be set before the screen that reads it opens. The class listens to the static quit event
 * from construction to Dispose, and xUnit makes a new instance for each test case, so quits starts
 * at zero every time.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// What the player meets where a screen once stood still or read the wrong copy of a part: the lights and hops that
/// move, the pop-ups that show the item they are about, the buttons that start what they say and the back key that
/// leaves the game from the menu after a duel.
/// </summary>
[Collection(GameState.Name)]
public sealed class InertAndAmbiguousJourney : IDisposable
{
    int quits;

    public InertAndAmbiguousJourney() => Application.QuitRequested += Quit;

    void Quit() => quits++;

    /// <summary>
    /// The event is static: a handler left on it would keep this instance alive and go on being
    /// called in later tests.
    /// </summary>
    public void Dispose() => Application.QuitRequested -= Quit;

    [Fact]
    public void After_a_battle_the_result_leads_back_to_the_menu_and_the_back_key_there_quits()
    {
        using var player = BattleJourney.AfterStageTwo();
        PopDataManager.GetInstance().PopChestGuid();
        RoundDataManager.lastGameLev = 1;
        player.Tap("btnBattle").UntilScreen("cvsBattleSelect");
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        var list = player.Host.FindAny("BTLSLTUiManager")!.GetComponent<BattleSelectUi>()!;
        // At most three drags bring the stage with index 1 into focus. The tap below goes to a
        // fixed point on the screen, not to a named card, so the list must have the right card
        // there and have come to rest.
        for (int i = 0; i < 3 && list.FocusIndex() != 1; i++)
            player.Host.DragFrom("scrollView", new System.Numerics.Vector2(420, 0));
        player.Seconds(1);
        player.Host.TapAt(new System.Numerics.Vector2(320, 528));
        player.UntilScreen("cvsBattleMatch");
        player.Until(
            () => DuelArcher.Control is RoundControl { bridle: not null },
            "the battle",
            20
        );
        // DuelArcher's own helper weakens the Classic opponent; a battle has its opponent in
        // RoundMatchBase, so the level and the planned loss are set here, once the match is
        // running.
        var ai = RoundMatchBase.GetInstance();
        ai.curAiLev = 1;
        ai.isWin = false;
        // The condition never holds, so play goes on until the match is finished or over, or
        // throws after the default 240 seconds.
        new DuelArcher(player).PlayUntil(_ => false);
        player.UntilScreen("cvsBattleFinish", 30).Seconds(7);

        player.LeaveToMenu("btnExit");
        // The menu must be the only screen left on the stack. With another one beneath it, the
        // back key would have somewhere to return to and would not quit.
        Assert.Equal([UIBaseManager.MainMenuCanvas], UIBaseManager.listUI);
        player.Back();
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void After_a_quit_rush_the_result_leads_back_to_the_menu_and_the_back_key_there_quits()
    {
        using var player = BattleJourney.AfterStageTwo();
        GameDataManager.gold = 100000;
        RushDataManager.lastGameLev = 1;
        player.Tap("btnOlympics").UntilScreen("cvsRushSelect");
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        player.Seconds(1);
        player.Host.TapAt(new System.Numerics.Vector2(320, 528));
        player.UntilScreen("cvsRushMatch");
        player.Until(
            () => TrainingArcher.Control is RushControl { bridle: not null },
            "the rush",
            20
        );
        // The clock has shown before the pause panel covers it.
        player.Seconds(3);
        // Back opens the pause panel, and its home button gives up the rush without a shot, which
        // still has to lead to the result screen.
        player.Back().Tap("btnHome");
        player.UntilScreen("cvsRushFinish", 30).Seconds(7);

        player.LeaveToMenu("btnExit");
        Assert.Equal([UIBaseManager.MainMenuCanvas], UIBaseManager.listUI);
        player.Back();
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);
        Assert.Equal(1, quits);
    }

    /// <summary>A menu control and what it opens, where a light turns or a mark hops.</summary>
    public static TheoryData<string, string> MovingScreens() =>
        new()
        {
            { "btnTrain", "the map's chest lights" },
            { "btnDaily", "the task chest's glow" },
            { "btnPerson", "the achievement light" },
            { "btnEquipment", "the chest's rays" },
            { "btnMinigame", "the wheel's hint" },
        };

    [Theory]
    [MemberData(nameof(MovingScreens))]
    public void Every_light_and_hop_a_screen_starts_moves(string button, string what)
    {
        using var player = Player.OnMainMenu();
        // Achievements and tasks ready to claim, whose lights turn.
        GameDataManager.classicPlayCount = 30;
        GameDataManager.classicWinCount = 20;
        DailyDataManager.AddCompPercetCount(TaskType.hitEye, 4);
        DailyDataManager.AddCompPercetCount(TaskType.completeClassic, 2);
        player.Tap(button).Seconds(1.5f);
        // Collects the running actions under every root of the scene, not only those of the opened
        // screen.
        var moving = SceneManager
            .ActiveScene.RootObjects.SelectMany(r => r.GetComponentsInChildren<GameAction>())
            .Where(a => a.isMove)
            .ToList();
        // Assert.All passes on an empty list, so a screen where nothing was started has to fail
        // here.
        Assert.True(moving.Count > 0, what + ": nothing moves");
        // ToList takes the poses now. Left lazy, they would be read during the comparison and each
        // would equal itself.
        var before = moving.Select(Pose).ToList();
        player.Seconds(0.2f);
        Assert.All(
            moving.Zip(before),
            m => Assert.True(Pose(m.First) != m.Second, m.First.Path + " stands still")
        );
    }

    /// <summary>
    /// A rotation loop turns in place, so its angles are compared; any other action is judged by
    /// its position, and one that changed only scale would count as standing still.
    /// </summary>
    static Vector3 Pose(GameAction a) =>
        a is RotationZLoop ? a.Transform.LocalEulerAngles : a.Transform.LocalPosition;

    [Fact]
    public void The_synthesis_pop_up_shows_the_level_and_cards_of_the_item()
    {
        using var p = Player.OnMainMenu();
        var second = EquipDataManager.GetEquipGrpShow(EquipType.bow)[1];
        EquipDataManager.ObtainEquipOnline(second, 12);
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // Pop-ups opened by the restart are removed directly, since one left open could cover the
        // equipment button.
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        // Levels are stored at the id minus one, so item 5 has its level at index 4.
        EquipDataManager.equipLevs[second - 1] = 2;
        p.Seconds(0.5f);
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        // Child 1 is the second slot of the bag, matching index 1 of the bow group from which the
        // item was taken.
        var slot = p
            .Host.Find("gmobjAllEquipBags")
            .Transform.Find("bag1/show/palContent")!
            .GetChild(1)
            .SceneObject;
        p.Host.Tap(slot);
        p.Seconds(0.7f);
        p.Tap("btnSynthsis");
        var merch = p.Host.Find("EquipMerchBorder(Clone)").GetComponent<EquipMerchBorder>()!;
        var lev = merch.palEquip!.Transform.Find("equipLev")!.SceneObject;
        Assert.True(lev.ActiveInHierarchy);
        // Looks only below the pop-up's own level part, so a text of the same name elsewhere on
        // the screen is not read by mistake.
        string Shown(string name) => BorderLayout.Find(lev, name)!.GetComponent<Text>()!.Value;
        Assert.Equal("2", Shown("txtLev"));
        var spare = EquipDataManager.GetNextLevPercentCard(second);
        var need = EquipDataManager.GetNextLevNeedCard(second);
        // The expected text comes from the same manager calls, so it follows the table: 3 spare
        // cards of 10 needed read "3/10".
        Assert.Equal(Invariant.Text(spare) + "/" + Invariant.Text(need), Shown("txtLevupPercent"));
    }

    /// <summary>A duel list, the screen it is on and the matching screen its stage opens.</summary>
    public static TheoryData<string, string, string> PowerLists() =>
        new()
        {
            { "BTLSLTUiManager", "cvsBattleSelect", "cvsBattleMatch" },
            { "RUSHSLTUiManager", "cvsRushSelect", "cvsRushMatch" },
        };

    [Theory]
    [MemberData(nameof(PowerLists))]
    public void The_power_prompt_over_a_duel_list_plays_the_stage_anyway(
        string list,
        string screen,
        string match
    )
    {
        using var player = BattleJourney.AfterStageTwo();
        GameDataManager.gold = 100000;
        UIBaseManager.PushAndGotoCvs(screen, false, false);
        player.UntilScreen(screen);
        // The new stage's offer, and any notice, close first.
        for (int i = 0; i < 4 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        // With no pop-up left, the last one found below can only have come from the power check.
        Assert.Empty(player.Popups);
        var ui = player.Host.FindAny(list)!.GetComponent<ClassicSleceUI>()!;
        // The strongest bow of the table is the stage's threshold: the player's first bow falls short.
        var strongest = EquipDataManager
            .GetEquipGrpShow(EquipType.bow)
            .MaxBy(id =>
                EquipDataManager.GetEquipPropData(
                    EquipDataManager.GetEquipData(id),
                    PropType.strength
                )
            );
        // The check does more than answer: when the bow falls short it also opens the prompt that
        // is asserted next.
        Assert.False(UIBaseManager.CheckMeetEquipLimit(strongest, ui));
        player.Seconds(0.7f);
        Assert.Equal("palPropLimited(Clone)", player.Popups[^1]);
        player.Tap("btnPlay").UntilScreen(match);
    }

    [Fact]
    public void The_card_sale_pop_up_shows_the_item_its_skill_properties_model_and_unlock_stage()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnShop").UntilScreen("cvsShop");
        var shop = player.Host.Find("cvsShop").GetComponent<ArcheryShopUi>()!;
        // The epic slot's item, which a new player does not own.
        var target = player.Host.Find("itemCard2");
        // Scrolls from 1 towards 0 in steps of 0.05, with a frame each so the layout follows,
        // until the card's centre has a Y from 300 to 850 and can be tapped.
        for (var v = 1f; v >= 0 && HeadlessHost.CentreOf(target).Y is < 300 or > 850; v -= 0.05f)
        {
            shop.scroll!.Value = v;
            player.Host.Frame();
        }
        var equip = EquipDataManager.GetEquipSaleData(2);
        Assert.False(EquipDataManager.IsOwnedThisEquip(equip.id));
        player.Host.Tap(target.Transform.Find("btnBuy")!.SceneObject);
        player.Seconds(0.7f);
        var border = player.Host.Find("BuyEquipBorder(Clone)").GetComponent<EquipSaleBorder>()!;
        SceneObject Part(string name) => BorderLayout.Find(border.SceneObject, name)!;

        var skilled = equip.chrct != EquipCharacteristic.none;
        Assert.Equal(skilled, Part("hasSkill").ActiveInHierarchy);
        Assert.Equal(!skilled, Part("txtNoskill").ActiveInHierarchy);
        // Stability gets no row, so four level entries with one of them stability give three rows.
        var rows = equip.levelDataList.Count(l => l.propType != (int)PropType.stability);
        Assert.Equal(rows, Part("palProp").Transform.ChildCount);
        Assert.Same(equip, border.equipShow!.equipData);
        // An item not yet owned shows the stage that unlocks it in place of a level.
        Assert.True(Part("btmUnlockStage").ActiveInHierarchy);
        Assert.False(Part("equipLev").ActiveInHierarchy);
        Assert.Equal(EquipPanel.UnlockText(equip), Part("txtUnlock").GetComponent<Text>()!.Value);

        // Compare sets the item beside the one of its type in use.
        player.Host.Tap(Part("btnCompare"));
        player.Seconds(0.7f);
        var compare = player
            .Host.Find("CompareEquipBorder(Clone)")
            .GetComponent<CompareEquipBorder>()!;
        // Both sides are compared by reference: the item on sale, and the one in use of the same
        // type.
        Assert.Same(equip, compare.curEquipData);
        Assert.Same(EquipDataManager.GetCurEquipData(equip.type), compare.selectedEquipData);
    }
}
