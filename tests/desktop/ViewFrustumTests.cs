using System.Numerics;
using Quillop.Desktop;

namespace Quillop.Tests.Desktop;

public class ViewFrustumTests
{
    /// <summary>A camera at the origin looking along +z, 60° up and down, as wide as a 540 × 960 window, seeing 0.3 to 100.</summary>
    static readonly ViewFrustum View = new(new ViewProjection(Matrix4x4.Identity, 60, 540f / 960, 0.3f, 100).ViewProjectionMatrix);

    public static TheoryData<string, float, float, float, float, bool> Spheres => new()
    {
        { "ahead", 0, 0, 10, 0.5f, true },
        { "behind", 0, 0, -10, 0.5f, false },
        { "behind but reaching past the eye", 0, 0, -1, 2f, true },
        { "beyond the far plane", 0, 0, 120, 5f, false },
        { "straddling the far plane", 0, 0, 102, 5f, true },
        { "off to the right", 20, 0, 10, 1f, false },
        { "off to the left", -20, 0, 10, 1f, false },
        { "just over the right edge, its rim inside", 3.5f, 0, 10, 1f, true },
        { "above", 0, 15, 10, 1f, false },
        { "below", 0, -15, 10, 1f, false },
    };

    [Theory, MemberData(nameof(Spheres))]
    public void ASphereMayShowUnlessWhollyOutsideOnePlane(string where, float x, float y, float z, float radius, bool shows) =>
        Assert.True(View.MayShow(new Vector3(x, y, z), radius) == shows, where);

    /// <summary>Something 1 across, with 100 pixels for one unit at depth one: its size on screen by where it stands.</summary>
    [Theory]
    [InlineData("ten ahead, judged by its near side", 0, 10, 100 / 9.5f)]
    [InlineData("off to the side, judged by its depth", 3, 10, 100 / 9.5f)]
    [InlineData("twice as far", 0, 20, 100 / 19.5f)]
    [InlineData("reaching the eye's plane", 0, 0.4f, float.PositiveInfinity)]
    [InlineData("behind", 0, -5, float.PositiveInfinity)]
    public void SizeOnScreenFallsWithDepthAndIsUnboundedAtTheEye(string where, float x, float z, float pixels)
    {
        _ = where;
        Assert.Equal(pixels, View.PixelsAcross(new Vector3(x, 0, z), 1, 100), 3);
    }

    [Fact]
    public void AMeshIsJudgedByItsBoundsPlacedAndScaledByItsMatrix()
    {
        // A unit cube 20 to the right is out of view, unless scaled up 40 times about its centre.
        var aside = Matrix4x4.CreateTranslation(20, 0, 10);
        Assert.False(View.MayShow(aside, new Vector3(-0.5f), new Vector3(0.5f), out _, out _));
        Assert.True(View.MayShow(Matrix4x4.CreateScale(40) * aside, new Vector3(-0.5f), new Vector3(0.5f), out _, out _));
        // Bounds off the mesh's origin: the origin is in view, the mesh itself lies far behind.
        Assert.False(View.MayShow(Matrix4x4.CreateTranslation(0, 0, 10), new Vector3(-1, -1, -40), new Vector3(1, 1, -38), out _, out _));
    }
}
