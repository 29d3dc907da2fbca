namespace Brenvale.Game;

/// <summary>Announces the Rush duel once the trophies reach its threshold, and starts a first duel at the guide's stage.</summary>
public class UnlockRushBorder : UnlockModeBorder
{
    public override void InitModeButton() => ShowOnline(GameMode.rush);

    public override void GotoGame()
    {
        GameDataManager.PlayRushGuid();
        GameDataManager.ChangeMatchMode(GameMode.rush);
        GameDataManager.SetMatchLev(GameConfig.guidRushLev);
        RushDataManager.curLevel = 1;
        RushDataManager.GeneneralPlayOrder();
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs("cvsRushMatch", true, false);
    }
}
