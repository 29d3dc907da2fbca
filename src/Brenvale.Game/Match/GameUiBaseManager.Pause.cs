using System.Collections;

namespace Brenvale.Game;

// The match pause: the back key toggles it in the duels, the lane dims under the panel and the panels fly in and back,
// active only while shown.
public partial class GameUiBaseManager
{
    /// <summary>The back key went down this frame for the match: not while one of the platform's pop-ups (an advert,
    /// the store) is over it, which takes the key as a phone's own screens do, so that the pause does not change
    /// behind it.</summary>
    protected static bool BackKeyDown() =>
        Input.GetKeyDown(Key.Escape) && !DesktopPlatformScreen.IsDialogShown;

    /// <summary>The back key pauses the match, or resumes it when it is paused.</summary>
    protected void PauseOnBackKey()
    {
        if (!BackKeyDown())
            return;
        if (isPause)
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
            ResumeGame();
        }
        else
        {
            MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
            pauseGame();
        }
    }

    /// <summary>A duel pauses: the lane dims, the pause button hides and the pause panel flies in.</summary>
    protected void ShowDuelPause()
    {
        DarkBackgroud(panelMask);
        HidePauseBtn();
        FlyIn(palPause);
        isPause = true;
    }

    /// <summary>A duel resumes: the lane lights, the pause button shows and the panel flies back up.</summary>
    protected void HideDuelPause()
    {
        LightBackgroud(panelMask);
        isPause = false;
        ShowPauseBtn();
        FlyOutPause();
    }

    /// <summary>A parked panel turns active and flies in to the centre.</summary>
    protected void FlyIn(SceneObject? panel)
    {
        if (panel == null)
            return;
        panel.SetActive(true);
        MoveToCenter(panel);
    }

    /// <summary>The pause panel flies back up to where it waits.</summary>
    protected void FlyOutPause()
    {
        if (palPause == null)
            return;
        MoveToTop(palPause, initPausePos.Y);
        StartRoutine(HidePauseDelay(0.35f));
    }

    /// <summary>The pause panel rests off screen, hidden, once it has flown back.</summary>
    IEnumerator HidePauseDelay(float delay)
    {
        yield return Wait.RealSeconds(delay);
        if (!isPause)
            palPause?.SetActive(false);
    }
}
