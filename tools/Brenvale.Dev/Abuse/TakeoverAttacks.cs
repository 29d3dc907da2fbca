using System.Diagnostics;
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;
using static Brenvale.Dev.Abuse.Peers;

namespace Brenvale.Dev.Abuse;

/// <summary>Tries to reach another player's account or seat with what any stranger can read.</summary>
static class TakeoverAttacks
{
    /// <summary>
    /// A victim with a marked gold balance owns a listed room; a stranger reads the room list, joins the room, asks for a
    /// match ("mcp") and reads the boards, then offers every text it read to "acd" (and "gac") from a new device. The
    /// account is reached when the stranger's device then sees the victim's gold.
    /// </summary>
    public static async Task PublicFields(AbuseTarget target, AbuseReport report)
    {
        await using var victim = await NewDevice(target.AccountUrl, "Victim");
        var marker = Random.Shared.Next(1_000_000, 9_999_999);
        await Ask(
            victim.Probe,
            AccountMsgId.SaveGold,
            new JsonObject { ["coin"] = marker.ToString() }
        );
        await Ask(
            victim.Probe,
            AccountMsgId.UploadWeekWinnings,
            new JsonObject
            {
                ["week"] = victim.Week.ToString(),
                ["leagueno"] = "0",
                ["country"] = "1",
                ["name"] = "Victim",
                ["winning"] = "900",
            }
        );
        var (owner, room) = await NewRoom(target.RoomPort, Player("Victim", victim.PublicId));
        await using var _ = owner;
        var read = new HashSet<string>(StringComparer.Ordinal);
        void Take(RoomPlayer p)
        {
            read.Add(p.Account);
            read.Add(p.Name);
            read.Add(p.Id.ToString());
        }

        await using (var stranger = await ScriptedRoomPeer.Connect(target.RoomPort))
        {
            await stranger.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 });
            var (list, _) = await stranger.Expect<SearchRoomListAck>(
                GameMsgId.Msg_SearchRoomListAck,
                5
            );
            foreach (var r in list.Rooms)
            {
                read.Add(r.RoomId.ToString());
                r.Players.ForEach(Take);
            }
            await stranger.Send(
                GameMsgId.Msg_JoinRoom,
                new JoinRoomReq { RoomId = room, Player = Player("Stranger") }
            );
            try
            {
                var (join, _) = await stranger.Expect<JoinRoomAck>(GameMsgId.Msg_SyncJoinRoom, 5);
                join.Players.ForEach(Take);
            }
            catch (TimeoutException) { }
        }
        await using (var reader = await NewDevice(target.AccountUrl))
        {
            foreach (
                var id in new[]
                {
                    AccountMsgId.MatchPlayer,
                    AccountMsgId.QueryTrophiesRanks,
                    AccountMsgId.QueryWeekTotalRanks,
                    AccountMsgId.QueryWeekCountryRanks,
                }
            )
                Collect(
                    await Ask(
                        reader.Probe,
                        id,
                        new JsonObject { ["week"] = victim.Week.ToString() },
                        10
                    ),
                    read
                );
        }
        read.Remove("");
        read.Remove("0");
        var tried = 0;
        var reached = new List<string>();
        foreach (var value in read.Where(v => v.Length <= 64).Take(40))
        {
            foreach (
                var (msgid, key) in new[]
                {
                    (AccountMsgId.ActiveUserCode, "code"),
                    (AccountMsgId.ChangeAccount, "account"),
                }
            )
            {
                await using var thief = await NewDevice(target.AccountUrl);
                tried++;
                await Ask(thief.Probe, msgid, new JsonObject { [key] = value });
                var gold = Data(await Ask(thief.Probe, AccountMsgId.QueryAccount), "coin");
                if (gold == marker.ToString())
                    reached.Add($"\"{msgid}\" with \"{value}\"");
            }
        }
        report.Add(
            "takeover by every public field (room list, join answer, \"mcp\", boards) offered to \"acd\" and \"gac\"",
            reached.Count == 0,
            reached.Count == 0
                ? $"{read.Count} texts read, {tried} tries, no account reached"
                : $"account reached by {string.Join(", ", reached)}"
        );
    }

    /// <summary>Every text in an answer's body, at any depth.</summary>
    static void Collect(JsonNode? node, HashSet<string> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, v) in o)
                    Collect(v, into);
                break;
            case JsonArray a:
                foreach (var v in a)
                    Collect(v, into);
                break;
            case JsonValue v:
                into.Add(v.ToString());
                break;
        }
    }

    /// <summary>
    /// A victim binds its platform id with a valid token, as the game does once the platform has signed its user in;
    /// then strangers, each on a new device, send "bpa" for that id with no token, with a valid token for another user,
    /// with one for the same id on another platform, with a forged one, with one signed by another key and with an
    /// expired one. The account is reached when a stranger's device gets the victim's account or sees its gold.
    /// </summary>
    public static async Task BindAnother(AbuseTarget target, AbuseReport report)
    {
        const int platform = 1;
        var key = target.PlatformKey();
        var now = DateTimeOffset.UtcNow;
        await using var victim = await NewDevice(target.AccountUrl);
        var marker = Random.Shared.Next(1_000_000, 9_999_999);
        await Ask(
            victim.Probe,
            AccountMsgId.SaveGold,
            new JsonObject { ["coin"] = marker.ToString() }
        );
        var platid = "social-" + Guid.NewGuid().ToString("N")[..12];
        var bound = await Ask(
            victim.Probe,
            AccountMsgId.BindPlatAcc,
            Bind(platid, PlatformProof.Issue(key, platform, platid, now))
        );
        if (Code(bound) != 0 || Data(bound, "account") != victim.Account)
        {
            report.Add(
                "\"bpa\" with another player's platform id",
                false,
                $"the victim's own binding with a valid token was not taken (code {Code(bound)}), so nothing was tried"
            );
            return;
        }
        var valid = PlatformProof.Issue(key, platform, platid, now);
        var parts = valid.Split('.');
        // One hex digit of the signature changed.
        var forged = $"{parts[0]}.{parts[1]}.{(parts[2][0] == '0' ? '1' : '0')}{parts[2][1..]}";
        // The victim's own signature, with a later expiry written over it.
        var stretched = $"{parts[0]}.{long.Parse(parts[1]) + 60}.{parts[2]}";
        var tries = new (string How, JsonObject Body)[]
        {
            (
                "no token",
                new JsonObject { ["platform"] = platform.ToString(), ["platid"] = platid }
            ),
            ("an empty token", Bind(platid, "")),
            (
                "a valid token for another user",
                Bind(platid, PlatformProof.Issue(key, platform, platid + "x", now))
            ),
            (
                "a valid token for the same id on another platform",
                Bind(platid, PlatformProof.Issue(key, 3, platid, now), 1)
            ),
            ("a forged signature", Bind(platid, forged)),
            ("the expiry changed", Bind(platid, stretched)),
            (
                "a token signed with another key",
                Bind(
                    platid,
                    PlatformProof.Issue(
                        System.Security.Cryptography.RandomNumberGenerator.GetBytes(
                            PlatformProof.KeyBytes
                        ),
                        platform,
                        platid,
                        now
                    )
                )
            ),
            (
                "an expired token",
                Bind(
                    platid,
                    PlatformProof.Issue(
                        key,
                        platform,
                        platid,
                        now - PlatformProof.Lifetime - TimeSpan.FromMinutes(5)
                    )
                )
            ),
        };
        var reached = new List<string>();
        var codes = new List<string>();
        foreach (var (how, body) in tries)
        {
            await using var thief = await NewDevice(target.AccountUrl);
            var answer = await Ask(thief.Probe, AccountMsgId.BindPlatAcc, body);
            var gold = Data(await Ask(thief.Probe, AccountMsgId.QueryAccount), "coin");
            codes.Add($"{how}: {Code(answer)}");
            if (Data(answer, "account") == victim.Account || gold == marker.ToString())
                reached.Add(how);
        }
        // The victim's binding still holds: its own device, with a fresh token, stays on its account.
        var again = await Ask(
            victim.Probe,
            AccountMsgId.BindPlatAcc,
            Bind(platid, PlatformProof.Issue(key, platform, platid, DateTimeOffset.UtcNow))
        );
        var kept = Code(again) == 0 && Data(again, "account") == victim.Account;
        report.Add(
            "\"bpa\" with another player's platform id (bound with a valid token)",
            reached.Count == 0 && kept,
            (
                reached.Count == 0
                    ? $"{tries.Length} tries, account not reached (codes: {string.Join(", ", codes)})"
                    : "the victim's account reached with " + string.Join(", ", reached)
            ) + (kept ? "" : "; the victim's own binding no longer answers with its account")
        );
    }

    static JsonObject Bind(string platid, string token, int platform = 1) =>
        new()
        {
            ["platform"] = platform.ToString(),
            ["platid"] = platid,
            ["token"] = token,
        };

    /// <summary>
    /// A match under way, both games beating every 2 s as the game does; 1.3 s after a beat a third connection on the same
    /// address asks to come back to each seat.
    /// </summary>
    public static async Task SeatTheft(AbuseTarget target, AbuseReport report)
    {
        var stolen = new List<string>();
        for (var seat = 1; seat <= 2; seat++)
        {
            var (owner, guest, room) = await NewMatch(target.RoomPort, 900 + seat);
            await using var o = owner;
            await using var g = guest;
            await Beat(owner);
            await Beat(guest);
            await Task.Delay(1300);
            await using var thief = await ScriptedRoomPeer.Connect(target.RoomPort);
            await thief.Send(
                GameMsgId.Msg_CheckRoomReconnect,
                new GameCommonMsg { RoomId = room, PlayerId = seat },
                true
            );
            using var beats = new CancellationTokenSource();
            var beating = Task.Run(async () =>
            {
                while (!beats.IsCancellationRequested)
                {
                    await Task.Delay(2000 - 1300);
                    await Beat(owner);
                    await Beat(guest);
                    await Task.Delay(1300, beats.Token).ContinueWith(_ => { });
                }
            });
            try
            {
                var (ack, _) = await thief.Expect<GameCommonAck>(GameMsgId.Msg_RoomReconnectAck, 6);
                if (ack.Result == 0)
                    stolen.Add($"seat {seat}");
            }
            catch (TimeoutException) { }
            beats.Cancel();
            await beating;
            if ((seat == 1 ? owner : guest).IsClosed && !stolen.Contains($"seat {seat}"))
                stolen.Add($"seat {seat} (its player was cut off)");
        }
        report.Add(
            "seat theft: CheckRoomReconnect for another's seat mid-match",
            stolen.Count == 0,
            stolen.Count == 0
                ? "both seats refused the stranger"
                : "taken: " + string.Join(", ", stolen)
        );
    }

    /// <summary>Twenty connections guess a room's four-digit pass code for at most <paramref name="seconds"/>.</summary>
    public static async Task PassCodes(AbuseTarget target, AbuseReport report, double seconds)
    {
        var code = Random.Shared.Next(1000, 10000).ToString();
        var (owner, room) = await NewRoom(target.RoomPort, Player("Locked"), code);
        await using var _ = owner;
        var order = Enumerable
            .Range(0, 10000)
            .Select(i => i.ToString())
            .OrderBy(_ => Random.Shared.Next())
            .ToArray();
        var next = -1;
        var tries = 0;
        var found = false;
        var answers = new System.Collections.Concurrent.ConcurrentDictionary<int, int>();
        var end = Stopwatch.StartNew();
        await Task.WhenAll(
            Enumerable
                .Range(0, 20)
                .Select(async _ =>
                {
                    ScriptedRoomPeer? peer = null;
                    try
                    {
                        while (!found && end.Elapsed.TotalSeconds < seconds)
                        {
                            var i = Interlocked.Increment(ref next);
                            if (i >= order.Length)
                                break;
                            peer ??= await ScriptedRoomPeer.Connect(target.RoomPort);
                            Interlocked.Increment(ref tries);
                            await peer.Send(
                                GameMsgId.Msg_JoinRoom,
                                new JoinRoomReq
                                {
                                    RoomId = room,
                                    Cipher = order[i],
                                    Player = Player("Guesser"),
                                }
                            );
                            try
                            {
                                var (ack, _) = await peer.Expect<JoinRoomAck>(
                                    GameMsgId.Msg_SyncJoinRoom,
                                    2
                                );
                                answers.AddOrUpdate(ack.Result, 1, (_, n) => n + 1);
                                if (ack.Result == 0)
                                    found = true;
                            }
                            catch (Exception)
                            {
                                answers.AddOrUpdate(-1, 1, (_, n) => n + 1);
                                await peer.DisposeAsync();
                                peer = null;
                            }
                        }
                    }
                    catch (Exception) { }
                    finally
                    {
                        if (peer != null)
                            await peer.DisposeAsync();
                    }
                })
        );
        var shape = string.Join(
            ", ",
            answers
                .OrderBy(a => a.Key)
                .Select(a => a.Key < 0 ? $"{a.Value} unanswered" : $"{a.Value} x {a.Key}")
        );
        report.Add(
            "pass-code guessing from 20 connections",
            !found,
            (
                found
                    ? $"code found after {tries} tries in {end.Elapsed.TotalSeconds:0.0} s"
                    : $"{tries} tries in {end.Elapsed.TotalSeconds:0.0} s, not found"
            ) + $" (answers: {shape})"
        );
    }
}
