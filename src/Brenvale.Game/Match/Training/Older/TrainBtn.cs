/*
 * Controls the look and the clicks of a single stage button. TrainLeveBtnManager calls
 * SetTrainLevel first, because the sprite choice depends on trainLevel, then SetUnlock, and after
 * that ShowLevUnlockAndNoPass or ShowStars, which replace the sprite SetUnlock chose. A click
 * stores the stage in GameDataManager and asks TranlevUiManager to open the panel.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One stage of the older training list: its number, lock, stars and chest, and the highlight of the stage to play.</summary>
public class TrainBtn : Component
{
    public int trainLevel;
    public TranlevUiManager? tranlevUiManager;
    /// <summary>
    /// The running pulse, kept so that a repeated call can stop it before starting another on the
    /// same image.
    /// </summary>
    Tween? glow;

    /// <summary>
    /// Gives null for a missing part, which the callers skip.
    /// </summary>
    SceneObject? Part(string name) => Transform.Find(name)?.SceneObject;

    /// <summary>
    /// A stage without data counts as having no chest.
    /// </summary>
    static bool HasChest(int stage) => (GameDataManager.GetTrainLevData(stage)?.chestid ?? 0) > 0;

    void SetSprite(string name)
    {
        if (SceneObject.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(UIBaseManager.GetUiSpritePath(name));
    }

    public void SetTrainLevel(int level, TranlevUiManager? manager)
    {
        trainLevel = level;
        tranlevUiManager = manager;
        if (Part("txtLevel")?.GetComponent<Text>() is { } t)
            t.Value = Invariant.Text(level);
    }

    public void SetUnlock(bool unlocked)
    {
        Part("imgLock")?.SetActive(!unlocked);
        Part("txtLevel")?.SetActive(unlocked);
        // A chest stage gets map_1a whether locked or not, so there the lock picture and the
        // hidden number tell the states apart.
        SetSprite(
            HasChest(trainLevel) ? "trainmap/map_1a"
            : unlocked ? "trainmap/map_1b"
            : "trainmap/map_1c"
        );
        if (SceneObject.GetComponent<Button>() is { } b)
            b.Interactable = unlocked;
    }

    public void ShowLevUnlockAndNoPass()
    {
        SetSprite(HasChest(trainLevel) ? "trainmap/map_1a" : "trainmap/map_1f");
        var light = Part("highlight");
        light?.SetActive(true);
        // The highlight is already visible here; without an image or with isHightlight off it just
        // stays steady.
        if (
            light?.GetComponent<Image>() is not { } img
            || tranlevUiManager is not { isHightlight: true }
        )
            return;
        glow?.Kill();
        // Fades out for one second and back in for one second; the loop count of -1 repeats it
        // without end.
        glow = Tween
            .Sequence()
            .Append(Tween.Fade(img, 0, 1).SetEase(Ease.InQuad))
            .Append(Tween.Fade(img, 1, 1).SetEase(Ease.InQuad))
            .SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Shows the star badge of a passed stage.</summary>
    public void ShowStars(int stars)
    {
        SetSprite(HasChest(trainLevel) ? "trainmap/map_1a" : "trainmap/map_1b");
        var badge = Part("imgResult");
        badge?.SetActive(true);
        // The badge file number is the star count plus 6, so one star loads pve_fame_7x and three
        // load pve_fame_9x.
        if (badge?.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(
                UIBaseManager.GetUiSpritePath(
                    "trainmap/pve_fame_" + Invariant.Text(stars + 6) + "x"
                )
            );
        for (var i = 1; i <= 3; i++)
            Part("imgStar" + i)?.SetActive(i <= stars);
    }

    public void ClickBtn()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Must be set before the panel opens, since ResfreshLeveBorder reads the stage from
        // curTrainLevel.
        GameDataManager.curTrainLevel = trainLevel;
        tranlevUiManager?.ClickBtnLeveBorder();
    }

    public void ClickBegan() =>
        UIBaseManager.MakeBtnScale(SceneObject.GetComponent<Button>(), true);

    public void ClicCancel() =>
        UIBaseManager.MakeBtnScale(SceneObject.GetComponent<Button>(), false);

    /// <summary>
    /// Destroys the whole button object, not just this component. Later siblings then move down an
    /// index, which breaks the stage-to-child mapping in TrainLeveBtnManager.
    /// </summary>
    public void delete() => SceneObject.Destroy(SceneObject);
}
