namespace Brenvale.Game;

/// <summary>The computer opponent's levels for one Classic or Rush stage.</summary>
public sealed class DentargAiData
{
    public int id;
    public List<GameAiMatch> matchData = [];
}
