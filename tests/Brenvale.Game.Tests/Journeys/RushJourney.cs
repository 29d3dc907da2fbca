/*
 * Plays the rush mode through the running game, once from the duel list's tab to the charged fee
 * and once from the menu's button to the result screen. Player taps and advances time, while the
 * checks read static game state such as GameDataManager and RushDataManager. That state is shared
 * by the whole process, so the class sits in the GameState collection, whose tests xUnit runs one
 * after another.
 */
namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class RushJourney
{
    [Fact]
    public void The_duel_lists_rush_tab_chooses_rush_and_its_card_searches_for_a_rush_rival()
    {
        using var player = Player.OnMainMenu();
        // Rush met and its guide followed, and a second duel stage open, so that the tabs can be chosen.
        GameDataManager.isUnlockRush = 3;
        Prefs.SetInt("isUnlockRush", 3);
        GameDataManager.unlockStageStatus[1] = 2;
        // Looks the tab up at each call, so the tone is the one after the latest tap.
        Tone ToneOf(string tab) => player.Host.Find(tab).GetComponent<KitButtonLook>()!.Tone;

        player.Tap("btnMulti").UntilScreen("cvsMatchSelect");
        Assert.Equal(GameMode.round, GameDataManager.matchGameMode);
        Assert.Equal(Tone.Red, ToneOf("btnBattle"));
        // Tapped again when chosen, it stays chosen.
        for (var tap = 0; tap < 2; tap++)
        {
            player.Tap("btnRush");
            Assert.Equal(GameMode.rush, GameDataManager.matchGameMode);
            Assert.Equal(GameMode.rush, GameDataManager.gameMode);
            Assert.Equal(Tone.Violet, ToneOf("btnRush"));
            Assert.Equal(Tone.Cream, ToneOf("btnBattle"));
        }
        Assert.Equal(GameMode.rush, (GameMode)Prefs.GetInt(PrefKeys.MathGameMode, 0));

        // Read before the card is tapped, since entering the match takes the fee.
        var gold = GameDataManager.gold;
        // The card the list is turned to.
        var list = player.Host.Find("MATCHSLTUiManager").GetComponent<MatchSelectUi>()!;
        player.Host.Tap(list.GetCard(list.FocusIndex())!);
        player.UntilScreen("cvsRushMatch");
        Assert.Equal(GameMode.rush, GameDataManager.gameMode);
        // Waits for any drop in gold; the next line then holds the drop to exactly one fee.
        player.Until(() => GameDataManager.gold < gold, "the rush fee", 10);
        Assert.Equal(gold - RushDataManager.GetCurRushData()!.fee, GameDataManager.gold);
    }

    [Fact]
    public void The_rush_guide_starts_a_timed_match_both_totals_rise_the_clock_reddens_and_the_result_follows_the_banner()
    {
        using var player = Player.OnMainMenu();
        DuelArcher.WinClassicDuelsUntil(player, GameConfig.rushUnlock);
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas);
        // At most three pop-ups are closed, so one that refuses to go cannot hang the test.
        for (int i = 0; i < 3 && player.Popups.Length > 0; i++)
            player.Back().Seconds(0.5f);
        player.Tap("btnPlayRush").UntilScreen("cvsRushMatch");
        // The control must be a RushControl and its bridle set before the cast below and the first
        // shot.
        player.Until(
            () => TrainingArcher.Control is RushControl { bridle: not null },
            "the rush",
            20
        );
        var c = (RushControl)TrainingArcher.Control!;
        Assert.Equal(GameMode.rush, GameDataManager.gameMode);
        player.SeesClearOfAdvertStrip("btmPlayer1", "btmPlayer2");

        var archer = new TrainingArcher(player);
        var clock = c.rushUiManager!.imgTime!.Transform.Find("txtCutdown")!
            .SceneObject.GetComponent<Engine.Ui.Text>()!;
        var reddened = false;
        var shots = 0;
        var total = RushDataManager.GetCurRushData()!.totalTime;
        while (
            c.status is not (ShootStatus.finish or ShootStatus.waitForOver or ShootStatus.gameOver)
        )
        {
            // Red counts only while the total less rushLastTime is under 7.5: 60 and 53 would give
            // 7 and pass. Once set, the flag stays set.
            if (
                total - RushDataManager.rushLastTime < 7.5f
                && clock.Color == RushUiManager.ClockRed
            )
                reddened = true;
            if (TrainingArcher.ReadyToDraw(c))
            {
                shots++;
                archer.Shoot();
            }
            else
                player.Host.Frame();
        }
        Assert.True(RushDataManager.selfScore > 0, $"{shots} shots");
        Assert.True(RushDataManager.otherScore > 0);
        Assert.True(reddened);

        // The finish banner, then the result 2 s later.
        player.Until(() => c.status == ShootStatus.waitForOver, "the banner", 2);
        player.Host.Frames(2);
        Assert.True(c.rushUiManager.palFinishProm!.SceneObject.ActiveSelf);
        // With the next wait this brackets the 2 s: still waiting after 1.7 s, over after 2.1 s.
        player.Seconds(1.7f);
        Assert.Equal(ShootStatus.waitForOver, c.status);
        player.Seconds(0.4f);
        Assert.Equal(ShootStatus.gameOver, c.status);
        player.UntilScreen("cvsRushFinish", 20);
    }
}
