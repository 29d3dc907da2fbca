/*
 * Builds the arena cards and turns a tap into a match. A tap stores the focused arena in
 * RushDataManager.curLevel, remembers it as the last one played, and goes through the inherited
 * affordability check; MatchGame then sets the play order and opens the matching screen. The
 * matching screen and the match read that same curLevel, so it must be set before MatchGame runs.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The Rush arena list: one card per arena, each playing for the trophy stage its row names; the rules pop up on the first visit.</summary>
public class RushSelectUi : ClassicSleceUI
{
    public override void OnEnableProc()
    {
        isViewAdv = false;
        base.OnEnableProc();
    }

    public override void StartProc()
    {
        isViewAdv = false;
        base.StartProc();
    }

    public override int GetCurLev() => RushDataManager.lastGameLev;

    public override void LoadItems() => LoadCards(RushDataManager.GetRushDatas().Count);

    public override void LoadItem(int index)
    {
        // The index is 1-based, as GetRushData expects; an index outside the list gives null and
        // leaves the card unfilled.
        var row = RushDataManager.GetRushData(index);
        var card = CreateCard();
        if (row == null || card == null)
            return;
        FillCard(card, row.stage, row.fee, row.mapPath ?? "");
        Find(card, "palRule/Text")
            ?.Say(
                "The player who scores more than their rival in 45 seconds wins the game",
                "45秒内得分高于对手的玩家获胜",
                "45秒內得分高於對手的玩家獲勝"
            );
        SetFreeAdvToPlay(card, index);
    }

    public override void ClickItemBtn()
    {
        if (!IsTapOnPlayableCard())
            return;
        var id = FocusIndex();
        // Set before the affordability check, because SetLastGameLev copies curLevel and MatchGame
        // indexes the arenas with it.
        RushDataManager.curLevel = id;
        RushDataManager.SetLastGameLev();
        MatchIfAffordable(RushDataManager.GetRushData(id)?.fee);
    }

    public override void MatchGame()
    {
        // Indexes the arena list by curLevel - 1 without a range check, so curLevel must name an
        // existing arena here.
        RushDataManager.GeneneralPlayOrder();
        UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
    }

    public override void GotoPlayLev(int stage)
    {
        RushDataManager.curLevel = stage;
        MatchGame();
    }

    public override bool IsPlayerMeetTheLevRequest(int lev) =>
        MeetsThreshold(lev, RushDataManager.GetRushData(lev)?.threshold ?? 0);

    public override bool CheckPromPop()
    {
        // The rules open only while isGuidRush is 0; the return value tells the caller whether the
        // pop-up was opened.
        if (GameDataManager.isGuidRush != 0)
            return false;
        GuidRush();
        return true;
    }

    /// <summary>Opens the Rush rules; the back key waits until they close.</summary>
    public void GuidRush()
    {
        var border = UIBaseManager.PushANewBorder(
            DuelModeTemplates.RushPromBorder,
            Transform.Parent,
            BorderShowMode.appear,
            this
        );
        // Closing the pop-up is what lifts the back-key ban set below, so without this handler the
        // ban would stay on.
        if (border?.GetComponent<BorderBase>() is { } b)
            b.closeEvent += (_, _) => CloseGuidCallBack();
        isBanBack = true;
    }

    public void CloseGuidCallBack() => isBanBack = false;

    public override void ResetLastPlayLevel() =>
        RushDataManager.lastGameLev = RushDataManager.GetLastPlayIndex();

    public override void SetLev() => RushDataManager.curLevel = FocusIndex();

    public override void ViewAdvForGameCallback()
    {
        // Starts the match without checking the fee, in whichever arena curLevel already holds.
        isViewAdv = false;
        RushDataManager.SetLastGameLev();
        MatchGame();
    }

    /// <summary>The fee of trophy stage n: Rush row n − 1 plays for it.</summary>
    public override int GetGameFee(int stage) => RushDataManager.GetRushData(stage - 1)?.fee ?? -1;
}
