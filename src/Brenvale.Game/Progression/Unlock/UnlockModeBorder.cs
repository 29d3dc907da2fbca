/*
 * Base of the pop-ups that announce a newly unlocked mode. Enabling it lets the subclass fill in
 * the mode button, then starts the delayed reveal of the unlock button and the picture's
 * animation. A click on the mode button leads to the subclass's GotoGame; both hooks do nothing
 * here.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The announcement of a mode the player has just unlocked, with a button straight into it.</summary>
public class UnlockModeBorder : BorderBase
{
    public Button? btnMode;
    public Image? btmProm;

    protected override void OnEnable() => Init();

    public void Init()
    {
        InitModeButton();
        StartRoutine(ShowButton());
        btmProm?.GetComponent<JumpAndBack>()?.StartMoveLater();
    }

    IEnumerator ShowButton()
    {
        // The unlock button appears half a second after the pop-up is enabled; if the body or the
        // button is missing, nothing is shown.
        yield return Wait.Seconds(0.5f);
        if (UIBaseManager.Child(SceneObject, "body") is { } body)
            BorderLayout.Find(body, "unlockButton")?.SetActive(true);
    }

    public virtual void InitModeButton() { }

    public virtual void GotoGame() { }

    protected void ShowOnline(GameMode mode)
    {
        if (btnMode != null)
            ProgressionFrame.SetText(
                btnMode.SceneObject,
                "txtType",
                CDManager
                    .GetTotalOnlineCount(mode)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
    }

    public void ClickBtnMode()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Borders are cleared before GotoGame, which may push new canvases, as the Rush version
        // does.
        UIBaseManager.ClearAllBorders();
        GotoGame();
    }

    public void ClickBtnModeBegan() => UIBaseManager.MakeBtnScale(btnMode, true);

    public void ClickBtnModeCancle() => UIBaseManager.MakeBtnScale(btnMode, false);
}
