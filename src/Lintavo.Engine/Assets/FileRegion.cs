/*
 * Presents one span of an open file as a forward-only stream, which ZipDirectory.Inflate wraps in
 * a DeflateStream. The handle is borrowed: disposing the stream leaves it open for ZipDirectory,
 * which owns it.
 */
using Microsoft.Win32.SafeHandles;

namespace Lintavo.Engine.Assets;

/// <summary>A read-only stream over part of a file, read by offset, so a zip entry is inflated without copying it first.</summary>
internal sealed class FileRegion(SafeFileHandle file, long start, long length) : Stream
{
    private long _position;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => length;

    public override long Position
    {
        get => _position;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        // Reads stop at the region's end: with length 100 and _position 90, a 64-byte buffer gets
        // at most 10 bytes, then 0.
        var wanted = (int)Math.Min(buffer.Length, length - _position);
        if (wanted <= 0)
            return 0;
        // The offset is passed on each call, so regions sharing the handle don't disturb one
        // another's position.
        var n = RandomAccess.Read(file, buffer[..wanted], start + _position);
        _position += n;
        return n;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
