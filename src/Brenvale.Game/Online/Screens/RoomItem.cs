using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of the custom-room list: room id, mode, stage, fee and a lock when the room has a pass code; a tap joins it.</summary>
public class RoomItem : Component
{
    public Text? txtRoomID;
    public Text? txtStage;
    public Image? imgMode;
    public Text? txtMode;
    public Image? imgLock;
    public Text? txtGold;

    /// <summary>Position of this row's room in the room list.</summary>
    public int index;
    public GameRoomUi? roomUI;

    public void LoadRoomInfo(int idx, GameRoomUi ui)
    {
        index = idx;
        roomUI = ui;
        var room = GameRoomDataManager.GetInstance().tempRooms[idx];
        if (txtRoomID != null)
            txtRoomID.Value = room.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (txtStage != null)
            txtStage.Value = Invariant.Text(room.stage);
        if (txtGold != null)
            txtGold.Value = PublicFunction.ConvertNumToScientific(room.gold);
        if (txtMode != null)
            txtMode.Value = DescManager.GetInstance().GetGameModeStr(room.mode);
        // The kit's bow stays unless the mode's own flag is shipped.
        if (imgMode != null && Sprites.Load(ResourceManager.GetModeFlagPath(room.mode)) is { } flag)
            imgMode.Sprite = flag;
        imgLock?.SceneObject.SetActive(room.needCipher);
    }

    public void ClickBtnJoinGame() => roomUI?.OnJoinGame(index);
}
