/*
 * Decides at each enable whether the wheel button shows at all, and when online play is possible
 * starts a loop that re-evaluates the badge twice a second.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The main menu's wheel button and the badge it wears while a video turn is ready.</summary>
public class SpinListener : Component
{
    public Button? btnMinigame;
    public SceneObject? spinCount;

    protected override void OnEnable()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            btnMinigame?.SceneObject.SetActive(false);
            spinCount?.SetActive(false);
            return;
        }
        btnMinigame?.SceneObject.SetActive(true);
        spinCount?.SetActive(false);
        StartRoutine(Check());
    }

    IEnumerator Check()
    {
        yield return Wait.Seconds(0.1f);
        while (true)
        {
            // Both conditions must hold: the SDK call returns non-zero and the spin data permits a
            // video turn.
            spinCount?.SetActive(
                GameSDKManager.CanShowVideo() != 0
                    && LucySpinDataManager.GetInstance().IsCanVideoSpin()
            );
            yield return Wait.Seconds(0.5f);
        }
    }
}
