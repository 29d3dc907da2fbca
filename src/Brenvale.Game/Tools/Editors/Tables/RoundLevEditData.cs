namespace Brenvale.Game;

/// <summary>The battle levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class RoundLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "roundlev_";
    List<RoundLevData> roundLevData;
#pragma warning restore IDE0044

    public RoundLevEditData(List<RoundLevData> list) => roundLevData = list;

    public string Prefix => umengID;

    public List<RoundLevData> Levels => roundLevData;
}
