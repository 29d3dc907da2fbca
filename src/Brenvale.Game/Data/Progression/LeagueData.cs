namespace Brenvale.Game;

/// <summary>A level of the weekly league: its winnings bounds and rewards.</summary>
public sealed class LeagueData
{
    public LeagueLevel lev;
    public string? icon = "";
    public string? name = "";
    public int maxWinning;
    public int minWinning1;
    public int minWinning3;
    public int minWinningProm;
    public List<AwardData> awDatas = [];
}
