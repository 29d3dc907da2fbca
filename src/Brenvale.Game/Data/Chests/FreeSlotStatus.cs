namespace Brenvale.Game;

/// <summary>The state of one of the four chest slots.</summary>
public enum FreeSlotStatus
{
    empty = 0,
    locked = 1,
    waitUnlock = 2,
    unlock = 3,
}
