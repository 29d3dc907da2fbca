using System.Collections;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>After the flight time, the reward sound and the bar's counter pulse.</summary>
    public static IEnumerator RefreshCurrcencyDelay(
        TopUiManager topUiManager,
        float delay,
        AwardType type
    )
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        topUiManager.RereshCurrencyDelay(type);
    }

    public static void RefreshGold() => topUi?.ReflushGold();

    public static void RefreshDiamond() => topUi?.ReflushDiamond();

    public static void RefreshStamina() => topUi?.RefreshStrength();
}
