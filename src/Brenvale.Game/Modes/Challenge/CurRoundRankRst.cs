namespace Brenvale.Game;

/// <summary>One row of the challenge's live rank list: a simulated player or the player, and the place shown.</summary>
public class CurRoundRankRst
{
    /// <summary>The simulated player's id; the player is id 24.</summary>
    public int id;
    public int rank;
    public bool isUpdate;

    public CurRoundRankRst(int id, int rank)
    {
        this.id = id;
        this.rank = rank;
    }
}
