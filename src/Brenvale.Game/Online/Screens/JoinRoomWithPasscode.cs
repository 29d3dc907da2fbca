using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that asks for a locked room's pass code before joining it.</summary>
public class JoinRoomWithPasscode : BorderBase
{
    public InputField? inptPasscode;
    public GameRoomUi? roomUi;
    public RoomData? roomData;

    /// <summary>Join was pressed less than 1.5 s ago.</summary>
    public bool isJoin;

    public void Init(RoomData data, GameRoomUi ui)
    {
        roomData = data;
        roomUi = ui;
        isJoin = false;
    }

    public void ClickBtnJoinRoom()
    {
        if (isJoin)
            return;
        var text = inptPasscode?.Value ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            var notice = UIBaseManager.PushANewBorder(
                StockBorders.FaileNoticeBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            notice
                ?.GetComponent<FailNotice>()
                ?.SetNotice(DescManager.GetInstance().RoomPasscodeInputProm());
            return;
        }
        if (roomData == null || roomUi == null)
            return;
        // A locked room costs the same fee as an open one: check the gold once the code is in.
        if (!roomUi.HasGoldFor(roomData))
            return;
        isJoin = true;
        StartRoutine(ReleaseJoin());
        GameRoomDataManager.GetInstance().cipher = text;
        UIBaseManager.PopRemoveABorder();
        roomUi.JoinGame(roomData);
    }

    IEnumerator ReleaseJoin()
    {
        yield return Wait.Seconds(1.5f);
        isJoin = false;
    }
}
