namespace Brenvale.Dev.Abuse;

/// <summary>The two servers under attack, wherever they run.</summary>
abstract class AbuseTarget : IAsyncDisposable
{
    public abstract string Name { get; }
    public abstract string AccountUrl { get; }
    public abstract int RoomPort { get; }

    /// <summary>
    /// The key the account server checks platform tokens with, which the desktop's platform stand-in of the same install
    /// signs them with: read from the server's data folder once the server has made it.
    /// </summary>
    public byte[] PlatformKey() =>
        Brenvale.Protocol.PlatformProof.ReadKey(
            Brenvale.Protocol.PlatformProof.DefaultKeyFile(DataFolder)
        )
        ?? throw new InvalidOperationException("the account server made no platform key");

    /// <summary>The throw-away folder of the account server's database.</summary>
    protected abstract string DataFolder { get; }

    /// <summary>Bytes in the servers' data folder now, every file under it counted.</summary>
    public long DataFolderBytes()
    {
        try
        {
            return new DirectoryInfo(DataFolder)
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .Sum(f =>
                {
                    try
                    {
                        return f.Length;
                    }
                    catch (FileNotFoundException)
                    {
                        return 0;
                    }
                });
        }
        catch (DirectoryNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Lines the servers have written to their log since they started.</summary>
    public abstract long LogLines { get; }

    /// <summary>Descriptors one attacking connection costs this process: two when the servers run in it.</summary>
    public abstract int DescriptorsPerConnection { get; }

    /// <summary>False once the servers' process has ended.</summary>
    public abstract bool Alive { get; }

    /// <summary>
    /// Megabytes the servers hold: in this process the managed heap (after a full collection when <paramref name="settle"/>),
    /// alone the resident set.
    /// </summary>
    public abstract double MemoryMb(bool settle = true);

    /// <summary>Rooms the room server keeps, or null where that cannot be seen from outside.</summary>
    public abstract int? RoomCount();

    /// <summary>Stops the servers; the standalone one as a service manager would, which the report hears of.</summary>
    public virtual Task StopAsync(AbuseReport report) => Task.CompletedTask;

    public abstract ValueTask DisposeAsync();
}
