namespace Brenvale.Game;

/// <summary>Whether a bingo card's value is shown, hidden, or the card is already taken.</summary>
public enum BingoStatus
{
    show = 0,
    hide = 1,
    ban = 2,
}
