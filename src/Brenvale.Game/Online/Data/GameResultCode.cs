namespace Brenvale.Game;

/// <summary>How an online match ended.</summary>
public enum GameResultCode
{
    gameover = 0,
    exit = 1,
    netError = 2,
    otherLost = 3,
    selfLost = 4,
}
