namespace Brenvale.Game;

/// <summary>The roster of made-up opponent identities.</summary>
public static class RobotManager
{
    public static int GetRobotCount() => NotBuilt.Yet(0);

    public static RobotInfo GetRobot(int index) => NotBuilt.Yet(new RobotInfo());
}
