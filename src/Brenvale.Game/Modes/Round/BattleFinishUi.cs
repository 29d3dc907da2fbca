using System.Collections;

namespace Brenvale.Game;

/// <summary>The Battle result screen: the duel result screen on the Battle's totals, arena and opponent model.</summary>
public class BattleFinishUi : ClassicFinishUi
{
    public override GameResult GetResult() => RoundDataManager.gameResult;

    public override int GetAward() => 2 * RoundDataManager.GetCurGameFee();

    public override int GetSelf() => RoundDataManager.GetCurRoundData()?.self ?? 1;

    /// <summary>The panels' set numbers show the duel's total points.</summary>
    public override int GetPlayerScore(int index) =>
        index == self ? RoundDataManager.selfScore : RoundDataManager.otherScore;

    public override GameAiMatchBase GetAiMatch() => RoundMatchBase.GetInstance();

    public override bool IsPlayerInAdapt() =>
        RoundDataManager.curLevel switch
        {
            1 => GameDataManager.GetMultiPlayCount() > 3,
            2 or 3 => GetAiMatch().GetPlayCount() > 0,
            _ => true,
        };

    public override void InitGameFeeMulty() =>
        ShowFee(this, GetFee(), RoundDataManager.GetCurGameFeeMulty());

    /// <summary>The play-again fee, with the multiplier badge only from a multiplier of 2.</summary>
    public static void ShowFee(ClassicFinishUi ui, int fee, int multy)
    {
        if (ui.btnPlayAgain == null)
            return;
        var btn = ui.btnPlayAgain.SceneObject;
        SetText(btn, "imgFee/txtFee", Invariant.Text(fee));
        var badge = Child(btn, "imgFee/imageMulty");
        badge?.SetActive(multy >= 2);
        if (multy >= 2)
            SetText(btn, "imgFee/imageMulty/Text", "X" + Invariant.Text(multy));
    }

    public override void ClickBtnBack() => BackOneCanvas(this);

    /// <summary>The back button of the Battle and Rush screens: the opponent is asked afresh next time, and one canvas back.</summary>
    public static void BackOneCanvas(ClassicFinishUi ui)
    {
        ui.GetAiMatch().samePlayCount = 0;
        UIBaseManager.BackAndHideCvs(false);
    }

    public override void ClickBtnPlayAgain()
    {
        UIBaseManager.RemoveCurUI();
        // The next Battle draws its own opener (the Classic order is not this duel's).
        RoundDataManager.GeneneralPlayOrder();
        UIBaseManager.PushAndGotoCvs("cvsBattleMatch", true, false);
    }

    public override int GetReward() => RoundDataManager.GetCurRoundData()?.reward ?? 0;

    public override void CheckEquipPushWhenWin() => CheckWinUnlocks(this);

    /// <summary>After a won Battle or Rush: an equipment unlocked by duel wins, then by wins in all, else a level-up.</summary>
    public static void CheckWinUnlocks(ClassicFinishUi ui)
    {
        if (
            ui.equipUnlockEvent != null
            && (
                ui.equipUnlockEvent.CheckNewEquipUnlock(EquipUnlockCond.winMulti)
                || ui.equipUnlockEvent.CheckNewEquipUnlock(EquipUnlockCond.winTime)
            )
        )
            return;
        GameEventManager.CheckHasEvent(GameEventType.levup, ui.GetComponent<LevelUpSubscriber>());
    }

    public override int GetFee() => RoundDataManager.GetCurGameFee();

    public override void ReOrder() => RoundDataManager.GeneneralPlayOrder();

    public override void ResetAiForRematch() => RoundMatchBase.GetInstance().ResetAiData();

    public override int GetCurStage() => RoundDataManager.curLevel;

    public override void StasticWinnings(int bonus) =>
        GameDataManager.SetStaticDataToServer(
            GameStasticsType.roundWinGold,
            GameDataManager.roundWinGold + bonus
        );
}
