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
    RoomServer rooms = null!;
    AccountServer accounts = null!;

    public override string Name => "servers hosted in the game's process";
    public override string AccountUrl => accounts.Url;
    protected override string DataFolder => folder;
    public override int RoomPort => rooms.Port;
    public override int DescriptorsPerConnection => 2;
    public override bool Alive => true;

    public static async Task<AbuseTarget> StartAsync()
    {
        var t = new HostedTarget();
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
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException) { }
    }
}
