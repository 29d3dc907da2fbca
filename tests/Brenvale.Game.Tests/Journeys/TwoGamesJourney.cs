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
    RoomServer rooms = null!;

    /// <summary>What the room server warned of, such as why a seat lost, shown when a match ends otherwise than expected.</summary>
    readonly System.Collections.Concurrent.ConcurrentQueue<string> roomLog = new();
    readonly List<LinkProxy> links = [];
    readonly List<AccountServer> accounts = [];

    public Task InitializeAsync()
    {
        rooms = new RoomServer(new RoomServerOptions { Port = 0, Log = roomLog.Enqueue }, seed: 11);
        rooms.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        ArcheryTcpManager.Forget();
        Room.Init();
        foreach (var a in accounts)
            await a.StopAsync();
        foreach (var l in links)
            await l.DisposeAsync();
        await rooms.DisposeAsync();
        Directory.Delete(ownerData, true);
        Directory.Delete(guestData, true);
    }

    /// <summary>A player's own account server, which hands out the way to the rooms: straight, or through a relay.</summary>
    async Task<string> AccountsFor(string folder, LinkProxy? link)
    {
        var server = AccountServerJourney.NewServer(folder, roomsPort: link?.Port ?? rooms.Port);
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
    /// and where each arrow it showed landed (<see cref="Landings"/>).</summary>
    static string Seen() =>
        string.Join(
            ";",
            Duel.gameResult,
            Duel.resultCode,
            string.Join(",", Duel.playerStatus[0].scores),
            string.Join(",", Duel.playerStatus[1].scores),
            string.Join("|", Landings.Noted),
            string.Join(", ", Landings.Steps)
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
        static readonly System.Diagnostics.Stopwatch Since = new();
        ShootStatus was;
        (RoomState, ShootStatus)? step;
        float longest;

        public static void Watch()
        {
            Noted.Clear();
            Steps.Clear();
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

    /// <summary>Plays the match to its end; a match that ends in a failure notice (a player lost or dropped) is left
    /// through the notice's button, as a player would.</summary>
    static void PlayToEnd(Player p, Action<TrainingArcher>? ownTurn = null) =>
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
            },
            seconds: 400,
            ownTurn: ownTurn
        );

    /// <summary>
    /// The second player, in the second game: finds the open room on the list, joins it, plays the match that its
    /// owner starts and reports what it saw. It shoots over the face, so that the owner takes two sets and the match
    /// is short, and so that each game replays the other's arrows, hits and misses alike.
    /// </summary>
    public static string Guest(string[] args)
    {
        using var p = OnTheMenu(args[0]);
        Landings.Watch();
        p.Tap("btnCustom").UntilScreen("cvsGameRoomList");
        for (var i = 0; i < 30 && SceneObject.Find("itemRoom(Clone)") == null; i++)
            p.Tap("btnRefresh").Seconds(1);
        p.Tap("itemRoom(Clone)").UntilScreen("cvsCustomMatch");
        p.Until(() => Control is { bridle: not null }, "the match", 60);
        PlayToEnd(p, _ => p.ShootAt(new Vector2(0, 2.5f), tolerance: 0.05f));
        // The result arrives with the result screen; wait for it, unless the match ended by a failure pop-up.
        p.Seconds(2);
        return Seen();
    }

    /// <summary>The first player opens a room, waits for the second game to join, starts and plays; both views.</summary>
    async Task<(string[] Owner, string[] Guest)> PlayBoth(
        string ownerUrl,
        string guestUrl,
        Action? started = null
    )
    {
        using var p = OnTheMenu(ownerUrl);
        Landings.Watch();
        CreateRoom(p, "");
        var guest = SecondGame.Run(typeof(TwoGamesJourney), nameof(Guest), guestUrl);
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
        PlayToEnd(p);
        p.Seconds(2);
        var owner = Seen();
        var seen = await guest.WaitAsync(TimeSpan.FromSeconds(120));
        return (owner.Split(';'), seen.Split(';'));
    }

    [Fact]
    public async Task Two_games_play_a_duel_over_loopback_and_agree_on_every_arrow_and_the_winner()
    {
        var (owner, guest) = await PlayBoth(
            await AccountsFor(ownerData, null),
            await AccountsFor(guestData, null)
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
        SameLandings(
            owner[4],
            guest[4],
            "\nthe owner's steps: " + owner[5] + "\nthe guest's: " + guest[5]
        );
        Assert.Matches(@"\.2 miss", owner[4]);
        Assert.Matches(@"\.1 -?\d", owner[4]);
    }

    [Fact]
    public async Task Through_a_link_that_splits_delays_and_cuts_every_duel_still_ends_with_one_winner_at_most()
    {
        var link = Relay(
            new LinkProxy(rooms.Port, seed: 3)
            {
                SplitChance = 0.3,
                MaxDelay = TimeSpan.FromMilliseconds(15),
            }
        );
        // Links are cut only once the match is on: in the lobby a lost link sends the player back to the menu.
        var (owner, guest) = await PlayBoth(
            await AccountsFor(ownerData, link),
            await AccountsFor(guestData, link),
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
