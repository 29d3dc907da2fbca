namespace Brenvale.Engine;

/// <summary>The system clipboard, for copying and pasting in text fields; the desktop host plugs in the real one.</summary>
public static class Clipboard
{
    static string held = "";

    /// <summary>Reads the system clipboard; null keeps the text inside the game (tests, no display).</summary>
    public static Func<string>? Reader { get; set; }

    /// <summary>Writes the system clipboard.</summary>
    public static Action<string>? Writer { get; set; }

    public static string GetText()
    {
        if (Reader is null)
            return held;
        try
        {
            return Reader() ?? "";
        }
        catch (Exception e)
        {
            Log.Warn($"clipboard read failed: {e.Message}");
            return "";
        }
    }

    public static void SetText(string text)
    {
        held = text ?? "";
        if (Writer is null)
            return;
        try
        {
            Writer(held);
        }
        catch (Exception e)
        {
            Log.Warn($"clipboard write failed: {e.Message}");
        }
    }
}
