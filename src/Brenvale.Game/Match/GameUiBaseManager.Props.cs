/*
 * Carries a prop button from setup to use: InitPropPal decides which buttons the level gets,
 * ShowPropPal re-arms them, and the Began and Cancle handlers raise and drop isGameUiClick around
 * a press. A click goes through Use, which takes one prop from GameDataManager or opens the store.
 * On success the handler sets the in-force flag and raises the use counter on gameControl, then
 * MarkUsed updates the button. The Restore methods later compare those counters with each prop's
 * limit.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The prop bar: one button per prop with its count, a sale badge when none is owned, a hint while held and a marker in effect.
public partial class GameUiBaseManager
{
    /// <summary>
    /// Yields null for a missing button, so SetPart and SetCount simply do nothing on a display
    /// that lacks it.
    /// </summary>
    static SceneObject? Part(Button? btn, string name) =>
        btn == null ? null : UIBaseManager.Child(btn.SceneObject, name);

    static void SetPart(Button? btn, string name, bool show) => Part(btn, name)?.SetActive(show);

    static void SetCount(Button? btn, GamePropType type)
    {
        var holder = Part(btn, "btmCount");
        if (
            holder != null
            && UIBaseManager.Child(holder, "txtCount")?.GetComponent<Text>() is { } t
        )
            t.Value = Invariant.Text(GameDataManager.GetPropCount(type));
    }

    /// <summary>
    /// Works both ways: a count above zero hides the badge again, so this has to run after a change
    /// in the count to keep the badge true.
    /// </summary>
    static void CheckSale(Button? btn, GamePropType type) =>
        SetPart(btn, "btmSale", GameDataManager.GetPropCount(type) == 0);

    /// <summary>
    /// A hidden button is left with its old count and marker, since those are refreshed only when
    /// it is shown.
    /// </summary>
    static void SetUp(Button? btn, GamePropType type, bool show)
    {
        if (btn == null)
            return;
        btn.SceneObject.SetActive(show);
        if (!show)
            return;
        SetPart(btn, "imgEffecting", false);
        SetCount(btn, type);
        CheckSale(btn, type);
    }

    public virtual void InitPropPal()
    {
        if (palGameProp == null)
            return;
        btnBullEye?.SceneObject.SetActive(false);
        var lev = GameDataManager.GetGameLevData();
        // Without level data both conditions are false and both buttons stay hidden.
        SetUp(btnNoWind, GamePropType.nowind, lev != null && lev.maxWind != 0);
        // The bound is inclusive: a distBridle of 21 shows the button, 20 hides it.
        SetUp(btnBoomin, GamePropType.roomin, lev != null && lev.distBridle >= 21);
        btnStopMove?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Re-arming does not switch a hidden button back on; for the no-wind and boom-in buttons that
    /// happens in InitPropPal, so it belongs before this call.
    /// </summary>
    public void ShowPropPal()
    {
        if (palGameProp == null)
            return;
        palGameProp.SetActive(true);
        RestoreBullEyeClick();
        RestoreNoWindClick();
        RestoreBoominClick();
        RestoreStopMoveClick();
    }

    public void HidePropPal() => palGameProp?.SetActive(false);

    public virtual void RestoreBullEyeClick() { }

    public virtual void RestoreStopMoveClick() { }

    /// <summary>
    /// Re-arms a button while uses remain and hides it once they are spent. With a limit of 2, a
    /// used count of 0 or 1 makes it clickable again and clears the marker, while 2 switches it
    /// off.
    /// </summary>
    static void Restore(Button? btn, int used, GamePropType type)
    {
        if (btn == null)
            return;
        if (used < GameDataManager.GetPropLimit(type))
        {
            btn.Interactable = true;
            SetPart(btn, "imgEffecting", false);
        }
        else
            btn.SceneObject.SetActive(false);
    }

    /// <summary>
    /// With no controller the use count is taken as 0.
    /// </summary>
    public void RestoreNoWindClick() =>
        Restore(btnNoWind, gameControl?.nowindUsingCount ?? 0, GamePropType.nowind);

    public void RestoreBoominClick() =>
        Restore(btnBoomin, gameControl?.boominUsingCount ?? 0, GamePropType.roomin);

    // ---- pressing: a hint while held, and the match waits ----

    void Press(Button? btn, bool down)
    {
        // One flag serves all the buttons, so a press must be followed by its cancel or click
        // handler; until then the flag stays up and the match keeps waiting.
        isGameUiClick = down;
        SetPart(btn, "btmProm", down);
    }

    public virtual void ClickBtnBulleyeBegan() => Press(btnBullEye, true);

    public virtual void ClickBtnBulleyeCancle() => Press(btnBullEye, false);

    public virtual void OnClicStopTargetMoveBegan() => Press(btnStopMove, true);

    public virtual void OnClicStopTargetMoveCancle() => Press(btnStopMove, false);

    public virtual void ClickBtnNoWindBegan() => Press(btnNoWind, true);

    public virtual void ClickBtnNoWindCancle() => Press(btnNoWind, false);

    public virtual void ClickBtnBoomInBegan() => Press(btnBoomin, true);

    public virtual void ClickBtnBoomInCancle() => Press(btnBoomin, false);

    // ---- using ----

    /// <summary>Spends one prop for this shot, or opens the store when none is owned; false when refused or already in force.</summary>
    bool Use(Button? btn, GamePropType type, bool inForce)
    {
        if (inForce || gameControl == null)
            return false;
        // Plays before the count is checked, so it is also heard when the click ends in the store.
        MusicManager.PlaySoundWithEvent(SoundEvent.excting);
        // Checks and spends in one call: a false result is taken as nothing left to spend, and the
        // caller must then apply no effect.
        if (!GameDataManager.ChangeProp(type, -1))
        {
            ShowPropStroeBorder(type);
            return false;
        }
        return true;
    }

    /// <summary>
    /// The button stays unclickable until its Restore method runs. The sale badge is not touched
    /// here; a handler that wants it updated calls its own check.
    /// </summary>
    void MarkUsed(Button? btn, GamePropType type)
    {
        if (btn != null)
            btn.Interactable = false;
        SetPart(btn, "imgEffecting", true);
        SetCount(btn, type);
    }

    /// <summary>
    /// Inside this class the plain name Log means this method and hides the Log class, so Log.Error
    /// can't be written here in its short form.
    /// </summary>
    static void Log(GamePropType type, string name)
    {
        UmengTrack.SendUsePropToUmeng(type);
        GameSDKManager.FBLogUseItem(name);
    }

    public virtual void ClickBtnBulleye()
    {
        isGameUiClick = false;
        SetPart(btnBullEye, "btmProm", false);
        // A missing controller counts as already in force, so Use refuses and the lines below can
        // rely on gameControl being set.
        if (!Use(btnBullEye, GamePropType.bullseye, gameControl?.isBullEye ?? true))
            return;
        gameControl!.isBullEye = true;
        gameControl.targetsControl?.PauseTargetsMove();
        // Raised only after a successful spend, so a refused click or a trip to the store does not
        // eat into the limit.
        gameControl.bullEyeUsingCount++;
        MarkUsed(btnBullEye, GamePropType.bullseye);
        Log(GamePropType.bullseye, "bullseye");
    }

    public virtual void OnClicStopTargetMove()
    {
        isGameUiClick = false;
        SetPart(btnStopMove, "btmProm", false);
        if (!Use(btnStopMove, GamePropType.stopmove, gameControl?.isStopTargetMove ?? true))
            return;
        gameControl!.isStopTargetMove = true;
        gameControl.targetsControl?.MakeTargetsMoveSlow();
        gameControl.stopmoveUsingCount++;
        MarkUsed(btnStopMove, GamePropType.stopmove);
        Log(GamePropType.stopmove, "stopmove");
    }

    public void ClickBtnNoWind()
    {
        isGameUiClick = false;
        // Both refusals are settled here, before Use, which is why Use is passed false. This early
        // return also skips CloseWindProm.
        if (gameControl == null || gameControl.isNoWind)
            return;
        if (Use(btnNoWind, GamePropType.nowind, false))
        {
            gameControl.isNoWind = true;
            gameControl.nowindUsingCount++;
            MarkUsed(btnNoWind, GamePropType.nowind);
            gameControl.environmentManager?.SetNoWind();
            CheckWindToolSale();
            Log(GamePropType.nowind, "removewind");
        }
        // Reached whether the prop was spent or the store was opened instead.
        CloseWindProm();
    }

    public void ClickBtnBoomIn()
    {
        isGameUiClick = false;
        if (!Use(btnBoomin, GamePropType.roomin, gameControl?.isBoomin ?? true))
            return;
        gameControl!.isBoomin = true;
        gameControl.boominUsingCount++;
        MarkUsed(btnBoomin, GamePropType.roomin);
        CheckBoominToolSale();
        Log(GamePropType.roomin, "roomin");
    }

    /// <summary>
    /// Empty hook that ClickBtnNoWind calls last; a display with a wind prompt closes it in an
    /// override.
    /// </summary>
    public virtual void CloseWindProm() { }

    // ---- the store and the counts ----

    public void ShowPropStroeBorder(GamePropType type)
    {
        UIBaseManager.PushSpecicalBorder(palPropBuy, "palPropBuy", BorderShowMode.scaleUp, this);
        // The store gets the prop type that ran out, and the controller, which may be null when
        // the call does not come from Use.
        palPropBuy?.GetComponent<PropStore>()?.init(type, gameControl);
    }

    public void HidePropStroeBorder() => UIBaseManager.PopBorder();

    /// <summary>
    /// Brings one button's count and sale badge in line with the stored count, for instance after a
    /// purchase. A type without a button is ignored, and whether the button can be clicked does not
    /// change.
    /// </summary>
    public void RefreshPropCount(GamePropType type)
    {
        var btn = type switch
        {
            GamePropType.bullseye => btnBullEye,
            GamePropType.nowind => btnNoWind,
            GamePropType.roomin => btnBoomin,
            GamePropType.stopmove => btnStopMove,
            _ => null,
        };
        if (btn == null)
            return;
        SetCount(btn, type);
        CheckSale(btn, type);
    }

    public void CheckBulleyeSale() => CheckSale(btnBullEye, GamePropType.bullseye);

    public void CheckWindToolSale() => CheckSale(btnNoWind, GamePropType.nowind);

    public void CheckBoominToolSale() => CheckSale(btnBoomin, GamePropType.roomin);

    public void CheckStopMoveSale() => CheckSale(btnStopMove, GamePropType.stopmove);
}
