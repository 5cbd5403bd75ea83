/*
 * Pins down the numeric edges of the vector, rotation and random types. The vector cases sit just
 * either side of a tolerance, so a small change to a threshold or a comparison fails them. The
 * random cases rely on many draws from fixed seeds, which keeps their outcome repeatable.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class VectorAndRandomTests
{
    /// <summary>
    /// A difference of 0.000009 squares to 8.1e-11, below 1e-10, while 0.0000101 squares to about
    /// 1.02e-10, just above it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0.000009f, 0f, 0f, true)]
    [InlineData(0.0000101f, 0f, 0f, false)]
    [InlineData(0f, 0.001f, 0f, false)]
    public void VectorsAreEqualBelowASquaredDistanceOf1e10(float dx, float dy, float dz, bool equal)
    {
        var a = new Vec3(1, 2, 3);
        Assert.Equal(equal, a == a + new Vec3(dx, dy, dz));
        Assert.Equal(equal, new Vec2(dx, dy) == Vec2.zero);
    }

    [Theory]
    [InlineData(0.00001f, 0f)]
    [InlineData(0.000011f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void NormalizingATinyOrInvalidVectorGivesZero(float x, float expectedX)
    {
        Assert.Equal(expectedX, new Vec3(x, 0, 0).normalized.x, 5);
        Assert.Equal(expectedX, new Vec2(x, 0).normalized.x, 5);
    }

    [Fact]
    public void EulerAnglesRoundTripInZxyOrder()
    {
        var q = Quat.Euler(23.856f, 30, 10);
        var e = q.eulerAngles;
        Assert.Equal(23.856f, e.x, 3);
        Assert.Equal(30f, e.y, 3);
        Assert.Equal(10f, e.z, 3);
        // Angles are read back from 0 up to 360, so -1 returns as 359.
        Assert.Equal(359f, Quat.Euler(-1, 0, 0).eulerAngles.x, 3);
        // Yaw 90 turns forward into right.
        Assert.True(Quat.Euler(0, 90, 0) * Vec3.forward == Vec3.right);
    }

    [Fact]
    public void IntegerDrawsExcludeTheUpperEndAndFloatDrawsIncludeBoth()
    {
        var r = new GameRandom(7);
        // The set must equal 1 to 8 exactly: a drawn 9 fails it, and so does a value missing after
        // 10,000 draws.
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++) seen.Add(r.Range(1, 9));
        Assert.Equal(Enumerable.Range(1, 8), seen.Order());
        Assert.Equal(5, r.Range(5, 5));
        for (int i = 0; i < 10_000; i++)
        {
            float f = r.Range(-8f, 7f);
            Assert.InRange(f, -8f, 7f);
        }
    }

    [Fact]
    public void TheSameSeedReplaysTheSameDraws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
        Assert.NotEqual(new GameRandom(1).Range(0, int.MaxValue), new GameRandom(2).Range(0, int.MaxValue));
    }
}
