using System.Globalization;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;
using Xunit.Abstractions;
using static Brenvale.Game.Tests.Journeys.OnlineDuelJourney;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Two whole games play an online duel against each other, as two people on two machines do: each has its own account
/// server, both meet at one room server on loopback, and each is played through its own pointer. The second game runs
/// in a copy of its own (<see cref="SecondGame"/>) and reports what it saw as text.
/// </summary>
[Collection(GameState.Name)]
// Races the servers' rules in real time: runs beside the other tests at a higher priority (docs/testing.md).
[Trait("Pace", "RealTime")]
public class TwoGamesJourney(ITestOutputHelper output) : IAsyncLifetime
{
    readonly string ownerData = Directory.CreateTempSubdirectory("brenvale-owner-").FullName;
    readonly string guestData = Directory.CreateTempSubdirectory("brenvale-guest-").FullName;
    RoomServer? rooms;

    /// <summary>What the room server warned of, such as why a seat lost, shown when a match ends otherwise than expected.</summary>
    readonly System.Collections.Concurrent.ConcurrentQueue<string> roomLog = new();
    readonly List<LinkProxy> links = [];
    readonly List<AccountServer> accounts = [];

    public Task InitializeAsync() => Task.CompletedTask;

    /// <summary>Starts the room server; its seed decides who shoots first in the first match (11: the owner, 10: the
    /// guest).</summary>
    void StartRooms(int seed)
    {
        rooms = new RoomServer(new RoomServerOptions { Port = 0, Log = roomLog.Enqueue }, seed);
        rooms.Start();
    }

    public async Task DisposeAsync()
    {
        ArcheryTcpManager.Forget();
        Room.Init();
        foreach (var a in accounts)
            await a.StopAsync();
        foreach (var l in links)
            await l.DisposeAsync();
        if (rooms != null)
            await rooms.DisposeAsync();
        Directory.Delete(ownerData, true);
        Directory.Delete(guestData, true);
    }

    /// <summary>A player's own account server, which hands out the way to the rooms: straight, or through a relay.</summary>
    async Task<string> AccountsFor(string folder, LinkProxy? link)
    {
        var server = AccountServerJourney.NewServer(folder, roomsPort: link?.Port ?? rooms!.Port);
        await server.StartAsync();
        accounts.Add(server);
        return server.Url;
    }

    LinkProxy Relay(LinkProxy link)
    {
        link.Start();
        links.Add(link);
        return link;
    }

    /// <summary>What a game saw of the match it played: its result, how it ended, both players' arrows by player id,
    /// where each arrow it showed landed, how each turn ended and what its presses on the other's turns did
    /// (<see cref="Landings"/>).</summary>
    static string Seen() =>
        string.Join(
            ";",
            Duel.gameResult,
            Duel.resultCode,
            string.Join(",", Duel.playerStatus[0].scores),
            string.Join(",", Duel.playerStatus[1].scores),
            string.Join("|", Landings.Noted),
            string.Join(", ", Landings.Steps),
            string.Join("|", Landings.Turns),
            string.Join("|", Landings.Presses)
        );

    /// <summary>Notes every arrow as this game shows it land, its own as shot and the other player's as replayed from
    /// the shot's parameters: the set, round and turn, and the point it struck in the space of that turn's face, or
    /// that it missed.</summary>
    sealed class Landings : Component
    {
        public static readonly List<string> Noted = [];

        /// <summary>The game's steps as it went through them: the seconds since it began watching, the room's state
        /// and the match's status, and the longest frame since the step before (its real length), so that a match
        /// that ends otherwise than expected shows where each game was and how slowly it ran.</summary>
        public static readonly List<string> Steps = [];

        /// <summary>How each turn ended, once its shot parameters were in: the set, round and turn, whose it was, the
        /// status it ended in (a release, or the time-out), the turn's time by this game's match clock (from the
        /// parameters' stamp, as the aim bar counts it) and the real seconds this game spent in it.</summary>
        public static readonly List<string> Turns = [];

