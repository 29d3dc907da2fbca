namespace Brenvale.Game;

/// <summary>Announces the Classic duel once the trophies reach its threshold, and starts a first duel at the guide's stage.</summary>
public class UnlockClassicBorder : UnlockModeBorder
{
    public override void InitModeButton() => ShowOnline(GameMode.classicsolo);

    public override void GotoGame()
    {
        GameDataManager.PlayClassicGuid();
        GameDataManager.gameMode = GameMode.classicsolo;
        GameDataManager.ChangeMatchMode(GameMode.classicsolo);
        ClassicDataManager.curLevel = GameConfig.guidClassicLev;
        ClassicDataManager.GeneneralPlayOrder();
        UIBaseManager.PushUiName("cvsMatchSelect", false);
        UIBaseManager.PushAndGotoCvs("cvsClassicMatch", true, false);
    }
}
