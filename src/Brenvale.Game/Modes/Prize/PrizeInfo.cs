namespace Brenvale.Game;

/// <summary>One prize won in the prize draw.</summary>
public class PrizeInfo
{
    public AwardType awardType;

    /// <summary>Equipment id for equipment, prop type for a prop, 1 for the other kinds.</summary>
    public int id;
    public int count;

    /// <summary>For equipment: its first and second property values before the prize was collected.</summary>
    public float orcData1;
    public float orcData2;

    /// <summary>For equipment: the player did not own it before.</summary>
    public bool isNew;
}
