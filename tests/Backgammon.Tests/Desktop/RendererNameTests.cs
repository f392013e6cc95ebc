/*
 * Checks that RendererName.IsSoftware tells renderers that run on the processor from graphics
 * cards by the name they report.
 */
using Backgammon.Desktop;

namespace Backgammon.Tests.Desktop;

public class RendererNameTests
{
    /// <summary>
    /// A software renderer may stand inside a longer name, as in the Vulkan line. LLVM alone
    /// decides nothing, since a graphics card's name holds it too. An empty or missing name counts
    /// as a card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6700 XT (radeonsi, navi22, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("virgl (Intel(R) UHD Graphics 620)", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Renderers_that_draw_on_the_processor_are_told_from_graphics_cards(string? name, bool software)
    {
        Assert.Equal(software, RendererName.IsSoftware(name));
    }
}
