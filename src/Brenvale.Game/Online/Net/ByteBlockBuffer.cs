namespace Brenvale.Game;

/// <summary>A byte queue kept as a chain of fixed-size blocks: bytes are written at the tail block and read from the head block,
/// and a block is dropped once everything in it has been read. The session reads its stream through a ring instead.</summary>
public sealed class ByteBlockBuffer
{
    readonly LinkedList<byte[]> blocks = new();

    public ByteBlockBuffer(int blockSize = 1024)
    {
        if (blockSize <= 0)
            throw new ArgumentOutOfRangeException(nameof(blockSize), "block size must be positive");
        BlockSize = blockSize;
        Reader = new ReadOperator(this);
        Writer = new WriteOperator(this);
    }

    public int BlockSize { get; }

    /// <summary>Bytes written and not yet read.</summary>
    public int Length => Writer.Total - Reader.Total;

    public ReadOperator Reader { get; }
    public WriteOperator Writer { get; }

    public void Write(byte[] bytes) => Writer.Write(bytes);

    public byte[] Read(int length) => Reader.Read(length);

    /// <summary>The cursor at the next byte to read: its block and the offset within it.</summary>
    public sealed class ReadOperator(ByteBlockBuffer owner)
    {
        public LinkedListNode<byte[]>? Block { get; private set; }
        public int Offset { get; private set; }

        /// <summary>Bytes read since the buffer was made.</summary>
        public int Total { get; private set; }

        public byte[] Read(int length)
        {
            if (length < 0 || length > owner.Length)
                throw new InvalidOperationException(
                    "length error: don't have so many bytes to read"
                );
            var result = new byte[length];
            var done = 0;
            while (done < length)
            {
                Block ??= owner.blocks.First;
                var n = Math.Min(length - done, owner.BlockSize - Offset);
                Array.Copy(Block!.Value, Offset, result, done, n);
                done += n;
                Offset += n;
                Total += n;
                if (Offset == owner.BlockSize)
                {
                    // A block read to its end is no longer needed.
                    var next = Block.Next;
                    owner.blocks.Remove(Block);
                    Block = next;
                    Offset = 0;
                }
            }
            return result;
        }
    }

    /// <summary>The cursor at the next byte to write: its block and the offset within it.</summary>
    public sealed class WriteOperator(ByteBlockBuffer owner)
    {
        public LinkedListNode<byte[]>? Block { get; private set; }
        public int Offset { get; private set; }

        /// <summary>Bytes written since the buffer was made.</summary>
        public int Total { get; private set; }

        public void Write(byte[] bytes)
        {
            var done = 0;
            while (done < bytes.Length)
            {
                if (Block == null || Offset == owner.BlockSize)
                {
                    Block = owner.blocks.AddLast(new byte[owner.BlockSize]);
                    Offset = 0;
                }
                var n = Math.Min(bytes.Length - done, owner.BlockSize - Offset);
                Array.Copy(bytes, done, Block.Value, Offset, n);
                done += n;
                Offset += n;
                Total += n;
            }
        }
    }
}
