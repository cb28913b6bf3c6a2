/*
 * Pins down how SoftwareRenderer.Matches sorts CPU renderers from graphics hardware, given only a
 * name string.
 */
using Trapline.Desktop.Rendering;

namespace Trapline.Tests.Desktop.Rendering;

public sealed class SoftwareRendererTests
{
    /// <summary>
    /// The AMD name contains "LLVM" just as the llvmpipe one does, so a match on that word alone
    /// fails here; an empty name must give false.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("SwiftShader Device (Subzero)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("", false)]
    public void CpuRenderers_AreRecognisedByName(string name, bool software)
    {
        Assert.Equal(software, SoftwareRenderer.Matches(name));
    }
}
