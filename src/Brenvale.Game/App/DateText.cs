using System.Globalization;

namespace Brenvale.Game;

/// <summary>How the game writes a moment into its saves and reads it back: month/day/year with a 12-hour clock.</summary>
/// <remarks>One fixed form on every device, so a save still reads after the device's language changes.</remarks>
public static class DateText
{
    const string Pattern = "M/d/yyyy h:mm:ss tt";

    public static string Format(DateTime moment) =>
        moment.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads a saved moment; false for an empty or unreadable text.</summary>
    public static bool TryParse(string? text, out DateTime moment)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            moment = default;
            return false;
        }
        return DateTime.TryParseExact(
                text,
                Pattern,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces,
                out moment
            )
            || DateTime.TryParse(
                text,
                CultureInfo.InvariantCulture,
                DateTimeStyles.AllowWhiteSpaces,
                out moment
            );
    }
}
