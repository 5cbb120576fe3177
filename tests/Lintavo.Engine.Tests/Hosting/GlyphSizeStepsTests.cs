/*
 * Checks that glyph sizes round up to shared steps, so a growing label needs few rasters, none
 * over a quarter larger than asked.
 */
using Lintavo.Engine.Raylib;

namespace Lintavo.Engine.Tests.Hosting;

public sealed class GlyphSizeStepsTests
{
    [Theory]
    [InlineData(0.4f, 1)]
    [InlineData(7.3f, 8)]
    [InlineData(13f, 14)]
    [InlineData(16f, 16)]
    [InlineData(17f, 20)]
    [InlineData(33f, 40)]
    [InlineData(40f, 40)]
    [InlineData(41f, 48)]
    public void SizesRoundUpToAStep(float pixels, float step) => Assert.Equal(step, GlyphSizeSteps.Up(pixels));

    [Fact]
    public void AGrowingLabelNeedsFewRastersNoneMuchLarger()
    {
        // 100 to 800 divided by ten: 10.0 to 80.0 pixels by tenths.
        var sizes = Enumerable.Range(100, 701).Select(t => t / 10f).ToList();
        Assert.All(sizes, s => Assert.InRange(GlyphSizeSteps.Up(s) / s, 1f, 1.25f));
        Assert.InRange(sizes.Select(GlyphSizeSteps.Up).Distinct().Count(), 10, 16);
    }
}
