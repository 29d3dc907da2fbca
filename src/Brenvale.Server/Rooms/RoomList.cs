namespace Brenvale.Server.Rooms;

/// <summary>
/// The room list as the hub last published it, made to be read from any thread: the records of every listed room, one
/// after another as a list answer carries them (field 2 each, a result of 0 left out), and where each room's record ends,
/// so that an answer for any count is a cut of the same bytes.
/// </summary>
sealed class RoomList(byte[] body, int[] ends)
{
    public static readonly RoomList Empty = new([], []);

    /// <summary>Rooms on the list.</summary>
    public int Count => ends.Length;

    /// <summary>The answer for a request of <paramref name="count"/> rooms.</summary>
    public byte[] Answer(int count)
    {
        var n = Math.Clamp(count, 0, ends.Length);
        return n == 0 ? [] : body.AsSpan(0, ends[n - 1]).ToArray();
    }
}
