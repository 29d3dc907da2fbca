using Brenvale.Engine;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>Plays the player's turns of a duel through the pointer, as <see cref="TrainingArcher"/> does, and lets the opponent's turns run.</summary>
public sealed class DuelArcher(Player player)
{
    public static ClassicControl? Control => TrainingArcher.Control as ClassicControl;

    /// <summary>The most cups the display held at once during the match.</summary>
    public int MostCups { get; private set; }

    public static bool PlayerToDraw(ClassicControl c) =>
        TrainingArcher.ReadyToDraw(c) && c.shooterManager is { isSelf: true };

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
            if (stop(c))
                return;
            if (PlayerToDraw(c))
                archer.Shoot();
            else
                player.Host.Frame();
        }
        throw new TimeoutException("the duel did not end within " + seconds + " s");
    }
}
