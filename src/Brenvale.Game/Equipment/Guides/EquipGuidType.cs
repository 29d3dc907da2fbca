namespace Brenvale.Game;

/// <summary>What an equipment pop-up opened from a hint teaches: upgrading or merging.</summary>
public enum EquipGuidType
{
    none = 0,
    upgrade = 1,
    synth = 2,
}
