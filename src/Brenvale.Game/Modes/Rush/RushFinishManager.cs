/*
 * Feeds the inherited result screen from the static match state in RushDataManager, so the result,
 * both totals and curLevel must still belong to the finished match while the screen is open.
 */
using System.Collections;

namespace Brenvale.Game;

/// <summary>The simple Rush result screen: the short animated result of the Classic one on the Rush totals.</summary>
public class RushFinishManager : ClassicFinishManager
{
    public override GameResult GetResult() => RushDataManager.gameResult;

    public override int GetSelf() => RushDataManager.GetCurRushData()?.self ?? 1;

    public override int GetPlayerScore(int index) =>
        index == GetSelf() ? RushDataManager.selfScore : RushDataManager.otherScore;

    public override void ClickBtnPlayAgain()
    {
        UIBaseManager.RemoveCurUI();
        UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
    }

    public override IEnumerator ShowPlayAgainDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        // Replay shows only if the gold covers the arena's fee: with a fee of 100, 99 gold hides
        // it. An empty arena list counts as fee 0.
        btnPlayAgain?.SceneObject.SetActive(
            GameDataManager.gold >= (RushDataManager.GetCurRushData()?.fee ?? 0)
        );
        btnBack?.SceneObject.SetActive(true);
        isCanBack = true;
    }
}
