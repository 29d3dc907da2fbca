namespace Brenvale.Game;

/// <summary>The moods an opponent's face can show.</summary>
public enum AiMood
{
    none = 0,
    friendly = 1,
    publicity = 2,
    pround = 3,
    depressed = 4,
    anger = 5,
    fear = 6,
    boring = 7,
    but = 8,
}
