namespace Brenvale.Game;

/// <summary>The roster of made-up opponent identities.</summary>
public static class RobotManager
{
    /// <summary>Reads the robot roster; data-loading step of the start-up.</summary>
    public static void Init() => NotBuilt.Yet();

    public static int GetRobotCount() => NotBuilt.Yet(0);

    public static RobotInfo GetRobot(int index) => NotBuilt.Yet(new RobotInfo());
}
