using System.Collections;

namespace Brenvale.Game;

/// <summary>On a result screen, answers the player's level-up with the recommended-equipment gift.</summary>
public class LevelUpSubscriber : GameEventSubscriber
{
    /// <summary>The canvas under which the gift opens.</summary>
    public Transform? cvsParent;

    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        var push = EquipDataManager.GetEquipLevPushData(GameDataManager.lev);
        if (push != null)
        {
            var equip = EquipDataManager.GetEquipData(push.equipId);
            var obj = UIBaseManager.PushNewBorder(
                "btmGiveAway",
                cvsParent,
                BorderShowMode.scaleUp,
                this
            );
            if (obj?.GetComponent<GiveGiftBorder>() is { } gift)
            {
                gift.equipId = equip.id;
                gift.SetContent();
            }
            StartRoutine(Sound());
        }
        GameEventManager.OverEvent(GameEventType.levup);
    }

    static IEnumerator Sound()
    {
        yield return Wait.Seconds(0.5f);
        MusicManager.PlaySoundWithEvent(SoundEvent.unlock);
    }
}
