/*
 * Trades a watched video for stamina: the click checks for a video and shows it, and one of the
 * two callbacks then closes the border with either the reward or a failure prompt. isViewVedio
 * blocks repeated taps meanwhile.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>The offer of 3 free stamina for watching a video.</summary>
public class FreeStaminaBorder : BorderBase
{
    /// <summary>Stamina a video gives.</summary>
    public const int StaminaForVideo = 3;

    public bool isViewVedio;

    public void ClickViewVideoForStamina()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isViewVedio)
            return;
        isViewVedio = true;
        // Frees the button after 1.5 seconds even if neither callback has run by then.
        StartRoutine(ReleaseVideo());
        var kind = GameSDKManager.CanShowVideo();
        // A kind of 0 means there is no video to show, so the failure path runs directly; other
        // values are handed on to ShowVideo.
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, this, kind);
        else
            ViewAdvForTrainFailedCallback();
    }

    IEnumerator ReleaseVideo()
    {
        yield return Wait.Seconds(1.5f);
        isViewVedio = false;
    }

    public void ViewAdvForStaminaCallback()
    {
        isViewVedio = false;
        ClassicDataManager.SetLastGameLev();
        GameDataManager.ChangeStrenthOnline(StaminaForVideo);
        var reward = new RewardData
        {
            awType = (int)AwardType.strength,
            qa = 1,
            awardId = -1,
            count = StaminaForVideo,
        };
        UIBaseManager.RefreshStamina();
        CloseBorder();
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            null,
            BorderShowMode.appear,
            null
        );
        obj?.GetComponent<GameRewardShow>()?.ShowReward(reward, null, 1);
    }

    public void ViewAdvForTrainFailedCallback()
    {
        isViewVedio = false;
        CloseBorder();
        UIBaseManager.PromptViewAdvFailed(SceneObject);
    }
}
