using System.Runtime.InteropServices;

namespace Engine.Storage;

/// <summary>What a path names: nothing, a regular file of some length, or something that is not a file to read.</summary>
public readonly partial record struct FileShape(FileKind Kind, long Length)
{
    public static readonly FileShape Missing = new(FileKind.Missing, 0);

    public static FileShape Regular(long length) => new(FileKind.Regular, length);

    public static FileShape Other(FileKind kind) => new(kind, 0);

    /// <summary>The shape of a path on this machine, links followed.</summary>
    public static FileShape Of(string path)
    {
        if (!OperatingSystem.IsWindows() && UnixStat(path) is { } unix) return unix;
        if (Directory.Exists(path)) return Other(FileKind.Directory);
        var info = new FileInfo(path);
        if (!info.Exists) return Missing;
        return info.Attributes.HasFlag(FileAttributes.Device) ? Other(FileKind.Device) : Regular(info.Length);
    }

    // The runtime's own stat shim: its record starts with flags, mode, uid, gid, then the 64-bit size.
    private static FileShape? UnixStat(string path)
    {
        var status = new byte[512];
        try
        {
            if (SystemNative_Stat(path, status) != 0) return File.Exists(path) || Directory.Exists(path) ? null : Missing;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        var type = BitConverter.ToInt32(status, 4) & 0xF000;
        return type switch
        {
            0x8000 => Regular(BitConverter.ToInt64(status, 16)),
            0x4000 => Other(FileKind.Directory),
            0x1000 => Other(FileKind.Pipe),
            0x2000 or 0x6000 => Other(FileKind.Device),
            _ => Other(FileKind.Socket),
        };
    }

    [LibraryImport("libSystem.Native", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SystemNative_Stat(string path, byte[] status);
}
