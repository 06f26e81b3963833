/*
 * Pins how SoftwareRenderer.Is sorts renderer names: llvmpipe, softpipe and SwiftShader count as
 * drawing on the processor, while the Intel and NVIDIA names and null do not.
 */
using CargoRoad.Desktop.Hosting;

namespace CargoRoad.Desktop.Tests.Hosting;

public class SoftwareRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Renderers_that_draw_on_the_processor_are_told_apart(string? renderer, bool software) =>
        Assert.Equal(software, SoftwareRenderer.Is(renderer));
}
