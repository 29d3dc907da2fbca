using System.Globalization;

namespace Brenvale.Desktop;

/// <summary>Writes what happened when the game crashed to a dated file in the save folder, and says where.</summary>
static class CrashLog
{
    /// <summary>Recent log lines, kept so the crash file shows what led up to it.</summary>
    static readonly Queue<string> recent = new();
    static readonly object gate = new();

    public static void Remember(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            while (recent.Count > 200)
                recent.Dequeue();
        }
    }

    /// <summary>Writes the crash file and returns its path, or null when even that failed.</summary>
    public static string? Write(string folder, Exception e)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"crash-{stamp}.log");
            using var w = new StreamWriter(path);
            w.WriteLine(
                $"Brenvale crashed at {DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}"
            );
            w.WriteLine($"{Environment.OSVersion}, .NET {Environment.Version}");
            w.WriteLine();
            w.WriteLine(e.ToString());
            w.WriteLine();
            w.WriteLine("Last log lines:");
            lock (gate)
                foreach (var line in recent)
                    w.WriteLine(line);
            return path;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}
