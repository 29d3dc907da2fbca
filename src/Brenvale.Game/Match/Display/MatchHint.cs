namespace Brenvale.Game;

/// <summary>Marks a hint of the match display with what it speaks of, so that it only shows where it holds.</summary>
public class MatchHint : Component
{
    public MatchHints.Kind kind;
}
