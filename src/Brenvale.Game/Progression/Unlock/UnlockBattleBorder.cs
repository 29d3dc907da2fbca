namespace Brenvale.Game;

/// <summary>Announces the Battle duel after the eighth training stage; a player still on the first duel stage is sent to a
/// Classic duel there instead.</summary>
public class UnlockBattleBorder : UnlockModeBorder
{
    public override void InitModeButton() => ShowOnline(GameMode.round);

    public override void GotoGame()
    {
        GameDataManager.PlayBatttleGuid();
        string target;
        if (GameDataManager.GetMultiStage() == 1)
        {
            GameDataManager.gameMode = GameMode.classicsolo;
            ClassicDataManager.curLevel = 1;
            GameDataManager.ChangeMatchMode(GameMode.classicsolo);
            GameDataManager.SetMatchLev(1);
            ClassicDataManager.GeneneralPlayOrder();
            target = "cvsClassicMatch";
        }
        else
        {
            GameDataManager.gameMode = GameMode.round;
            RoundDataManager.curLevel = 1;
            GameDataManager.ChangeMatchMode(GameMode.round);
            GameDataManager.SetMatchLev(1);
            RoundDataManager.GeneneralPlayOrder();
            target = "cvsBattleMatch";
        }
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs(target, true, false);
    }
}
