/*
 * Turns a NetFailType into DescManager's text and writes it to the pop-up; Desc is static, so the
 * text can be had without a border.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that names a network failure.</summary>
public class NetFailBorder : BorderBase
{
    public Text? txtDesc;

    public void SetNetFailDesc(NetFailType type)
    {
        // With no text field set, the call does nothing and no description is looked up.
        if (txtDesc != null)
            txtDesc.Value = Desc(type);
    }

    /// <summary>The text for a failure; a connect failure and any unknown reason read alike.</summary>
    public static string Desc(NetFailType type)
    {
        var d = DescManager.GetInstance();
        // gameNotReady and netError share one text. An enum value added without an arm here throws
        // nothing: it silently gets the connect-failure text.
        return type switch
        {
            NetFailType.timeout => d.GetNetTimeoutDesc(),
            NetFailType.createRoomFail => d.GetCreateRoomFailDesc(),
            NetFailType.joinRoomFail => d.GetJoinRoomFailDesc(),
            NetFailType.cipherLocked => d.GetCipherLockedDesc(),
            NetFailType.searchRoomsFail => d.GetSearchRoomsFailDesc(),
            NetFailType.exitRoom => d.GetExitRoomDesc(),
            NetFailType.lostConnection => d.GetLostConnectDesc(),
            NetFailType.startGameFail => d.GetStartGameFailDesc(),
            NetFailType.gameNotReady or NetFailType.netError => d.GetWaitGameReadyFailDesc(),
            NetFailType.opponentLost => d.GetOpponentLostDesc(),
            NetFailType.opponentLeave => d.GetOpponentLeaveDesc(),
            _ => d.GetConnectFailDesc(),
        };
    }
}
