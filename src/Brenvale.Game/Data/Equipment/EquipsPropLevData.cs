namespace Brenvale.Game;

/// <summary>One property of an item, with its value at each level.</summary>
public sealed class EquipsPropLevData
{
    /// <summary>A PropType value.</summary>
    public int propType;
    public List<float> effectData = [];
}
