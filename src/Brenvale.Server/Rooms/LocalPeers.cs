using System.Globalization;

namespace Brenvale.Server.Rooms;

/// <summary>
/// Which process on this machine holds the other end of a loopback connection: every local game shares 127.0.0.1, so
/// the process is what tells one of them from another. Linux only (read from /proc); elsewhere nothing is found.
/// </summary>
static class LocalPeers
{
    /// <summary>
    /// The process of each peer port that was found, for connections from those ports to <paramref name="serverPort"/>
    /// on this machine. A port whose process cannot be seen (gone, or another user's) is left out.
    /// </summary>
    public static Dictionary<int, int> Owners(IReadOnlySet<int> peerPorts, int serverPort)
    {
        var owners = new Dictionary<int, int>();
        if (!OperatingSystem.IsLinux() || peerPorts.Count == 0)
            return owners;
        var portOf = new Dictionary<string, int>();
        foreach (var table in new[] { "/proc/net/tcp", "/proc/net/tcp6" })
        {
            IEnumerable<string> lines;
            try
            {
                lines = File.ReadLines(table).Skip(1);
                foreach (var line in lines)
                {
                    // sl local rem st queues timer retransmits uid timeout inode ...
                    var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (f.Length < 10 || Port(f[2]) != serverPort)
                        continue;
                    var port = Port(f[1]);
                    if (peerPorts.Contains(port) && f[9] != "0")
                        portOf["socket:[" + f[9] + "]"] = port;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (portOf.Count == 0)
            return owners;
        // The games this process hosts itself (and its tests) are found without looking further.
        Scan("/proc/self/fd", Environment.ProcessId, portOf, owners);
        if (owners.Count < portOf.Count)
            foreach (var dir in SafeDirectories("/proc"))
            {
                if (
                    !int.TryParse(
                        Path.GetFileName(dir),
                        NumberStyles.None,
                        CultureInfo.InvariantCulture,
                        out var pid
                    )
                    || pid == Environment.ProcessId
                )
                    continue;
                Scan(Path.Combine(dir, "fd"), pid, portOf, owners);
                if (owners.Count == portOf.Count)
                    break;
            }
        return owners;
    }

    static void Scan(
        string fds,
        int pid,
        Dictionary<string, int> portOf,
        Dictionary<int, int> owners
    )
    {
        foreach (var fd in SafeFiles(fds))
        {
            string? target;
            try
            {
                target = new FileInfo(fd).LinkTarget;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            if (target != null && portOf.TryGetValue(target, out var port))
                owners.TryAdd(port, pid);
        }
    }

    static IEnumerable<string> SafeDirectories(string path)
    {
        try
        {
            return Directory.GetDirectories(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static IEnumerable<string> SafeFiles(string path)
    {
        try
        {
            return Directory.GetFiles(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>The port of an address in the kernel's table ("0100007F:8F3A"), or -1.</summary>
    static int Port(string address)
    {
        var colon = address.LastIndexOf(':');
        return
            colon > 0
            && int.TryParse(
                address.AsSpan(colon + 1),
                NumberStyles.AllowHexSpecifier,
                CultureInfo.InvariantCulture,
                out var port
            )
            ? port
            : -1;
    }
}
