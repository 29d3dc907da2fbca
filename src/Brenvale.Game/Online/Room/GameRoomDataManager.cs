/*
 * Keeps the one shared record of the online room, which screens such as CreateRoomUi read and
 * write through GetInstance. The value in state drives yes/no queries such as IsInGame and
 * IsRoomExit, so whoever moves the room along must set it. Players are numbered from 1 while the
 * arrays start at 0, so lookups by player shift the id. Rooms found by a search go into tempRooms
 * and leave the current room's own fields untouched. Init, Reset and ResetRoom clear different
 * amounts, so pick one by what has to survive.
 */
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online room the player is in: its players, stage, fee, the match's parameters and the state of it all.</summary>
public class GameRoomDataManager
{
    static GameRoomDataManager? instance;

    public RoomState state;
    public OnlineErrCode errCode;
    public ulong roomId;

    /// <summary>The room's pass code; never logged.</summary>
    public string cipher = "";

    /// <summary>The secret the room server gave this player's seat, which takes it back after a dropped connection; never logged.</summary>
    public ulong seatKey;
    public int selfId;
    public int ownerId = 1;
    public int stage = 1;
    public GameMode mode = GameMode.classicOline;
    public int enterFee;
    public int feeSelect;
    public RoomPlayerInfo[] players = [new(), new()];
    public int playerCount;
    public List<RoomData> tempRooms = [];
    public int whoFirst;
    public int stageLev;
    public float windForce;
    public int windDirection;
    public float windAngle;
    public float minWind;
    public float maxWind;
    public bool isOpponentPlayAgain;
    public ReconnectState reconState;

    /// <summary>Emote shown for player id i + 1 at index i; -1 is none.</summary>
    public int[] pFace = [-1, -1];

    public static GameRoomDataManager GetInstance() => instance ??= new GameRoomDataManager();

    /// <summary>
    /// Besides clearing the room, this puts stage, mode and fee back to their defaults and swaps in
    /// new player entries and a new list, so references taken earlier no longer point at the live
    /// data.
    /// </summary>
    public void Init()
    {
        state = RoomState.idle;
        roomId = 0;
        ownerId = 1;
        reconState = ReconnectState.ok;
        isOpponentPlayAgain = false;
        stage = 1;
        mode = GameMode.classicOline;
        enterFee = 0;
        feeSelect = 0;
        cipher = "";
        seatKey = 0;
        players = [new(), new()];
        tempRooms = [];
    }

    /// <summary>
    /// Unlike Init, this keeps stage, mode, fee and the player entries, empties the room list in
    /// place, and reloads the equipment.
    /// </summary>
    public void Reset()
    {
        state = RoomState.idle;
        roomId = 0;
        ownerId = 1;
        reconState = ReconnectState.ok;
        isOpponentPlayAgain = false;
        cipher = "";
        seatKey = 0;
        tempRooms.Clear();
        UpdatePlayerEquipInfo();
    }

    public void UpdatePlayerEquipInfo()
    {
        var self = players[0];
        // Equipment types run from 1 to 5, so type 3 lands at index 2. The id is stored first
        // because the level is looked up by it.
        for (var k = 0; k < 5; k++)
        {
            self.equips[k] = EquipDataManager.GetCurEquipId((EquipType)(k + 1));
            self.equipLevs[k] = EquipDataManager.GetEquipLev(self.equips[k]);
        }
    }

    public bool IsOwner() => selfId == ownerId;

    /// <summary>
    /// Both ids become -1, which is no seat, so selfId must be set again before any player lookup.
    /// </summary>
    public void ResetRoom()
    {
        state = RoomState.idle;
        roomId = 0;
        selfId = ownerId = -1;
        playerCount = 0;
    }

    public void RoomExit()
    {
        state = RoomState.failedOver;
        playerCount = 0;
    }

    public void LoadTmpRoomList(SearchRoomListAck ack)
    {
        tempRooms.Clear();
        foreach (var room in ack.Rooms)
            AddTmpRoom(room);
    }

    /// <summary>
    /// The mode is cast by number, so GameMode values must match those the protocol sends.
    /// </summary>
    public void AddTmpRoom(RoomPbMsg room) =>
        tempRooms.Add(
            new RoomData
            {
                id = room.RoomId,
                mode = (GameMode)room.Mode,
                needCipher = room.NeedCipher,
                stage = room.Stage,
                gold = room.Gold,
                players =
                [
                    .. room.Players.Select(p => new RoomPlayerInfo
                    {
                        account = p.Account,
                        country = p.Country,
                        head = p.Head,
                        name = p.Name,
                        trophies = p.Trophies,
                    }),
                ],
            }
        );

    public void LoadOneTmpRoom(RoomPbMsg room)
    {
        tempRooms.Clear();
        AddTmpRoom(room);
    }

    public int GetSelfTurn() => selfId == whoFirst ? 1 : 2;

    /// <summary>
    /// Compares by numeric order, so every RoomState value between the two bounds counts as in
    /// game; reordering the enum changes the result.
    /// </summary>
    public bool IsInGame() => state is >= RoomState.starting and <= RoomState.Game_State_GameOver;

    public bool IsRoomExit() =>
        state
            is RoomState.idle
                or RoomState.oneLeaveEarly
                or RoomState.failedOver
                or RoomState.roomExit;

    public bool IsGameOverEarly() => state == RoomState.oneLeaveEarly;

    public bool IsSyncTimeout() => state == RoomState.SyncTimeout;

    public bool IsOtherLost() => state == RoomState.otherLost;

    /// <summary>
    /// Needs selfId to be 1 or 2. For player 2 this reads index 1, and the opponent lookup reads 2
    /// - 2 = 0.
    /// </summary>
    public RoomPlayerInfo GetSelfPlayerInfo() => players[selfId - 1];

    public RoomPlayerInfo GetOppenentPlayerInfo() => players[2 - selfId];

    /// <summary>
    /// The bonus is a fraction on top of the fee, rounded down: 0.25 on a fee of 50 gives 62.5, so
    /// 62.
    /// </summary>
    public int GetWinGold() =>
        (int)MathF.Floor((1 + EquipDataManager.GetPropAdd(PropType.bounds)) * enterFee);

    public int GetOpponentWinGold() =>
        (int)MathF.Floor((1 + EquipDataManager.GetOpponentPropAdd(PropType.bounds)) * enterFee);

    public void SetFace(int playerId, int face) => pFace[playerId - 1] = face;

    public void ResetFace()
    {
        pFace[0] = pFace[1] = -1;
    }
}
