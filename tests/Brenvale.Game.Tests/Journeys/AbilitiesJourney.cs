using System.Numerics;
using System.Text.Json;
using Brenvale.Game.Tests.Content;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Every item's characteristic, shown to happen in a real match of the mode its text names, with the item given
/// and worn in its own slot. The shipped table is read as it stands: the items are grouped by slot, characteristic
/// and the hit it asks for (items of one group differ only in their chance and amount), and each group is played
/// once with its first item, its chance made certain so that one shot shows it.
/// </summary>
[Collection(GameState.Name)]
public class AbilitiesJourney
{
    /// <summary>What each characteristic does, and where a player sees it happen.</summary>
    static readonly Dictionary<EquipCharacteristic, Action<Player, EquipData>> Happens = new()
    {
        [EquipCharacteristic.addArrow] = ExtraArrowInTraining,
        [EquipCharacteristic.addPoint] = ExtraPointsInTraining,
        [EquipCharacteristic.addTime] = SecondsBackOnATimedStage,
        [EquipCharacteristic.revive] = FreeReviveInTraining,
        [EquipCharacteristic.addEnergy] = StaminaAfterAPassedStage,
        [EquipCharacteristic.stopTarget] = SlowTargetInAMission,
        [EquipCharacteristic.moreBulleye] = FourthBullsEyeInAMission,
        [EquipCharacteristic.improvedStability] = SteadierAimInTraining,
        [EquipCharacteristic.increasePower] = StrongerBowInTraining,
        [EquipCharacteristic.multiCoinBonus] = GoldBonusForAClassicWin,
        [EquipCharacteristic.multiDimondBonus] = DiamondBonusForAClassicWin,
        [EquipCharacteristic.increaseBurst] = LongerBurstInRush,
    };

