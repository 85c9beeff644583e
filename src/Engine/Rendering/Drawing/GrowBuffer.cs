namespace Engine;

/// <summary>Arrays that only grow, so that steady-state frames allocate nothing.</summary>
internal static class GrowBuffer
{
    public static void Ensure<T>(ref T[] array, int needed)
    {
        if (needed > array.Length) Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
