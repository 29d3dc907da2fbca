using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>What every duel's emote panel shares: the emote and cancel buttons, the list of nine faces, the two bubbles,
/// the press handlers that keep a tap on the panel from starting a draw, and the cool-downs; each duel decides what a sent face does.</summary>
public abstract class FacePanel : Component
{
    public GameUiBaseManager? gameUi;
    public Button? btnFace;
    public Button? btnCancle;
    public Image? imgFaceList;

    /// <summary>Bubble of the player who shoots first; <see cref="face2"/> of the other.</summary>
    public Image? face1,
        face2;
    public Image? selfFace,
        rivalFace;
    public bool isFaceCd;
    public bool isShowFace;

    static readonly string[] Names =
    [
        "smile",
        "cool",
        "anger",
        "pround1",
        "pround2",
        "depressed",
        "but",
        "fear",
        "boring",
    ];

    /// <summary>The face's sprite; an unknown face draws the smile.</summary>
    public static string GetFacePath(FaceType type) =>
        "DevidadUraded/Brenvale/face/" + ((int)type is >= 0 and < 9 ? Names[(int)type] : "smile");

    /// <summary>The controller whose display is told that a panel button is held.</summary>
    protected abstract GameControl? FaceControl { get; }

    /// <summary>Sends, or shows, a face the player picked.</summary>
    public abstract void PlayerSendFace(FaceType type);

    protected override void Awake()
    {
        // A holder placed without its widgets gets the standard panel.
        if (btnFace == null && imgFaceList == null)
            GameFaceLayout.Fill(this);
    }

    protected void SetClick(bool on)
    {
        if ((FaceControl?.GetGameUi() ?? gameUi) is { } ui)
            ui.isGameUiClick = on;
    }

    public void ClickBtnFace()
    {
        if (isFaceCd)
            return;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(0.3f));
        isShowFace = true;
        ShowFaceList();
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
        HideFaceList();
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

    public IEnumerator CancelFaceCd(float delay)
    {
        yield return Wait.Seconds(delay);
        isFaceCd = false;
    }

    public virtual void ShowFaceList()
    {
        if (imgFaceList != null)
            Tween.Scale(imgFaceList.Transform, 1f, 0.3f);
    }

    public void HideFaceList()
    {
        if (imgFaceList != null)
            imgFaceList.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>A bubble pops up with the face, which swells and settles; the bubble is left shown after <paramref name="hold"/> seconds.</summary>
    protected static IEnumerator ShowBubble(Image bubble, FaceType type, float grow, float hold)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.showFace);
        var face = bubble.Transform.Find("face")?.SceneObject.GetComponent<Image>();
        if (face != null)
            face.OverrideSprite = Sprites.LoadOrBlank(GetFacePath(type));
        Tween.Scale(bubble.Transform, 1.2f, grow);
        yield return Wait.Seconds(0.3f);
        if (face != null)
            Tween.Scale(face.Transform, 1.3f, 0.2f);
        yield return Wait.Seconds(0.2f);
        if (face != null)
            Tween.Scale(face.Transform, 1.1f, 0.2f);
        yield return Wait.Seconds(hold);
    }
}
