/*
 * Drives two face bubbles, one per side, from two sources: the player's button presses and a mood
 * drawn at random for the rival. Start assigns the bubbles, decides whether the rival emotes at
 * all and may queue an opening face. Later PlayerSendFace shows the player's face and, while the
 * shooter manager reports isSelf, asks CheckReplyPlayerFace for an answer. A reply takes two
 * steps: SetAiFace stores mood and delay in aiFaceInfo, then GeneralRivalFaceShow turns them into
 * a face and starts ShowRivalFace. The isInShow flag spans both and holds back further replies
 * until the bubble is gone.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The emote faces of a duel against the computer: the player sends one of nine, the rival answers by mood.</summary>
public class GameFace : FacePanel
{
    public ClassicControl? multyGameControl;
    public AiFaceInfo aiFaceInfo = new();
    /// <summary>
    /// Gate for the rival's faces, drawn in Start. The checks in this class read this field;
    /// aiFaceInfo carries a copy.
    /// </summary>
    public bool isRivalShowFace;
    public FaceType lastPlayerFace = FaceType.none;

    protected override GameControl? FaceControl => multyGameControl;

    protected override void Start()
    {
        gameUi ??= SceneObject.GetComponentInParent<GameUiBaseManager>();
        // Any other controller gives null here: the player's faces still show, but PlayerSendFace
        // asks for no reply and SetClick falls back to gameUi.
        multyGameControl = gameUi?.gameControl as ClassicControl;
        isFaceCd = false;
        isShowFace = false;
        lastPlayerFace = FaceType.none;
        btnFace?.SceneObject.SetActive(true);
        btnCancle?.SceneObject.SetActive(false);
        HideFaceList();
        // The bubbles must be assigned before HideFace uses them, and isRivalShowFace drawn before
        // InitAiStartMood, which copies it.
        SetSelfFaceOrRival();
        isRivalShowFace = Rng.Range(0, 5) < 3;
        InitAiStartMood();
        HideFace(true);
        HideFace(false);
        GeneralRivalFaceShow();
    }

    static bool IsRound => GameDataManager.gameMode == GameMode.round;

    public void SetSelfFaceOrRival()
    {
        // Modes other than classicsolo read the round data, and missing data counts as side 1.
        // With self = 2 the player gets face2 and the rival face1.
        var side =
            GameDataManager.gameMode == GameMode.classicsolo
                ? ClassicDataManager.GetCurClassicData()?.self ?? 1
                : RoundDataManager.GetCurRoundData()?.self ?? 1;
        (selfFace, rivalFace) = side == 1 ? (face1, face2) : (face2, face1);
    }

    public bool isPlayerOnTheOffensive() =>
        (
            GameDataManager.gameMode == GameMode.classicsolo
            && ClassicDataManager.IsPlayerOnTheOffensive()
        ) || (IsRound && RoundDataManager.IsPlayerOnTheOffensive());

    /// <summary>
    /// Draws an opening mood only while the player is on the offensive. With a == 1 the mood is
    /// friendly for b of 0 or 1, else publicity; otherwise b == 1 leads to the trophy comparison,
    /// and other draws leave none.
    /// </summary>
    public void InitAiStartMood()
    {
        aiFaceInfo = new AiFaceInfo { isRivalShowFace = isRivalShowFace };
        if (!isRivalShowFace || !isPlayerOnTheOffensive())
            return;
        var a = Rng.Range(0, 2);
        var b = Rng.Range(0, 3);
        if (a == 1)
            aiFaceInfo.aiMood = b <= 1 ? AiMood.friendly : AiMood.publicity;
        else if (b == 1)
        {
            // In round mode fear needs a lead of more than 50: against a rival with 1000 trophies,
            // 1051 bring it and 1050 do not.
            var mine = GameDataManager.GetTotalTrophy();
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
        if (aiFaceInfo.aiMood != AiMood.none)
        {
            aiFaceInfo.minDelay = 3;
            aiFaceInfo.maxDelay = 8;
        }
    }

    /// <summary>
    /// Only stores the mood; GeneralRivalFaceShow must follow to show it. Pass a mood that has a
    /// face: with none no ShowRivalFace would start, and isInShow would stay true and block
    /// replies.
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
        // The mood is used up before the wait, so a second call during the delay finds none and
        // does not show the same face twice.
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

    /// <summary>
    /// Two draws favour cool: if the upper bounds are exclusive, it comes out at 1/4 + 3/4 × 1/3 =
    /// 1/2, and pround1 and pround2 at 1/4 each.
    /// </summary>
    public static FaceType GeneralFaceTypeWhenPround()
    {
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

    public bool CheckIsFaceCd()
    {
        // A false result also starts the cool-down, so call this once per face sent. ClickBtnFace
        // uses the same flag: a face tapped within 0.3 seconds of opening the list is refused, and
        // the list cannot be reopened for 3 seconds after a send.
        if (isFaceCd)
            return true;
        isFaceCd = true;
        StartRoutine(CancelFaceCd(3));
        btnCancle?.SceneObject.SetActive(false);
        return false;
    }

    public override void PlayerSendFace(FaceType type)
    {
        if (CheckIsFaceCd())
            return;
        StartRoutine(ShowSelfFace(type));
        HideFaceList();
        SetClick(false);
        isShowFace = false;
        // Stored before the reply check, which chooses the rival's answer from it.
        lastPlayerFace = type;
        if (multyGameControl?.shooterManager is { isSelf: true })
            CheckReplyPlayerFace();
    }

    // ---- the rival's replies ----

    public bool CheckReplyPlayerFace()
    {
        if (!isRivalShowFace || aiFaceInfo.isInShow)
            return false;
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
        // Null, for no face sent yet, skips the show step; false means the reply method declined
        // and left aiFaceInfo untouched.
        if (replied == null)
            return false;
        GeneralRivalFaceShow();
        return replied.Value;
    }

    bool Reply(AiMood mood, float low, float high)
    {
        SetAiFace(mood, low, high);
        return true;
    }

    public bool IsReplySmile()
    {
        // A smile or cool is answered only while the player is not on the offensive, and then only
        // on a draw of 0.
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
        // The first draw decided that the rival answers; this one picks the mood, so 0 and then 2
        // gives anger after 2 to 5 seconds.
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
        // The wider range makes an answer to fear rarer than one to anger, which draws from 0 to
        // 3.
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

    public override void ShowFaceList()
    {
        // Unscaled, so the list opens at its normal speed even while game time is slowed.
        if (imgFaceList != null)
            Tween.Scale(imgFaceList.Transform, 1f, 0.3f).SetUnscaled();
    }

    public void HideFace(bool isSelf)
    {
        var bubble = isSelf ? selfFace : rivalFace;
        if (bubble != null)
            bubble.Transform.LocalScale = Vector3.Zero;
    }

    public IEnumerator ShowSelfFace(FaceType type)
    {
        if (selfFace == null)
            yield break;
        // The bubble lasts 0.3 + 0.2 + 2 = 2.5 seconds, less than the 3-second cool-down, so it is
        // hidden before the player can send another face.
        yield return ShowBubble(selfFace, type, 0.2f, 2);
        HideFace(true);
    }

    public IEnumerator ShowRivalFace(FaceType type, float delay)
    {
        yield return Wait.Seconds(delay);
        if (rivalFace != null)
        {
            yield return ShowBubble(rivalFace, type, 0.3f, 3);
            HideFace(false);
        }
        // Cleared even when there is no bubble to show; otherwise CheckReplyPlayerFace would
        // refuse from then on.
        aiFaceInfo.isInShow = false;
    }
}
