using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>Decides before a Battle game whether the opponent is to win, and how the game should go.</summary>
public class WinRateStrategyBase
{
    static RoundMatchBase Model => RoundMatchBase.GetInstance();

    public virtual RoundExpectResult MatchAiForThisGame() =>
        GeneralExpectResult(ShouldAiWinOrLose());

    public virtual bool IsExpectWin(RoundExpectResult expectResult) =>
        expectResult
            is RoundExpectResult.smallWin
                or RoundExpectResult.Suppress
                or RoundExpectResult.turnedWin;

    public bool ShouldAiWinOrLose()
    {
        var m = Model;
        if (m.isFirstGame || IsInGameAdaptionHase())
            return false;
        var w = m.GetWinStreak();
        if (w >= 1 && IsWinTooMuch())
            return true;
        if (w <= 0 && IsLoseTooMuch())
            return false;
        return m.GetWinRate() >= m.CalPlayerWinRate(m.CalPlayAvgLev(RoundDataManager.curLevel));
    }

    /// <summary>The player is still new to the arena.</summary>
    public bool IsInGameAdaptionHase()
    {
        var m = Model;
        var p = m.GetPlayCount();
        return m.curGameLev switch
        {
            <= 1 => p < 3,
            2 or 3 => p < 2,
            _ => p < 1,
        };
    }

    bool Spent() => Model.CheckIapIsEnough() || Model.CheckVideoEnough();

    /// <summary>The player's winning run is long enough for the opponent to take a game.</summary>
    public bool IsWinTooMuch()
    {
        var m = Model;
        var w = m.GetWinStreak();
        return (Math.Min(m.curGameLev, 6), Spent()) switch
        {
            (<= 2, _) => false,
            (3, true) => false,
            (3, false) => w >= 6,
            (4, true) => w >= 3,
            (4, false) => w >= 5,
            (5, true) => w >= 4,
            (5, false) => w >= 3,
            _ => w >= 3,
        };
    }

    /// <summary>The player's losing run is long enough for the opponent to give a game away.</summary>
    public bool IsLoseTooMuch()
    {
        var m = Model;
        var lost = -m.GetWinStreak();
        var s = m.samePlayCount;
        return (Math.Min(m.curGameLev, 7), Spent()) switch
        {
            (<= 1, _) => s <= 3 && lost >= 1,
            (2 or 3, _) => s <= 2 && lost >= 2,
            (4 or 5, _) => s <= 2 && lost >= 3,
            (6, true) => s <= 2 && lost >= 4,
            (6, false) => s <= 2 && lost >= 3,
            (_, true) => s <= 1 && lost >= 4,
            (_, false) => s <= 1 && lost >= 3,
        };
    }

    /// <summary>The kind of win or loss; a player with fewer than three duels in all always meets a narrow loss.</summary>
    public RoundExpectResult GeneralExpectResult(bool isWin)
    {
        if (GameDataManager.GetMultiPlayCount() < 3)
            return RoundExpectResult.smallLose;
        var r = Rng.Range(0, 100);
        return isWin
            ? r switch
            {
                < 60 => RoundExpectResult.smallWin,
                < 85 => RoundExpectResult.Suppress,
                _ => RoundExpectResult.turnedWin,
            }
            : r switch
            {
                < 65 => RoundExpectResult.smallLose,
                < 78 => RoundExpectResult.debacle,
                < 90 => RoundExpectResult.turnedLose,
                < 95 => RoundExpectResult.faultAndPursue,
                _ => RoundExpectResult.lastFault,
            };
    }

    public RoundExpectResult MatchInNormal() => MatchAiForThisGame();

    public RoundExpectResult MatchInRechargeExpiry() => GeneralExpectResult(true);

    public bool IsInRechargeExpiry() => false;
}
