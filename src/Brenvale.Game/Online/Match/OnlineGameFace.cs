using System.Collections;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The online duel's emote panel: the player sends one of nine faces to the rival, at most one every 3 s, and sees the rival's.</summary>
public class OnlineGameFace : Component
{
    public GameUiBaseManager? gameUi;
    public GameControl? multyGameControl;
    public Button? btnFace;
    public Button? btnCancle;
    public Image? imgFaceList;

    /// <summary>Bubble of the player who shoots first; <see cref="face2"/> of the other.</summary>
    public Image? face1;
    public Image? face2;
    public bool isFaceCd;
    public Image? selfFace;
    public Image? rivalFace;
    public bool isShowFace;
    public bool isShowRivalFace;

    static GameRoomDataManager Room => GameRoomDataManager.GetInstance();

    protected override void Awake()
    {
        if (btnFace == null && imgFaceList == null)
            OnlineGameFaceLayout.Fill(this);
    }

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
        if (imgFaceList != null)
            imgFaceList.Transform.LocalScale = Vector3.Zero;
        (selfFace, rivalFace) = Room.GetSelfTurn() == 1 ? (face1, face2) : (face2, face1);
        if (selfFace != null)
            selfFace.Transform.LocalScale = Vector3.Zero;
        if (rivalFace != null)
            rivalFace.Transform.LocalScale = Vector3.Zero;
        StartRoutine(WatchRivalFace());
    }

    void SetClick(bool on)
    {
        if ((multyGameControl?.GetGameUi() ?? gameUi) is { } ui)
            ui.isGameUiClick = on;
    }

    public void ClickBtnFace()
    {
        if (isFaceCd)
            return;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(0.3f));
        isShowFace = true;
        if (imgFaceList != null)
            Tween.Scale(imgFaceList.Transform, 1f, 0.3f);
        btnCancle?.SceneObject.SetActive(true);
    }

    public void ClickBtnFaceBegan()
    {
        UIBaseManager.MakeBtnScale(btnCancle, true);
        SetClick(true);
    }

    public void ClickBtnFaceCanle()
    {
        UIBaseManager.MakeBtnScale(btnCancle, false);
        SetClick(false);
    }

    public void ClickBtnFaceCanleBegan() => SetClick(true);

    public void ClickBtnFaceCanleCancle() => SetClick(false);

    public void ClickBtnBegan() => SetClick(true);

    public void ClickBtnCancel() => SetClick(false);

    public void ClickBtnCancelFace()
    {
        SetClick(false);
        if (imgFaceList != null)
            imgFaceList.Transform.LocalScale = Vector3.Zero;
        btnCancle?.SceneObject.SetActive(false);
        isShowFace = false;
    }

    public void ClickBtnSmile() => PlayerSendFace(FaceType.smile);

    public void ClickBtnCool() => PlayerSendFace(FaceType.cool);

    public void ClickBtnAnger() => PlayerSendFace(FaceType.anger);

    public void ClickBtnPround1() => PlayerSendFace(FaceType.pround1);

    public void ClickBtnPround2() => PlayerSendFace(FaceType.pround2);

    public void ClickBtnDepressed() => PlayerSendFace(FaceType.depressed);

    public void ClickBtnBut() => PlayerSendFace(FaceType.but);

    public void ClickBtnFear() => PlayerSendFace(FaceType.fear);

    public void ClickBtnBoring() => PlayerSendFace(FaceType.boring);

    IEnumerator CancelFaceCd(float delay)
    {
        yield return Wait.Seconds(delay);
        isFaceCd = false;
    }

    public void PlayerSendFace(FaceType type)
    {
        if (isFaceCd)
            return;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(3));
        btnCancle?.SceneObject.SetActive(false);
        if (selfFace != null)
            StartRoutine(ShowFace(selfFace, type, 0.2f, 2, false));
        if (imgFaceList != null)
            imgFaceList.Transform.LocalScale = Vector3.Zero;
        SetClick(false);
        isShowFace = false;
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
            var rival = 3 - Room.selfId;
            if (rival is not (1 or 2) || isShowRivalFace)
                continue;
            var face = Room.pFace[rival - 1];
            if (face < 0 || rivalFace == null)
                continue;
            isShowRivalFace = true;
            Room.pFace[rival - 1] = -1;
            StartRoutine(ShowFace(rivalFace, (FaceType)face, 0.3f, 3, true));
        }
    }

    IEnumerator ShowFace(Image bubble, FaceType type, float grow, float hold, bool rival)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.showFace);
        var face = bubble.Transform.Find("face")?.SceneObject.GetComponent<Image>();
        if (face != null)
            face.OverrideSprite = Sprites.LoadOrBlank(GameFace.GetFacePath(type));
        Tween.Scale(bubble.Transform, 1.2f, grow);
        yield return Wait.Seconds(0.3f);
        if (face != null)
            Tween.Scale(face.Transform, 1.3f, 0.2f);
        yield return Wait.Seconds(0.2f);
        if (face != null)
            Tween.Scale(face.Transform, 1.1f, 0.2f);
        yield return Wait.Seconds(hold);
        bubble.Transform.LocalScale = Vector3.Zero;
        if (rival)
            isShowRivalFace = false;
    }
}
