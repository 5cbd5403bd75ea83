/*
 * Checks the geometry of a drone's flight path by asking for positions at chosen times, with no
 * drone flying. Most tests lay out points under a root with PathRoot; Chain then wraps the root in
 * a DronFly and refreshes it at a speed, after which duration, position and arc index can be
 * queried. ProbedArc opens up a single arc where the coefficients of its parabola matter. The test
 * framework creates the class anew for each test, so every test has its own host and engine,
 * disposed afterwards.
 */
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class DronGeometryTests : IDisposable
{
    readonly HeadlessHost host = new();
    Engine Engine => host.Engine;

    public void Dispose() => host.Dispose();

    /// <summary>Reads the arc's inner parabola, which only the arc itself and its kin may see.</summary>
    sealed class ProbedArc(Vec3 a, Vec3 b, Vec3 c) : DronMove.Dron3D(a, b, c)
    {
        public DronMove.Dron2D Curve => dron2D;
        /// <summary>
        /// Normalized so that a test can compare it with a unit vector whatever the length of h.
        /// </summary>
        public Vec3 Up => h.normalized;
        public bool Close => tooClose;
    }

    /// <summary>
    /// DronFly orders points by the text of their names, so keep to ten at most: "P10" would sort
    /// before "P2" and scramble the path.
    /// </summary>
    SceneObject PathRoot(params Vec3[] points)
    {
        var root = Engine.Create("Path");
        for (int i = 0; i < points.Length; i++) Engine.Create("P" + i, root).Transform.Position = points[i];
        return root;
    }

    /// <summary>
    /// The refresh is what takes in the speed and the points' present positions, so it comes before
    /// any question about time or place.
    /// </summary>
    DronMove.DronFly Chain(float speed, params Vec3[] points)
    {
        var fly = new DronMove.DronFly(PathRoot(points));
        fly.RefreshTransforms(speed);
        return fly;
    }

    static void Near(Vec3 expected, Vec3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The chord is 10 long and the middle point lies 5 above its centre, so both legs measure √50,
    /// about 7.071.
    /// </summary>
    static readonly Vec3 A = new(0, 0, 0), B = new(5, 5, 0), C = new(10, 0, 0);

    [Fact]
    public void ANormalArcLaysItsParabolaAlongTheChordWithTheVertexAtTheMiddlePoint()
    {
        var arc = new ProbedArc(A, B, C);
        Assert.False(arc.Close);
        // The length is the sum of the two straight legs, not of the curve. The coefficients give
        // y = -0.2x² + 2x, with x measured along the chord: 5 at x = 5, and 0 again at x = 10.
        Assert.Equal(2 * MathF.Sqrt(50), arc.Length, 4);
        Assert.Equal(-0.2f, arc.Curve.a, 5);
        Assert.Equal(2f, arc.Curve.b, 5);
        Assert.Equal(0f, arc.Curve.c, 5);
        Near(new Vec3(5, 5, 0), arc.Curve.E);
        Near(Vec3.up, arc.Up);
    }

    [Theory]
    [InlineData(0.25f, 2.5f, 3.75f)]
    [InlineData(0.5f, 5f, 5f)]
    [InlineData(1f, 10f, 0f)]
    [InlineData(1.2f, 12f, -4.8f)]
    public void TheFlightOverANormalArcRunsAlongItsParabolaAndPastTheEnd(float share, float x, float y)
    {
        // Time maps evenly onto the chord, not onto the curve, and isn't clamped. A share of 0.25
        // gives x = 2.5 and y = -1.25 + 5 = 3.75; a share of 1.2 gives x = 12 and y = -28.8 + 24 =
        // -4.8.
        var fly = Chain(1, A, B, C);
        Near(new Vec3(x, y, 0), fly.GetPositionAtTime(fly.GetDuration() * share));
    }

    [Fact]
    public void PointsStackedNearlyVerticallyClimbAboveTheFirstPointToTwiceTheEndHeight()
    {
        Vec3 a = new(0, 0, 0), b = new(0, 5, 0.05f), c = new(0, 10, 0);
        var arc = new ProbedArc(a, b, c);
        Assert.True(arc.Close);
        Assert.Equal(4.95f, arc.Curve.a, 4);
        Assert.Equal(-4.9f, arc.Curve.b, 4);
        Assert.Equal(0f, arc.Curve.c, 4);

        var fly = Chain(1, a, b, c);
        // The expected height equals the curve's value at 2u plus 10u: 4.95·4u² - 4.9·2u + 10u =
        // 19.8u² + 0.2u. At u = 1 that is 20, although the last point is at 10.
        foreach (float u in new[] { 0.1f, 0.5f, 0.8f, 1f })
            Near(new Vec3(0, 19.8f * u * u + 0.2f * u, 0), fly.GetPositionAtTime(fly.GetDuration() * u), 1e-3f);
        Assert.Equal(20f, fly.GetPositionAtTime(fly.GetDuration()).y, 3);
    }

    [Fact]
    public void AMiddlePointOnTheChordMakesAStraightFlight()
    {
        // Three points on one line span no plane, so they give the arc no upward direction. The
        // legs are 5 + 5 at speed 1, hence x equals the time.
        var fly = Chain(1, A, new Vec3(5, 0, 0), C);
        Near(new Vec3(2.5f, 0, 0), fly.GetPositionAtTime(2.5f));
        Near(new Vec3(7.5f, 0, 0), fly.GetPositionAtTime(7.5f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void AnEvenNumberOfPointsIsRejected(int count)
    {
        // The points all coincide, which doesn't matter: the count is refused in the constructor,
        // before any refresh.
        var root = PathRoot(new Vec3[count]);
        var error = Assert.Throws<ArgumentException>(() => new DronMove.DronFly(root));
        Assert.Equal("DronRoot needs odd number of points", error.Message);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(1f)]
    public void ASpeedNotAboveZeroTimesTheFlightAsSpeedOne(float speed)
    {
        // Dividing the legs by 0 or -3 would give an infinite or negative duration; both must give
        // the 14.142 of speed 1.
        var fly = Chain(speed, A, B, C);
        Assert.Equal(2 * MathF.Sqrt(50), fly.GetDuration(), 4);
    }

    [Fact]
    public void TheDurationIsTheLegsOverTheSpeed()
    {
        var fly = Chain(4, A, B, C, new Vec3(10, 0, 3), new Vec3(10, 0, 6));
        Assert.Equal((2 * MathF.Sqrt(50) + 6) / 4, fly.GetDuration(), 4);
    }

    /// <summary>Two arcs of 2·√50 and 6 at speed 1.</summary>
    [Theory]
    [InlineData(-1f, 0, -1f)]
    [InlineData(5f, 0, 5f)]
    [InlineData(14.142136f, 0, 14.142136f)]
    [InlineData(15.142136f, 1, 1f)]
    [InlineData(40f, 1, 25.857864f)]
    public void TheLastArcTakesAllTheTimeBeyondTheOthers(float time, int arc, float timeInArc)
    {
        var fly = Chain(1, A, B, C, new Vec3(10, 0, 3), new Vec3(10, 0, 6));
        // The exact end of the first arc, 14.142136, still belongs to that arc. Time 40 leaves 40
        // - 14.142136 = 25.857864 for the second, though it lasts just 6, and a negative time
        // stays in the first.
        fly.GetDronIndexAtTime(time, out int index, out float within);
        Assert.Equal(arc, index);
        Assert.Equal(timeInArc, within, 3);
        fly.GetDronIndexAtTime(time, out int only);
        Assert.Equal(arc, only);
    }

    [Fact]
    public void TheSecondArcStartsWhereTheFirstEndsAndExtrapolatesPastItsEnd()
    {
        var fly = Chain(1, A, B, C, new Vec3(10, 0, 3), new Vec3(10, 0, 6));
        float first = 2 * MathF.Sqrt(50);
        Near(C, fly.GetPositionAtTime(first));
        Near(new Vec3(10, 0, 3), fly.GetPositionAtTime(first + 3));
        Near(new Vec3(10, 0, 9), fly.GetPositionAtTime(first + 9));
    }

    [Fact]
    public void AnArcOfCoincidentPointsIsSkippedByTheTimeLookup()
    {
        // The first three points make an arc of zero duration, so time 1 passes to the second arc
        // with nothing subtracted.
        var fly = Chain(1, A, A, A, B, C);
        fly.GetDronIndexAtTime(1f, out int index, out float within);
        Assert.Equal(1, index);
        Assert.Equal(1f, within, 5);
    }

    [Fact]
    public void PointsAreActiveDescendantsInTheTextOrderOfTheirNames()
    {
        // Nesting doesn't affect the order: Point1 sits under Point10 yet comes first. Point3 is
        // left out as inactive, and Point0 because its parent is, which leaves an odd three.
        var root = Engine.Create("Path");
        Engine.Create("Point2", root);
        var ten = Engine.Create("Point10", root);
        Engine.Create("Point1", ten);
        Engine.Create("Point3", root).SetActive(false);
        var hidden = Engine.Create("Hidden", root);
        hidden.SetActive(false);
        Engine.Create("Point0", hidden);

        var fly = new DronMove.DronFly(root);
        Assert.Equal(new[] { "Point1", "Point10", "Point2" }, fly.Points!.Select(p => p.Name));
    }

    [Fact]
    public void TheRefreshFollowsPointsThatMoved()
    {
        var root = PathRoot(A, B, C);
        var fly = new DronMove.DronFly(root);
        fly.RefreshTransforms(1);
        // Moving the root carries its children along, so the refresh has to read world positions.
        root.Transform.Position = new Vec3(0, 0, 20);
        fly.RefreshTransforms(1);
        Near(new Vec3(5, 5, 20), fly.GetPositionAtTime(fly.GetDuration() / 2));
    }

    [Fact]
    public void TheHighestPointOfAnArcBetweenLevelEndsIsItsVertex()
    {
        var fly = Chain(1, A, B, C);
        Near(new Vec3(5, 5, 0), fly.getHighestPoint(0));
    }

    [Fact]
    public void TheLineFunctionsMeasureFromTheRaysLineWhateverTheLengthOfItsDirection()
    {
        var ray = new Ray(new Vec3(1, 0, 0), new Vec3(0, 0, 5));
        // The direction has length 5; used without normalizing, it would put the closest point far
        // off z = 3. The offset from there is (3, 2, 0), hence √13. The last point lies behind the
        // origin, which shows that the line runs both ways.
        Near(new Vec3(1, 0, 3), DronMove.ClosestPointInLine(ray, new Vec3(4, 2, 3)));
        Assert.Equal(MathF.Sqrt(13), DronMove.DistanceToLine(ray, new Vec3(4, 2, 3)), 5);
        Near(new Vec3(1, 0, -2), DronMove.ClosestPointInLine(ray, new Vec3(1, 7, -2)));
    }

    [Fact]
    public void ARayWithoutADirectionHasAZeroDirection()
    {
        // A length of 1e-6 is too short to normalize. NaN makes every ordered comparison false, so
        // it needs its own case.
        Assert.Equal(Vec3.zero, new Ray(Vec3.one, new Vec3(1e-6f, 0, 0)).Direction);
        Assert.Equal(Vec3.zero, new Ray(Vec3.one, new Vec3(float.NaN, 0, 0)).Direction);
    }
}
