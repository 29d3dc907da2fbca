using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>How a Battle opponent plans each of its arrows for one game; one kind per target family.</summary>
public class RoundAiStrategyBase
{
    /// <summary>How the arrow last planned fails.</summary>
    public AiFaultType aiFaultType = AiFaultType.none;

    public virtual void Init() { }

    public virtual TargetAndScore CalAiOneShootResult() => new();

    /// <summary>Draws one of the three ways to fail, never none.</summary>
    public virtual void GenaralFaultType() => aiFaultType = (AiFaultType)Rng.Range(0, 3);

    public virtual TargetAndScore CalExtraTimeResult() => new();

    public virtual int GetPlayerCurAvgScore() => 0;

    public virtual int GetRefAvgScore() => 0;

    /// <summary>The round whose arrow must fail for this planned course, or −1.</summary>
    public virtual int GetAiMustFailedArrow(RoundExpectResult result) =>
        result switch
        {
            RoundExpectResult.lastFault => Rng.Range(4, 6),
            RoundExpectResult.faultAndPursue => Rng.Range(1, 3),
            _ => -1,
        };

    public AiFaultType GetFaultType() => aiFaultType;

    protected static RoundMatchBase Model => RoundMatchBase.GetInstance();

    /// <summary>A whole number from a to b, both included.</summary>
    protected static int Whole(int a, int b) => Rng.Range(a, b + 1);

    /// <summary>A chance of 1 in n.</summary>
    protected static bool OneIn(int n) => Rng.Range(0, n) == 0;

    /// <summary>The ring position for a planned score under the fault kind in force.</summary>
    protected float ExactFor(int score) =>
        aiFaultType switch
        {
            AiFaultType.none => Rng.Range(score + 0.1f, score + 0.95f),
            AiFaultType.lowScore => Rng.Range(0.1f, 4.0f),
            _ => Rng.Range(-2.0f, -0.1f),
        };

    /// <summary>The player's arrows of this game, best first.</summary>
    protected static List<int> PlayerBest()
    {
        var m = Model;
        var n = m.GetEvaluteRecordCount();
        var list = new List<int>(n);
        for (var i = n - 1; i >= 0; i--)
            list.Add(m.GetEvaluteRecord(i));
        return list;
    }

    /// <summary>The player's current average as the ring and people strategies read it.</summary>
    protected static int CurAvgOfBest(int consideredWhenLosing)
    {
        var b = PlayerBest();
        var m = Model;
        if (b.Count == 0)
            return 0;
        if (m.IsExpectWin())
            return m.expectResult == RoundExpectResult.Suppress || b.Count == 1
                ? b[0]
                : (b[0] + b[1]) / 2 + 1;
        var k = Math.Min(b.Count, consideredWhenLosing);
        return b.Take(k).Sum() / k;
    }

    /// <summary>The shoot-off draw around the player's average a, by the planned course; losing courses reach <paramref name="loseUpper"/> above a.</summary>
    protected static float ShootOffDraw(int a, float loseUpper) =>
        Model.expectResult switch
        {
            RoundExpectResult.Suppress => Rng.Range(a + 0.5f, a + 2.5f),
            RoundExpectResult.smallWin or RoundExpectResult.turnedWin => Rng.Range(
                a - 0.3f,
                a + 2.0f
            ),
            _ => Rng.Range(a - 2.0f, a + loseUpper),
        };

    /// <summary>A ten-ring shoot-off position by the planned course.</summary>
    protected static float TenRingDraw() =>
        Model.expectResult switch
        {
            RoundExpectResult.Suppress => Rng.Range(10.5f, 10.99f),
            RoundExpectResult.smallWin or RoundExpectResult.turnedWin => Rng.Range(10.3f, 10.95f),
            _ => Rng.Range(10.0f, 10.5f),
        };

    // Shared by the ring-target strategies: the frame of one planned arrow.

    /// <summary>The expected player arrow of the current plan.</summary>
    protected int E;

    /// <summary>The opponent's lead before its arrow.</summary>
    protected int L;

    /// <summary>The current round, 1-based.</summary>
    protected int R;

    /// <summary>The opponent opens every round of this game.</summary>
    protected static bool OpponentOpens => !RoundDataManager.IsPlayerOnTheOffensive();

    /// <summary>Reads the round, the opponent's lead and the expected player arrow for the arrow being planned.</summary>
    protected void Begin(int expected)
    {
        R = RoundDataManager.gameRound;
        L = RoundDataManager.otherScore - RoundDataManager.selfScore;
        E = expected;
    }

    /// <summary>A score drawn in a band around the expected player arrow.</summary>
    protected int Near(int lo, int hi) => Whole(E + lo, E + hi);

    /// <summary>A score that leaves the opponent a drawn margin ahead once the round's arrows are in.</summary>
    protected int Margin(int lo, int hi) =>
        OpponentOpens ? E + Whole(lo, hi) - L : Whole(lo, hi) - L;

    /// <summary>Fails the must-fail round, caps a score at 10, and turns a planned score of 0 or less into a rescue or a fault.</summary>
    public int MakeScoreInRange(int score, int expectScore)
    {
        var m = Model;
        if (m.aiMustFailedArrow >= 1 && m.aiMustFailedArrow == RoundDataManager.gameRound)
        {
            m.aiMustFailedArrow = -1;
            return 0;
        }
        if (score > 0)
            return Math.Min(score, 10);
        if (Rng.Range(0, 3) == 1)
        {
            var v = Whole(expectScore - 1, expectScore + 1);
            if (v > 0)
                return v;
        }
        GenaralFaultType();
        return 0;
    }

    /// <summary>A ring-target regular arrow: plan a score, then its ring position under the fault kind.</summary>
    protected TargetAndScore RingArrow(Func<int> plan)
    {
        aiFaultType = AiFaultType.none;
        var record = new TargetAndScore { paramIndex = 0, score = plan() };
        record.exactScore = ExactFor(record.score);
        return record;
    }

    /// <summary>A ring-target shoot-off arrow around the player's current average.</summary>
    protected TargetAndScore RingShootOff(float loseUpper)
    {
        aiFaultType = AiFaultType.none;
        var r = ShootOffDraw(GetPlayerCurAvgScore(), loseUpper);
        if (r > 10)
            r = TenRingDraw();
        if (r < 1)
            r = 1;
        return new TargetAndScore { exactScore = r };
    }
}
