namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Shoots in a match as a player does, through the pointer alone (<see cref="PointerArcher"/>): presses on the lane,
/// holds until the bow is drawn, steers the pin with the stick (the offset from the press sets the turning speed) and
/// releases once the pin rests on the aim point: the face centre moved upwind by the drift the banner shows.
/// </summary>
public sealed class TrainingArcher(Player player)
{
    /// <summary>Where the press lands: on the open lane, clear of the display's buttons.</summary>
    public static readonly Vector2 Press = PointerArcher.Press;

    public static GameControl? Control => PointerArcher.Control;

    /// <summary>Whether the match waits for a draw: the first shot in idle, the later ones in drawArrow.</summary>
    public static bool ReadyToDraw(GameControl c) => PointerArcher.ReadyToDraw(c);

    /// <summary>The bow is given its time to come up in real time, as a game paced in real time needs; the stick is
    /// pushed less on slow frames (<see cref="Player.StickShare"/>).</summary>
    readonly PointerArcher archer = new(
        () => player.Host.Frame(),
        () => Player.StickShare,
        drawInRealTime: true
    );

    /// <summary>Waits for the next draw, or for the level to stop asking for one; false when it stopped. Each frame
    /// <paramref name="watch"/> looks at the level, and the bow is drawn only once <paramref name="worth"/> holds.</summary>
    public bool WaitForDraw(
        float seconds = 20,
        Action<GameControl>? watch = null,
        Func<GameControl, bool>? worth = null
    )
    {
        var until = Time.RealSinceStart + seconds;
        while (Time.RealSinceStart < until)
        {
            if (Control is not { } c || PointerArcher.Stopped(c))
                return false;
            watch?.Invoke(c);
            if (ReadyToDraw(c) && (worth?.Invoke(c) ?? true))
                return true;
            player.Host.Frame();
        }
        throw new TimeoutException("no draw asked for within " + seconds + " s");
    }

    /// <summary>Draws, steers onto the aim point and releases (<see cref="PointerArcher.Shoot"/>); the sky shooter aims
    /// far over the face instead. A frame is played after the release.</summary>
    public void Shoot(bool atSky = false)
    {
        archer.Shoot(atSky);
        player.Host.Frame();
    }

    /// <summary>Shoots until the level stops asking for a draw.</summary>
    public int ShootLevel(bool atSky = false, int maxShots = 30)
    {
        var shots = 0;
        while (shots < maxShots && WaitForDraw())
        {
            Shoot(atSky);
            shots++;
        }
        return shots;
    }

    /// <summary>
    /// The first start's course, played as a new player does from its first frame: the teaching shot, a tap past the
    /// wind, then arrows (with the bull's-eye view when it is offered) until the award, whose button leads to the menu.
    /// </summary>
    public static void PlayCourse(Player player)
    {
        player.Until(() => Control is CourseControl { bridle: not null }, "the bow");
        var course = (CourseControl)Control!;
        var archer = new TrainingArcher(player);
        player.Seconds(0.5f);
        player.Host.PointerDown(Press);
        player.Until(() => course.status == ShootStatus.aiming, "the drawn bow").Seconds(0.2f);
        player.Host.PointerUp(Press);
        player.Until(() => player.IsShown("windProm"), "the wind prompt");
        player.Host.TapAt(Press);
        player.Seconds(0.5f);
        while (!player.Popups.Contains("palCourseAward(Clone)") && archer.WaitForDraw())
        {
            archer.Shoot();
            if (!course.isBullEye && player.IsShown("btnBullEye"))
                player.Tap("btnBullEye");
        }
        player.Until(() => player.Popups.Contains("palCourseAward(Clone)"), "the award");
        player.Seconds(1).Tap("btnGotoGame").UntilScreen(UIBaseManager.MainMenuCanvas);
    }
}
