namespace Brenvale.Game;

/// <summary>How a video trial of an item is counted: by matches or by time.</summary>
public enum EquipTryType
{
    once = 0,
    time = 1,
}
