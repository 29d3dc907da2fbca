namespace Brenvale.Game;

/// <summary>A cell of a bingo board, knowing its board and number.</summary>
public class BingoChild : Component
{
    public BingoTarget? bingoParent;
    public int index = -1;
}
