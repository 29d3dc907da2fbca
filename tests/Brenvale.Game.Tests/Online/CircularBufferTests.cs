/*
 * Checks the two byte stores, a fixed ring and a growing chain of blocks, by writing and reading
 * small runs whose positions can be followed by hand. Both must return bytes in order, and a
 * refused operation must throw and leave the stored data as it was.
 */
namespace Brenvale.Game.Tests.Online;

public class CircularBufferTests
{
    [Fact]
    public void Data_wraps_round_the_end_and_a_full_ring_is_not_empty()
    {
        var ring = new CircularBuffer<byte>(8);
        Assert.Equal(
            (CircularBuffer<byte>.State.WriteEqualRead, 0, 8),
            (ring.EState, ring.HowManyCanRead, ring.HowManyCanWrite)
        );
        ring.Write([1, 2, 3, 4, 5]);
        ring.Read(3);
        // Writing starts at 5 and five bytes end at 10, which wraps to 2. Reading stands at 3, so
        // 2 + 5 = 7 bytes are waiting.
        ring.Write([6, 7, 8, 9, 10]);
        Assert.Equal(
            (2, CircularBuffer<byte>.State.ReadAhead, 7),
            (ring.WritePosition, ring.EState, ring.HowManyCanRead)
        );
        Assert.Equal(new byte[] { 4, 5, 6, 7, 8, 9, 10 }, ring.Read(7));

        // Reading and writing both stand at 2, and eight bytes bring writing back to 2. Equal
        // positions now mean full, not empty.
        ring.Write([1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.Equal((8, 0), (ring.HowManyCanRead, ring.HowManyCanWrite));
        Assert.Throws<InvalidOperationException>(() => ring.Write([9]));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, ring.Read(8));
    }

    [Fact]
    public void Reading_or_moving_past_the_data_fails_and_keeps_it()
    {
        var ring = new CircularBuffer<byte>(4);
        ring.Write([1, 2]);
        Assert.Throws<InvalidOperationException>(() => ring.Read(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => ring.MoveReadPosition(3));
        Assert.Throws<InvalidOperationException>(() => ring.MoveWritePosition(3));
        Assert.Equal(new byte[] { 1, 2 }, ring.Read(2));
    }

    [Fact]
    public void The_block_chain_returns_bytes_in_order_across_blocks_and_refuses_to_overread()
    {
        var chain = new ByteBlockBuffer(4);
        chain.Write([1, 2, 3]);
        chain.Write([4, 5, 6, 7, 8, 9]);
        Assert.Equal(9, chain.Length);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, chain.Read(5));
        // Five of nine bytes are gone, so four remain and the read is refused; they must still be
        // there for the next one.
        Assert.Throws<InvalidOperationException>(() => chain.Read(5));
        chain.Write([10]);
        Assert.Equal(new byte[] { 6, 7, 8, 9, 10 }, chain.Read(5));
        Assert.Equal(0, chain.Length);
        Assert.Empty(chain.Read(0));
    }
}
