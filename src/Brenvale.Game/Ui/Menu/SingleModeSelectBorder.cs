/*
 * Fills a pop-up with the player's stamina and the number of waiting missions when it starts, and
 * leads on to the training or mission selection. Both choices clear the open borders, set the game
 * mode and then open the canvas.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The single-player choice: the training with the player's stamina, or the missions with how many wait.</summary>
public class SingleModeSelectBorder : BorderBase
{
    public Button? btnTrain;
    public Button? btnChallenge;

    protected override void Start() => InitModeInfo();

    public void InitModeInfo()
    {
        // A missing button or label skips the stamina but not the mission count below.
        if (
            btnTrain != null
            && BorderLayout.Find(btnTrain.SceneObject, "txtStrength")?.GetComponent<Text>() is { } s
        )
            s.Value = GameDataManager.strenth.ToString(CultureInfo.InvariantCulture);
        if (
            btnChallenge == null
            || UIBaseManager.Child(btnChallenge.SceneObject, "btmCount") is not { } count
        )
            return;
        // While the missions are cooling down the whole count badge is hidden, so no number shows;
        // otherwise it gives the size of the current mission pool, which may be 0.
        if (CDManager.CheckChallengeInCD())
        {
            count.SetActive(false);
            return;
        }
        count.SetActive(true);
        if (UIBaseManager.Child(count, "txtCount")?.GetComponent<Text>() is { } t)
            t.Value = MissionDataManager
                .GetCurMissionsPool()
                .Count.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickTrainning()
    {
        // This pop-up is itself a border, so it is cleared before the canvas opens.
        UIBaseManager.ClearAllBorders();
        GameDataManager.gameMode = GameMode.train;
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", true, false);
    }

    public void OnClickChallenge()
    {
        // The first entry completes the missions guide; later ones skip this.
        if (GameDataManager.isUnlockChallege == 0)
            GameDataManager.FinishChallengeGuid();
        UIBaseManager.ClearAllBorders();
        GameDataManager.gameMode = GameMode.mission;
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", true, false);
    }

    public void OnClickTrainBegan() => UIBaseManager.MakeBtnScale(btnTrain, true);

    public void OnClickTrainCancel() => UIBaseManager.MakeBtnScale(btnTrain, false);

    public void OnClickChallengeBegan() => UIBaseManager.MakeBtnScale(btnChallenge, true);

    public void OnClickChallengeCancel() => UIBaseManager.MakeBtnScale(btnChallenge, false);
}
