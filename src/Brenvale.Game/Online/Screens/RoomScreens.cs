namespace Brenvale.Game;

/// <summary>Registers the custom-room screens: the room list with its rows and pop-ups, and the lobby.</summary>
public static class RoomScreens
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string ItemRoom = "gameroom/itemRoom";
    public const string CreatRoomBorder = "gameroom/CreatRoomBorder";
    public const string JoinRoomWithPasscodeBorder = "gameroom/JoinRoomWithPasscodeBorder";
    public const string GameSrvConnLostBorder = "gameroom/GameSrvConnLostBorder";

    public static void Register()
    {
        MenuScreens.Register("cvsGameRoomList", RoomListLayout.Build);
        MenuScreens.Register("cvsCustomMatch", CustomMatchLayout.Build);
        Reg(ItemRoom, RoomListLayout.Row);
        Reg(CreatRoomBorder, RoomBordersLayout.CreateRoom);
        Reg(JoinRoomWithPasscodeBorder, RoomBordersLayout.Passcode);
        Reg(GameSrvConnLostBorder, RoomBordersLayout.ConnectionLost);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);
}
