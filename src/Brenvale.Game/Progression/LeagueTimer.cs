namespace Brenvale.Game;

/// <summary>The league's timers on the main menu: the rank refresh and the season-end check.</summary>
public class LeagueTimer : Component
{
    /// <summary>Refreshes the simulated ranking now and then every <paramref name="delay"/> seconds.</summary>
    public void CheckLeagueRankRefreshLoop(float delay) => NotBuilt.Yet();

    /// <summary>True when the season result was pushed now; otherwise checks again every <paramref name="delay"/> seconds.</summary>
    public bool CheckLeagueSeasonFinishLoop(float delay) => NotBuilt.Yet(false);

    /// <summary>True when the league week is over and its season result was pushed.</summary>
    public bool CheckLeagueSeasonFinish() => NotBuilt.Yet(false);
}
