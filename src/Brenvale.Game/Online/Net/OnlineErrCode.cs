namespace Brenvale.Game;

/// <summary>What became of a request to the match server, as its acknowledgement reports it.</summary>
public enum OnlineErrCode
{
    Common_Ret_Ok = 0,
    Common_Ret_InvalidData = 1,
    Common_Ret_BadProtoData = 2,
    Room_Ret_JoinRepeat = 101,
    Room_Ret_Full = 102,
    Room_Ret_NotHaveThisMem = 103,
    Room_Ret_NotFoundRoom = 104,
    Room_Ret_NotPrepared = 105,
    Room_Ret_WrongCipher = 106,
    Room_Ret_CreateRoomFailed = 107,

    /// <summary>The room, or this player's address, has had too many wrong pass codes and refuses codes for a while.</summary>
    Room_Ret_CipherLocked = 108,
    Game_Enter_Timeout = 201,
    Game_Wait_Timeout = 202,
}
