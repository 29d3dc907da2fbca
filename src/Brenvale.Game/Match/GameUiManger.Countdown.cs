/*
 * Runs the countdown badge: BeginRefreshTrainingLastTime reveals it, fills in the full time and
 * starts RefreshLastTime, which re-schedules itself every 0.2 s. Each tick works out the seconds
 * left from the level's cutDownTime and the control's lastCutDownTime, then colours the text and
 * starts the warnings. The flags isTimeCritical and isCutdown carry over between ticks so that a
 * warning does not restart five times a second.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The countdown badge of a timed level, its colours, the red flash and the seconds given back.
public partial class GameUiManger
{
    public static readonly Color TimeGold = new(1, 216f / 255f, 0, 1);
    public static readonly Color TimeOrange = new(233f / 255f, 111f / 255f, 0, 1);
    public static readonly Color TimeRed = new(1, 0, 0, 1);

    public override void ReadyForGame()
    {
        StartRoutine(PlayGameReady());
        StartRoutine(TimeFlyProm(2));
    }

    /// <summary>
    /// The badge is looked up only after the wait, so one that is gone by then is skipped.
    /// </summary>
    public IEnumerator TimeFlyProm(float delay)
    {
        yield return Wait.Seconds(delay);
        if (imgCutdown != null)
            Tween.MoveLocal(imgCutdown.Transform, Vector3.Zero, 1);
    }

    public IEnumerator RushProm(float delay) => TimeFlyProm(delay);

    public override void BeginRefreshTrainingLastTime()
    {
        DataPart("imgArrow")?.SetActive(false);
        DataPart("txtArrowCount")?.SetActive(false);
        if (imgCutdown == null)
            return;
        imgCutdown.SceneObject.SetActive(true);
        txtCutdown = UIBaseManager
            .Child(imgCutdown.SceneObject, "txtCutdown")
            ?.GetComponent<Text>();
        if (txtCutdown != null)
        {
            txtCutdown.Value = Invariant.Text(Lev?.cutDownTime ?? 0);
            txtCutdown.Color = TimeGold;
        }
        Invoke(RefreshLastTime, 0.2f);
        // Zero scale has to be set before the tween starts, or the badge would not grow from
        // nothing.
        imgCutdown.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(imgCutdown.Transform, 1f, 0.5f).SetEase(Ease.OutBack);
    }

    /// <summary>The colour of the seconds left: gold down to half the time, orange down to 5, red below.</summary>
    public static Color TimeColour(int left, float total) =>
        left >= total * 0.5f ? TimeGold
        : left >= 5 ? TimeOrange
        : TimeRed;

    /// <summary>
    /// The seconds are floored and held at 0 or more: a total of 30 with 12.3 used gives 17.
    /// </summary>
    public virtual void RefreshLastTime()
    {
        var total = Lev?.cutDownTime ?? 0;
        var r = (int)MathF.Max(0, MathF.Floor(total - (gameControl?.lastCutDownTime ?? 0)));
        if (txtCutdown != null)
        {
            txtCutdown.Value = Invariant.Text(r);
            txtCutdown.Color = TimeColour(r, total);
        }
        // This is the red case of TimeColour. With a total of 30 it starts at 4; with a total of 6
        // it starts at 2, as 3 is still half.
        if (r < total * 0.5f && r < 5)
        {
            if (gameControl != null && !gameControl.isTimeCritical)
            {
                gameControl.isTimeCritical = true;
                AimTimeCritica();
            }
            if (r <= 2 && !isCutdown)
            {
                isCutdown = true;
                MusicManager.PlaySoundWithEvent(SoundEvent.cutdown);
            }
        }
        Invoke(RefreshLastTime, 0.2f);
    }

    public void AimTimeCritica()
    {
        if (imgTimeOutFade == null)
            return;
        MatchUiParts.PulseTimeOut(imgTimeOutFade, 7);
    }

    /// <summary>
    /// Only the flying label is made here; the level's time is not changed.
    /// </summary>
    public override void AddExtralTime(int addTime)
    {
        if (cvsGame != null && DataPart("offsetCutDown") is { } target)
            UIBaseManager.CreateFlyToTargetObjNoScale(
                MatchPopUps.ExtralTime,
                target,
                this,
                "+" + Invariant.Text(addTime),
                cvsGame.Transform,
                0.8f,
                true
            );
    }
}
