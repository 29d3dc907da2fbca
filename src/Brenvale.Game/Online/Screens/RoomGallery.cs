/*
 * Stages sample states of the custom-room screens for the gallery. Register ties each picture name
 * to a builder, and the builders share one pattern: set up the sample player, reset the shared
 * GameRoomDataManager, then open a canvas through UIBaseManager. Popup and Lobby write their
 * sample values into the manager before the canvas opens, while List adds its rooms a moment
 * after.
 */
namespace Brenvale.Game;

/// <summary>Gallery pictures of the custom rooms: the room list full and empty, the create and pass-code pop-ups, the lost connection, and the lobby searching and full.</summary>
public static class RoomGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("online/rooms-list", _ => List(true), all);
        Gallery.Register("online/rooms-empty", _ => List(false), all);
        Gallery.Register("online/rooms-create", _ => Popup(RoomScreens.CreatRoomBorder), all);
        Gallery.Register(
            "online/rooms-passcode",
            _ => Popup(RoomScreens.JoinRoomWithPasscodeBorder),
            all
        );
        Gallery.Register(
            "online/rooms-connection-lost",
            _ => Popup(RoomScreens.GameSrvConnLostBorder),
            all
        );
        Gallery.Register("online/lobby-searching", _ => Lobby(false), all);
        Gallery.Register("online/lobby-full", _ => Lobby(true), all);
    }

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    /// <summary>
    /// Sample rows with fees from 0 to 250000 and both lock states, so the short and long forms of
    /// a row appear in one picture.
    /// </summary>
    static readonly (ulong id, int stage, int gold, bool locked)[] Rooms =
    [
        (10482, 1, 0, false),
        (27716, 3, 2000, true),
        (31005, 5, 10000, false),
        (40993, 8, 250000, true),
    ];

    static void List(bool rooms)
    {
        ClassicGallery.Player();
        Room.Init();
        UIBaseManager.PushAndGotoCvs("cvsGameRoomList", false, false);
        if (!rooms)
            return;
        var ui = SceneObject.Find("cvsGameRoomList")!.GetComponent<GameRoomUi>()!;
        // The rooms are added 0.05 seconds after the canvas opens, through the screen's own
        // component. They must be in tempRooms before ShowHaveRooms, because a RoomItem reads its
        // room from that list by index.
        ui.Invoke(
            () =>
            {
                foreach (var (id, stage, gold, locked) in Rooms)
                    Room.tempRooms.Add(
                        new RoomData
                        {
                            id = id,
                            mode = GameMode.classicOline,
                            stage = stage,
                            gold = gold,
                            needCipher = locked,
                        }
                    );
                ui.ShowHaveRooms();
            },
            0.05f
        );
    }

    static void Popup(string template)
    {
        ClassicGallery.Player();
        Room.Init();
        Room.stage = 3;
        // The selected fee and the entry fee describe the same choice, so both use index 2; change
        // them together.
        Room.feeSelect = 2;
        Room.enterFee = GameConfig.customFees[2];
        UIBaseManager.PushAndGotoCvs("cvsGameRoomList", false, false);
        UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null);
    }

    static void Lobby(bool full)
    {
        ClassicGallery.Player();
        Room.Init();
        Room.roomId = 27716;
        // Giving both ids the value 1 makes the sample player the owner of the room.
        Room.selfId = Room.ownerId = 1;
        Room.stage = 3;
        Room.enterFee = 2000;
        var self = Room.players[0];
        self.name = GameDataManager.GetPlayerName();
        self.country = CountryManager.selectIndex;
        self.head = HeadManager.selfHead;
        self.trophies = 120;
        var other = Room.players[1];
        other.name = "Marta";
        other.country = 3;
        other.head = 4;
        other.trophies = 64;
        // Both seats are filled in either picture; only this state separates the searching lobby
        // from the full one.
        Room.state = full ? RoomState.waitStart : RoomState.waitJoin;
        UIBaseManager.PushAndGotoCvs("cvsCustomMatch", false, false);
    }
}
