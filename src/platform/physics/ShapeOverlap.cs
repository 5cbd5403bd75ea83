using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>Whether two shapes overlap at their bodies' poses, for the trigger pass and overlap queries.</summary>
/// <remarks>
/// Sphere–sphere and sphere–box (a box set off its body's centre too), what piles of balls in bins and zones are made of, are tested exactly by hand: a
/// bin full of balls asks this hundreds of times a step, and Jitter's general convex test costs several times more.
/// Every other pair goes to that general test.
/// </remarks>
internal static class ShapeOverlap
{
    public static bool Test(RigidBodyShape a, in JVector positionA, in JQuaternion orientationA,
        RigidBodyShape b, in JVector positionB, in JQuaternion orientationB)
    {
        if (a is SphereShape sphereA)
        {
            if (b is SphereShape sphereB) return Spheres(sphereA.Radius, positionA, sphereB.Radius, positionB);
            if (BoxFrame.TryOf(b, positionB, orientationB, out var boxB)) return SphereBox(sphereA.Radius, positionA, boxB);
        }
        else if (b is SphereShape sphereB && BoxFrame.TryOf(a, positionA, orientationA, out var boxA))
            return SphereBox(sphereB.Radius, positionB, boxA);
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    static bool Spheres(float radiusA, in JVector a, float radiusB, in JVector b)
    {
        JVector d = a - b;
        float reach = radiusA + radiusB;
        return JVector.Dot(d, d) <= reach * reach;
    }

    static bool SphereBox(float radius, in JVector center, in BoxFrame box)
    {
        JVector local = box.ToLocal(center);
        JVector half = box.Half;
        float dx = Math.Max(MathF.Abs(local.X) - half.X, 0f);
        float dy = Math.Max(MathF.Abs(local.Y) - half.Y, 0f);
        float dz = Math.Max(MathF.Abs(local.Z) - half.Z, 0f);
        return dx * dx + dy * dy + dz * dz <= radius * radius;
    }
}
