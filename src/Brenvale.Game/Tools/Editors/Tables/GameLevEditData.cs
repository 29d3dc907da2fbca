namespace Brenvale.Game;

/// <summary>The training levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class GameLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "training_";
    List<GameLevData> trainLevData;
#pragma warning restore IDE0044

    public GameLevEditData(List<GameLevData> list) => trainLevData = list;

    public string Prefix => umengID;

    public List<GameLevData> Levels => trainLevData;
}
