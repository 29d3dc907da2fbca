namespace Brenvale.Game;

/// <summary>The Classic duel's matching screen: the player's panel, an opponent panel with rolling heads while searching, the entry fees flowing into the prize pot, then the match.</summary>
/// <remarks>
/// A duel that shares it overrides the operations that read its own data (<see cref="GetSelf"/>,
/// <see cref="GetFee"/>, <see cref="SetAward"/>, <see cref="GetCurStage"/>, <see cref="GetAiMatch"/>,
/// <see cref="IsMatchForce"/>). <see cref="DuelMatchLayout"/> builds it.
/// </remarks>
public class ClassicMatchUi : DuelMatchBase
{
    public override int GetSelf() => ClassicDataManager.GetCurClassicData()?.self ?? 1;

    public override int GetFee() => ClassicDataManager.GetCurClassicData()?.fee ?? 0;

    public override int GetCurStage() => ClassicDataManager.curLevel;

    public virtual GameDentargBase GetAiMatch() => ClassicDentargMatch.GetInstance();

    public override GameAiMatchBase OpponentModel() => GetAiMatch();

    protected override void PrepareOpponent() => GetAiMatch().ResetAiPrepareData();

    protected override void StartOpponentGame() => GetAiMatch().ResetAiGameData();

    /// <summary>The stage whose average AI level the trophy estimate compares with.</summary>
    public virtual int GetAvgLevStage() => GetCurStage();

    public override bool IsMatchForce() => GameDataManager.classicPlayCount == 0;

    /// <summary>The opponent's trophies: near the player's, above when the opponent is the stronger.</summary>
    public override int CalOppentTrophy()
    {
        var ai = GetAiMatch();
        int a = ai.GetAiLev();
        int p = ai.CalPlayAvgLev(GetAvgLevStage());
        int t = GameDataManager.GetTotalTrophy();
        bool low = t <= 200;
        int offset;
        if (a > p)
            offset =
                Rng.Range(0, 3) == 0
                    ? (low ? Rng.Range(-30, 0) : Rng.Range(-100, 0))
                    : (low ? Rng.Range(0, 61) : Rng.Range(0, 300));
        else if (a == p)
            offset = low ? Rng.Range(-50, 50) : Rng.Range(-200, 201);
        else
            offset =
                Rng.Range(0, 3) == 0
                    ? (low ? Rng.Range(0, 51) : Rng.Range(0, 200))
                    : (low ? Rng.Range(-80, 0) : Rng.Range(-400, 0));
        return ClampTrophyEstimate(t + offset);
    }

    /// <summary>An estimate of 0 or less becomes a small count; one above the highest total falls back below it.</summary>
    public static int ClampTrophyEstimate(int e)
    {
        if (e <= 0)
            return Rng.Range(0, 30);
        var max = GameDataManager.GetMultiMaxTrophy();
        return e > max ? max - Rng.Range(0, 800) : e;
    }
}
