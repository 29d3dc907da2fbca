/*
 * Counts down the time left on a stage gift and writes it to the Text on the same object. A start
 * method reads the remaining time, shows it and queues Again, which waits 0.2 seconds and calls
 * the same method, so the countdown is a chain of short routines. The chain ends when the gift is
 * sold or its time runs out; in the second case the gift is marked expired and expireEventHandler
 * is raised.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The countdown of a stage gift; on its last day the text turns red and pulses.</summary>
public class MultiStageGiftCutDown : Component
{
    /// <summary>
    /// Raised inside the start call itself when no time is left, so subscribe before starting.
    /// </summary>
    public event EventHandler? expireEventHandler;

    /// <summary>The last-day alert is running.</summary>
    public bool isProming;

    Routine? loop;
    Sequence? pulse;

    public void StartCutDown(int stage)
    {
        var iap = GameSDKManager.GetIapIns();
        if (iap.IsMutiStageSaled(stage))
            return;
        var left = iap.GetStageGiftLeftTime(stage);
        if (left > 0)
            loop = StartRoutine(Again(stage, null));
        else
        {
            iap.SetStageGiftExpire(stage);
            expireEventHandler?.Invoke(this, EventArgs.Empty);
        }
        Show(left);
    }

    /// <summary>
    /// Pass true for a fresh start: it clears isProming so that the alert is set up again. Again
    /// passes false, which keeps a running pulse from being rebuilt at each tick.
    /// </summary>
    public void StartCutDownWithLastProm(int stage, bool isStart)
    {
        if (isStart)
            isProming = false;
        var iap = GameSDKManager.GetIapIns();
        if (iap.IsMutiStageSaled(stage))
            return;
        var left = iap.GetStageGiftLeftTime(stage);
        if (left > 0)
        {
            CheckLastProm(left);
            loop = StartRoutine(Again(stage, false));
        }
        else
        {
            iap.SetStageGiftExpire(stage);
            expireEventHandler?.Invoke(this, EventArgs.Empty);
        }
        Show(left);
    }

    /// <summary>
    /// A null withProm repeats the plain countdown, a value the one with the alert.
    /// </summary>
    IEnumerator Again(int stage, bool? withProm)
    {
        yield return Wait.Seconds(0.2f);
        if (withProm == null)
            StartCutDown(stage);
        else
            StartCutDownWithLastProm(stage, withProm.Value);
    }

    void CheckLastProm(float left)
    {
        if (isProming)
            return;
        var text = SceneObject.GetComponent<Text>();
        if (left <= GameConfig.lastGiftPromDay * GameConfig.secondsOfDay)
        {
            isProming = true;
            if (text != null)
                text.Color = new Color(1, 0, 0, 1);
            // A pulse stopped in mid-beat could leave the text enlarged, so the scale goes back to
            // 1 before a new one is built. One round is two beats of 0.2 s up and 0.3 s down, 1 s
            // in all, repeated without end.
            Transform.LocalScale = Vector3.One;
            pulse?.Kill();
            pulse = Tween.Sequence();
            pulse.Append(Tween.Scale(Transform, 1.2f, 0.2f));
            pulse.Append(Tween.Scale(Transform, 1f, 0.3f));
            pulse.Append(Tween.Scale(Transform, 1.2f, 0.2f));
            pulse.Append(Tween.Scale(Transform, 1f, 0.3f));
            pulse.SetDelay(2f).SetLoops(-1, LoopType.Restart).SetTarget(Transform);
        }
        else if (text != null)
            text.Color = new Color(1, 1, 1, 1);
    }

    void Show(float left)
    {
        if (SceneObject.GetComponent<Text>() is { } t)
            t.Value = TimeManager.GetInstance().CalCutdownTimeString(MathF.Max(0, left), " ");
    }
}
