/*
 * Checks which renderer descriptions WindowHostSoftwareGl.Is reports as software rendering; an
 * empty or null description counts as not software, and the Radeon row shows that a mention of
 * LLVM alone must not decide it.
 */
namespace Engine.Tests.Rendering;

public class WindowHostSoftwareGlTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Software_rasterizers_are_told_from_graphics_cards(string? description, bool software)
    {
        Assert.Equal(software, WindowHostSoftwareGl.Is(description));
    }
}
