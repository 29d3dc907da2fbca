namespace Brenvale.Game;

/// <summary>A made-up opponent identity: the name, country flag and avatar head shown for a computer player.</summary>
public class RobotInfo(string name, int country, int head)
{
    public string name = name;

    /// <summary>Index into the country list.</summary>
    public int country = country;

    /// <summary>Index into the avatar head list.</summary>
    public int head = head;
}
