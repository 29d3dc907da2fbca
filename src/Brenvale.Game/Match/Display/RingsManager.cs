using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The match total and the score of the shot being resolved, shown on the match display.</summary>
public class RingsManager : Component
{
    /// <summary>The match total of the single-player level being played.</summary>
    public static int totalScore;

    /// <summary>The score of the shot being resolved.</summary>
    public static int curRing;
    public Text? text;
    public Text? txtTargetScore;

    protected override void Awake()
    {
        totalScore = 0;
        curRing = 0;
    }

    protected override void Start()
    {
        curRing = 0;
        totalScore =
            GameDataManager.gameMode == GameMode.challenge ? ChallengeDataManager.curRings : 0;
        RefreshUi();
    }

    public static void AddScore(int socre) => totalScore += socre;

    public void RefreshUi()
    {
        if (text != null)
            text.Value = Invariant.Text(totalScore);
        if (GameDataManager.gameMode == GameMode.train && txtTargetScore != null)
            txtTargetScore.Value =
                "/" + Invariant.Text(GameLevTargetManager.GetTargetConf(2)?.passData ?? 0);
    }
}
