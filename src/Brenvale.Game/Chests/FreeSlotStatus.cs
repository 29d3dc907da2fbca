namespace Brenvale.Game;

/// <summary>Where a chest slot stands: empty, holding a locked chest, counting down, or ready to open.</summary>
public enum FreeSlotStatus
{
    empty = 0,
    locked = 1,
    waitUnlock = 2,
    unlock = 3,
}
