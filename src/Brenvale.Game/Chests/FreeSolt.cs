namespace Brenvale.Game;

/// <summary>One of the four chest slots: the chest in it, the stage it was won at, and its wait.</summary>
public class FreeSolt
{
    /// <summary>Chest id; 0 or less means the slot holds no chest.</summary>
    public int chestId = -1;

    /// <summary>Multiplayer stage the chest was won at.</summary>
    public int stage = 1;
    public FreeSlotStatus status = FreeSlotStatus.empty;

    /// <summary>Date-time text of the moment the wait began.</summary>
    public string starTime = "";

    public FreeSolt() { }

    /// <summary>Makes an empty slot with the given status and start; the chest id is ignored.</summary>
    public FreeSolt(int chestId, FreeSlotStatus status, string starTime)
    {
        this.status = status;
        this.starTime = starTime;
    }
}
