namespace Brenvale.Game;

/// <summary>Where an equipment showcase is: entering, in its long turn, in its short turn back, or frozen.</summary>
public enum EquipShowStatus
{
    appear = 1,
    loopback = 2,
    loopgo = 3,
    over = 4,
}
