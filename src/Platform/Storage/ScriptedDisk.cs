namespace Golf.Platform.Storage;

/// <summary>
/// A file writer for tests in front of the disk: while <see cref="Full"/> is true every write and flush fails as it
/// does on a full disk (files can still be made, as a full disk still makes them, but nothing goes into them).
/// Safe to switch from any thread.
/// </summary>
public sealed class ScriptedDisk : IFileWriter
{
    private readonly DiskFileWriter _disk = new();
    private volatile bool _full;
    private int _failedWrites;

    /// <summary>True while every write fails with "No space left on device".</summary>
    public bool Full
    {
        get => _full;
        set => _full = value;
    }

    /// <summary>Writes that failed so far.</summary>
    public int FailedWrites => Volatile.Read(ref _failedWrites);

    /// <inheritdoc />
    public Stream CreateNew(string path) => new Gate(_disk.CreateNew(path), this);

    /// <inheritdoc />
    public Stream OpenAppend(string path) => new Gate(_disk.OpenAppend(path), this);

    private void ThrowWhenFull()
    {
        if (!_full) return;
        Interlocked.Increment(ref _failedWrites);
        throw new IOException("No space left on device", 28);
    }

    private sealed class Gate(Stream inner, ScriptedDisk disk) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            disk.ThrowWhenFull();
            inner.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            disk.ThrowWhenFull();
            inner.Flush();
            if (inner is FileStream file) file.Flush(flushToDisk: true);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
