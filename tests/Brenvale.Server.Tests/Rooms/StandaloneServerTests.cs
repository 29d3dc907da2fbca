using System.Diagnostics;
using System.Runtime.InteropServices;
using Brenvale.Protocol;
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

/// <summary>The server as an operator runs it, in a process of its own: `dotnet run --project src/Brenvale.Server`.</summary>
public sealed partial class StandaloneServerTests : IDisposable
{
    readonly string data = Directory.CreateTempSubdirectory("brenvale-standalone-").FullName;
    readonly List<string> output = [];
    Process? server;

    public void Dispose()
    {
        if (server is { HasExited: false })
            server.Kill();
        server?.WaitForExit(5000);
        server?.Dispose();
        Directory.Delete(data, true);
    }

    /// <summary>Starts the server on free ports; the room server's port.</summary>
    async Task<int> Start()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Brenvale.Server.dll");
        var info = new ProcessStartInfo(
            "dotnet",
            ["exec", dll, "--port", "0", "--rooms-port", "0", "--data", data]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        server = Process.Start(info)!;
        var port = new TaskCompletionSource<int>();
        var roomPort = 0;
        server.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null)
                return;
            lock (output)
                output.Add(e.Data);
            if (e.Data.StartsWith("room server on port ", StringComparison.Ordinal))
                roomPort = int.Parse(e.Data["room server on port ".Length..]);
            // Printed once both servers run and the stop signals are taken.
            if (e.Data.StartsWith("account server on ", StringComparison.Ordinal))
                port.TrySetResult(roomPort);
        };
        server.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
                lock (output)
                    output.Add(e.Data);
        };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        return await port.Task.WaitAsync(TimeSpan.FromSeconds(60));
    }

    bool Said(string text)
    {
        lock (output)
            return output.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);

    [StructLayout(LayoutKind.Sequential)]
    struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int prlimit(int pid, int resource, in Limit set, nint old);

    const int OpenFiles = 7;

    /// <summary>SIGTERM, as a service manager or a container stops a process.</summary>
    const int Terminate = 15;

    [Fact]
    public async Task A_stop_signal_ends_the_server_cleanly_with_its_rooms()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var port = await Start();
        await using var owner = await ScriptedRoomPeer.Connect(port);
        await owner.Send(
            GameMsgId.Msg_CreateRoom,
            new CreateGameRoomReq
            {
                Mode = 101,
                Stage = 1,
                Player = new RoomPlayer
                {
                    Name = "ann",
                    Equips = [1, 2, 3, 4, 5],
                    EquipLevs = [1, 1, 1, 1, 1],
                },
            }
        );
        await owner.Expect<CreateGameRoomAck>(GameMsgId.Msg_CreateRoom);

        Assert.Equal(0, kill(server!.Id, Terminate));
        Assert.True(server.WaitForExit(15_000), "still serving after the signal");
        Assert.Equal(0, server.ExitCode);
        server.WaitForExit();
        Assert.True(Said("stopped"));
        // The room's player was let go, not left hanging.
        for (var i = 0; i < 50 && !owner.IsClosed; i++)
            await Task.Delay(50);
        Assert.True(owner.IsClosed);
    }

    [Fact]
    public async Task The_room_server_accepts_again_once_descriptors_run_out_and_come_back()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var port = await Start();
        await using (var first = await ScriptedRoomPeer.Connect(port))
            await Heard(first);
        // Leave the server 200 descriptors more than it holds now, then open twice as many connections.
        var open = Directory.GetFiles($"/proc/{server!.Id}/fd").Length;
        var limit = new Limit { Soft = (ulong)(open + 200), Hard = (ulong)(open + 200) };
        Assert.Equal(0, prlimit(server.Id, OpenFiles, limit, 0));
        // The server counts its descriptors twice a second.
        await Task.Delay(1000);
        var flood = new List<ScriptedRoomPeer>();
        try
        {
            for (var i = 0; i < 400; i++)
                try
                {
                    flood.Add(await ScriptedRoomPeer.Connect(port));
                }
                catch (System.Net.Sockets.SocketException)
                {
                    // Closed by the server as soon as it came.
                }
            await Until(() => Said("file descriptors are left"), "the refusals logged");
            await Task.Delay(500);
            Assert.False(server.HasExited, "the server fell over");
            Assert.InRange(flood.Count(p => !p.IsClosed), 100, 200);
        }
        finally
        {
            foreach (var p in flood)
                await p.DisposeAsync();
        }

        // Once the flood is gone (the server counts again within a second) a player gets in and is answered.
        await Task.Delay(1500);
        await using var player = await ScriptedRoomPeer.Connect(port);
        await Heard(player);
        Assert.False(server.HasExited);
    }

    /// <summary>Waits for <paramref name="done"/>: the bound is only there to end a test whose event never comes.</summary>
    static async Task Until(Func<bool> done, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < until)
            await Task.Delay(50);
        Assert.True(done(), "never: " + what);
    }

    static async Task Heard(ScriptedRoomPeer peer)
    {
        await peer.Send(GameMsgId.Msg_SearchRoomList, new SearchRoomListReq { Count = 1 });
        await peer.Expect<SearchRoomListAck>(GameMsgId.Msg_SearchRoomListAck);
    }
}
