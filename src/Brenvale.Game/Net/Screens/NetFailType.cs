namespace Brenvale.Game;

/// <summary>Why a network-failure pop-up shows.</summary>
public enum NetFailType
{
    timeout = 0,
    createRoomFail = 1,
    joinRoomFail = 2,
    searchRoomsFail = 3,
    exitRoom = 4,
    connectFail = 5,
    lostConnection = 6,
    startGameFail = 7,
    gameNotReady = 8,
    opponentLost = 9,
    opponentLeave = 10,
    netError = 11,

    /// <summary>Too many wrong pass codes: the room refuses codes for a while.</summary>
    cipherLocked = 12,
}
