namespace Brenvale.Game;

/// <summary>The classic duel levels table as an editor writes it: its analytics prefix, then the records.</summary>
public sealed class ClassicLevEditData
{
#pragma warning disable IDE0044 // written by the table writer in this order
    string umengID = "classiclev_";
    List<ClassicLevData> classicLevData;
#pragma warning restore IDE0044

    public ClassicLevEditData(List<ClassicLevData> list) => classicLevData = list;

    public string Prefix => umengID;

    public List<ClassicLevData> Levels => classicLevData;
}
