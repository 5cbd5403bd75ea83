/*
 * Checks where world points land in a 540 x 960 window for cameras at known poses. Looking builds
 * the view and Pixel projects a point, failing at once if it lies behind the camera. Window rows
 * count downwards, so higher in the world means a smaller Y.
 */
using System.Numerics;
using Quillop.Desktop;
using Quillop.Platform;

namespace Quillop.Tests.Desktop;

public class ViewProjectionTests
{
    const int W = 540, H = 960;

    /// <summary>
    /// With row vectors the left matrix applies first: the camera is turned about its own origin,
    /// then moved. The cast matters, as 540 / 960 in ints is 0.
    /// </summary>
    static ViewProjection Looking(Vec3 from, Quat rotation, float fov = 60) =>
        new(Matrix4x4.CreateFromQuaternion(rotation.q) * Matrix4x4.CreateTranslation(from), fov, (float)W / H, 0.3f, 1000);

    static Vector2 Pixel(ViewProjection view, Vec3 world)
    {
        Assert.True(view.WorldToWindow(world, W, H, out var p), $"{world} is behind the camera");
        return p;
    }

    [Fact]
    public void APointAheadIsInTheMiddleAndRightAndUpStayRightAndUp()
    {
        var view = Looking(Vec3.zero, Quat.identity);
        var center = Pixel(view, new Vec3(0, 0, 10));
        Assert.Equal(W / 2f, center.X, 2);
        Assert.Equal(H / 2f, center.Y, 2);
        Assert.True(Pixel(view, new Vec3(1, 0, 10)).X > W / 2f, "+x is drawn on the left: the view is mirrored");
        Assert.True(Pixel(view, new Vec3(0, 1, 10)).Y < H / 2f, "+y is drawn low on the window");
        Assert.False(view.WorldToWindow(new Vec3(0, 0, -10), W, H, out _));
    }

    [Fact]
    public void ATurnedCameraSeesAlongItsForwardWithItsRightOnTheRight()
    {
        var turned = Quat.Euler(0, 90, 0);
        var view = Looking(new Vec3(5, 0, 0), turned);
        var ahead = new Vec3(5, 0, 0) + turned * Vec3.forward * 10;
        Assert.Equal(W / 2f, Pixel(view, ahead).X, 2);
        Assert.True(Pixel(view, ahead + turned * Vec3.right).X > W / 2f);
    }

    [Fact]
    public void TheVerticalFieldOfViewSpansTheWindowHeight()
    {
        // Were the 90° taken across the width instead, the point one up and one ahead would land
        // near row 210, not 0.
        var view = Looking(Vec3.zero, Quat.identity, fov: 90);
        // At 90° the edge of the view lies 45° up: one unit up at one unit ahead.
        Assert.Equal(0f, Pixel(view, new Vec3(0, 1, 1)).Y, 1);
        Assert.Equal((float)H, Pixel(view, new Vec3(0, -1, 1)).Y, 1);
    }

    [Fact]
    public void TheCameraRideBehindTheRoadPutsTheRoadInTheLowerHalf()
    {
        var view = Looking(new Vec3(0, 8.5f, -9), Quat.Euler(23.856f, 0, 0), fov: 63);
        // The point is 12 ahead and 8.5 below, about 35.3° down; less the 23.856° tilt, that is
        // 11.5° under the middle, near row 639.
        Assert.True(Pixel(view, new Vec3(0, 0, 3)).Y > H / 2f);
        int horizon = Renderer.HorizonRow(view, Quat.Euler(23.856f, 0, 0) * Vec3.forward, 400, W, H);
        Assert.InRange(horizon, H / 8, H / 3);
    }
}
