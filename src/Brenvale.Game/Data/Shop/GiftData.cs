namespace Brenvale.Game;

/// <summary>A gift offer given for levels reached or games won.</summary>
public sealed class GiftData
{
    public int id;
    public GiftType type;
    public string? desc;
    public List<GiftLevData> levDatas = [];
}
