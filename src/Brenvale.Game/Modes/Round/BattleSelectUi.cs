/*
 * Lists the Battle arenas as cards and starts a match in the chosen one. LoadItems asks for one
 * card per row of round data, and LoadItem fills each by its index, which is also the key for the
 * stage name, the lock and the level. A tap stores that index in RoundDataManager.curLevel and
 * then checks the fee, while GotoPlayLev and the ad callback go to MatchGame without a fee check.
 * MatchGame makes the play order before it opens the match screen, which reads curLevel.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The Battle arena list: one card per arena, whose position is also its trophy stage.</summary>
public class BattleSelectUi : ClassicSleceUI
{
    public override int GetCurLev() => RoundDataManager.lastGameLev;

    public override void LoadItems() => LoadCards(RoundDataManager.GetRoundDatas().Count);

    public override void LoadItem(int index)
    {
        var row = RoundDataManager.GetRoundData(index);
        var card = CreateCard();
        if (row == null || card == null)
            return;
        FillCard(card, index, row.fee, row.mapPath ?? "");
        Find(card, "palRule/Text")
            ?.Say(
                "The player who scores more than their rival with 5 shot wins the game",
                "5箭之内得分高于对手的玩家获胜",
                "5箭之內得分高於對手的玩家獲勝"
            );
        if (Find(card, "palMap/imgName") != null)
            SetText(card, "palMap/imgName/txtName", DescManager.GetInstance().GetStageName(index));
        SetFreeAdvToPlay(card, index);
    }

    public override void ClickItemBtn()
    {
        if (!IsTapOnPlayableCard())
            return;
        var id = FocusIndex();
        // Set before the two calls below, since neither is handed the level.
        RoundDataManager.curLevel = id;
        RoundDataManager.SetLastGameLev();
        MatchIfAffordable(RoundDataManager.GetRoundData(id)?.fee);
    }

    public override void MatchGame()
    {
        RoundDataManager.GeneneralPlayOrder();
        UIBaseManager.PushAndGotoCvs("cvsBattleMatch", true, false);
    }

    public override void GotoPlayLev(int stage)
    {
        RoundDataManager.curLevel = stage;
        MatchGame();
    }

    /// <summary>
    /// An arena without data counts as threshold 0.
    /// </summary>
    public override bool IsPlayerMeetTheLevRequest(int lev) =>
        MeetsThreshold(lev, RoundDataManager.GetRoundData(lev)?.threshold ?? 0);

    public override IEnumerator CheckStageLock(float delay, int id)
    {
        yield return Wait.Seconds(delay);
        // Tested after the wait, so a stage opened in the meantime does not wobble.
        if (!GameDataManager.IsMutiStageUnlock(id))
            WideWobble(GetCard(id));
    }

    /// <summary>The padlock swing of the Battle and match lists, wider than the Classic list's.</summary>
    public static void WideWobble(SceneObject? card) =>
        Wobble(
            card,
            [(60f, 0.15f), (-45f, 0.3f), (20f, 0.3f), (-15f, 0.3f), (5f, 0.3f), (0f, 0.3f)]
        );

    public override void ResetLastPlayLevel() => ResetAllLastPlayLevels();

    /// <summary>After a new stage, the Battle, Classic and Rush lists all focus their last playable card again.</summary>
    public static void ResetAllLastPlayLevels()
    {
        RoundDataManager.lastGameLev = RoundDataManager.GetLastPlayIndex();
        ClassicDataManager.lastGameLev = ClassicDataManager.GetLastPlayIndex();
        RushDataManager.lastGameLev = RushDataManager.GetLastPlayIndex();
    }

    public override void SetLev() => RoundDataManager.curLevel = FocusIndex();

    public override void ViewAdvForGameCallback()
    {
        // The level is not set here: curLevel must already hold the arena the ad was watched for.
        isViewAdv = false;
        RoundDataManager.SetLastGameLev();
        MatchGame();
    }

    /// <summary>
    /// −1 stands for an arena without data, which keeps it apart from a fee of 0.
    /// </summary>
    public override int GetGameFee(int stage) => RoundDataManager.GetRoundData(stage)?.fee ?? -1;

    /// <summary>Opens every trophy stage at once.</summary>
    public void ClickBtnUnlockAll() => GameDataManager.UnlockAllMultiStage();
}
