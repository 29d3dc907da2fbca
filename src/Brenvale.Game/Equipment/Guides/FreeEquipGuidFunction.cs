/*
 * Sets the game mode first and then opens the selection canvas for it. FreeEquipGuid.StartGame
 * chooses the method from the unlock condition of the guide item.
 */
namespace Brenvale.Game;

/// <summary>Starts the mode the free-equipment guide points at.</summary>
public class FreeEquipGuidFunction : Component
{
    public void GotoPlayTraining()
    {
        GameDataManager.gameMode = GameMode.train;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", true, false);
    }

    public void GotoPlayChallenge()
    {
        GameDataManager.gameMode = GameMode.mission;
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", true, false);
    }

    /// <summary>
    /// Unlike its siblings, sets the mode through SetMultiMode and opens cvsMatchSelect.
    /// </summary>
    public void GotoPlayClassic()
    {
        GameDataManager.SetMultiMode(GameMode.classicsolo);
        UIBaseManager.PushAndGotoCvs("cvsMatchSelect", true, false);
    }

    public void GotoPlayRush()
    {
        GameDataManager.gameMode = GameMode.rush;
        UIBaseManager.PushAndGotoCvs("cvsRushSelect", true, false);
    }
}
