/*
 * Sets the arrow count once at start, from the level data or the challenge's own figures, and
 * writes it to the texts. Nothing here polls the counts, so code that changes one must call its
 * refresh method.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The arrows the player has left in a level, shown on the match display.</summary>
public class ArrowCountManager : Component
{
    public int arrowCount;
    public int curRoundArrowCount = 1;
    public Text? text;
    public Text? txtRoundArrowCount;

    protected override void Start()
    {
        arrowCount = GameDataManager.GetGameLevData()?.arrowCount ?? 0;
        curRoundArrowCount = 1;
        if (GameDataManager.gameMode == GameMode.challenge)
        {
            // Replaces the level's count: index 0 starts with the configured amount, any other
            // index with the stored surplus.
            arrowCount =
                ChallengeDataManager.curIndex != 0
                    ? ChallengeDataManager.surplusArrowCount
                    : GameConfig.challengeArrowCount;
            RefreshRoundArrowCount();
        }
        RefreshArrowCount();
    }

    public void RefreshArrowCount()
    {
        if (text == null)
            return;
        // With 3 arrows left of 10 this reads "3/10", but just "3" in a challenge.
        text.Value =
            GameDataManager.gameMode == GameMode.challenge
                ? Invariant.Text(arrowCount)
                : Invariant.Text(arrowCount)
                    + "/"
                    + Invariant.Text(GameDataManager.GetGameLevData()?.arrowCount ?? 0);
    }

    public void RefreshRoundArrowCount()
    {
        // In other modes the round text stays untouched.
        if (GameDataManager.gameMode == GameMode.challenge && txtRoundArrowCount != null)
            txtRoundArrowCount.Value = "round " + Invariant.Text(curRoundArrowCount);
    }
}
