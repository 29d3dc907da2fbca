namespace Brenvale.Game;

/// <summary>The online classic levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class ClassicOnlineLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "classicOnlev_";
    List<ClassicLevData> classicOnlineLevData;
#pragma warning restore IDE0044

    public ClassicOnlineLevEditData(List<ClassicLevData> list) => classicOnlineLevData = list;

    public string Prefix => umengID;

    public List<ClassicLevData> Levels => classicOnlineLevData;
}
