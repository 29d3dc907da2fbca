using System.Collections;

namespace Brenvale.Game;

/// <summary>The match stage list: one list of stage cards for all three computer duels, played in the remembered match mode.</summary>
public class MatchSelectUi : ClassicSleceUI
{
    public override int GetCurLev() => GameDataManager.lastMatchLev;

    public override void LoadItems() => LoadCards(RoundDataManager.GetRoundDatas().Count);

    /// <summary>The Rush arena that card k plays: cards 1 and 2 both play arena 1, card k from 2 on arena k − 1.</summary>
    public static int RushArenaOfCard(int index) => index == 1 ? 1 : index - 1;

    public override void ClickItemBtn()
    {
        if (IsTapOnPlayableCard())
            PlayCard(FocusIndex(), checkGold: true);
    }

    /// <summary>Starts the remembered mode's duel on a card: sets its stage, remembers the card and opens its matching screen.</summary>
    public void PlayCard(int index, bool checkGold)
    {
        var mode = GameDataManager.matchGameMode;
        int fee;
        switch (mode)
        {
            case GameMode.round:
                RoundDataManager.curLevel = index;
                RoundDataManager.SetLastGameLev();
                fee = RoundDataManager.GetRoundData(index)?.fee ?? 0;
                break;
            case GameMode.classicsolo:
                ClassicDataManager.curLevel = index;
                ClassicDataManager.SetLastGameLev();
                fee = ClassicDataManager.GetCurClassicData()?.fee ?? 0;
                break;
            default:
                RushDataManager.curLevel = RushArenaOfCard(index);
                RushDataManager.SetLastGameLev();
                fee = RushDataManager.GetCurRushData()?.fee ?? 0;
                break;
        }
        // Stored before the gold check, so that the list comes back to the tapped card.
        GameDataManager.SetMatchLev(index);
        if (checkGold && GameDataManager.gold < fee)
        {
            UIBaseManager.PushANewBorder(
                DuelTemplates.CoinsNotEnoughBorder,
                null,
                BorderShowMode.scaleUp,
                this
            );
            return;
        }
        OpenMatching(mode);
    }

    /// <summary>Opens the matching screen of a mode; the game mode follows, so the fee and the match are that duel's.</summary>
    public static void OpenMatching(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.round:
                GameDataManager.gameMode = GameMode.round;
                RoundDataManager.GeneneralPlayOrder();
                UIBaseManager.PushAndGotoCvs("cvsBattleMatch", true, false);
                break;
            case GameMode.classicsolo:
                GameDataManager.gameMode = GameMode.classicsolo;
                ClassicDataManager.GeneneralPlayOrder();
                UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
                break;
            default:
                GameDataManager.gameMode = GameMode.rush;
                RushDataManager.GeneneralPlayOrder();
                UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
                break;
        }
    }

    public override IEnumerator CheckStageLock(float delay, int id)
    {
        yield return Wait.Seconds(delay);
        if (!GameDataManager.IsMutiStageUnlock(id))
            BattleSelectUi.WideWobble(GetCard(id));
    }

    public override void ResetLastPlayLevel()
    {
        BattleSelectUi.ResetAllLastPlayLevels();
        // For this run only: the stored card stays as it was.
        GameDataManager.lastMatchLev = RoundDataManager.GetLastPlayIndex();
    }

    public override void SetLev()
    {
        var index = FocusIndex();
        switch (GameDataManager.matchGameMode)
        {
            case GameMode.round:
                RoundDataManager.curLevel = index;
                break;
            case GameMode.classicsolo:
                ClassicDataManager.curLevel = index;
                break;
            default:
                RushDataManager.curLevel = RushArenaOfCard(index);
                break;
        }
    }

    public override void ViewAdvForGameCallback()
    {
        isViewAdv = false;
        PlayCard(FocusIndex(), checkGold: false);
    }

    public override int GetGameFee(int stage) =>
        GameDataManager.matchGameMode switch
        {
            GameMode.round => RoundDataManager.GetRoundData(stage)?.fee ?? -1,
            GameMode.classicsolo => ClassicDataManager.GetClassicData(stage - 1)?.fee ?? -1,
            _ => RushDataManager.GetRushData(RushArenaOfCard(stage))?.fee ?? -1,
        };
}
