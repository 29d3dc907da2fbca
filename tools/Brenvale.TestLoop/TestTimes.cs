using System.Globalization;

namespace Brenvale.TestLoop;

/// <summary>
/// How long each test took when it last ran, in seconds, by full name: only a guide for sharing the tests out evenly.
/// A test that is not listed counts as <see cref="Unknown"/>; a wrong figure makes a run slower, never different.
/// </summary>
static class TestTimes
{
    /// <summary>Seconds counted for a test with no figure yet.</summary>
    public const double Unknown = 1.0;

    /// <summary>Reads the files in turn, a later file's figure replacing an earlier one's; missing files are skipped.
    /// A line is the seconds, a tab and the test's full name.</summary>
    public static Dictionary<string, double> Read(params string[] files)
    {
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var file in files.Where(File.Exists))
        foreach (var line in File.ReadLines(file))
        {
            var tab = line.IndexOf('\t');
            if (
                tab > 0
                && double.TryParse(
                    line.AsSpan(0, tab),
                    NumberStyles.Float,
                    CultureInfo.InvariantCulture,
                    out var seconds
                )
            )
                times[line[(tab + 1)..]] = seconds;
        }
        return times;
    }

    public static void Write(string file, IReadOnlyDictionary<string, double> times) =>
        File.WriteAllLines(
            file,
            times
                .OrderBy(t => t.Key, StringComparer.Ordinal)
                .Select(t => t.Value.ToString("0.0##", CultureInfo.InvariantCulture) + "\t" + t.Key)
        );
}
