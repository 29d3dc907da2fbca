/*
 * Keeps a sign in step with the colour a gift shelf currently wants. Start removes the sign where
 * the level has no such rule; otherwise it finds the parts and starts ChangeDelay, which asks the
 * shelf for a new colour at intervals while it moves. ShowHitErrorGift is separate and only plays
 * the wrong-hit signal.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The wanted-gift sign of a gift shelf: shows which colour counts now, changes it while the shelf moves and flashes on a wrong hit.</summary>
public class GiftChange : Component
{
    public GameUiBaseManager? gameUiManager;
    public GameControl? gameControl;
    public SceneObject? change;
    public Image? imgGift;
    public Image? errorFlag;

    /// <summary>Seconds between changes.</summary>
    public float interval = 3;
    public SceneObject? followProm;

    protected override void Start()
    {
        // This check also sets interval, so it has to run before ChangeDelay uses it.
        if (!IsOpenIndicate())
        {
            SceneObject.SetActive(false);
            return;
        }
        gameUiManager ??= SceneObject.GetComponentInParent<GameUiBaseManager>();
        gameControl = gameUiManager?.gameControl;
        var box = Transform.Find("btmGift");
        change = box?.Find("change")?.SceneObject;
        imgGift = box?.Find("imgGift")?.SceneObject.GetComponent<Image>();
        errorFlag = box?.Find("errorFlag")?.SceneObject.GetComponent<Image>();
        StartRoutine(ChangeDelay(0.1f));
        if (followProm != null)
            StartRoutine(PromFollowMe(2));
    }

    /// <summary>Whether the level is a gift shelf whose group names a wanted colour; takes the group's interval.</summary>
    public bool IsOpenIndicate()
    {
        var lev = GameDataManager.GetGameLevData();
        if (lev == null || lev.bridleMoveType != TargetType.gift)
            return false;
        var group = SpecicalTargetsData.GetSpecialData(TargetType.gift, lev.specId);
        if (group == null || group.indicate == IndicateType.noIndicate)
            return false;
        interval = group.indicateInterval;
        return true;
    }

    public IEnumerator ChangeDelay(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            // Ends the loop for good once the match has finished, or if no controller was found at
            // the start.
            if (gameControl == null || gameControl.isAfterFinish)
                yield break;
            var motion = gameControl.targetsControl?.GetMainTargetMovement();
            // A shelf that stands still or is stopped is polled every 0.5 s, so the colour changes
            // within about that time of its moving again. After a change the group's full interval
            // is waited.
            if (motion != null && motion.isTiming && !motion.isStopForce)
            {
                ChangeGift();
                delay = interval;
            }
            else
                delay = 0.5f;
        }
    }

    public void ChangeGift()
    {
        if (gameControl?.bridleManager is not GiftTargetGroup row)
            return;
        // The shelf picks the colour and the sign only displays it, so the two can't disagree on
        // which one counts.
        var colour = row.ChangeGift();
        var path = UIBaseManager.GetUiSpritePath(SpecicalTargetsData.GetGiftName(colour));
        if (change != null)
        {
            change.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(1.5f, change));
        }
        // The old gift vanishes at once; the new one appears with its sound 0.15 s later.
        imgGift?.SceneObject.SetActive(false);
        StartRoutine(ShowGiftChange(path, 0.15f));
    }

    public IEnumerator ShowGiftChange(string path, float delay)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.changegift);
        if (imgGift == null)
            yield break;
        imgGift.SceneObject.SetActive(true);
        imgGift.Sprite = Sprites.LoadOrBlank(path);
    }

    /// <summary>
    /// After the delay the sign slides to its parent's origin in 1 s. The prompt goes 2 s after the
    /// slide starts, so it stays for a second once the sign has arrived; with a delay of 2 that is
    /// 4 s in all.
    /// </summary>
    public IEnumerator PromFollowMe(float delay)
    {
        yield return Wait.Seconds(delay);
        Tween.MoveLocal(Transform, Vector3.Zero, 1);
        yield return Wait.Seconds(2);
        followProm?.SetActive(false);
    }

    /// <summary>
    /// Shows the error flag for 1.5 s and the prompt for 2 s, each skipped if missing, while the
    /// sign swells twice in 1.2 s.
    /// </summary>
    public void ShowHitErrorGift()
    {
        if (errorFlag != null)
        {
            errorFlag.SceneObject.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(1.5f, errorFlag.SceneObject));
        }
        if (Transform.Find("imgProm")?.SceneObject is { } prom)
        {
            prom.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(2, prom));
        }
        Tween
            .Sequence()
            .Append(Tween.Scale(Transform, 1.25f, 0.3f))
            .Append(Tween.Scale(Transform, 1f, 0.3f))
            .SetLoops(2, LoopType.Restart);
    }
}
