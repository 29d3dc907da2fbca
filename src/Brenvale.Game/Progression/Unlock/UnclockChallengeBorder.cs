namespace Brenvale.Game;

/// <summary>Announces the missions after the fifth training stage.</summary>
public class UnclockChallengeBorder : UnlockModeBorder
{
    public override void GotoGame()
    {
        GameDataManager.gameMode = GameMode.mission;
        UIBaseManager.ClearUi();
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", true, false);
    }
}
