using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The bingo board: sixteen cards, each scoring its value when hit.</summary>
public class BingoTarget : Component
{
    /// <summary>The cards, indexed like the board's child targets.</summary>
    public BingoInfo[] bingoInfos = [.. Enumerable.Range(0, 16).Select(_ => new BingoInfo())];

    /// <summary>A random aim point on a card.</summary>
    public int GetInPointIndexRandom(int pramIndex) => NotBuilt.Yet(0);

    /// <summary>A random aim point beside a card.</summary>
    public int GetOutPointIndexRandom(int pramIndex) => NotBuilt.Yet(0);

    /// <summary>The aim point of a card's node; a faulty arrow aims beside the card.</summary>
    public Vector3 GetHitPointPoints(int pramIndex, bool isFault, int hitNode) =>
        NotBuilt.Yet(Vector3.Zero);
}
