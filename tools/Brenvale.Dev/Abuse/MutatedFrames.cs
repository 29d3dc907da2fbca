using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;
using static Brenvale.Dev.Abuse.Peers;

namespace Brenvale.Dev.Abuse;

/// <summary>Sound frames of both protocols with bytes flipped, cut, doubled or dropped, over many connections.</summary>
static class MutatedFrames
{
    static readonly string[] AccountFrames =
    [
        "{\"msgid\":\"lgn\",\"cseq\":\"1\",\"data\":{\"mac\":\"\",\"nickname\":\"Ann\"}}",
        "{\"msgid\":\"qac\",\"cseq\":\"2\",\"data\":{}}",
        "{\"msgid\":\"sgd\",\"cseq\":\"3\",\"data\":{\"coin\":\"100\"}}",
        "{\"msgid\":\"upwn\",\"cseq\":\"4\",\"data\":{\"week\":\"1\",\"leagueno\":\"0\",\"name\":\"Ann\",\"winning\":\"5\"}}",
        "{\"msgid\":\"qatr\",\"cseq\":\"5\",\"data\":{\"min\":\"0\",\"max\":\"51\"}}",
        "{\"msgid\":\"id1\",\"cseq\":\"6\",\"data\":{\"diamond\":\"100\",\"price\":\"0.99\"}}",
        "{\"msgid\":\"bpa\",\"cseq\":\"7\",\"data\":{\"platform\":\"1\",\"platid\":\"x\"}}",
        "{\"msgid\":\"acd\",\"cseq\":\"8\",\"data\":{\"code\":\"ABCDEF\"}}",
    ];

    static byte[][] RoomFrames() =>
        [
            Frame(
                GameMsgId.Msg_CreateRoom,
                new CreateGameRoomReq
                {
                    Mode = 101,
                    Stage = 1,
                    Player = Player("M"),
                }
            ),
            Frame(GameMsgId.Msg_JoinRoom, new JoinRoomReq { RoomId = 1, Player = Player("M") }),
            Frame(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 50 }),
            Frame(GameMsgId.Msg_StartGame, new StartGameReq { RoomId = 1, MaxLevel = 5 }),
            Frame(GameMsgId.Msg_CheckRoomReconnect, new GameCommonMsg { RoomId = 1, PlayerId = 1 }),
            Frame(
                GameMsgId.Msg_SendFace,
                new GameFaceMsg
                {
                    RoomId = 1,
                    PlayerId = 1,
                    face = 3,
                }
            ),
        ];

    static byte[] Frame<T>(GameMsgId id, T record) =>
        TCPPackage.Frame(
            PacketType.Data,
            new Message
            {
                msgType = GameMsgType.Request,
                msgId = (ushort)id,
                data = ProtoCodec.Marshal(record),
                seq = 1,
            }
        );

    static byte[] Mutate(byte[] sound, Random r)
    {
        var b = new List<byte>(sound);
        for (var n = r.Next(1, 4); n > 0 && b.Count > 0; n--)
        {
            var at = r.Next(b.Count);
            switch (r.Next(5))
            {
                case 0:
                    b[at] ^= (byte)(1 << r.Next(8));
                    break;
                case 1:
                    b[at] = (byte)r.Next(256);
                    break;
                case 2:
                    b.RemoveAt(at);
                    break;
                case 3:
                    b.InsertRange(at, b.GetRange(at, Math.Min(b.Count - at, r.Next(1, 16))));
                    break;
                default:
                    b.RemoveRange(at, b.Count - at);
                    break;
            }
        }
        return [.. b];
    }

    /// <summary>Up to <paramref name="count"/> damaged frames to each server over 30 connections, for at most <paramref name="seconds"/>.</summary>
    public static async Task Run(AbuseTarget target, AbuseReport report, int count, double seconds)
    {
        var r = new Random(7);
        var accountSent = 0;
        var clock = Stopwatch.StartNew();
        ClientWebSocket? ws = null;
        for (var i = 0; i < count && clock.Elapsed.TotalSeconds < seconds; i++)
        {
            try
            {
                if (ws == null || ws.State != WebSocketState.Open || i % 100 == 0)
                {
                    ws?.Dispose();
                    ws = new ClientWebSocket();
                    using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(5));
                    await ws.ConnectAsync(new Uri(target.AccountUrl), limit.Token);
                }
                var bytes = Mutate(
                    Encoding.UTF8.GetBytes(AccountFrames[r.Next(AccountFrames.Length)]),
                    r
                );
                using var send = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await ws.SendAsync(
                    bytes,
                    r.Next(10) == 0 ? WebSocketMessageType.Binary : WebSocketMessageType.Text,
                    true,
                    send.Token
                );
                accountSent++;
            }
            catch (Exception)
            {
                ws?.Dispose();
                ws = null;
            }
        }
        ws?.Dispose();
        var sound = RoomFrames();
        var roomSent = 0;
        clock.Restart();
        await Task.WhenAll(
            Enumerable
                .Range(0, 30)
                .Select(async c =>
                {
                    var rr = new Random(100 + c);
                    ScriptedRoomPeer? peer = null;
                    for (var i = c; i < count && clock.Elapsed.TotalSeconds < seconds; i += 30)
                    {
                        try
                        {
                            if (peer == null || peer.IsClosed)
                            {
                                if (peer != null)
                                    await peer.DisposeAsync();
                                peer = await ScriptedRoomPeer.Connect(target.RoomPort);
                            }
                            await peer.SendRaw(Mutate(sound[rr.Next(sound.Length)], rr));
                            Interlocked.Increment(ref roomSent);
                        }
                        catch (Exception)
                        {
                            peer = null;
                        }
                    }
                    if (peer != null)
                        await peer.DisposeAsync();
                })
        );
        var serves = await StillServes(target);
        report.Add(
            "damaged frames",
            target.Alive && serves,
            $"{accountSent} to the account server, {roomSent} to the room server; a newcomer served after: {(serves ? "yes" : "NO")}"
        );
    }
}
