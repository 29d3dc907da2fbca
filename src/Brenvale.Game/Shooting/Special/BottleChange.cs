using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The bottle panel of the match display: the colour to hit and its changes, the shuffle timer and the wrong-bottle mark.</summary>
public class BottleChange : Component
{
    public GameUiBaseManager? gameUiManager;

    /// <summary>The indicated colour; 0 until the first change.</summary>
    public int curIndicateType;
    public GameControl? gameControl;
    public SceneObject? change;
    public Image? imgGift;
    public Image? errorFlag;

    /// <summary>Seconds between changes of the colour on its own timer; 0 or less changes it after each shot.</summary>
    public float indicateInterval = 3;

    /// <summary>Seconds between shuffles, at least 1.</summary>
    public float changeInterval = 3;
    public bool isChange;
    public bool isIndicate;
    public SceneObject? followProm;

    protected override void Start()
    {
        CheckOpenIndicate();
        CheckChange();
        if (!isIndicate && !isChange)
        {
            SceneObject.SetActive(false);
            return;
        }
        gameUiManager ??= SceneObject.GetComponentInParent<GameUiBaseManager>();
        gameControl = gameUiManager?.gameControl ?? gameControl;
        var box = Transform.Find("btmGift");
        change = box?.Find("change")?.SceneObject;
        imgGift = box?.Find("imgGift")?.SceneObject.GetComponent<Image>();
        errorFlag = box?.Find("errorFlag")?.SceneObject.GetComponent<Image>();
        if (isIndicate)
        {
            StartRoutine(ChangeBottleIndicateDelay(1.5f, indicateInterval > 0));
            if (followProm != null)
                StartRoutine(PromFollowMe());
        }
        else
        {
            box?.SceneObject.SetActive(false);
            followProm?.SetActive(false);
        }
        if (isChange)
            StartRoutine(ChangeBottleDelay(1));
    }

    /// <summary>The bottle table of a bottleMXN level; other levels have no panel to drive.</summary>
    static SpecicalTargetData? MxnTable()
    {
        var lev = GameDataManager.GetGameLevData();
        return lev != null && lev.bridleMoveType == TargetType.bottleMXN
            ? SpecicalTargetsData.GetBottleTargetData(lev.specId)
            : null;
    }

    /// <summary>Whether this level indicates a colour, and how often the colour changes by itself.</summary>
    public bool CheckOpenIndicate()
    {
        var data = MxnTable();
        isIndicate = data != null && data.indicate != IndicateType.noIndicate;
        if (isIndicate)
            indicateInterval = data!.indicateInterval;
        return isIndicate;
    }

    /// <summary>Whether this level shuffles its bottles, and how often (never faster than once a second).</summary>
    public bool CheckChange()
    {
        var data = MxnTable();
        isChange = data != null && data.isChange == 1;
        if (isChange)
            changeInterval = MathF.Max(1, data!.changeInterval);
        return isChange;
    }

    IEnumerator PromFollowMe()
    {
        yield return Wait.Seconds(2);
        Tween.MoveLocal(Transform, Vector3.Zero, 1);
        yield return Wait.Seconds(1);
        followProm?.SetActive(false);
    }

    public bool IsIndicateChangeSelf() => indicateInterval > 0;

    public IEnumerator ChangeBottleIndicateDelay(float delay, bool isChangeSelf)
    {
        yield return Wait.Seconds(delay);
        if (isChangeSelf)
            yield return ChangeIndicateSelf();
        else
            ChangeBottleIndicate();
    }

    bool TargetsRunning()
    {
        var m = gameControl?.targetsControl?.GetMainTargetMovement();
        return m != null && m.isTiming && !m.isStopForce;
    }

    /// <summary>The colour changes every interval of target motion; while the targets stand for a shot it looks again every half second.</summary>
    IEnumerator ChangeIndicateSelf()
    {
        while (true)
        {
            if (TargetsRunning())
            {
                ChangeBottleIndicate();
                yield return Wait.Seconds(indicateInterval);
            }
            else
                yield return Wait.Seconds(0.5f);
        }
    }

    /// <summary>A new colour at random (it may repeat), flashed in.</summary>
    public void ChangeBottleIndicate()
    {
        curIndicateType = Rng.Range(1, 4);
        if (change != null)
        {
            change.SetActive(true);
            StartRoutine(HideLater(change, 1.5f));
        }
        imgGift?.SceneObject.SetActive(false);
        StartRoutine(ShowIndicateChange());
    }

    IEnumerator ShowIndicateChange()
    {
        yield return Wait.Seconds(0.15f);
        MusicManager.PlaySoundWithEvent(SoundEvent.changegift);
        if (imgGift == null)
            yield break;
        imgGift.SceneObject.SetActive(true);
        imgGift.OverrideSprite = Sprites.Load(
            UIBaseManager.GetUiSpritePath(
                SpecicalTargetsData.GetBottleName((BottleTargetType)curIndicateType)
            )
        );
    }

    /// <summary>The shuffle timer: stops with the match, shuffles every interval of target motion.</summary>
    IEnumerator ChangeBottleDelay(float wait)
    {
        while (true)
        {
            yield return Wait.Seconds(wait);
            if (gameControl == null || gameControl.isAfterFinish)
                yield break;
            if (TargetsRunning())
            {
                (gameControl.bridleManager as BottleTargetGroup)?.ChangeBottle();
                wait = changeInterval;
            }
            else
                wait = 0.5f;
        }
    }

    static IEnumerator HideLater(SceneObject o, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (o != null)
            o.SetActive(false);
    }

    /// <summary>The wrong-bottle feedback: the mark and the prompt for a moment, and the panel pulsing twice.</summary>
    public void ShowHitErrorGift()
    {
        ShowHitErrorBottle();
        var prom = Transform.Find("imgProm")?.SceneObject;
        if (prom != null)
        {
            prom.SetActive(true);
            StartRoutine(HideLater(prom, 1.5f));
        }
        Tween
            .Sequence()
            .Append(Tween.Scale(Transform, 1.25f, 0.3f))
            .Append(Tween.Scale(Transform, 1f, 0.3f))
            .SetLoops(2);
    }

    public void ShowHitErrorBottle()
    {
        if (errorFlag == null)
            return;
        errorFlag.SceneObject.SetActive(true);
        StartRoutine(HideLater(errorFlag.SceneObject, 1.5f));
    }
}
