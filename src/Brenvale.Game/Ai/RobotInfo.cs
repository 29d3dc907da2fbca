namespace Brenvale.Game;

/// <summary>A made-up opponent identity: name, country and head.</summary>
public class RobotInfo
{
    public string name = "";
    public int country;
    public int head;
}
