namespace Brenvale.Game;

/// <summary>A matching screen that hears when the leaderboard found it an opponent.</summary>
public interface IMatchOpponentCallback
{
    void MatchOppentSuccessCallback();
}
