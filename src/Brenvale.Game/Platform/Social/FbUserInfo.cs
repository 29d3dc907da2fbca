using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The player's own record on the social network.</summary>
public class FbUserInfo
{
    public string id = "";
    public string name = "";

    /// <summary>Address of the player's picture; empty when the network gave none.</summary>
    public string picUrl = "";

    /// <summary>The network's proof that the id is this player's, for the account binding; never saved.</summary>
    public string token = "";

    public FbUserInfo() { }

    /// <summary>Reads the social network's user object: "id", "name" and "picture"."data"."url".</summary>
    public FbUserInfo(string json)
    {
        var node = PlatformJson.Parse(json);
        id = node["id"].AsString ?? "";
        name = node["name"].AsString ?? "";
        token = node["token"].AsString ?? "";
        if (node.Has("picture"))
            picUrl = node["picture"]["data"]["url"].AsString ?? "";
    }
}
