using System.Collections;

namespace Brenvale.Game;

/// <summary>Paces the challenge's simulated field: a volley after each of the player's arrows, the rest at once when the player's run ends.</summary>
public class AIManager : Component
{
    protected override void Start() => AIChallegeDataManager.InitDataForNewRound();

    public void BeginAiPlayRound()
    {
        AIChallegeDataManager.isRoundArrowCompelete = false;
        StartRoutine(AiPlayRound());
    }

    IEnumerator AiPlayRound()
    {
        yield return null;
        AIChallegeDataManager.RefreshRoundArrowData();
    }

    /// <summary>The simulated field plays on after the player's last challenge round.</summary>
    public void ContinueAiPlay() => StartRoutine(ContinueAiRoundWhenGameOver());

    IEnumerator ContinueAiRoundWhenGameOver()
    {
        yield return null;
        AiPlayGame();
    }

    /// <summary>Shoots the field's remaining volleys and rounds; waits 0.1 s while a volley is pending.</summary>
    public void AiPlayGame()
    {
        while (!AIChallegeDataManager.isGameOver)
        {
            if (AIChallegeDataManager.isRoundCompelete)
            {
                ChallengeDataManager.curIndex++;
                AIChallegeDataManager.InitDataForNewRound();
            }
            else if (AIChallegeDataManager.isRoundArrowCompelete)
            {
                AIChallegeDataManager.isRoundArrowCompelete = false;
                AIChallegeDataManager.RefreshRoundArrowData();
            }
            else
            {
                Invoke(AiPlayGame, 0.1f);
                return;
            }
        }
    }

    /// <summary>1 + the number of simulated totals ranked above the given rings.</summary>
    public int CalRank(int rings) => AIChallegeDataManager.GetRank(rings);
}
