/*
 * Chooses at random between a plain prop list and a video offer each time the panel is shown, and
 * pays out the prop when the video succeeds. ShowFaileAdvanceBorder draws the prop into
 * advPropType, OnClickAdvForProps requests the video, and the success callback credits that same
 * prop.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The offer on a failed level's panel: props for the next try, or one prop doubled by a video, beside the equipment shop.</summary>
public class GameFailedAdvanceUi : Component
{
    public Button? btnEquipShop;
    public GamePropType advPropType;
    /// <summary>
    /// Blocks repeated clicks on the video offer for two seconds after one is accepted.
    /// </summary>
    public bool isClickAdv;
    public Action? goEquipShopCallback;
    Tween? pulse;

    SceneObject? Part(string path) => Transform.Find(path)?.SceneObject;

    /// <summary>Ties the panel's equipment-shop button to <paramref name="equipCallback"/>.</summary>
    public void Init(Action equipCallback) => goEquipShopCallback = equipCallback;

    public void HideAdvcance() => SceneObject.SetActive(false);

    /// <summary>
    /// Clears the block so that a panel hidden within those two seconds reopens clickable.
    /// </summary>
    protected override void OnEnable() => isClickAdv = false;

    public void ShowFaileAdvanceBorder()
    {
        SceneObject.SetActive(true);
        PlayShopScale();
        // The draw of 0 or 1 happens only if a video can be shown, so the offer then appears about
        // half the time.
        var video = GameSDKManager.CanShowVideo() >= 1 && Rng.Range(0, 2) == 1;
        Part("palProps/propList")?.SetActive(!video);
        Part("palProps/btnProps")?.SetActive(video);
        if (!video)
            return;
        // Prop numbers start at 1, hence the shifted range.
        advPropType = (GamePropType)Rng.Range(1, GameDataManager.propCount + 1);
        if (Part("palProps/btnProps/imgProp")?.GetComponent<Image>() is { } img)
            UIBaseManager.RefreshGamePropImage(advPropType, img);
        if (Part("palProps/btnProps/txtCount")?.GetComponent<Text>() is { } t)
            t.Value = "+" + Invariant.Text(GameConfig.howMushProbOnVideo);
    }

    void PlayShopScale()
    {
        if (btnEquipShop == null)
            return;
        // Showing the panel again would otherwise leave two sequences scaling the same button. One
        // loop takes 2.2 s: 0.6 up, 0.6 down and a pause of 1.
        pulse?.Kill();
        var t = btnEquipShop.Transform;
        pulse = Tween
            .Sequence()
            .Append(Tween.Scale(t, 1.2f, 0.6f))
            .Append(Tween.Scale(t, 1f, 0.6f))
            .AppendInterval(1)
            .SetLoops(1000, LoopType.Restart);
    }

    public void OnClickAdvForProps()
    {
        if (isClickAdv)
            return;
        isClickAdv = true;
        StartRoutine(ReleaseAdvClickDelay());
        var kind = GameSDKManager.CanShowVideo();
        // Availability is asked again because it may have changed since the offer was drawn.
        if (kind < 1)
        {
            ViewAdvForProbFailedCallback();
            return;
        }
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForProbs, this, kind);
    }

    IEnumerator ReleaseAdvClickDelay()
    {
        yield return Wait.Seconds(2);
        isClickAdv = false;
    }

    public void ClickGotoShop() => goEquipShopCallback?.Invoke();

    public void ViewAdvForProbSuccessdCallback()
    {
        // The prop is credited before the reward window opens, so a null window only skips the
        // display.
        GameDataManager.ChangeProp(advPropType, GameConfig.howMushProbOnVideo);
        var reward = new RewardData
        {
            awType = (int)AwardType.prop,
            awardId = (int)advPropType,
            qa = 1,
            count = GameConfig.howMushProbOnVideo,
        };
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.GameRewardBorder,
            null,
            BorderShowMode.appear,
            this
        );
        border?.GetComponent<GameRewardShow>()?.ShowReward(reward, null, 1);
        // The offer gives way to the plain list, so it can't be claimed twice in one showing.
        Part("palProps/btnProps")?.SetActive(false);
        Part("palProps/propList")?.SetActive(true);
    }

    public void ViewAdvForProbFailedCallback() => UIBaseManager.PromptViewAdvFailed(SceneObject);
}
