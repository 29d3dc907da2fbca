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
        // The item queued when its level was reached: the player may have gone a level further before a result
        // could show it. Without one, the item of the level the player stands at.
        var id =
            GameEventManager.GetEventCondData(GameEventType.levup) is int queued && queued > 0
                ? queued
                : EquipDataManager.GetEquipLevPushData(GameDataManager.lev)?.equipId ?? -1;
        if (id > 0)
        {
            var equip = EquipDataManager.GetEquipData(id);
            var obj = UIBaseManager.PushNewBorder(
                EquipTemplates.BtmGiveAway,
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
