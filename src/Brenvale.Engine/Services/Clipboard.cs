namespace Brenvale.Engine;

/// <summary>The system clipboard, for copying and pasting in text fields.</summary>
/// <remarks>The host connects the system's clipboard; without one (tests) the text stays inside the game.</remarks>
public static class Clipboard
{
    static string kept = "";

    /// <summary>Reads the system clipboard; set by the host.</summary>
    public static Func<string> Read { get; set; } = () => kept;

    /// <summary>Writes the system clipboard; set by the host.</summary>
    public static Action<string> Write { get; set; } = text => kept = text;

    public static string GetText() => Read() ?? "";

    public static void SetText(string text) => Write(text ?? "");
}
