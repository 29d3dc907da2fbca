using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The display's timed prompts: the turn banner, the aim-time bar and its warning pulse, the shoot-off countdown and
// the mark that answers a touch in the opponent's turn.
public partial class ClassicUiManager
{
    public static readonly Color BarCyan = Color.FromBytes(37, 224, 237);
    public static readonly Color BarYellow = Color.FromBytes(233, 204, 0);
    public static readonly Color BarRed = Color.FromBytes(235, 47, 10);

    ClassicControl? Classic => gameControl as ClassicControl;

    public virtual void ShowPlayerTurn()
    {
        var playerTurn = gameControl?.shooterManager?.isSelf ?? true;
        if (!FindTurnBanner(playerTurn, Self()))
            return;
        if (playerTurn)
            SetSelfTurnHead(Img(palTurn, "imgHead"), Img(palTurn, "imgCountry"));
        else
            SetOppentTurnHead(Img(palTurn, "imgHead"), Img(palTurn, "imgCountry"));
        var n = ClassicDataManager.GetCurRoundClassicData()?.arrowCount ?? 0;
        var k = n + 1 - ClassicDataManager.arrowCount;
        SetText(palTurn, "txtArrow", Invariant.Text(k) + "/" + Invariant.Text(n));
        palTurn.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        palTurn.SceneObject.SetActive(true);
        Tween.Scale(palTurn.Transform, 1f, 0.3f);
        StartRoutine(HidePlayerTurn(GameConfig.timeTurnToPlayer, palTurn));
    }

    /// <summary>Takes the turn banner over the board of whoever shoots now, the player at <paramref name="self"/>, and
    /// names the turn on it; false when the display has no such banner.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(palTurn))]
    protected bool FindTurnBanner(bool playerTurn, int self)
    {
        var position = playerTurn ? self : 3 - self;
        palTurn = TurnBanner(position);
        if (palTurn == null)
            return false;
        var d = DescManager.GetInstance();
        SetText(palTurn, "txtName", playerTurn ? d.YourTurnDesc() : d.RivalTurnDesc());
        return true;
    }

    protected IEnumerator HidePlayerTurn(float delay, Image banner)
    {
        yield return Wait.Seconds(delay);
        banner.SceneObject.SetActive(true);
        Tween.Scale(banner.Transform, 0f, 0.2f);
        yield return Wait.Seconds(0.25f);
        banner.SceneObject.SetActive(false);
    }

    protected void SetSelfTurnHead(Image? imgHead, Image? imgCountry)
    {
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(CountryManager.selectIndex, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null)
            UIBaseManager.RefreshHeadImage(imgHead, HeadManager.selfHead);
        DuelHeads.Self(imgHead, this);
    }

    protected void SetOppentTurnHead(Image? imgHead, Image? imgCountry)
    {
        if (RobotManager.curRobot is not { } robot)
            return;
        if (imgCountry != null)
            UIBaseManager.RefreshCountrySprite(robot.country, imgCountry);
        if (!GameConfig.isUseGoogleHead && imgHead != null)
            UIBaseManager.RefreshHeadImage(imgHead, robot.head);
        DuelHeads.Opponent(imgHead, this);
    }

    // ---- the aim-time bar ----

    protected Image? Fill() =>
        sldAimTime?.Transform.Find("Fill Area/Fill")?.SceneObject.GetComponent<Image>();

    /// <summary>Design units from the sight's centre up to the bar's: the bar rides just over the sight's ring, which stays in view.</summary>
    const float AimBarAboveSight = 62;

    /// <summary>Design units from the top edge down to the highest the bar's centre goes: under the boards, the
    /// distance between them and the wind banner below those, which stay readable while the player aims high.</summary>
    public const float AimBarTopRoom = 330;

    /// <summary>Puts the bar over the bow sight as it is seen on the screen, no higher than under the boards.</summary>
    protected void PlaceAimBar()
    {
        var sight = gameControl?.shooterManager?.sight;
        var cam = gameControl?.cameraManager?.shootCamera;
        if (sldAimTime == null || sight == null || cam == null)
            return;
        // The display's canvas is in design units: a viewport point scales straight onto it.
        var v = cam.WorldToViewport(sight.Transform.Position);
        sldAimTime.Transform.Position = new Vector3(
            v.X * Screen.Width,
            MathF.Min(v.Y * Screen.Height + AimBarAboveSight, Screen.Height - AimBarTopRoom),
            sldAimTime.Transform.Position.Z
        );
    }

    public void StartReflushAimTime()
    {
        if (sldAimTime == null)
            return;
        if (Fill() is { } f)
            f.Color = BarCyan;
        sldAimTime.SceneObject.SetActive(true);
        sldAimTime.Value = 1;
        PlaceAimBar();
    }

    /// <summary>The bar's colour for the aim time left: cyan above a half, yellow down to a quarter, red below.</summary>
    public static Color AimBarColour(float remaining) =>
        remaining > 0.5f * GameConfig.maxAimTime ? BarCyan
        : remaining >= 0.25f * GameConfig.maxAimTime ? BarYellow
        : BarRed;

