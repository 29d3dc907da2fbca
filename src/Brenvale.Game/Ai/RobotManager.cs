using Brenvale.Engine;

namespace Brenvale.Game;

/// <summary>The roster of made-up opponent identities, and the identity of the opponent being met.</summary>
public static class RobotManager
{
    public static List<RobotInfo> robotList = [];

    /// <summary>The current opponent's identity, set by the matching screens.</summary>
    public static RobotInfo? curRobot;

    /// <summary>Builds a fresh copy of the roster.</summary>
    public static void Init()
    {
        var list = new List<RobotInfo>();
        robotList = list;
        list.AddRange(RobotRoster.Build());
    }

    /// <summary>The entry at an index; any index outside the roster gives an entry drawn past the first 50.</summary>
    public static RobotInfo GetRobot(int index) =>
        index >= 0 && index < robotList.Count
            ? robotList[index]
            : robotList[Rng.Range(50, robotList.Count)];

    public static int GetRobotCount() => robotList.Count;

    /// <summary>Meets a roster entry; the first 30 are kept for stages 6 and above.</summary>
    public static void GeneralConfRobotInfo(int stage) =>
        curRobot = robotList[Rng.Range(stage < 6 ? 30 : 0, robotList.Count)];

    /// <summary>Meets a named player from elsewhere, with a drawn country and, half the time, a head fitting the stage.</summary>
    public static void GeneralGoogleRobotInfo(string name, int stage)
    {
        curRobot = new RobotInfo(name, Rng.Range(0, CountryManager.GetCountryCount()), 0);
        if (Rng.Range(0, 2) == 1)
            return;
        curRobot.head = stage switch
        {
            2 or 3 => Rng.Range(0, 10) switch
            {
                <= 4 => 1,
                <= 7 => 3,
                _ => 2,
            },
            < 6 => Rng.Range(0, 18) switch
            {
                <= 2 => 7,
                <= 5 => 3,
                <= 11 => 1,
                <= 13 => 2,
                <= 15 => 4,
                _ => 5,
            },
            _ => Rng.Range(0, 100) switch
            {
                <= 24 => 1,
                <= 43 => 3,
                <= 53 => 7,
                <= 59 => 8,
                <= 61 => 9,
                62 => 10,
                <= 79 => 2,
                <= 87 => 4,
                <= 92 => 5,
                <= 98 => 6,
                _ => 11,
            },
        };
    }

    /// <summary>Meets an opponent whose identity came from matchmaking.</summary>
    public static void SetRobotInfo(string name, int countryIndex, int head) =>
        curRobot = new RobotInfo(name, countryIndex, head);
}
