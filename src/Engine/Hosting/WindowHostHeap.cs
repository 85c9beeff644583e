using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Keeps the C heap from handing memory back to the system after every frame. A software GL driver takes and frees
/// megabytes a frame for its vertices; by default the freed top of the heap goes back at once, and taking it again
/// costs hundreds of page faults a frame. Linux with glibc only; elsewhere, or where the call is missing, nothing
/// changes.
/// </summary>
internal static partial class WindowHostHeap
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;

    /// <summary>Freed memory at the heap's top is kept up to this much.</summary>
    public const int KeptBytes = 64 << 20;

    /// <summary>Blocks up to this size come from the heap rather than mappings of their own (glibc's largest).</summary>
    public const int HeapBlockBytes = 32 << 20;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Whether every setting was taken.</summary>
    public static bool Keep()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MmapThreshold, HeapBlockBytes) == 1 & MallOpt(TrimThreshold, KeptBytes) == 1 & MallOpt(TopPad, 16 << 20) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
