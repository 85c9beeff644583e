using Engine.Storage;

namespace Game.Tests.data;

/// <summary>The real file system, but while broken every flush to disk fails as a full disk does.</summary>
internal sealed class BrokenDisk : FileSeam
{
    public bool Broken { get; set; }

    public int FailedFlushes { get; private set; }

    public override void FlushToDisk(Stream stream)
    {
        if (Broken)
        {
            FailedFlushes++;
            throw new IOException("No space left on device");
        }
        base.FlushToDisk(stream);
    }
}
