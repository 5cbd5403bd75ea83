/*
 * Checks the polygons that ImageFill.Polygon makes for partly filled images, as rings and as bars.
 * Fill sets up a 100 by 100 image at the screen's corner and returns the points with their texture
 * coordinates.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class ImageFillTests
{
    static (List<Vec2> positions, List<Vec2> uvs) Fill(FillMethod method, float amount, int origin, bool clockwise = true)
    {
        using var ui = new UiFixture();
        var image = ui.Rect("ring", null, Vec2.zero, new Vec2(100, 100)).SceneObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        // The list starts with a stray point, so the exact comparisons also prove that Polygon
        // clears what it is given.
        var positions = new List<Vec2> { Vec2.one };
        var uvs = new List<Vec2>();
        ImageFill.Polygon(image, positions, uvs);
        return (positions, uvs);
    }

    [Fact]
    public void AQuarterRingFromTheTopClockwiseCoversTheTopRightQuarter()
    {
        var (positions, uvs) = Fill(FillMethod.Radial360, 0.25f, origin: 2);
        Assert.Equal(new[] { new Vec2(50, 50), new Vec2(50, 100), new Vec2(100, 100), new Vec2(100, 50) }, positions);
        // Texture v runs downward: the top middle point (50, 100) has v 0 while the centre has
        // 0.5.
        Assert.Equal(new[] { new Vec2(0.5f, 0.5f), new Vec2(0.5f, 0), new Vec2(1, 0), new Vec2(1, 0.5f) }, uvs);
    }

    [Fact]
    public void AFullRingPassesEveryCornerAndAnEmptyOneHasNoShape()
    {
        var (full, _) = Fill(FillMethod.Radial360, 1f, origin: 0, clockwise: false);
        // The outline starts after the centre at the bottom middle, goes round by the right side,
        // and repeats its first point to close.
        Assert.Equal(new[] { new Vec2(50, 50), new Vec2(50, 0), new Vec2(100, 0), new Vec2(100, 100), new Vec2(0, 100), new Vec2(0, 0), new Vec2(50, 0) }, full);
        Assert.Empty(Fill(FillMethod.Radial360, 0f, origin: 0).positions);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 30, 100)]
    [InlineData(FillMethod.Horizontal, 1, 70, 0, 30, 100)]
    [InlineData(FillMethod.Vertical, 0, 0, 0, 100, 30)]
    [InlineData(FillMethod.Vertical, 1, 0, 70, 100, 30)]
    public void BarsFillFromTheirOriginEdge(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var (positions, _) = Fill(method, 0.3f, origin);
        Assert.Equal(4, positions.Count);
        // Points 0 and 2 are opposite corners. A fill of 0.3 is 30 units long, so from the far
        // edge it starts at 70.
        Assert.Equal(new Vec2(x, y), positions[0]);
        Assert.Equal(new Vec2(x + w, y + h), positions[2]);
    }
}
