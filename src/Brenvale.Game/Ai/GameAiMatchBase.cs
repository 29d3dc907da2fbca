using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>What every computer duel opponent knows about the player at each stage, and how it decides whether to win the coming game.</summary>
public class GameAiMatchBase
{
    /// <summary>The 1-based row of the stage's AI level table used in the current game.</summary>
    public int curAiLev;
    public int curGameLev;

    /// <summary>The streak limit of the current game: a negative loss limit when the opponent is set to win, a positive win limit otherwise.</summary>
    public int winRateAdjust;
    public bool isSameOppent;

    /// <summary>Games in a row against the same opponent identity.</summary>
    public int samePlayCount;
    public int countryIndex;
    public int aiTrophy;
    public int lastAiTrophy;

    // Per stage, indexed by stage - 1.
    public List<float> winRate = [];
    public List<int> playCount = [];
    public List<int> winCount = [];

    /// <summary>Per stage: +n after n wins in a row, -n after n losses in a row.</summary>
    public List<int> winStreak = [];

    /// <summary>The last opponent names met, at most five.</summary>
    public List<string> lastRematchNames = [];
    public AiBehavior behavio;
    public AiCharacter character;

    /// <summary>The opponent is set to win the current game.</summary>
    public bool isWin;
    public AiMatchStatus matchStatus;

    public virtual void GeneralAiBehavio(bool isAiWin) => behavio = AiBehavior.normal;

    public virtual void GeneralAiCharacter() =>
        character = Rng.Range(0, 100) switch
        {
            < 50 => AiCharacter.normal,
            < 75 => AiCharacter.Publicity,
            _ => AiCharacter.Conservative,
        };

    public virtual void CheckWinRateRefresh() { }

    /// <summary>The player has spent enough at this stage to be let win more often.</summary>
    public virtual bool CheckIapIsEnough() =>
        curGameLev switch
        {
            <= 1 => true,
            2 => SpentAtLeast(IapPrice(1)),
            3 => SpentAtLeast(2 * IapPrice(1)),
            4 => SpentAtLeast(IapPrice(2)),
            5 => SpentAtLeast(IapPrice(3)),
            6 => SpentAtLeast(IapPrice(4)),
            7 => SpentAtLeast(IapPrice(5)),
            _ => SpentAtLeast(IapPrice(6)),
        };

    /// <summary>The player has watched enough rewarded videos for this stage.</summary>
    public virtual bool CheckVideoEnough() =>
        curGameLev <= 1
        || GameDataManager.videoCount
            >= curGameLev switch
            {
                2 => 3,
                3 => 10,
                4 => 25,
                5 => 60,
                6 => 150,
                7 => 300,
                _ => 600,
            };

    /// <summary>The player has moved on beyond this stage.</summary>
    public virtual bool CheckIsHoldThisLev()
    {
        var u = GameDataManager.GetMultiStage();
        return u switch
        {
            <= 2 => curGameLev == 1,
            3 or 4 => curGameLev <= u - 1,
            _ => curGameLev <= u - 2,
        };
    }

    public virtual float CalWinRateWhenIapEnough() =>
        GenerousBand(curGameLev).Draw(StageEntry(playCount), samePlayCount, 0.15f);

    public virtual float CalNormalWinRate() =>
        NormalBand(curGameLev).Draw(StageEntry(playCount), samePlayCount, 0.15f);

    static WinRateBand GenerousBand(int stage) =>
        stage switch
        {
            <= 1 => new(0.01f, 0.66f, 0.8f, 0.05f),
            2 => new(0.01f, 0.63f, 0.73f, 0.05f),
            3 => new(0.002f, 0.6f, 0.7f, 0.05f),
            4 or 5 or 6 => new(0.002f, 0.6f, 0.66f, 0.05f),
            _ => new(0.002f, 0.56f, 0.6f, 0.05f),
        };

    static WinRateBand NormalBand(int stage) =>
        stage switch
        {
            <= 1 => new(0.01f, 0.66f, 0.8f, 0.05f, 4, 0.05f, 1),
            2 => new(0.01f, 0.6f, 0.7f, 0.05f, 4, 0.05f, 1),
            3 => new(0.005f, 0.55f, 0.66f, 0.04f, 4, 0.05f, 1),
            4 => new(0.0025f, 0.49f, 0.66f, 0.03f, 3, 0.1f, 2),
            5 => new(0.002f, 0.475f, 0.63f, 0.03f, 3, 0.05f, 2),
            6 => new(0.001f, 0.45f, 0.55f, 0.04f, 3, 0.05f, 1),
            _ => new(0.001f, 0.43f, 0.53f, 0.04f),
        };

    /// <summary>The player is at most three wins short of unlocking stage 4 while at stage 3.</summary>
    public bool CheckIsNearUpdate()
    {
        if (curGameLev != 3 || GameDataManager.IsMutiStageUnlock(4))
            return false;
        var next = GameDataManager.GetMultiStageTrophyData(4);
        var here = GameDataManager.GetMultiStageTrophyData(3);
        return GameDataManager.GetTotalTrophy() > next.unlockTrophy - 3 * here.winTrophy;
    }

    public float CalNearUpdateWinRate()
    {
        if (curGameLev != 3)
            return 0.475f;
        var p = playCount.Count > 2 ? playCount[2] : 0;
        var m = MathF.Min(p * 0.002f + 0.45f, 0.6f);
        return Rng.Range(m - 0.05f, m + 0.04f);
    }

    public int GetAiLev() => curAiLev;

    public int GetCurGameLev() => curGameLev;

    public bool IsAiWin() => isWin;

    public float GetWinRate() => StageEntry(winRate);

    public int GetPlayCount() => StageEntry(playCount);

    public int GetWinCount() => StageEntry(winCount);

    public int GetWinStreak() => StageEntry(winStreak);

    /// <summary>The current stage's entry of a per-stage list; the default when the list is shorter.</summary>
    protected T StageEntry<T>(List<T> list) =>
        curGameLev >= 1 && curGameLev <= list.Count ? list[curGameLev - 1] : default!;

    /// <summary>The price of a purchase item by its 1-based id; a missing item cannot be reached.</summary>
    protected static float IapPrice(int id) =>
        GameSDKManager.GetIapIns().GetIapData(id)?.rmb ?? float.MaxValue;

    protected static bool SpentAtLeast(float threshold) =>
        GameSDKManager.GetIapIns().iapAddCount >= threshold;
}
