using System.Globalization;

namespace Brenvale.Engine;

/// <summary>Numbers and dates as text in the invariant culture; unreadable text reads as empty (0 or the default date).</summary>
public static class Invariant
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The saved date format, e.g. "3/7/2026 4:05:09 PM".</summary>
    public const string DateFormat = "M/d/yyyy h:mm:ss tt";

    public static string Text(int v) => v.ToString(Culture);

    public static string Text(long v) => v.ToString(Culture);

    public static string Text(float v) => v.ToString(Culture);

    public static string Text(double v) => v.ToString(Culture);

    public static string Text(DateTime d) => d.ToString(DateFormat, Culture);

    public static int ParseInt(string? s, int fallback = 0) =>
        int.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out var v) ? v : fallback;

    public static long ParseLong(string? s, long fallback = 0) =>
        long.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out var v) ? v : fallback;

    public static float ParseFloat(string? s, float fallback = 0) =>
        float.TryParse(s?.Trim(), NumberStyles.Float, Culture, out var v) ? v : fallback;

    public static double ParseDouble(string? s, double fallback = 0) =>
        double.TryParse(s?.Trim(), NumberStyles.Float, Culture, out var v) ? v : fallback;

    public static bool TryParseInt(string? s, out int v) =>
        int.TryParse(s?.Trim(), NumberStyles.Integer, Culture, out v);

    public static bool TryParseFloat(string? s, out float v) =>
        float.TryParse(s?.Trim(), NumberStyles.Float, Culture, out v);

    /// <summary>Reads a date in the saved format (or any invariant form); unreadable text gives false and the default date.</summary>
    public static bool TryParseDate(string? s, out DateTime d)
    {
        if (string.IsNullOrWhiteSpace(s))
        {
            d = default;
            return false;
        }
        if (DateTime.TryParseExact(s.Trim(), DateFormat, Culture, DateTimeStyles.None, out d))
            return true;
        return DateTime.TryParse(s.Trim(), Culture, DateTimeStyles.None, out d);
    }

    public static DateTime ParseDate(string? s) => TryParseDate(s, out var d) ? d : default;
}
