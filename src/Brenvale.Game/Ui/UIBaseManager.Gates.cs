/*
 * Decides whether a stage may be entered with the equipped bow, offers equipment after a lost
 * game, passes trial events to the screen concerned and shows the banner. The stage check compares
 * strengths as whole numbers and opens its own prompt on refusal, so a caller only has to act on
 * the returned bool. Trial events are routed by the name of the caller's scene object, and a name
 * that is not listed is ignored.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>Whether the equipped bow is strong enough for a stage; when not, the power prompt opens.</summary>
    public static bool CheckMeetEquipLimit(int threshold, Component whoDothis)
    {
        // The threshold is an equipment id, not a strength: the strength of that item sets the
        // requirement.
        var bow = EquipDataManager.GetCurEquipData(EquipType.bow);
        // Rounding comes before the cast because a cast alone truncates, and a product just under
        // a whole number would lose a point.
        int current = (int)
            MathF.Round(EquipDataManager.GetEquipPropData(bow, PropType.strength) * 100);
        var need = EquipDataManager.GetEquipData(threshold);
        // One point of slack is allowed. A needed strength of 0.55 gives 55 - 1 = 54, so a bow of
        // 0.54 passes and one of 0.53 is refused.
        int required =
            (int)MathF.Round(EquipDataManager.GetEquipPropData(need, PropType.strength) * 100) - 1;
        // A bow with this characteristic passes at any strength.
        if (current >= required || bow.chrct == EquipCharacteristic.removePowerLimit)
            return true;
        ShowPropLimited(current, required, threshold, whoDothis);
        return false;
    }

    /// <summary>
    /// Opens beside the caller, under its parent. The required value is shown as passed in, so from
    /// CheckMeetEquipLimit it is already lowered by one.
    /// </summary>
    public static void ShowPropLimited(
        int curPropValue,
        int requiredPropValue,
        int threshold,
        Component whoDothis
    )
    {
        var obj = PushNewBorder(
            EquipTemplates.PalPropLimited,
            whoDothis.Transform.Parent,
            BorderShowMode.scaleUp,
            whoDothis
        );
        if (obj?.GetComponent<PromptPropLimited>() is { } prompt)
        {
            prompt.SetSelectUi(whoDothis, threshold);
            prompt.SetPromptContent(curPropValue, requiredPropValue);
        }
    }

    /// <summary>After a lost game: picks an item to try, counts the offer and opens it.</summary>
    public static void CheckFailedPushEquip()
    {
        // The pick has to come before the pop-up loads, since LoadEquipInfo is not told which item
        // to show.
        if (GameDataManager.gameMode is GameMode.train or GameMode.mission)
            EquipDataManager.GeneralSinglePushEquip();
        else
            EquipDataManager.GeneralMultiPushEquip();
        // Both counters change before the pop-up is pushed, so they change even if none opens.
        PopDataManager.GetInstance().AddFailedEquipCount();
        GameDataManager.gameFailedTime = 0;
        var obj = PushANewBorder(
            EquipTemplates.PushFailedEquipBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
        obj?.GetComponent<FailedEquipPushBorder>()?.LoadEquipInfo();
    }

    public static void CheckTryEquipExpire() { }

    /// <summary>Waits and ends; the type and the caller are not used.</summary>
    public static IEnumerator CheckTryTimeExpired(float delay, EquipType type, Component? whodoit)
    {
        yield return Wait.Seconds(delay);
    }

    /// <summary>Sends a trial's end to the screen that shows it, chosen by that screen's object name.</summary>
    public static void TryEquipExpiredCallback(Component whodoit, EquipType type)
    {
        // Names are matched exactly, including case and the "(Clone)" suffix of instantiated
        // screens. Renaming one of these objects silently stops its callback, as there is no
        // default case.
        switch (whodoit.SceneObject.Name)
        {
            case "palPushEquip":
                whodoit.GetComponent<PushEquip>()?.TryEquipExpiredCallback();
                break;
            case "EQSUiControl":
                whodoit.GetComponent<EquipShopUiManager>()?.TryEquipExpiredCallback(type);
                break;
            case "TrainUiController(Clone)"
            or "MissionUiController(Clone)"
            or "ClassicUiController(Clone)"
            or "RushUiController(Clone)"
            or "PrizeUiController(Clone)":
                whodoit.GetComponent<GameUiBaseManager>()?.TryEquipExpiredCallback(type);
                break;
        }
    }

    /// <summary>
    /// Uses the same names as the expiry callback, so a new screen has to be added to both. Only
    /// the in-match screens are told the type here.
    /// </summary>
    public static void TryEquipRefreshCallback(Component whodoit, EquipType type)
    {
        switch (whodoit.SceneObject.Name)
        {
            case "palPushEquip":
                whodoit.GetComponent<PushEquip>()?.TryEquipRefreshCallback();
                break;
            case "EQSUiControl":
                whodoit.GetComponent<EquipShopUiManager>()?.TryEquipRefreshCallback();
                break;
            case "TrainUiController(Clone)"
            or "MissionUiController(Clone)"
            or "ClassicUiController(Clone)"
            or "RushUiController(Clone)"
            or "PrizeUiController(Clone)":
                whodoit.GetComponent<GameUiBaseManager>()?.TryEquipRefreshCallback(type);
                break;
        }
    }

    /// <summary>The banner at the bottom, when the profile allows adverts.</summary>
    public static void ShowBanner()
    {
        if (GameDataManager.IsShowNative())
            GameSDKManager.ShowBannerToTop(false);
    }
}
