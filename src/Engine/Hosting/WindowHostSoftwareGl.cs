namespace Engine;

/// <summary>
/// Whether the GL draws on the processor (Mesa's llvmpipe under Xvfb or a desktop without a GPU driver). Such a
/// rasterizer shades every sample of a multisampled target, so four samples cost the battle more than twice its draw
/// time; the window draws there without multisampling, and only edges lose their smoothing.
/// </summary>
internal static class WindowHostSoftwareGl
{
    private static readonly string[] Names = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "microsoft basic render"];

    public static bool Is(string? adapterDescription) =>
        adapterDescription is not null && Names.Any(n => adapterDescription.Contains(n, StringComparison.OrdinalIgnoreCase));
}
