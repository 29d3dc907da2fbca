/*
 * PlayerSendFace shows the player's face at once, stores it in the room data and sends it, while a
 * routine begun in Start polls the room data for the face that ArcheryDecoder parked for the
 * rival. isFaceCd limits sending, and isShowRivalFace lets one rival bubble run at a time. Start
 * has to run first, since it decides which bubble belongs to whom.
 */
using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's emote panel: the player sends one of nine faces to the rival, at most one every 3 s, and sees the rival's.</summary>
public class OnlineGameFace : FacePanel
{
    public GameControl? multyGameControl;
    public bool isShowRivalFace;

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    protected override GameControl? FaceControl => multyGameControl;

    protected override void Start()
    {
        gameUi ??= SceneObject.GetComponentInParent<GameUiBaseManager>();
        multyGameControl = gameUi?.gameControl;
        isFaceCd = false;
        isShowFace = false;
        isShowRivalFace = false;
        btnFace?.SceneObject.SetActive(true);
        btnCancle?.SceneObject.SetActive(false);
        Room.ResetFace();
        HideFaceList();
        (selfFace, rivalFace) = Room.GetSelfTurn() == 1 ? (face1, face2) : (face2, face1);
        if (selfFace != null)
            selfFace.Transform.LocalScale = Vector3.Zero;
        if (rivalFace != null)
            rivalFace.Transform.LocalScale = Vector3.Zero;
        StartRoutine(WatchRivalFace());
    }

    public override void PlayerSendFace(FaceType type)
    {
        if (isFaceCd)
            return;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(3));
        btnCancle?.SceneObject.SetActive(false);
        if (selfFace != null)
            StartRoutine(ShowFace(selfFace, type, 0.2f, 2, false));
        HideFaceList();
        SetClick(false);
        isShowFace = false;
        // SendMsg gets only a message type and id, so the face is put into the room data before
        // the call.
        if (Room.selfId is 1 or 2)
            Room.SetFace(Room.selfId, (int)type);
        ArcheryTcpManager.GetInstance().SendMsg(GameMsgType.Request, GameMsgId.Msg_SendFace);
    }

    /// <summary>Shows the rival's parked face once the previous one has closed; a newer face replaces a waiting one.</summary>
    IEnumerator WatchRivalFace()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            // Seats are 1 and 2, so 3 - 1 = 2 and 3 - 2 = 1; a selfId of 0 gives 3 and is skipped.
            var rival = 3 - Room.selfId;
            if (rival is not (1 or 2) || isShowRivalFace)
                continue;
            var face = Room.pFace[rival - 1];
            if (face < 0 || rivalFace == null)
                continue;
            isShowRivalFace = true;
            // The slot is emptied before the bubble plays, so a face arriving meanwhile can wait
            // there without being wiped.
            Room.pFace[rival - 1] = -1;
            StartRoutine(ShowFace(rivalFace, (FaceType)face, 0.3f, 3, true));
        }
    }

    IEnumerator ShowFace(Image bubble, FaceType type, float grow, float hold, bool rival)
    {
        yield return ShowBubble(bubble, type, grow, hold);
        bubble.Transform.LocalScale = Vector3.Zero;
        if (rival)
            isShowRivalFace = false;
    }
}
