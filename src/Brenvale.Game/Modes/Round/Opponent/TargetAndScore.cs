namespace Brenvale.Game;

/// <summary>The plan of one Battle opponent arrow: what to hit, for how many points, and where on the rings.</summary>
public class TargetAndScore
{
    /// <summary>The element to hit: 0 on ring targets, the node on people targets (1 the head), the card or fruit otherwise.</summary>
    public int paramIndex;
    public int score;

    /// <summary>The ring position aimed at: (11 − value) ring widths from the centre; below 1 misses the rings, below 0 the face.</summary>
    public float exactScore;

    /// <summary>The aim point inside a card or fruit.</summary>
    public int hitNode;
    public float continuity;
}
