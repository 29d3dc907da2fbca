using System.Reflection;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Dev.Abuse;

/// <summary>
/// The servers inside this process, started as the game hosts them (the room server by the same hosting call, the account
/// server beside it), but on free ports and over a throw-away data folder so that no player's accounts are touched.
/// </summary>
sealed class HostedTarget : AbuseTarget
{
    readonly string folder = Directory.CreateTempSubdirectory("brenvale-abuse-").FullName;
    readonly TextWriter error = Console.Error;
    readonly LineCounter counted = new(Console.Error);
    RoomServer rooms = null!;
    AccountServer accounts = null!;

    public override string Name => "servers hosted in the game's process";
    public override string AccountUrl => accounts.Url;
    protected override string DataFolder => folder;
    public override int RoomPort => rooms.Port;
    public override int DescriptorsPerConnection => 2;
    public override bool Alive => true;
    public override long LogLines => counted.Lines;

    public static async Task<AbuseTarget> StartAsync()
    {
        var t = new HostedTarget();
        // Both servers write their warnings to this process's error output when hosted as the game hosts them.
        Console.SetError(t.counted);
        var (server, address) = RoomHosting.Start(null, false, 0);
        t.rooms = server ?? throw new InvalidOperationException("no room server started");
        t.accounts = new AccountServer(
            new AccountServerOptions
            {
                Port = 0,
                DataFolder = t.folder,
                MatchServerAddress = address,
            }
        );
        await t.accounts.StartAsync();
        return t;
    }

    public override double MemoryMb(bool settle = true) => GC.GetTotalMemory(settle) / 1048576.0;

    /// <summary>Read off the room server's hub; null if its shape has changed so that the count cannot be found.</summary>
    public override int? RoomCount()
    {
        var hub = typeof(RoomServer)
            .GetField("hub", BindingFlags.NonPublic | BindingFlags.Instance)
            ?.GetValue(rooms);
        return hub?.GetType().GetProperty("RoomCount")?.GetValue(hub) as int?;
    }

    public override async ValueTask DisposeAsync()
    {
        await accounts.StopAsync();
        await rooms.DisposeAsync();
        Console.SetError(error);
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}

/// <summary>Passes text on to another writer and counts the lines written.</summary>
sealed class LineCounter(TextWriter inner) : TextWriter
{
    long lines;
    public long Lines => Interlocked.Read(ref lines);
    public override System.Text.Encoding Encoding => inner.Encoding;

    public override void Write(char value)
    {
        if (value == '\n')
            Interlocked.Increment(ref lines);
        inner.Write(value);
    }

    public override void Write(string? value)
    {
        if (value == null)
            return;
        foreach (var c in value)
            if (c == '\n')
                Interlocked.Increment(ref lines);
        inner.Write(value);
    }

    public override void WriteLine(string? value)
    {
        Interlocked.Increment(ref lines);
        inner.WriteLine(value);
    }

    public override void Flush() => inner.Flush();
}
