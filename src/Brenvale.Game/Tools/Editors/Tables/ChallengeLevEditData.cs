namespace Brenvale.Game;

/// <summary>The mission levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class ChallengeLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "challege_";
    List<GameLevData> challengeLevData;
#pragma warning restore IDE0044

    public ChallengeLevEditData(List<GameLevData> list) => challengeLevData = list;

    public string Prefix => umengID;

    public List<GameLevData> Levels => challengeLevData;
}
