namespace Brenvale.Game;

/// <summary>A level's bingo board settings, on the layout's first anchor: banning, random dealing and how many numbers start shown.</summary>
public class BingoParam : Component
{
    public bool isBan = true;
    public bool isRandomSort = true;
    public int showCount = 7;
}
