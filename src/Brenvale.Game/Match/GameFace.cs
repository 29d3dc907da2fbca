/*
 * Shows emote bubbles for the player and a computer rival in a duel. A face button leads to
 * PlayerSendFace, which checks the cooldown, shows the player's bubble and, on the player's own
 * turn, lets the rival consider a reply. One of the IsReply methods then rolls for a mood and
 * stores it in aiFaceInfo; GeneralRivalFaceShow turns that mood into a face and starts its delayed
 * routine. isFaceCd limits the player, while aiFaceInfo.isInShow keeps the rival to one reply at a
 * time. Start must assign the bubbles and roll the rival's willingness before an opening face can
 * be shown.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The emote faces of a duel against the computer: the player sends one of nine, the rival answers by mood.</summary>
public class GameFace : Component
{
    public GameUiBaseManager? gameUi;
    public ClassicControl? multyGameControl;
    public Button? btnFace;
    public Button? btnCancle;
    public Image? imgFaceList;
    public Image? face1,
        face2;
    /// <summary>
    /// The rival's pending mood, its delay range and the isInShow lock. InitAiStartMood replaces
    /// the whole object, so don't keep a reference to it from before Start.
    /// </summary>
    public AiFaceInfo aiFaceInfo = new();
    public Image? selfFace,
        rivalFace;
    /// <summary>
    /// Shared by two cooldowns: 0.3 seconds after opening the list and 3 seconds after sending a
    /// face. Either one blocks both actions.
    /// </summary>
    public bool isFaceCd;
    public bool isShowFace;
    /// <summary>
    /// Rolled once in Start. When false, the rival shows no opening face and gives no replies for
    /// as long as this component runs.
    /// </summary>
    public bool isRivalShowFace;
    public FaceType lastPlayerFace = FaceType.none;

    /// <summary>
    /// Indexed by the numeric value of FaceType, so the order has to follow that enum, and the
    /// bound of 9 in GetFacePath has to match the length.
    /// </summary>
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

    protected override void Awake()
    {
        // A holder placed without its widgets gets the standard panel.
        if (btnFace == null && imgFaceList == null)
            GameFaceLayout.Fill(this);
    }

    protected override void Start()
    {
        gameUi ??= SceneObject.GetComponentInParent<GameUiBaseManager>();
        multyGameControl = gameUi?.gameControl as ClassicControl;
        isFaceCd = false;
        isShowFace = false;
        lastPlayerFace = FaceType.none;
        btnFace?.SceneObject.SetActive(true);
        btnCancle?.SceneObject.SetActive(false);
        HideFaceList();
        // Has to come before the HideFace calls, which work on the selfFace and rivalFace assigned
        // here.
        SetSelfFaceOrRival();
        // Has to be rolled before InitAiStartMood, which copies it and gives no mood to a rival
        // that stays silent.
        isRivalShowFace = Rng.Range(0, 5) < 3;
        InitAiStartMood();
        HideFace(true);
        HideFace(false);
        GeneralRivalFaceShow();
    }

    static bool IsRound => GameDataManager.gameMode == GameMode.round;

    public void SetSelfFaceOrRival()
    {
        // Missing match data counts as side 1, which gives the player face1. Any other side swaps
        // the two bubbles.
        var side =
            GameDataManager.gameMode == GameMode.classicsolo
                ? ClassicDataManager.GetCurClassicData()?.self ?? 1
                : RoundDataManager.GetCurRoundData()?.self ?? 1;
        (selfFace, rivalFace) = side == 1 ? (face1, face2) : (face2, face1);
    }

    /// <summary>
    /// False in any mode other than classicsolo and round.
    /// </summary>
    public bool isPlayerOnTheOffensive() =>
        (
            GameDataManager.gameMode == GameMode.classicsolo
            && ClassicDataManager.IsPlayerOnTheOffensive()
        ) || (IsRound && RoundDataManager.IsPlayerOnTheOffensive());

    public void InitAiStartMood()
    {
        // Starting from a new object drops any earlier mood and lock. A silent rival, or a player
        // who is not on the offensive, leaves it without a mood.
        aiFaceInfo = new AiFaceInfo { isRivalShowFace = isRivalShowFace };
        if (!isRivalShowFace || !isPlayerOnTheOffensive())
            return;
        var a = Rng.Range(0, 2);
        var b = Rng.Range(0, 3);
        if (a == 1)
            aiFaceInfo.aiMood = b <= 1 ? AiMood.friendly : AiMood.publicity;
        else if (b == 1)
        {
            var mine = GameDataManager.GetTotalTrophy();
            // With a rival on 200 trophies in a round match, 251 for the player gives fear, while
            // 250 leaves the mood unset.
            if (IsRound && mine > RoundMatchBase.GetInstance().aiTrophy + 50)
                aiFaceInfo.aiMood = AiMood.fear;
            else if (
                GameDataManager.gameMode == GameMode.classicsolo
                && mine < ClassicDentargMatch.GetInstance().aiTrophy + 50
            )
                aiFaceInfo.aiMood = AiMood.pround;
            // A fear or pround opening shows at once.
            return;
        }
        // Reached with a mood only for friendly and publicity, both of which show the smile; they
        // wait 3 to 8 seconds.
        if (aiFaceInfo.aiMood != AiMood.none)
        {
            aiFaceInfo.minDelay = 3;
            aiFaceInfo.maxDelay = 8;
        }
    }

    /// <summary>
    /// Setting isInShow blocks further replies until ShowRivalFace ends. The mood must therefore be
    /// one that GeneralRivalFace maps to a face: with none, that routine never starts and the lock
    /// stays on.
    /// </summary>
    public void SetAiFace(AiMood mood, float minDelay, float maxDelay)
    {
        if (!isRivalShowFace)
            return;
        aiFaceInfo.aiMood = mood;
        aiFaceInfo.minDelay = minDelay;
        aiFaceInfo.maxDelay = maxDelay;
        aiFaceInfo.isInShow = true;
    }

    public void GeneralRivalFaceShow()
    {
        if (!isRivalShowFace)
            return;
        var face = GeneralRivalFace();
        if (face == FaceType.none)
            return;
        var delay = Rng.Range(aiFaceInfo.minDelay, aiFaceInfo.maxDelay);
        // The mood is used up once its face is chosen, so a later call without a new mood shows
        // nothing.
        aiFaceInfo.aiMood = AiMood.none;
        StartRoutine(ShowRivalFace(face, delay));
    }

    public FaceType GeneralRivalFace() =>
        aiFaceInfo.aiMood switch
        {
            AiMood.friendly or AiMood.publicity => FaceType.smile,
            AiMood.pround => GeneralFaceTypeWhenPround(),
            AiMood.depressed => FaceType.depressed,
            AiMood.anger => FaceType.anger,
            AiMood.fear => FaceType.fear,
            AiMood.boring => FaceType.boring,
            AiMood.but => FaceType.but,
            _ => FaceType.none,
        };

    public static FaceType GeneralFaceTypeWhenPround()
    {
        // The cool face can come from this roll or from the one below, so it turns up more often
        // than either pround face.
        if (Rng.Range(0, 4) == 1)
            return FaceType.cool;
        return Rng.Range(0, 3) switch
        {
            0 => FaceType.pround1,
            1 => FaceType.cool,
            _ => FaceType.pround2,
        };
    }

    // ---- the player's faces ----

    void SetClick(bool on)
    {
        // While this flag is set, GameControl.FrameStep skips the state machine, so a press on the
        // face panel doesn't also draw or release an arrow. The controller's interface is
        // preferred and the parent's is the fallback.
        if (multyGameControl?.GetGameUi() is { } ui)
            ui.isGameUiClick = on;
        else if (gameUi != null)
            gameUi.isGameUiClick = on;
    }

    /// <summary>
    /// Opens the list without touching the click flag, so a flag set when the press began goes on
    /// holding the shot cycle until a face is sent or the list is closed.
    /// </summary>
    public void ClickBtnFace()
    {
        if (isFaceCd)
            return;
        isFaceCd = true;
        // Lasts as long as the list's growing animation, so a face can't be sent while the list is
        // still opening.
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

    public void ClickBtnBegan() => SetClick(true);

    public void ClickBtnFaceCanleCancle() => SetClick(false);

    public void ClickBtnCancel() => SetClick(false);

    /// <summary>
    /// Closes the list without sending and releases the shot cycle. It starts no cooldown.
    /// </summary>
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

    /// <summary>
    /// More than a check: when no cooldown is running, it starts the 3-second one and hides the
    /// cancel button. Call it once per face sent, since a second call would report the cooldown
    /// just started.
    /// </summary>
    public bool CheckIsFaceCd()
    {
        if (isFaceCd)
            return true;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(3));
        btnCancle?.SceneObject.SetActive(false);
        return false;
    }

    public IEnumerator CancelFaceCd(float delay)
    {
        yield return Wait.Seconds(delay);
        isFaceCd = false;
    }

    public void PlayerSendFace(FaceType type)
    {
        if (CheckIsFaceCd())
            return;
        StartRoutine(ShowSelfFace(type));
        HideFaceList();
        SetClick(false);
        isShowFace = false;
        // Must be stored before CheckReplyPlayerFace, which chooses the reply from it.
        lastPlayerFace = type;
        // The rival considers an answer only while the current shooter is the player.
        if (multyGameControl?.shooterManager is { isSelf: true })
            CheckReplyPlayerFace();
    }

    // ---- the rival's replies ----

    public bool CheckReplyPlayerFace()
    {
        // A rival still waiting to show a reply, or showing one, ignores further faces.
        if (!isRivalShowFace || aiFaceInfo.isInShow)
            return false;
        // Null means that no face has been sent, and the method stops there. False means the roll
        // went against a reply; GeneralRivalFaceShow then finds no new mood and does nothing.
        var replied = lastPlayerFace switch
        {
            FaceType.none => (bool?)null,
            FaceType.smile or FaceType.cool => IsReplySmile(),
            FaceType.anger => IsReplyAnger(),
            FaceType.pround1 or FaceType.pround2 => IsReplyPround(),
            FaceType.depressed => IsReplyDepressed(),
            FaceType.but => IsReplyBut(),
            FaceType.fear => IsReplyFear(),
            FaceType.boring => IsReplyBoring(),
            _ => false,
        };
        if (replied == null)
            return false;
        GeneralRivalFaceShow();
        return replied.Value;
    }

    /// <summary>
    /// Returns true so that an IsReply method can store the mood and report the reply in one
    /// expression.
    /// </summary>
    bool Reply(AiMood mood, float low, float high)
    {
        SetAiFace(mood, low, high);
        return true;
    }

    public bool IsReplySmile()
    {
        // The one reply that also depends on the turn order: a player on the offensive gets no
        // answer to a smile or a cool face.
        if (isPlayerOnTheOffensive() || Rng.Range(0, 3) != 0)
            return false;
        return Reply(Rng.Range(0, 2) == 1 ? AiMood.publicity : AiMood.friendly, 2, 5);
    }

    public bool IsReplyAnger()
    {
        if (Rng.Range(0, 3) != 0)
            return false;
        var mood = Rng.Range(0, 3) switch
        {
            1 => AiMood.pround,
            2 => AiMood.anger,
            _ => AiMood.fear,
        };
        return Reply(mood, 2, 5);
    }

    public bool IsReplyPround()
    {
        if (Rng.Range(0, 3) != 0)
            return false;
        var mood = Rng.Range(0, 4) switch
        {
            0 => AiMood.depressed,
            1 => AiMood.fear,
            2 => AiMood.anger,
            _ => AiMood.but,
        };
        return Reply(mood, 2, 5);
    }

    public bool IsReplyDepressed()
    {
        if (Rng.Range(0, 3) != 0)
            return false;
        return Reply(Rng.Range(0, 2) == 1 ? AiMood.pround : AiMood.but, 2, 6);
    }

    public bool IsReplyBut()
    {
        if (Rng.Range(0, 3) != 0)
            return false;
        var mood = Rng.Range(0, 3) switch
        {
            1 => AiMood.depressed,
            2 => AiMood.anger,
            _ => AiMood.but,
        };
        return Reply(mood, 2, 6);
    }

    public bool IsReplyFear()
    {
        // Rolls over a wider range than the other replies, so fear is answered less often.
        if (Rng.Range(0, 4) != 0)
            return false;
        var mood = Rng.Range(0, 3) switch
        {
            1 => AiMood.anger,
            2 => AiMood.but,
            _ => AiMood.pround,
        };
        return Reply(mood, 2, 5);
    }

    public bool IsReplyBoring()
    {
        if (Rng.Range(0, 3) != 0)
            return false;
        return Reply(Rng.Range(0, 2) == 1 ? AiMood.but : AiMood.anger, 2, 6);
    }

    // ---- showing ----

    public void ShowFaceList()
    {
        // The animation ignores the time scale, so the list opens at normal speed even during a
        // slow-motion follow.
        if (imgFaceList != null)
            Tween.Scale(imgFaceList.Transform, 1f, 0.3f).SetUnscaled();
    }

    public void HideFaceList()
    {
        if (imgFaceList != null)
            imgFaceList.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>
    /// Hides by scaling to zero and leaves the object active, so Show can grow the same bubble
    /// again without activating it.
    /// </summary>
    public void HideFace(bool isSelf)
    {
        var bubble = isSelf ? selfFace : rivalFace;
        if (bubble != null)
            bubble.Transform.LocalScale = Vector3.Zero;
    }

    static Image? FaceOf(Image bubble) =>
        bubble.Transform.Find("face")?.SceneObject.GetComponent<Image>();

    public IEnumerator ShowSelfFace(FaceType type)
    {
        if (selfFace == null)
            yield break;
        // Takes 0.3 + 0.2 + 2 = 2.5 seconds, which is less than the 3-second cooldown, so the
        // bubble is hidden before another face can be sent.
        yield return Show(selfFace, type, 0.2f, 2);
        HideFace(true);
    }

    /// <summary>
    /// With a reply delay of 2 to 5 seconds, the 3.5 seconds of showing end 5.5 to 8.5 seconds
    /// after the player's face.
    /// </summary>
    public IEnumerator ShowRivalFace(FaceType type, float delay)
    {
        yield return Wait.Seconds(delay);
        if (rivalFace != null)
        {
            yield return Show(rivalFace, type, 0.3f, 3);
            HideFace(false);
        }
        // Stands outside the null check so that a missing bubble still releases the lock;
        // otherwise the rival would not reply again.
        aiFaceInfo.isInShow = false;
    }

    /// <summary>
    /// Grows the bubble, then swells the face inside it to 1.3 and settles it at 1.1. The caller
    /// hides the bubble afterwards. A bubble without a "face" child still grows and keeps the same
    /// timing.
    /// </summary>
    static IEnumerator Show(Image bubble, FaceType type, float grow, float hold)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.showFace);
        var face = FaceOf(bubble);
        if (face != null)
            face.OverrideSprite = Sprites.LoadOrBlank(GetFacePath(type));
        Tween.Scale(bubble.Transform, 1.2f, grow);
        // Must be at least as long as grow, which is 0.2 for the player and 0.3 for the rival, so
        // that the face swells after the bubble has reached full size.
        yield return Wait.Seconds(0.3f);
        if (face != null)
            Tween.Scale(face.Transform, 1.3f, 0.2f);
        yield return Wait.Seconds(0.2f);
        if (face != null)
            Tween.Scale(face.Transform, 1.1f, 0.2f);
        yield return Wait.Seconds(hold);
    }
}
