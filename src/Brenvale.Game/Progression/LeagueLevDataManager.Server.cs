using Brenvale.Engine.Json;

namespace Brenvale.Game;

// The server side of the league (week numbers, closing a week, the merged table and the leaderboards).
public partial class LeagueLevDataManager
{
    /// <summary>Takes the server's week number; true when a new week began.</summary>
    public bool CheckWeekChange(int week) => NotBuilt.Yet(false);

    /// <summary>Takes the player's league number of a week; true when it changed.</summary>
    public bool CheckWeekLeagueNo(int week, int leagueno) => NotBuilt.Yet(false);

    /// <summary>Merges the server's league table and commits the pending winnings.</summary>
    public void CheckRankup(JsonNode reply) => NotBuilt.Yet();

    /// <summary>Closes the previous week after the server confirmed it.</summary>
    public void FinishLeague() => NotBuilt.Yet();

    public void LoadTrophiesRanks(JsonNode reply) => NotBuilt.Yet();

    public void LoadWeekCountryRanks(JsonNode reply) => NotBuilt.Yet();

    public void LoadWeekTotalRanks(JsonNode reply) => NotBuilt.Yet();

    public void UpdateTrophiesRankTime() => NotBuilt.Yet();

    public void UpdateWeekCountryRankTime() => NotBuilt.Yet();

    public void UpdateWeekTotalRankTime() => NotBuilt.Yet();
}
