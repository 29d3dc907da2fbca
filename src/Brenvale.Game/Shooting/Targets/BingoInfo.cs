namespace Brenvale.Game;

/// <summary>One card of a bingo board: its value and whether it is shown, hidden or taken.</summary>
public class BingoInfo
{
    public BingoStatus bingoStatus;

    /// <summary>The card's value.</summary>
    public int score;
}