    /// <summary>The shipped items with a characteristic, one case per slot, characteristic and condition: its first item and all of them.</summary>
    public static TheoryData<string, int, string> Groups()
    {
        var path = Path.Combine(ContentFolder.Resources, "Conf", "EquipConf.txt");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var data = new TheoryData<string, int, string>();
        var rows = doc
            .RootElement.GetProperty("EquipDatas")
            .EnumerateArray()
            .Select(e =>
                (
                    Id: e.GetProperty("id").GetInt32(),
                    Type: (EquipType)e.GetProperty("equipType").GetInt32(),
                    Chrct: (EquipCharacteristic)(
                        e.TryGetProperty("chrct", out var c) ? c.GetInt32() : 0
                    ),
                    Cond: e.TryGetProperty("chrctCond", out var k) ? k.GetInt32() : -1
                )
            )
            .Where(r => r.Chrct != EquipCharacteristic.none);
        // A condition of its own is a text of its own ("when hit bull's eye" beside "when hit 10 or above"), and a
        // condition no hit meets would leave its items without their ability: each is played.
        foreach (var g in rows.GroupBy(r => (r.Type, r.Chrct, r.Cond)))
            data.Add(
                g.Key.Cond < 0
                    ? $"{g.Key.Chrct} in the {g.Key.Type} slot"
                    : $"{g.Key.Chrct} in the {g.Key.Type} slot, hit {g.Key.Cond} or above",
                g.First().Id,
                string.Join(",", g.Select(r => r.Id))
            );
        return data;
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void Every_items_ability_happens_in_the_mode_its_text_names(
        string group,
        int first,
        string items
    )
    {
        using var p = Player.OnMainMenu();
        var item = EquipDataManager.GetEquipData(first);
        Assert.True(
            Happens.TryGetValue(item.chrct, out var happens),
            $"{group} ({items}): no mode shows what it does"
        );
        var chance = item.chrctChance;
        item.chrctChance = [.. Enumerable.Repeat(1f, 8)];
        try
        {
            EquipDataManager.ObtainEquip(item.id, 1);
            EquipDataManager.SetCurEquipId(item.type, item.id, true);
            happens!(p, item);
        }
        finally
        {
            item.chrctChance = chance;
        }
    }

    /// <summary>The first item of the table earned by that condition, with the count it needs.</summary>
    static EquipData EarnedBy(EquipUnlockCond cond) =>
        EquipDataManager.equipConfData.equipDataList.First(e => e.unlockCond == cond);

    /// <summary>
    /// Wins Classic duels from the menu until the result shows that pop-up, closing what the result's chain opens
    /// before it (the league's rank-up, the first chest's guide), at most four duels; the duels played.
    /// </summary>
    static int WinUntilShown(Player p, string popup)
    {
        // The first won chest's guide has been seen: it would lead away to the chest slots.
        PopDataManager.GetInstance().PopChestGuid();
        // Rush has been met already: the trophies of these wins would otherwise announce it over the menu.
        GameDataManager.isUnlockRush = 3;
        Prefs.SetInt("isUnlockRush", 3);
        for (var duel = 1; duel <= 4; duel++)
        {
            DuelArcher.WinClassicDuel(p);
            p.UntilScreen("cvsClassicFinish");
            if (Within(p, 10, () => p.Popups.Contains(popup)))
                return duel;
            p.ClosePopups();
            p.LeaveToMenu("btnExit", clear: false);
            p.UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
            p.ClosePopups();
            p.Wait(TimeSpan.FromSeconds(GameConfig.minMultiInterval));
        }
        throw new TimeoutException(popup + " never showed after four won duels");
    }

    [Fact]
    public void An_item_earned_by_Classic_wins_is_given_once_and_announced_on_a_result()
    {
        using var p = Player.OnMainMenu();
        var item = EarnedBy(EquipUnlockCond.winClassic);
        Assert.True(item.requied >= 1);
        // One win short of the count: the next win earns it.
        GameDataManager.SetStaticData(GameStasticsType.classicWin, item.requied - 1);
        Assert.True(EquipDataManager.IsEquipFree(item.id));
        WinUntilShown(p, "palEquipFreeForOneMode(Clone)");
        // One card however many wins came after the count was met, and worn, being better than the arrows worn.
        Assert.Equal(1, EquipDataManager.GetEquipCardCount(item.id));
        Assert.Equal(item.id, EquipDataManager.GetCurEquipId(item.type));
        Assert.DoesNotContain(item.id, EquipDataManager.newUnlockEquips);
        var free = p.Host.FindAny("palEquipFreeForOneMode(Clone)")!;
        Assert.Equal(
            EquipDataManager.GetDescForUnlock(item, true),
            BorderLayout.Find(free, "txtDesc")!.GetComponent<Engine.Ui.Text>()!.Value
        );
    }

    [Fact]
    public void Reaching_a_level_that_recommends_a_bow_offers_it_on_a_duel_result()
    {
        using var p = Player.OnMainMenu();
        var offer = EquipDataManager.levPushDatas.First();
        // One point of experience short of the offer's level.
        var reached = Enumerable.Range(2, offer.lev - 1).Sum(GameDataManager.GetLevNeedExp);
        GameDataManager.SetExp(reached - 1);
        GameDataManager.SetLev(offer.lev - 1);
        WinUntilShown(p, "btmGiveAway(Clone)");
        Assert.True(GameDataManager.lev >= offer.lev);
        var gift = p.Host.FindAny("btmGiveAway(Clone)")!.GetComponent<GiveGiftBorder>()!;
        Assert.Equal(offer.equipId, gift.equipId);
        Assert.False(GameEventManager.IsEventExist(GameEventType.levup));
    }

    [Fact]
    public void Reaching_a_level_that_recommends_a_bow_offers_it_on_the_training_result()
    {
        using var p = Player.OnMainMenu();
        var offer = EquipDataManager.levPushDatas.First();
        var reached = Enumerable.Range(2, offer.lev - 1).Sum(GameDataManager.GetLevNeedExp);
        GameDataManager.SetExp(reached - 1);
        GameDataManager.SetLev(offer.lev - 1);
        IntoStage(p, 1);
        for (var shot = 0; shot < 3 && new TrainingArcher(p).WaitForDraw(); shot++)
            p.ShootAt(Vector2.Zero);
        p.UntilScreen("cvsTrainFinish", 20);
        p.Until(() => p.Popups.Contains("btmGiveAway(Clone)"), "the level's gift", 15);
        Assert.Equal(offer.lev, GameDataManager.lev);
        var gift = p.Host.FindAny("btmGiveAway(Clone)")!.GetComponent<GiveGiftBorder>()!;
        Assert.Equal(offer.equipId, gift.equipId);
        // The gift's offer: a video lends the bow for the next stages.
        p.Seconds(0.5f);
        Assert.True(gift.btnTry != null && p.WhyNotTappable(gift.btnTry.SceneObject) == null);
        p.Host.Tap(gift.btnTry.SceneObject);
        p.Seconds(0.2f);
        Assert.True(p.IsShown("hostVideo"));
        p.Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Equal(offer.equipId, EquipDataManager.GetCurEquipId(EquipType.bow));
        Assert.Contains("palCompleteSuccess(Clone)", p.Popups);
    }

    /// <summary>
    /// A level's gift that no result could show yet (the training result shows none offline) is still offered once
    /// the player has gone a level further.
    /// </summary>
    [Fact]
    public void A_level_gift_still_waiting_when_the_next_level_comes_is_offered_on_the_next_result()
    {
        using var p = Player.OnMainMenu();
        var offer = EquipDataManager.levPushDatas.First();
        Assert.Null(EquipDataManager.GetEquipLevPushData(offer.lev + 1));
        var reached = Enumerable.Range(2, offer.lev - 1).Sum(GameDataManager.GetLevNeedExp);
        GameDataManager.SetExp(reached - 1);
        GameDataManager.SetLev(offer.lev - 1);
        GameDataManager.ChangeExp(1);
        GameDataManager.ChangeExp(GameDataManager.GetLevNeedExp(offer.lev + 1));
        Assert.Equal(offer.lev + 1, GameDataManager.lev);
        IntoStage(p, 1);
        for (var shot = 0; shot < 3 && new TrainingArcher(p).WaitForDraw(); shot++)
            p.ShootAt(Vector2.Zero);
        p.UntilScreen("cvsTrainFinish", 20);
        p.Until(() => p.Popups.Contains("btmGiveAway(Clone)"), "the waiting gift", 15);
        var gift = p.Host.FindAny("btmGiveAway(Clone)")!.GetComponent<GiveGiftBorder>()!;
        Assert.Equal(offer.equipId, gift.equipId);
    }

    /// <summary>Every characteristic the game can give is carried by some item, or no player ever meets it.</summary>
    [Fact]
    public void Every_characteristic_is_carried_by_some_item()
    {
        var path = Path.Combine(ContentFolder.Resources, "Conf", "EquipConf.txt");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var carried = doc
            .RootElement.GetProperty("EquipDatas")
            .EnumerateArray()
            .Select(e => (EquipCharacteristic)e.GetProperty("chrct").GetInt32())
            .ToHashSet();
        var missing = Happens.Keys.Where(k => !carried.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "no item carries " + string.Join(", ", missing));
    }

    static int Effect(EquipData item) =>
        (int)MathEx.RoundHalfEven(EquipDataManager.GetEquipChrctEffect(item));

    static GameControl IntoStage(Player p, int stage)
    {
        if (stage > GameDataManager.GetUnlockTrainLev())
            GameDataManager.SetUnlockTrainLev(stage);
        TrainingJourney.OpenStage(p, stage);
        var c = TrainingJourney.Play(p);
        Assert.True(new TrainingArcher(p).WaitForDraw());
        return c;
    }

    /// <summary>The fly-in or fly-up of that template on screen, or null.</summary>
    static SceneObject? FlyingNow(Player p, string name) =>
        p.Host.FindAny(name + "(Clone)") is { ActiveInHierarchy: true } clone ? clone
        : p.Host.FindAny(name) is { ActiveInHierarchy: true } o ? o
        : null;

    static bool Flying(Player p, string name) => FlyingNow(p, name) != null;

    /// <summary>Plays frames until <paramref name="done"/> holds or the seconds run out; whether it held.</summary>
    static bool Within(Player p, float seconds, Func<bool> done)
    {
        var until = Time.RealSinceStart + seconds;
        while (Time.RealSinceStart < until)
        {
            if (done())
                return true;
            p.Host.Frame();
        }
        return done();
    }

    static void ExtraArrowInTraining(Player p, EquipData item)
    {
        var c = IntoStage(p, 1);
        var left = c.arrowCountManager!.arrowCount;
        // The X ring, above any condition.
        p.ShootAt(Vector2.Zero);
        var flew = Within(p, 4, () => Flying(p, "extralArrow"));
        Assert.True(new TrainingArcher(p).WaitForDraw());
        Assert.True(flew, "the extra arrow flew to the arrow count");
        Assert.Equal(1, c.extralArrow);
        Assert.Equal(left - 1 + Effect(item), c.arrowCountManager.arrowCount);
    }

    static void ExtraPointsInTraining(Player p, EquipData item)
    {
        IntoStage(p, 1);
        p.ShootAt(Vector2.Zero);
        var flew = Within(p, 4, () => Flying(p, "extralScore"));
        Assert.True(flew, "the extra points flew to the score");
        Assert.Equal(10 + Effect(item), RingsManager.totalScore);
    }

    static void SecondsBackOnATimedStage(Player p, EquipData item)
    {
        // Stage 25 runs against the clock, its face sliding: shots until one reaches the bow's condition.
        var c = IntoStage(p, 25);
        Assert.True(c.isCutDown);
        var archer = new TrainingArcher(p);
        SceneObject? given = null;
        for (var shot = 0; shot < 10 && given == null && archer.WaitForDraw(); shot++)
        {
            archer.Shoot();
            Within(p, 3, () => (given = FlyingNow(p, "extralTime")) != null);
        }
        Assert.True(given != null, "no seconds flew back to the clock after ten shots at the face");
        Assert.Equal(
            "+" + Effect(item),
            given.Transform.Find("Text")?.SceneObject.GetComponent<Engine.Ui.Text>()?.Value
        );
    }

    static void FreeReviveInTraining(Player p, EquipData item)
    {
        var c = IntoStage(p, 1);
        var diamonds = GameDataManager.diamond;
        // Every arrow over the face: the stage is lost, and the revive is offered.
        new TrainingArcher(p).ShootLevel(atSky: true);
        p.Until(() => c.status == ShootStatus.waitContinue, "the revive offer", 10).Seconds(1);
        var offer = ((GameUiManger)c.gameUiManager!).palPayForMoreArrow!;
        var free = offer.Transform.Find("arrowLimit/btnRevive")!.SceneObject;
        Assert.True(free.ActiveInHierarchy, "the bow's free revive is offered");
        p.Host.Tap(free);
        Assert.True(new TrainingArcher(p).WaitForDraw(), "play goes on after the free revive");
        Assert.Equal(GameConfig.extralArrow, c.arrowCountManager!.arrowCount);
        Assert.Equal(diamonds, GameDataManager.diamond);
    }

    static void StaminaAfterAPassedStage(Player p, EquipData item)
    {
        var c = IntoStage(p, 1);
        var stamina = GameDataManager.strenth;
        // X rings until the stage's full score ends it.
        for (var shot = 0; shot < 3 && new TrainingArcher(p).WaitForDraw(); shot++)
            p.ShootAt(Vector2.Zero);
        p.UntilScreen("cvsTrainFinish", 20);
        var flew = Within(p, 8, () => Flying(p, "recoverEnergy"));
        Assert.True(flew, "the stamina point flew to the stamina count");
        Assert.Equal(stamina + 1, GameDataManager.strenth);
    }

    /// <summary>From the main menu into a mission, with bull's-eye props to spare.</summary>
    static GameControl IntoMission(Player p, int mission)
    {
        GameDataManager.ChangeProp(GamePropType.bullseye, 10);
        MissionDataManager.curMissions[0] = mission;
        p.Tap("btnMissions").UntilScreen("cvsMissionSelect");
        p.Tap("btnStart");
        p.Until(
            () => TrainingArcher.Control is MissionController { bridle: not null },
            "the mission",
            30
        );
        p.UntilReadyToShoot();
        return Archer.Match;
    }

    /// <summary>Takes the bull's-eye prop, draws and lets go: the arrow goes to the X ring whatever the face does.</summary>
    static void BullsEye(Player p, GameControl c)
    {
        p.Tap("btnBullEye");
        Assert.True(c.isBullEye);
        p.Host.PointerDown(TrainingArcher.Press);
        p.Until(() => c.status == ShootStatus.aiming, "the drawn bow").Seconds(0.3f);
        p.Host.PointerUp(TrainingArcher.Press);
    }

    // Mission 26 gives eight arrows at a moving face and asks for 56 points: three X rings do not end it.
    const int LongMission = 26;

    static void SlowTargetInAMission(Player p, EquipData item)
    {
        var c = IntoMission(p, LongMission);
        var moving = c.targetsControl!.SceneObject.GetComponentsInChildren<TargetMovement>();
        BullsEye(p, c);
        Assert.True(
            Within(p, 8, () => c.isStopTarget),
            "the X ring did not mark the next shot slow"
        );
        Assert.True(new TrainingArcher(p).WaitForDraw());
        Assert.False(c.isStopTarget);
        Assert.Contains(moving, m => m.timeScale < 1);
    }

    static void FourthBullsEyeInAMission(Player p, EquipData item)
    {
        var c = IntoMission(p, LongMission);
        for (var use = 1; use <= 4; use++)
        {
            Assert.True(
                p.WhyNotTappable("btnBullEye") == null,
                $"the bull's-eye button before use {use}: {p.WhyNotTappable("btnBullEye")}"
            );
            BullsEye(p, c);
            Assert.True(new TrainingArcher(p).WaitForDraw(), $"the draw after use {use}");
            p.Seconds(0.5f);
        }
        Assert.False(p.IsShown("btnBullEye"), "a fifth bull's-eye is refused");
    }

    static void SteadierAimInTraining(Player p, EquipData item)
    {
        var c = IntoStage(p, 1);
        var aim =
            c.shooterManager!.SceneObject.GetComponentInChildren<ShooterMoveControl>()
            ?? c.SceneObject.GetComponentInChildren<ShooterMoveControl>()!;
        Assert.Equal(5, aim.speedType);
    }

    /// <summary>Stage 1 with the plain arrows, then with the item: the same face, a faster arrow.</summary>
    static void StrongerBowInTraining(Player p, EquipData item)
    {
        EquipDataManager.SetCurEquipId(EquipType.arrow, 5, true);
        var plain = IntoStage(p, 1).arrowImplus;
        p.Tap("btnPauseGame");
        if (p.IsShown("hostInterstitial"))
            p.Tap("btnHostClose");
        p.Tap("btnHome").UntilScreen("cvsTrainSelect", 30);
        EquipDataManager.SetCurEquipId(EquipType.arrow, item.id, true);
        var stronger = IntoStage(p, 1).arrowImplus;
        Assert.True(stronger > plain * 1.01f, $"{stronger} after {plain}");
    }

    static void GoldBonusForAClassicWin(Player p, EquipData item)
    {
        DuelArcher.WinClassicDuel(p);
        p.UntilScreen("cvsClassicFinish");
        Assert.True(Within(p, 10, () => Flying(p, "multiBonus")), "the gold bonus flew up");
    }

    static void DiamondBonusForAClassicWin(Player p, EquipData item)
    {
        var diamonds = GameDataManager.diamond;
        DuelArcher.WinClassicDuel(p);
        p.UntilScreen("cvsClassicFinish");
        Assert.True(
            Within(p, 10, () => Flying(p, "multiDimondBonus")),
            "the diamond bonus flew up"
        );
        Assert.Equal(diamonds + Effect(item), GameDataManager.diamond);
    }

    /// <summary>Into a Rush match through the menu's Rush guide, which a player with enough trophies is shown.</summary>
    static void LongerBurstInRush(Player p, EquipData item)
    {
        var trophies = new int[GameDataManager.multiTrophys.Count];
        trophies[0] = GameConfig.rushUnlock;
        GameDataManager.SetMultiTrophy(trophies);
        Prefs.SetInt("isUnlockRush", 2);
        Prefs.Save();
        p.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        p.ClosePopups();
        p.Tap("btnPlayRush").UntilScreen("cvsRushMatch");
        p.Until(() => TrainingArcher.Control is RushControl { bridle: not null }, "the rush", 20);
        var meter = ((RushControl)TrainingArcher.Control!).rushUiManager!.excetingUi!;
        p.Seconds(0.5f);
        Assert.Equal(
            GameConfig.maxExcetingTime + EquipDataManager.GetEquipChrctEffect(item),
            meter.maxLastTime,
            3
        );
    }
}
