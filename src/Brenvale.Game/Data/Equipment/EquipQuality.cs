namespace Brenvale.Game;

/// <summary>An item's grade.</summary>
public enum EquipQuality
{
    normal = 0,
    rare = 1,
    epic = 2,
}
