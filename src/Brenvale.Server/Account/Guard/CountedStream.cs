namespace Brenvale.Server.Account.Guard;

/// <summary>
/// The byte stream under one upgraded connection, read the way the WebSocket layer reads it, that counts every frame the
/// peer sends as its header goes by: requests, their continuations, pings, pongs and closes alike. The WebSocket layer
/// answers pings by itself, so this is where a flood of them is seen. <paramref name="take"/> is given each frame's payload
/// length as its header names it; once it refuses a frame the stream fails, and the connection ends.
/// </summary>
sealed class CountedStream(Stream inner, Func<long, bool> take) : Stream
{
    /// <summary>The header being read: two bytes, up to eight of length, four of mask.</summary>
    readonly byte[] header = new byte[14];
    int headerRead;

    /// <summary>Payload bytes of the current frame still to come.</summary>
    long payloadLeft;

    bool refused;

    public override async ValueTask<int> ReadAsync(
        Memory<byte> buffer,
        CancellationToken cancellationToken = default
    )
    {
        if (refused)
            throw new IOException("the peer sent frames over its limit");
        var n = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        Count(buffer.Span[..n]);
        return n;
    }

    public override Task<int> ReadAsync(
        byte[] buffer,
        int offset,
        int count,
        CancellationToken cancellationToken
    ) => ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    void Count(ReadOnlySpan<byte> bytes)
    {
        var at = 0;
        while (at < bytes.Length)
        {
            if (payloadLeft > 0)
            {
                var skip = (int)Math.Min(payloadLeft, bytes.Length - at);
                payloadLeft -= skip;
                at += skip;
                continue;
            }
            header[headerRead++] = bytes[at++];
            if (headerRead < 2 || headerRead < HeaderLength())
                continue;
            payloadLeft = PayloadLength();
            headerRead = 0;
            if (!take(payloadLeft))
            {
                refused = true;
                // The frames read with this one are still handed on; the next read fails.
                return;
            }
        }
    }

    /// <summary>Bytes of the header, once its first two are known.</summary>
    int HeaderLength()
    {
        var len = header[1] & 0x7F;
        var extended =
            len == 126 ? 2
            : len == 127 ? 8
            : 0;
        return 2 + extended + ((header[1] & 0x80) != 0 ? 4 : 0);
    }

    long PayloadLength()
    {
        var len = header[1] & 0x7F;
        if (len < 126)
            return len;
        long value = 0;
        for (var i = 0; i < (len == 126 ? 2 : 8); i++)
            value = (value << 8) | header[2 + i];
        // A length with its top bit set is no length; the WebSocket layer refuses the frame.
        return Math.Max(0, value);
    }

    public override ValueTask WriteAsync(
        ReadOnlyMemory<byte> buffer,
        CancellationToken cancellationToken = default
    ) => inner.WriteAsync(buffer, cancellationToken);

    public override Task WriteAsync(
        byte[] buffer,
        int offset,
        int count,
        CancellationToken cancellationToken
    ) => inner.WriteAsync(buffer, offset, count, cancellationToken);

    public override void Write(byte[] buffer, int offset, int count) =>
        inner.Write(buffer, offset, count);

    public override Task FlushAsync(CancellationToken cancellationToken) =>
        inner.FlushAsync(cancellationToken);

    public override void Flush() => inner.Flush();

    public override bool CanRead => true;
    public override bool CanWrite => true;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => inner.DisposeAsync();
}
