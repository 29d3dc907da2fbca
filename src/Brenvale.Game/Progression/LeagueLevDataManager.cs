/*
 * Keeps the player's league numbers in one shared object. Level, current week and last week start
 * at 1, the other numbers at 0. The fields are public and raise no change notice, so a screen sees
 * new values only when it reads them again.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The weekly league: the player's division, its members and the season.</summary>
public class LeagueLevDataManager
{
    static LeagueLevDataManager? instance;

    public int leagueLevel = 1;
    public int playerWeekAdd;
    public int gameWeek = 1;
    public int leagueno;
    public int lastGameWeek = 1;
    public int lastLeagueno;
    public int leagueStatus;

    /// <summary>
    /// The first call creates the object and later calls return it. A separately constructed one
    /// would start from the defaults and share nothing with it.
    /// </summary>
    public static LeagueLevDataManager GetInstance() => instance ??= new LeagueLevDataManager();

    public void SetPlayerLeagueLev(int value) => NotBuilt.Yet();

    public bool CheckWeekChange(int week) => NotBuilt.Yet(false);

    public bool CheckWeekLeagueNo(int week, int leagueno) => NotBuilt.Yet(false);

    public void CheckRankup(JsonNode reply) => NotBuilt.Yet();

    public void FinishLeague() => NotBuilt.Yet();

    public void LoadTrophiesRanks(JsonNode reply) => NotBuilt.Yet();

    public void LoadWeekCountryRanks(JsonNode reply) => NotBuilt.Yet();

    public void LoadWeekTotalRanks(JsonNode reply) => NotBuilt.Yet();

    public void UpdateTrophiesRankTime() => NotBuilt.Yet();

    public void UpdateWeekCountryRankTime() => NotBuilt.Yet();

    public void UpdateWeekTotalRankTime() => NotBuilt.Yet();

    /// <summary>The number of league levels.</summary>
    public int GetLeagueLevCount() => NotBuilt.Yet(7);
}
