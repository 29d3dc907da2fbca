namespace Brenvale.Game;

/// <summary>One friend in the social ranking, or the player's own social profile and score.</summary>
public class FacebookUserInfo
{
    public string id = "";
    public string name = "";
    public int score;

    /// <summary>Address of the user's picture.</summary>
    public string imageSource = "";
}
