/*
 * Handles the notice's buttons: the training button closes the notice and opens the training
 * selection, with a flag that swallows repeated taps, while the close button only removes the
 * notice.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A small lock notice that sends the player to training.</summary>
public class ModeUnlock : Component
{
    public Button? btnTraining;

    /// <summary>Taps are ignored for 1.5 s after the first.</summary>
    public bool isClicking;

    public void ClickBtnTraining()
    {
        // Played before the check, so an ignored tap still clicks.
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isClicking)
            return;
        isClicking = true;
        StartRoutine(Release());
        UIBaseManager.PopRemoveBorder();
        // Set before the move, so the selection screen opens with training as the current mode.
        GameDataManager.gameMode = GameMode.train;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", true, true);
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(1.5f);
        isClicking = false;
    }

    public void ClickBtnClose() => UIBaseManager.PopRemoveBorder();

    public void ClickBtnTrainingBegan() => UIBaseManager.MakeBtnScale(btnTraining, true);

    public void ClickBtnTrainingCancle() => UIBaseManager.MakeBtnScale(btnTraining, false);
}
