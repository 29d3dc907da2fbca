namespace Brenvale.Game;

/// <summary>One player of an online room: who they are and what they shoot with.</summary>
public sealed class RoomPlayerInfo
{
    public int id;
    public string account = "";
    public string name = "";
    public int country;
    public int trophies;

    /// <summary>Equipped item id per equipment type, at index type - 1.</summary>
    public int[] equips = new int[5];
    public int[] equipLevs = new int[5];
    public int head;
}
