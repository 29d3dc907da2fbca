/*
 * Rewrites the remaining time on its own text five times a second, and once none is left enables
 * the video button, hides its notice and ends the loop.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The countdown on the video-turn notice until the next video turn may be taken.</summary>
public class SpinVideoCutDown : Component
{
    public Button? btnVideo;

    Routine? running;

    public void StartCutDown()
    {
        // A repeated start replaces the running loop, so two never run side by side.
        if (running != null)
            StopRoutine(running);
        running = StartRoutine(Run());
    }

    IEnumerator Run()
    {
        while (true)
        {
            var left = LucySpinDataManager.GetInstance().GetVideoLefTime();
            if (SceneObject.GetComponent<Text>() is { } t)
                t.Value = TimeManager.GetInstance().CalCutdownTimeString(Math.Max(0, left), " ");
            if (left <= 0)
            {
                if (btnVideo != null)
                {
                    btnVideo.Interactable = true;
                    UIBaseManager.Child(btnVideo.SceneObject, "btmVideoProm")?.SetActive(false);
                }
                // Forgets the finished routine, so a later start has nothing to stop.
                running = null;
                yield break;
            }
            yield return Wait.Seconds(0.2f);
        }
    }
}
