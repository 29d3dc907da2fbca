namespace Brenvale.Game;

/// <summary>Registers the custom-room screens: the room list with its rows and pop-ups, and the lobby.</summary>
public static class RoomScreens
{
    public static void Register()
    {
        MenuScreens.Register("cvsGameRoomList", RoomListLayout.Build);
        MenuScreens.Register("cvsCustomMatch", CustomMatchLayout.Build);
        Reg("gameroom/itemRoom", RoomListLayout.Row);
        Reg("gameroom/CreatRoomBorder", RoomBordersLayout.CreateRoom);
        Reg("gameroom/JoinRoomWithPasscodeBorder", RoomBordersLayout.Passcode);
        Reg("gameroom/GameSrvConnLostBorder", RoomBordersLayout.ConnectionLost);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
