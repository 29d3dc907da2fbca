namespace Brenvale.Engine;

/// <summary>The system clipboard, for copying and pasting in text fields.</summary>
public static class Clipboard
{
    public static string GetText() => NotBuilt.Yet<string>("");

    public static void SetText(string text) => NotBuilt.Yet();
}
