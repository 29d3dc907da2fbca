using System.Collections;

namespace Brenvale.Game;

/// <summary>Shows the rank-up pop-up on a duel result screen once the league has raised the player's rank.</summary>
public class RankUpEvent : GameEventSubscriber
{
    public override void DealWithEventWhenNotice() { }

    public override void DealWithEventWhenCheck()
    {
        var obj = UIBaseManager.PushANewBorder(
            ProgressionTemplates.LeagueRankUpBorder,
            ProgressionFrame.Under(Transform),
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<LeagueRankUpBorder>()?.InitRankUp();
        StartRoutine(ShowFace());
        GameEventManager.OverEvent(GameEventType.rankUp);
    }

    IEnumerator ShowFace()
    {
        yield return Wait.Seconds(0.1f);
        MusicManager.PlaySoundWithEvent(SoundEvent.showFace);
    }
}
