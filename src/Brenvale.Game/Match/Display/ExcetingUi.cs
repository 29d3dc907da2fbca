/*
 * Turns the precision score of each shot into a charge between 0 and 1 and, when the charge is
 * full, runs a timed burst. RefreshExcetingPercentWithScore is the way in: it adds the gain, then
 * either animates the new charge or calls GotoExceting. From there Update drains the burst through
 * RefreshExceting until GotoCalm clears the display. Charge (excetingPrecent) and burst
 * (excetingValue with curExcetingTime) are separate states, so shots during a burst go on charging
 * and can restart it at full length.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The burst meter: good shots charge it, and a full meter sets the arrows burning for a few seconds.</summary>
public class ExcetingUi : Component
{
    public Image? imgExceting;
    public Slider? sldPreAddExceting;
    public Slider? sldAddExceting;
    public Slider? sldExceting;
    public Image? imgExcetingTime;

    /// <summary>The charge, 0 to 1.</summary>
    public float excetingPrecent;

    /// <summary>The burst value: 1 when a burst starts, draining to 0.</summary>
    public float excetingValue;

    /// <summary>Seconds a burst lasts.</summary>
    public float maxLastTime;

    /// <summary>The countdown; above 0 exactly while a burst runs.</summary>
    public float curExcetingTime;

    /// <summary>
    /// Handle of the running ShowSpeedBurst routine, kept so that a restarted burst or GotoCalm can
    /// stop it; null while no burst runs.
    /// </summary>
    Routine? flicker;

    SceneObject? Part(string path) => Transform.Find(path)?.SceneObject;

    protected override void Start()
    {
        excetingPrecent = 0;
        excetingValue = 0;
        maxLastTime = GameConfig.maxExcetingTime;
        var sight = EquipDataManager.GetCurEquipData(EquipType.sight);
        // The sight's effect is added as seconds and read only here, at start: a base of 5 with an
        // effect of 1.5 gives bursts of 6.5 s.
        if (sight.chrct == EquipCharacteristic.increaseBurst)
            maxLastTime += EquipDataManager.GetEquipChrctEffect(sight);
        curExcetingTime = 0;
        imgExceting?.SceneObject.SetActive(false);
        // Sliders that are already assigned are kept; only null ones are looked up by path, and
        // one that isn't found stays null, which the later code allows for.
        sldPreAddExceting ??= Part("scaleExciting/sldPreIncreaceExceting")?.GetComponent<Slider>();
        sldAddExceting ??= Part("scaleExciting/sldAddExceting")?.GetComponent<Slider>();
        sldExceting ??= Part("scaleExciting/sldExceting")?.GetComponent<Slider>();
        foreach (var s in new[] { sldPreAddExceting, sldAddExceting, sldExceting })
            if (s != null)
                s.Value = 0;
        imgExcetingTime ??= Part("imgTime")?.GetComponent<Image>();
        imgExcetingTime?.SceneObject.SetActive(false);
    }

    protected override void Update() => RefreshExceting();

    /// <summary>The charge one shot's precision score gives (or takes) at a difficulty, before the bow's enthusiasm.</summary>
    public static float Gain(float score, GameDifficult difficulty) =>
        difficulty switch
        {
            GameDifficult.normal => CalExcetingPrecentNormal(score),
            GameDifficult.hard => CalExcetingPrecentHard(score),
            _ => CalExcetingPrecentLow(score),
        };

    /// <summary>
    /// The bounds are tested in rising order, so the first one above the score decides. A score
    /// under 1 takes the whole charge, under 8 takes 0.2, and minBullEye or more gives a full
    /// meter's worth. Three shots of 9.5 fill an empty meter without any bonus: 0.35, 0.7, then
    /// 1.05 clamped to 1.
    /// </summary>
    public static float CalExcetingPrecentLow(float s) =>
        s < 1 ? -1
        : s < 7 ? -0.2f
        : s < 8 ? -0.2f
        : s < 9 ? 0.2f
        : s < 10 ? 0.35f
        : s < GameConfig.minBullEye ? 0.5f
        : 1;

    /// <summary>
    /// Scores under 7 cost slightly more than in the low table, but from 7 the shot already earns:
    /// 7.5 gives 0.15 here and takes 0.2 there.
    /// </summary>
    public static float CalExcetingPrecentNormal(float s) =>
        s < 1 ? -1
        : s < 7 ? -0.25f
        : s < 8 ? 0.15f
        : s < 9 ? 0.25f
        : s < 10 ? 0.4f
        : s < GameConfig.minBullEye ? 0.6f
        : 1;

    /// <summary>
    /// Losses match the normal table; the gains between 7 and 10 are larger, so 8.5 gives 0.36
    /// instead of 0.25.
    /// </summary>
    public static float CalExcetingPrecentHard(float s) =>
        s < 1 ? -1
        : s < 7 ? -0.25f
        : s < 8 ? 0.2f
        : s < 9 ? 0.36f
        : s < 10 ? 0.45f
        : s < GameConfig.minBullEye ? 0.6f
        : 1;

    /// <summary>The bow of the mode: the training bow in training and missions, the duel bow elsewhere.</summary>
    public static EquipData GetBowData() =>
        EquipDataManager.GetCurEquipData(
            GameDataManager.gameMode is GameMode.train or GameMode.mission
                ? EquipType.bow
                : EquipType.battleBow
        );

    /// <summary>Feeds one shot's precision score (0 for a miss) at a difficulty.</summary>
    public void RefreshExcetingPercentWithScore(float score, GameDifficult difficulty)
    {
        // The charge before the shot is kept because the clamp overwrites it, and both the praise
        // test and the slider animation start from it.
        var old = excetingPrecent;
        var gain = Gain(score, difficulty);
        // Enthusiasm scales gains only, so a better bow doesn't deepen a loss: at 0.1 a gain of
        // 0.4 becomes 0.44, while -0.25 stays as it is.
        if (gain > 0)
            gain *= 1 + EquipDataManager.GetEquipPropData(GetBowData(), PropType.enthusiasm);
        excetingPrecent = Math.Clamp(excetingPrecent + gain, 0, 1);
        // This slider jumps to the new charge at once while sldAddExceting follows. It has to be
        // set before GotoExceting, which reads it as the starting point of the burst bar.
        if (sldPreAddExceting != null)
            sldPreAddExceting.Value = excetingPrecent;
        // A full meter is spent at once and charge above 1 is lost. The return matters: the
        // catch-up animation below would raise the slider that GotoExceting has just emptied.
        if (excetingPrecent >= 1)
        {
            GotoExceting();
            ShowExcetingFull();
            return;
        }
        if (excetingPrecent > old)
            ShowGetSomeExceting();
        StartRoutine(AddExcetingProcess(old, excetingPrecent));
    }

    /// <summary>
    /// Raises the following slider to the new charge over half a second: from 0.2 to 0.6 it stands
    /// at 0.4 after 0.25 s. On a rise it is the time check that ends the loop, setting the exact
    /// target.
    /// </summary>
    public IEnumerator AddExcetingProcess(float oldExcetingValue, float newExcetingValue)
    {
        if (sldAddExceting == null)
            yield break;
        sldAddExceting.Value = oldExcetingValue;
        var elapsed = 0f;
        while (sldAddExceting.Value <= newExcetingValue)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= 0.5f)
            {
                sldAddExceting.Value = newExcetingValue;
                yield break;
            }
            sldAddExceting.Value = MathEx.Lerp(oldExcetingValue, newExcetingValue, elapsed / 0.5f);
            yield return null;
        }
    }

    /// <summary>Whether a burst is running.</summary>
    public bool IsInExceting() => curExcetingTime > 0;

    public void ShowExceting() => SceneObject.SetActive(true);

    /// <summary>
    /// Starts a burst, or restarts a running one at full length rather than adding time to it. The
    /// value and the countdown are set together because RefreshExceting drains both, and before
    /// ShowSpeedBurst starts, since that loop ends as soon as the countdown is not above 0.
    /// </summary>
    public void GotoExceting()
    {
        excetingValue = 1;
        curExcetingTime = maxLastTime;
        // The slider's value is read as the argument here, before the lines below reset it to 0.
        StartRoutine(GoExcetProcess(sldPreAddExceting?.Value ?? 0));
        excetingPrecent = 0;
        if (sldPreAddExceting != null)
            sldPreAddExceting.Value = 0;
        if (sldAddExceting != null)
            sldAddExceting.Value = 0;
        if (sldExceting != null && sldExceting.Transform.Find("burst_status") is { } status)
        {
            // Switching off first makes this a fresh activation even when a burst is restarted and
            // the object is already on.
            status.SceneObject.SetActive(false);
            status.SceneObject.SetActive(true);
        }
        imgExcetingTime?.SceneObject.SetActive(true);
        imgExceting?.SceneObject.SetActive(true);
        // Without this a restarted burst would leave two flicker loops fading the same image.
        if (flicker != null)
            StopRoutine(flicker);
        flicker = StartRoutine(ShowSpeedBurst());
        SetTime(Tenths(curExcetingTime) + "''");
        MusicManager.PlaySoundWithEvent(SoundEvent.excting);
        DailyDataManager.AddCompPercetCount(TaskType.rushBurstCount, 1);
    }

    void SetTime(string text)
    {
        if (
            imgExcetingTime != null
            && imgExcetingTime.Transform.Find("txtTime")?.SceneObject.GetComponent<Text>() is { } t
        )
            t.Value = text;
    }

    /// <summary>
    /// Sweeps the burst bar from the old charge to full in 0.05 s; the closing assignment makes it
    /// exactly 1 whatever the length of the last frame.
    /// </summary>
    public IEnumerator GoExcetProcess(float oldExcetingValue)
    {
        if (sldExceting == null)
            yield break;
        var elapsed = 0f;
        while (elapsed < 0.05f)
        {
            elapsed += Time.DeltaTime;
            sldExceting.Value = MathEx.Lerp(oldExcetingValue, 1, elapsed / 0.05f);
            yield return null;
        }
        sldExceting.Value = 1;
    }

    public void ShowExcetingFull()
    {
        if (Part("scaleExciting") is { } scale)
            Tween
                .Sequence()
                .Append(Tween.Scale(scale.Transform, new Vector3(1.1f, 1.25f, 1.25f), 0.15f))
                .Append(Tween.Scale(scale.Transform, 1f, 0.5f));
        if (Part("txtBurst") is { } caption)
        {
            caption.SetActive(true);
            caption.Transform.LocalScale = Vector3.Zero;
            // The caption starts at zero scale so that it pops in, and is hidden again after a
            // second.
            Tween.Scale(caption.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
            StartRoutine(UIBaseManager.HideObjDelay(1, caption));
        }
    }

    public void ShowGetSomeExceting()
    {
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(Transform, 20, 0.15f))
            .Append(Tween.MoveLocalY(Transform, 0, 0.25f));
        // A random child needs at least one to choose from; without any, only the hop above is
        // shown.
        if (Part("goodWords") is not { } words || words.Transform.ChildCount == 0)
            return;
        var word = words.Transform.GetChild(Rng.Range(0, words.Transform.ChildCount)).SceneObject;
        word.SetActive(true);
        word.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(word.Transform, 1f, 0.3f).SetEase(Ease.OutBack);
        StartRoutine(UIBaseManager.HideObjDelay(1, word));
    }

    /// <summary>
    /// Drains a running burst. The burst lasts <see cref="maxLastTime"/> seconds, so that a sight's longer burst is longer
    /// in play and not only on its countdown: 5 s drains 0.2 a second.
    /// </summary>
    public void RefreshExceting()
    {
        // Zero means no burst, which makes the call from Update cheap between bursts.
        if (excetingValue <= 0)
            return;
        // The fixed rate stands in when the duration isn't positive, avoiding a division by zero.
        // With 8 s the value falls by 0.125 a second.
        var rate = maxLastTime > 0 ? 1 / maxLastTime : GameConfig.excetingDescUnit;
        excetingValue -= rate * Time.DeltaTime;
        // The value, not the countdown, decides the end; GotoCalm then zeroes the countdown too,
        // so IsInExceting turns false in the same frame.
        if (excetingValue <= 0)
        {
            excetingValue = 0;
            GotoCalm();
            return;
        }
        curExcetingTime -= Time.DeltaTime;
        if (sldExceting != null)
            sldExceting.Value = excetingValue;
        SetTime(Tenths(curExcetingTime));
    }

    /// <summary>Seconds with one decimal, as the countdown shows them: 5 reads 5.0.</summary>
    public static string Tenths(float seconds) =>
        MathF.Max(0, seconds).ToString("0.0", Invariant.Culture);

    public IEnumerator ShowSpeedBurst()
    {
        if (imgExceting == null)
            yield break;
        imgExceting.Alpha = 0.5f;
        var n = 0;
        while (curExcetingTime > 0)
        {
            // Even steps fade to a random bright alpha and odd ones back to 0.5. The wait is a
            // little longer than the fade, so one fade can finish before the next begins.
            var a = n % 2 == 1 ? 0.5f : Rng.Range(0.7f, 1f);
            Tween.Fade(imgExceting, a, 0.1f);
            n++;
            yield return Wait.Seconds(0.11f);
        }
    }

    /// <summary>
    /// Ends the burst and hides its display. The charge is left alone, so what shots earned during
    /// the burst counts towards the next one.
    /// </summary>
    public void GotoCalm()
    {
        excetingValue = 0;
        curExcetingTime = 0;
        if (sldExceting != null)
        {
            sldExceting.Value = 0;
            sldExceting.Transform.Find("burst_status")?.SceneObject.SetActive(false);
        }
        imgExcetingTime?.SceneObject.SetActive(false);
        imgExceting?.SceneObject.SetActive(false);
        if (flicker != null)
            StopRoutine(flicker);
        flicker = null;
    }
}
