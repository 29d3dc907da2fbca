namespace Brenvale.Game.Tests.Journeys;

/// <summary>Plays the player's turns of a duel through the pointer, as <see cref="TrainingArcher"/> does, and lets the opponent's turns run.</summary>
public sealed class DuelArcher(Player player)
{
    public static ClassicControl? Control => TrainingArcher.Control as ClassicControl;

    /// <summary>The most cups the display held at once during the match.</summary>
    public int MostCups { get; private set; }

    /// <summary>Whether a round's or set's result panel showed during the match.</summary>
    public bool ResultShown { get; private set; }

    /// <summary>The first moment a turn banner stood over a showing result panel, or null.</summary>
    public string? BannerOverResult { get; private set; }

    public static bool PlayerToDraw(ClassicControl c) =>
        TrainingArcher.ReadyToDraw(c) && c.shooterManager is { isSelf: true };

    /// <summary>Sets the Classic opponent to its weakest level, aiming as it normally does, and planned to lose.</summary>
    public static void WeakestOpponentToLose()
    {
        var ai = ClassicDentargMatch.GetInstance();
        ai.curAiLev = 1;
        ai.isWin = false;
        ai.behavio = AiBehavior.normal;
    }

    /// <summary>From the main menu, opens the first Classic duel and wins it with real shots against the weakest
    /// opponent, planned to lose.</summary>
    public static void WinClassicDuel(Player player)
    {
        player.Tap("btnBattle").UntilScreen("cvsClassicSelect");
        player.Tap("ClassicItem(Clone)");
        player.Until(() => Control is { bridle: not null }, "the duel", 20);
        WeakestOpponentToLose();
        new DuelArcher(player).PlayUntil(_ => false);
        Assert.Equal(GameResult.win, ClassicDataManager.gameResult);
    }

    /// <summary>
    /// Plays Classic duels from the main menu against the weakest opponent, planned to lose, until the
    /// trophies reach a total, leaving each result by its own buttons back to the main menu.
    /// </summary>
    public static void WinClassicDuelsUntil(Player player, int trophies)
    {
        // The first won chest's guide has been seen: it would lead away to the chest slots.
        PopDataManager.GetInstance().PopChestGuid();
        for (int duel = 0; duel < 5 && GameDataManager.GetTotalTrophy() < trophies; duel++)
        {
            WinClassicDuel(player);

            player.UntilScreen("cvsClassicFinish").Seconds(7);
            // The stage list has no button of its own back, so the back key leaves it.
            player.LeaveToMenu("btnExit", clear: false);
            player.UntilScreen(UIBaseManager.MainMenuCanvas);
            // A breather on the menu: a duel settled sooner than the least gap after the last pays nothing.
            player.Wait(TimeSpan.FromSeconds(GameConfig.minMultiInterval));
        }
    }

    /// <summary>Runs the match until a condition holds or the match is over, shooting at the centre whenever the player is to draw.</summary>
    public void PlayUntil(Func<ClassicControl, bool> stop, float seconds = 240)
    {
        var archer = new TrainingArcher(player);
        var until = Time.RealSinceStart + seconds;
        while (Time.RealSinceStart < until)
        {
            if (Control is not { } c || c.status is ShootStatus.finish or ShootStatus.gameOver)
                return;
            MostCups = Math.Max(MostCups, c.classicUiManager?.imgCups.Count ?? 0);
            WatchResultPanel(c);
            if (stop(c))
                return;
            if (PlayerToDraw(c))
                archer.Shoot();
            else
                player.Host.Frame();
        }
        throw new TimeoutException("the duel did not end within " + seconds + " s");
    }

    void WatchResultPanel(ClassicControl c)
    {
        if (
            c.classicUiManager is not { palRoundResult: { } panel } ui
            || !panel.SceneObject.ActiveInHierarchy
        )
            return;
        ResultShown = true;
        foreach (var banner in new[] { "palTurn1", "palTurn2" })
            if (ui.cvsGame?.Transform.Find(banner)?.SceneObject.ActiveInHierarchy == true)
                BannerOverResult ??= $"{banner} in {c.status} at {Time.RealSinceStart:F2} s";
    }
}
