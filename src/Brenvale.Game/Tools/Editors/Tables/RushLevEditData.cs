namespace Brenvale.Game;

/// <summary>The rush levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class RushLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "rushlev_";
    List<RushLevData> rushLevData;
#pragma warning restore IDE0044

    public RushLevEditData(List<RushLevData> list) => rushLevData = list;

    public string Prefix => umengID;

    public List<RushLevData> Levels => rushLevData;
}
