/*
 * Supplies the inherited duel result screen with Rush values by overriding its hooks. Result,
 * totals and arena come from RushDataManager's static state, which must stay unchanged until a
 * rematch, while the opponent model is the shared RushDentargMatch instance.
 */
namespace Brenvale.Game;

/// <summary>The Rush result screen: the duel result screen on the Rush totals, playing for the trophy stage one above the arena.</summary>
public class RushFinishUi : ClassicFinishUi
{
    public override GameResult GetResult() => RushDataManager.gameResult;

    /// <summary>
    /// Twice the arena's fee, so a fee of 100 awards 200.
    /// </summary>
    public override int GetAward() => 2 * RushDataManager.GetCurGameFee();

    public override int GetSelf() => RushDataManager.GetCurRushData()?.self ?? 1;

    /// <summary>
    /// Compares with the inherited self field rather than calling GetSelf(), so that field has to
    /// be set first; any other index gives the opponent's total.
    /// </summary>
    public override int GetPlayerScore(int index) =>
        index == self ? RushDataManager.selfScore : RushDataManager.otherScore;

    public override GameAiMatchBase GetAiMatch() => RushDentargMatch.GetInstance();

    /// <summary>
    /// Arena 1 needs a play count of at least 3 and arena 2 at least 1; other arenas pass at once.
    /// </summary>
    public override bool IsPlayerInAdapt() =>
        RushDataManager.curLevel switch
        {
            1 => GetAiMatch().GetPlayCount() > 2,
            2 => GetAiMatch().GetPlayCount() > 0,
            _ => true,
        };

    public override void InitGameFeeMulty() =>
        BattleFinishUi.ShowFee(this, GetFee(), RushDataManager.GetCurGameFeeMulty());

    public override void ClickBtnBack() => BattleFinishUi.BackOneCanvas(this);

    public override void ClickBtnPlayAgain()
    {
        UIBaseManager.RemoveCurUI();
        UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
    }

    public override int GetReward() => RushDataManager.GetCurRushData()?.reward ?? 0;

    public override void CheckEquipPushWhenWin() => BattleFinishUi.CheckWinUnlocks(this);

    public override int GetFee() => RushDataManager.GetCurGameFee();

    public override void ReOrder() => RushDataManager.GeneneralPlayOrder();

    public override void ResetAiForRematch() => RushDentargMatch.GetInstance().ResetAiData();

    /// <summary>Rush arena n plays for trophy stage n + 1.</summary>
    public override int GetCurStage() => RushDataManager.curLevel + 1;

    /// <summary>
    /// Passes the new running total, not the increment: 300 held plus a bonus of 200 sends 500.
    /// </summary>
    public override void StasticWinnings(int bonus) =>
        GameDataManager.SetStaticDataToServer(
            GameStasticsType.timeWinGold,
            GameDataManager.timeWinGold + bonus
        );
}
