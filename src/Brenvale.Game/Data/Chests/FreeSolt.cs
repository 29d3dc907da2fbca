namespace Brenvale.Game;

/// <summary>One of the four chest slots: the chest in it, its state and when its unlock began.</summary>
public sealed class FreeSolt
{
    /// <summary>-1: no chest.</summary>
    public int chestId = -1;
    public int stage = 1;
    public FreeSlotStatus status;
    public string? starTime = "";
}
