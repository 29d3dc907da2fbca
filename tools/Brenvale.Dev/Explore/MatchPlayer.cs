using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game;

namespace Brenvale.Dev.Explore;

/// <summary>
/// Plays a match to its end through the pointer alone, as a player does: presses on the lane, holds until the bow is
/// drawn, steers the pin with the stick (the offset from the press sets the turning speed) and releases once the pin
/// rests on the aim point, the mark moved upwind by the drift the banner shows. A moving mark is watched, then met where
/// its path is steadiest; the path is remembered from shot to shot. In a duel it draws on the player's own turns and
/// lets the opponent's run. It stops where the match stops asking for a draw: an offer to play on, or the result.
/// </summary>
sealed class MatchPlayer(Action frame)
{
    const float Frame = PointerArcher.Frame;

    /// <summary>The controller of the match in the scene, or null where no match is played.</summary>
    public static GameControl? Control => PointerArcher.Control;

    /// <summary>Shoots as a player does; what it learns of the marks' ways is kept from shot to shot.</summary>
    readonly PointerArcher archer = new(frame);

    /// <summary>
    /// Whether a match is under way and could be played on now: not stopped, not paused and no pop-up over it (its
    /// camera may still be flying in, or the rival drawing, which the play waits through).
    /// </summary>
    public static bool UnderWay() =>
        Control is { } c
        && !PointerArcher.Stopped(c)
        && c.gameUiManager is { isGameUiClick: false, isPause: false }
        && UIBaseManager.listBorder.Count == 0;

    /// <summary>Whether the match is over and on its way to its result: the result screen follows a few seconds on.</summary>
    public static bool Ending() =>
        Control?.status
            is ShootStatus.finish
                or ShootStatus.Sucess
                or ShootStatus.Fail
                or ShootStatus.gameOver;

    /// <summary>Game seconds without a draw asked for after which the match waits on something else: a prompt to
    /// tap past, an offer, a rival who never comes. Longer than any opponent's turn.</summary>
    const float IdleSeconds = 30;

    /// <summary>
    /// Shoots whenever the player is to draw and plays the frames between, until the match stops asking for a draw,
    /// leaves the scene, opens a pop-up, asks for nothing for <see cref="IdleSeconds"/>, or <paramref name="seconds"/> of
    /// game time have passed. Returns the shots made.
    /// </summary>
    public int PlayToTheEnd(float seconds = 600)
    {
        var shots = 0;
        var idle = 0;
        var undrawn = 0;
        for (var frames = 0; frames < seconds / Frame && idle < IdleSeconds / Frame; frames++)
        {
            // A pop-up over the match (the course's award, a guide's notice) is the walk's to tap.
            if (
                Control is not { } c
                || PointerArcher.Stopped(c)
                || UIBaseManager.listBorder.Count > 0
            )
                break;
            if (
                PointerArcher.ReadyToDraw(c)
                && (c is not ClassicControl || c.shooterManager!.isSelf)
            )
            {
                // A press that draws no bow (a prompt that waits for a tap of its own) is the walk's to answer.
                if (archer.Shoot())
                    (shots, undrawn) = (shots + 1, 0);
                else if (++undrawn >= 5)
                    break;
                idle = 0;
            }
            else
            {
                frame();
                idle++;
            }
        }
        return shots;
    }
}
