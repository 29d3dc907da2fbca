using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A result screen's offer of extra gold for a rewarded video, once or, when set so, again while videos last.</summary>
public class ViewVideoForGold : Component
{
    /// <summary>The gold offered, computed once when the screen is created.</summary>
    public int reward = 500;

    /// <summary>The offer may be taken more than once.</summary>
    public bool isRepeat;

    /// <summary>Click lock, 1.5 s.</summary>
    public bool isViewVedio;

    /// <summary>Shown in place of the offer when it goes away; without it the offer's own object is hidden.</summary>
    public Transform? bottom;

    protected override void Start()
    {
        if (GameSDKManager.CanShowVideo() == 0)
        {
            GoAway();
            return;
        }
        reward = GoldFor(
            GameDataManager.gameMode,
            GameDataManager.GetMultiStage(),
            GameLevTargetManager.award
        );
        if (UIBaseManager.Child(SceneObject, "txtGold")?.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(reward);
    }

    /// <summary>The gold of the offer: by the duel stage in every mode but training, by the stage's own gold in training.</summary>
    public static int GoldFor(GameMode mode, int multiStage, int trainAward)
    {
        if (mode == GameMode.train)
            return trainAward <= 300 ? 5 * trainAward : Math.Max(4 * trainAward, 1500);
        var s = multiStage;
        return s >= 3
            ? GameConfig.enterFeeForMultiGame + (50 * s + 250) * (s - 2)
            : GameConfig.enterFeeForMultiGame;
    }

    public void ClickViewVideoForGold()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isViewVedio)
            return;
        isViewVedio = true;
        Invoke(() => isViewVedio = false, 1.5f);
        var kind = GameSDKManager.CanShowVideo();
        if (kind != 0)
            GameSDKManager.ShowVideo(SDKEventType.viewAdvForExtralGold, this, kind);
        else
            ViewAdvForGameFailedCallback();
    }

    public void ViewAdvForGoldCallback()
    {
        isViewVedio = false;
        ClassicDataManager.SetLastGameLev();
        GameDataManager.ChangeGoldOnline(reward);
        UIBaseManager
            .PushANewBorder(ChestTemplates.GameRewardBorder, null, BorderShowMode.appear, this)
            ?.GetComponent<GameRewardShow>()
            ?.ShowReward(
                new RewardData
                {
                    awType = (int)AwardType.gold,
                    qa = (int)CardQuality.normal,
                    awardId = -1,
                    count = reward,
                },
                null,
                1
            );
        UIBaseManager.RefreshGold();
        if (!isRepeat || GameSDKManager.CanShowVideo() == 0)
            GoAway();
    }

    public void ViewAdvForGameFailedCallback()
    {
        isViewVedio = false;
        UIBaseManager.PromptViewAdvFailed(SceneObject);
        GoAway();
    }

    void GoAway()
    {
        if (bottom != null)
            bottom.SceneObject.SetActive(true);
        else
            SceneObject.SetActive(false);
    }
}
