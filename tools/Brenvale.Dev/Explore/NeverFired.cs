namespace Brenvale.Dev.Explore;

/// <summary>
/// The handlers bound to a control that a complete walk of taps and played matches never fires, each with the words
/// that say why a walk cannot reach it, or the journey that reaches it. A complete walk fails on a handler it never
/// fired that is not listed here.
/// </summary>
static class NeverFired
{
    public static readonly IReadOnlyDictionary<string, string> Listed = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    { };

    /// <summary>The menu's screens, by canvas, that a complete walk never reaches, each with the words that say why.</summary>
    public static readonly IReadOnlyDictionary<string, string> Screens = new Dictionary<
        string,
        string
    >(StringComparer.Ordinal)
    { };

    /// <summary>Why a walk never fires the handler, or null when it is not listed.</summary>
    public static string? Why(string handler) => Listed.GetValueOrDefault(handler);

    /// <summary>Why a walk never reaches the menu's screen, or null when it is not listed.</summary>
    public static string? WhyNotReached(string canvas) => Screens.GetValueOrDefault(canvas);
}