        /// <summary>What each press on the other player's turn did: whether the hint showed and the bow stayed
        /// undrawn.</summary>
        public static readonly List<string> Presses = [];
        static readonly System.Diagnostics.Stopwatch Since = new();
        ShootStatus was;
        (RoomState, ShootStatus)? step;
        float longest;
        double? turnBegan;

        /// <summary>The statuses of a turn before its arrow is away: drawing and aiming, or watching the other do so.</summary>
        public static bool Aiming(ShootStatus s) =>
            s
                is ShootStatus.idle
                    or ShootStatus.drawArrow
                    or ShootStatus.aiming
                    or ShootStatus.otherIdle
                    or ShootStatus.otherDrawArrow
                    or ShootStatus.otherAim;

        public static void Watch()
        {
            Noted.Clear();
            Steps.Clear();
            Turns.Clear();
            Presses.Clear();
            Since.Restart();
            var holder = new SceneObject("Landings");
            SceneObject.DontDestroyOnLoad(holder);
            holder.AddComponent<Landings>();
        }

        protected override void Start() => StartRoutine(EachFrame());

        System.Collections.IEnumerator EachFrame()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                longest = MathF.Max(longest, Time.UnscaledDeltaTime);
                if (Control is not { } c)
                    continue;
                var now = c.status;
                if (step != (Room.state, now))
                {
                    step = (Room.state, now);
                    Steps.Add(
                        FormattableString.Invariant(
                            $"{Since.Elapsed.TotalSeconds:0.0} s {Room.state}/{now} (frames up to {longest:0.00} s)"
                        )
                    );
                    longest = 0;
                }
                if (
                    turnBegan == null
                    && Aiming(now)
                    && Room.state >= RoomState.Game_State_ShootPrepare
                )
                    turnBegan = Since.Elapsed.TotalSeconds;
                else if (turnBegan is { } began && !Aiming(now))
                {
                    turnBegan = null;
                    Turns.Add(
                        FormattableString.Invariant(
                            $"{Duel.set}.{Duel.round}.{Duel.turn} {(Duel.IsMyTurn() ? "own" : "their")} {now} {c.aimTime:0.00} {Since.Elapsed.TotalSeconds - began:0.0}"
                        )
                    );
                }
                // Noted as the flight ends: on a slow frame the hit and the step after the result can come in one
                // frame, so that the result's own status is never seen at a frame's end.
                if (
                    was
                        is ShootStatus.shooting
                            or ShootStatus.otherShooting
                            or ShootStatus.shootForecast
                    && now
                        is ShootStatus.showResult
                            or ShootStatus.otherShowResult
                            or ShootStatus.moveToBridleCenter
                            or ShootStatus.otherMoveToBridleCenter
                            or ShootStatus.waitFinishTurn
                )
                {
                    var arrow = c.shooterManager?.GetCurArrow();
                    var at =
                        c.isHitBridle && arrow != null && c.bridle != null
                            ? c.bridle.Transform.InverseTransformPoint(arrow.Transform.Position)
                            : (Vector3?)null;
                    Noted.Add(
                        $"{Duel.set}.{Duel.round}.{Duel.turn} "
                            + (
                                at is { } p
                                    ? string.Join(
                                        ",",
                                        new[] { p.X, p.Y, p.Z }.Select(v =>
                                            v.ToString("R", CultureInfo.InvariantCulture)
                                        )
                                    )
                                    : "miss"
                            )
                    );
                }
                was = now;
            }
        }
    }

    /// <summary>Both games showed the same arrows, turn for turn, each landing where the other saw it land, to a
    /// millimetre on the face.</summary>
    static void SameLandings(string owner, string guest, string steps = "")
    {
        static (string Turn, Vector3? At)[] Read(string noted) =>
            noted
                .Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(n =>
                {
                    var parts = n.Split(' ');
                    if (parts[1] == "miss")
                        return (parts[0], (Vector3?)null);
                    var v = parts[1]
                        .Split(',')
                        .Select(x => float.Parse(x, CultureInfo.InvariantCulture))
                        .ToArray();
                    return (parts[0], new Vector3(v[0], v[1], v[2]));
                })
                .ToArray();
        var (mine, theirs) = (Read(owner), Read(guest));
        var seen = owner + " against " + guest + steps;
        Assert.True(mine.Length > 0, seen);
        Assert.True(mine.Select(a => a.Turn).SequenceEqual(theirs.Select(a => a.Turn)), seen);
        for (var i = 0; i < mine.Length; i++)
        {
            Assert.True(
                mine[i].At.HasValue == theirs[i].At.HasValue,
                "arrow " + mine[i].Turn + ": " + seen
            );
            if (mine[i].At is { } a && theirs[i].At is { } b)
                Assert.True(Vector3.Distance(a, b) < 0.001f, "arrow " + mine[i].Turn + ": " + seen);
        }
    }

    /// <summary>Plays the match to its end, with <paramref name="taps"/> tapping the lane once on each of the other
    /// player's turns as an impatient player does; a match that ends in a failure notice (a player lost or dropped)
    /// is left through the notice's button, as a player would.</summary>
    static void PlayToEnd(Player p, bool taps, Action<TrainingArcher>? ownTurn = null)
    {
        var tapped = new HashSet<string>();
        PlayMatch(
            p,
            () =>
            {
                if (
                    Control is { status: ShootStatus.waitForOver }
                    && p.Popups.Contains("NetFailedBorder(Clone)")
                    && p.IsShown("btnOk")
                )
                    p.Tap("btnOk");
                if (
                    taps
                    && Control
                        is {
                            status: ShootStatus.otherIdle
                                or ShootStatus.otherDrawArrow
                                or ShootStatus.otherAim,
                            aimTime: > 0.5f,
                        } c
                    && tapped.Add($"{Duel.set}.{Duel.round}.{Duel.turn}")
                )
                    TapOnTheirTurn(p, c);
            },
            seconds: 400,
            ownTurn: ownTurn
        );
    }

    /// <summary>A tap on the lane while the other player shoots: the game shows that it is not this player's turn,
    /// and draws nothing.</summary>
    static void TapOnTheirTurn(Player p, ClassicOnlineControl c)
    {
        var turn = $"{Duel.set}.{Duel.round}.{Duel.turn}";
        var before = c.classicOnlineUi?.imgNotYourTurn;
        p.Host.PointerDown(TrainingArcher.Press);
        p.Host.Frame();
        var hint = c.classicOnlineUi?.imgNotYourTurn is { } shown && shown != before;
        p.Host.PointerUp(TrainingArcher.Press);
        p.Host.Frame();
        var own = c.senceInitor?.GetShooterManager(0);
        Landings.Presses.Add(
            $"{turn} {(hint ? "hint" : "no hint")} {c.status}{(own is { isDrawing: true } ? " drawn" : "")}"
        );
    }

    /// <summary>Lets the turn run until the game takes no more presses (15 s of aim time by its clock), then presses
    /// and lets go: nothing is drawn, nothing is sent, and the turn ends when its bar runs out.</summary>
    static void PressTooLate(Player p)
    {
        var c = Control!;
        p.Until(
            () => c.aimTime >= GameConfig.maxAimTime + 0.2f || c.status != ShootStatus.idle,
            "15 s into the turn",
            30
        );
        Assert.Equal(ShootStatus.idle, c.status);
        p.Host.PointerDown(TrainingArcher.Press);
        p.Host.Frame();
        p.Host.Frame();
        Assert.True(
            c.status is ShootStatus.idle or ShootStatus.aimTimeOut,
            "a late press drew: " + c.status
        );
        Assert.NotEqual(RoomState.Game_State_GoAim, Room.state);
        p.Host.PointerUp(TrainingArcher.Press);
        p.Until(() => c.status != ShootStatus.idle, "the turn's end once its bar ran out", 10);
    }

    /// <summary>
    /// The second player, in the second game: finds the open room on the list, joins it, plays the match that its
    /// owner starts and reports what it saw. It shoots over the face, so that the owner takes two sets and the match
    /// is short, and so that each game replays the other's arrows, hits and misses alike. Played as people play
    /// (a second argument "people"), it taps the lane on the owner's turns, and on the match's first turn, its own,
    /// it waits too long, as a new player may, and presses only once the game takes no more presses.
    /// </summary>
    public static string Guest(string[] args)
    {
        using var p = OnTheMenu(args[0]);
        var asPeople = args[1] == "people";
        Landings.Watch();
        p.Tap("btnCustom").UntilScreen("cvsGameRoomList");
        for (var i = 0; i < 30 && SceneObject.Find("itemRoom(Clone)") == null; i++)
            p.Tap("btnRefresh").Seconds(1);
        p.Tap("itemRoom(Clone)").UntilScreen("cvsCustomMatch");
        p.Until(() => Control is { bridle: not null }, "the match", 60);
        PlayToEnd(
            p,
            asPeople,
            _ =>
            {
                if (asPeople && (Duel.set, Duel.round) == (1, 1))
                    PressTooLate(p);
                else
                    p.ShootAt(new Vector2(0, 2.5f), tolerance: 0.05f);
            }
        );
        // The result arrives with the result screen; wait for it, unless the match ended by a failure pop-up.
        p.Seconds(2);
        return Seen();
    }

    /// <summary>The first player opens a room, waits for the second game to join, starts and plays; both views. Played
    /// as people play, both tap the lane on the other's turns and the guest lets a turn run out.</summary>
    async Task<(string[] Owner, string[] Guest)> PlayBoth(
        string ownerUrl,
        string guestUrl,
        bool asPeople,
        Action? started = null
    )
    {
        using var p = OnTheMenu(ownerUrl);
        Landings.Watch();
        CreateRoom(p, "");
        var guest = SecondGame.Run(
            typeof(TwoGamesJourney),
            nameof(Guest),
            guestUrl,
            asPeople ? "people" : ""
        );
        p.Until(
            () => p.IsShown("btnStartGame") || guest.IsCompleted,
            "the guest in the lobby",
            120
        );
        if (guest.IsCompleted)
            await guest;
        p.Tap("btnStartGame");
        p.Until(() => Control is { bridle: not null }, "the match", 60);
        started?.Invoke();
        PlayToEnd(p, asPeople);
        p.Seconds(2);
        var owner = Seen();
        var seen = await guest.WaitAsync(TimeSpan.FromSeconds(120));
        return (owner.Split(';'), seen.Split(';'));
    }

    /// <summary>Every turn ended by the rule, and the same way in both games: a release before the game stopped
    /// taking presses (15 s), seen by the watcher before its bar ran out (16 s), or the time-out within a second of
    /// the watcher's bar running out, by each game's clock and in real time.</summary>
    static void TurnsByTheRule(string owner, string guest, string steps)
    {
        static (string Turn, string Whose, string End, float Clock, double Real)[] Read(
            string turns
        ) =>
            [
                .. turns
                    .Split('|', StringSplitOptions.RemoveEmptyEntries)
                    .Select(t => t.Split(' '))
                    .Select(t =>
                        (
                            t[0],
                            t[1],
                            t[2],
                            float.Parse(t[3], CultureInfo.InvariantCulture),
                            double.Parse(t[4], CultureInfo.InvariantCulture)
                        )
                    ),
            ];
        var (mine, theirs) = (Read(owner), Read(guest));
        var seen = "the owner's turns: " + owner + "\nthe guest's: " + guest + steps;
        Assert.True(mine.Length >= 8, seen);
        Assert.True(
            mine.Select(t => (t.Turn, t.End == nameof(ShootStatus.aimTimeOut)))
                .SequenceEqual(
                    theirs.Select(t => (t.Turn, t.End == nameof(ShootStatus.aimTimeOut)))
                ),
            seen
        );
        var bar = GameConfig.maxAimTime + GameConfig.aimSyncBufferTime;
        foreach (var t in mine.Concat(theirs))
        {
            var ok =
                t.End == nameof(ShootStatus.aimTimeOut)
                    ? t.Clock >= bar - 0.5f && t.Clock <= bar + 1 && t.Real <= bar + 2
                    : t.Clock < (t.Whose == "own" ? GameConfig.maxAimTime : bar);
            Assert.True(ok, $"turn {t.Turn} ({t.Whose}) ended {t.End} at {t.Clock} s: " + seen);
        }
    }

    [Fact]
    public async Task Two_games_play_a_duel_over_loopback_and_agree_on_every_arrow_and_the_winner()
    {
        StartRooms(seed: 10);
        var (owner, guest) = await PlayBoth(
            await AccountsFor(ownerData, null),
            await AccountsFor(guestData, null),
            asPeople: true,
            // The guest shoots first in the first match, as it does in half of them.
            () => Assert.Equal(2, Room.whoFirst)
        );
        Assert.True(
            (owner[1], guest[1])
                == (nameof(GameResultCode.gameover), nameof(GameResultCode.gameover)),
            $"the owner's match ended {owner[1]}, the guest's {guest[1]}; the room server: "
                + string.Join(" / ", roomLog)
                + $"\nthe owner's steps: {owner[5]}\nthe guest's steps: {guest[5]}"
        );
        // The owner wins and the guest loses; every arrow reads the same on both, and each game's replay of the
        // other's shot lands where the shooter's own arrow did: the owner's on the face, the guest's over it.
        Assert.Equal((nameof(GameResult.win), nameof(GameResult.fail)), (owner[0], guest[0]));
        Assert.Equal(owner[2..4], guest[2..4]);
        var steps = "\nthe owner's steps: " + owner[5] + "\nthe guest's: " + guest[5];
        SameLandings(owner[4], guest[4], steps);
        Assert.Matches(@"\.1 miss", owner[4]);
        Assert.Matches(@"\.2 -?\d", owner[4]);
        output.WriteLine("the owner's turns: " + owner[6] + "\nthe guest's: " + guest[6]);
        output.WriteLine("the owner's taps: " + owner[7] + "\nthe guest's: " + guest[7]);
        // The guest's late press drew nothing and its turn, never aimed, ended when the bar ran out, in both games.
        TurnsByTheRule(owner[6], guest[6], steps);
        Assert.Contains("1.1.1 own aimTimeOut", guest[6]);
        Assert.Contains("1.1.1 their aimTimeOut", owner[6]);
        Assert.DoesNotMatch(@"(^|\|)1\.1\.1 ", guest[4]);
        // Each game's taps on the other's turns showed the hint and drew nothing.
        foreach (var presses in new[] { owner[7], guest[7] })
        {
            var each = presses.Split('|', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(each.Length >= 3, "taps on the other's turns: " + presses);
            Assert.All(each, t => Assert.Matches(@"^\S+ hint other\w+$", t));
        }
    }

    [Fact]
    public async Task Through_a_link_that_splits_delays_and_cuts_every_duel_still_ends_with_one_winner_at_most()
    {
        StartRooms(seed: 11);
        var link = Relay(
            new LinkProxy(rooms!.Port, seed: 3)
            {
                SplitChance = 0.3,
                MaxDelay = TimeSpan.FromMilliseconds(15),
            }
        );
        // Links are cut only once the match is on: in the lobby a lost link sends the player back to the menu.
        var (owner, guest) = await PlayBoth(
            await AccountsFor(ownerData, link),
            await AccountsFor(guestData, link),
            asPeople: false,
            () => link.CloseChance = 0.004
        );
        var seen = string.Join(" | ", owner) + " against " + string.Join(" | ", guest);
        Assert.True(link.Closed > 0, "no link was cut: " + seen);
        // Both games reached an end: a result of their own, never both a win.
        Assert.False(
            owner[0] == nameof(GameResult.win) && guest[0] == nameof(GameResult.win),
            seen
        );
        // A match played to its end reads the same on both.
        if (owner[1] == nameof(GameResultCode.gameover) && guest[1] == owner[1])
            Assert.Equal(owner[2..4], guest[2..4]);
        output.WriteLine("links cut " + link.Closed + " times; " + seen);
        output.WriteLine("the room server: " + string.Join(" / ", roomLog));
    }
}