    public virtual void ReflushAimTime()
    {
        if (gameControl != null)
            ShowAimLeft(GameConfig.maxAimTime - gameControl.aimTime, GameConfig.maxAimTime);
    }

    /// <summary>
    /// Draws the aim time left against its limit and moves the bar to the sight; the colour and the warning
    /// follow the time left against the plain aim time, and the bar goes when nothing is left.
    /// </summary>
    protected void ShowAimLeft(float remaining, float limit)
    {
        if (gameControl == null || sldAimTime == null)
            return;
        var shown = MathF.Max(remaining, 0);
        sldAimTime.Value = shown / limit;
        PlaceAimBar();
        if (Fill() is { } f)
            f.Color = AimBarColour(shown);
        if (shown < 0.25f * GameConfig.maxAimTime && !gameControl.isTimeCritical)
        {
            gameControl.isTimeCritical = true;
            AimTimeCritica();
        }
        if (remaining <= 0)
            EndAimTime();
    }

    protected void AimTimeCritica()
    {
        if (imgTimeOutFade == null)
            return;
        MatchUiParts.PulseTimeOut(imgTimeOutFade, 10);
    }

    public virtual void EndAimTime()
    {
        sldAimTime?.SceneObject.SetActive(false);
        if (imgTimeOutFade == null)
            return;
        Tween.KillAll(imgTimeOutFade);
        imgTimeOutFade.SceneObject.SetActive(false);
    }

    // ---- the shoot-off countdown ----

    public virtual void OverTimePrepare()
    {
        foreach (var cup in imgCups)
            if (cup != null)
                SceneObject.Destroy(cup.SceneObject);
        imgCups.Clear();
        imgOverTime?.SceneObject.SetActive(true);
        panelMask?.SceneObject.SetActive(true);
        OverTimePrompt();
        StartRoutine(MusicManager.PlaySoundWithEvent(1, SoundEvent.cutdown, -1));
        StartRoutine(BeginOverTimeDown(3, 0.5f));
    }

    /// <summary>The shoot-off banner slides in along its local x by its own width.</summary>
    protected void OverTimePrompt()
    {
        if (imgOverTime != null)
            Tween.MoveLocalX(
                imgOverTime.Transform,
                imgOverTime.Transform.LocalPosition.X
                    + (imgOverTime.RectTransform?.SizeDelta.X ?? 0),
                0.3f
            );
    }

    protected IEnumerator BeginOverTimeDown(int time, float delay)
    {
        yield return Wait.Seconds(delay);
        time--;
        if (time < 0)
        {
            EndOverTimePrepare();
            yield break;
        }
        StartRoutine(BeginOverTimeDown(time, 1));
        if (
            imgOverTime?.Transform.Find("imgCutDown")?.SceneObject.GetComponent<Image>()
            is not { } digit
        )
            yield break;
        digit.SceneObject.SetActive(true);
        digit.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1);
        digit.Alpha = 0;
        digit.OverrideSprite = Sprites.Load(
            UIBaseManager.GetUiSpritePath("classic/cutdown_" + Invariant.Text(time + 1))
        );
        Tween.Scale(digit.Transform, 1f, 0.5f).SetEase(Ease.OutBack);
        Tween.Fade(digit, 1, 0.5f).SetEase(Ease.OutQuad);
    }

    void EndOverTimePrepare()
    {
        panelMask?.SceneObject.SetActive(false);
        imgOverTime?.SceneObject.SetActive(false);
        Classic?.OverTimeEndProc();
    }

    // ---- the not-your-turn mark ----

    public virtual void ShowNotYourTurn(float x, float y, float z)
    {
        if (imgNotYourTurn != null)
            SceneObject.Destroy(imgNotYourTurn.SceneObject);
        MusicManager.PlaySoundWithEvent(SoundEvent.ban);
        var mark = ResourceManager.CreateUiObj(ClassicTemplates.ImgNotYourTurn);
        imgNotYourTurn = mark?.GetComponent<Image>();
        if (mark == null || imgNotYourTurn == null)
            return;
        mark.Transform.SetParent(cvsGame?.Transform, false);
        // Under the mask and the pause panel built after it: a mark still fading when the duel pauses lies under the
        // dimming, not over the panel's buttons.
        if (panelMask != null && panelMask.Transform.Parent == mark.Transform.Parent)
            mark.Transform.SetSiblingIndex(panelMask.Transform.GetSiblingIndex());
        imgNotYourTurn.Alpha = 1;
        mark.SetActive(true);
        mark.Transform.Position = new Vector3(x, y, z);
        var s = Tween.Sequence();
        s.Append(Tween.Scale(mark.Transform, 1.2f, 0.2f).SetEase(Ease.Linear));
        s.Append(Tween.Scale(mark.Transform, 1f, 0.1f).SetEase(Ease.Linear));
        s.Append(Tween.Scale(mark.Transform, 1.2f, 0.2f).SetEase(Ease.Linear));
        s.Append(Tween.Scale(mark.Transform, 1f, 0.1f).SetEase(Ease.Linear));
        s.Append(Tween.Fade(imgNotYourTurn, 0, 1).SetEase(Ease.InExpo));
        StartRoutine(UIBaseManager.DestroyObjDelay(2, mark));
    }
}
