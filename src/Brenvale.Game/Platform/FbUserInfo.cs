namespace Brenvale.Game;

/// <summary>The player's own record on the social network.</summary>
public class FbUserInfo
{
    public string id = "";
    public string name = "";
}
