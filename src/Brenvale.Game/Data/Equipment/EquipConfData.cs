namespace Brenvale.Game;

/// <summary>The equipment table: every item, and the items a new player starts with.</summary>
public sealed class EquipConfData
{
    /// <summary>Entry k is the item a new player has in slot k.</summary>
    public List<int> newPlayerEquipId = [];
    public List<EquipData> equipDataList = [];
}
