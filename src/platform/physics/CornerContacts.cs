using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>
/// Contacts of a small box against a box much larger than it, from the small one's corners, registered with Jitter in
/// place of its general convex test: the scene's debris (bursts of small shards landing in bins) would otherwise
/// cost more than its balls.
/// </summary>
/// <remarks>
/// The corners inside the large box leave it through one face, the one nearest the small box's centre; the deepest
/// four are kept, as Jitter holds four a pair. A small box sunk past its centre is pushed out along the line through
/// its centre instead, so a deep start or a fast fall does not set it spinning. Edge-against-edge contacts are not found, which
/// only matters where a small box rests across an edge of the large one; a box small beside the other is one whose
/// half diagonal is no longer than the other's smallest half size, so its corners reach no farther in than that.
/// </remarks>
internal static class CornerContacts
{
    static readonly JVector[] Corners =
    {
        new(-1, -1, -1), new(1, -1, -1), new(-1, 1, -1), new(1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1),
    };

    /// <summary>Whether the pair is one this class answers for; if so, its contacts (if any) are already registered.</summary>
    public static bool TryCollide(in ContactSink sink, RigidBodyShape a, RigidBodyShape b)
    {
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        if (!BoxFrame.TryOf(a, a.RigidBody.Position, a.RigidBody.Orientation, out var boxA)
            || !BoxFrame.TryOf(b, b.RigidBody.Position, b.RigidBody.Orientation, out var boxB)) return false;
        if (IsSmallBeside(boxA, boxB)) Collide(sink, a, boxA, b, boxB, smallFirst: true);
        else if (IsSmallBeside(boxB, boxA)) Collide(sink, a, boxA, b, boxB, smallFirst: false);
        else return false;
        return true;
    }

    static bool IsSmallBeside(in BoxFrame small, in BoxFrame large) =>
        small.Half.LengthSquared() <= Square(MathF.Min(large.Half.X, MathF.Min(large.Half.Y, large.Half.Z)));

    static float Square(float x) => x * x;

    /// <summary>Jitter keeps this many contacts a pair; the deepest are the ones that must hold.</summary>
    const int MostContacts = 4;

    static void Collide(in ContactSink sink, RigidBodyShape first, in BoxFrame firstBox, RigidBodyShape second, in BoxFrame secondBox, bool smallFirst)
    {
        ref readonly BoxFrame small = ref smallFirst ? ref firstBox : ref secondBox;
        ref readonly BoxFrame large = ref smallFirst ? ref secondBox : ref firstBox;
        JVector h = large.Half;
        // One face for all corners: the one the small box's centre is nearest to (or farthest out of).
        JVector centre = large.ToLocal(small.Center);
        JVector outwardLocal = large.NearestFace(centre, out float centreDepth);
        float faceHalf = MathF.Abs(JVector.Dot(h, outwardLocal));
        // Out of the large box, toward the small one.
        JVector normal = large.DirectionToWorld(outwardLocal);
        if (centreDepth > 0)
        {
            // Sunk past its centre (a fast fall, or made inside): one push along the centre line, with no turn in it.
            float reach = small.ExtentAlong(normal);
            JVector deepest = small.Center - normal * reach, onFace = small.Center + normal * centreDepth;
            Register(sink, first, second, smallFirst, deepest, onFace, normal);
            return;
        }

        Span<float> depths = stackalloc float[MostContacts];
        Span<JVector> points = stackalloc JVector[MostContacts];
        int count = 0;
        for (int i = 0; i < Corners.Length; i++)
        {
            var c = Corners[i];
            JVector p = large.ToLocal(small.ToWorld(new JVector(c.X * small.Half.X, c.Y * small.Half.Y, c.Z * small.Half.Z)));
            float depth = faceHalf - JVector.Dot(p, outwardLocal);
            if (depth <= 0 || depth >= 2 * faceHalf || !WithinFace(p, h, outwardLocal)) continue;
            // Kept deepest first.
            int at = count < MostContacts ? count++ : MostContacts;
            while (at > 0 && depths[at - 1] < depth)
            {
                if (at < MostContacts) { depths[at] = depths[at - 1]; points[at] = points[at - 1]; }
                at--;
            }
            if (at < MostContacts) { depths[at] = depth; points[at] = p; }
        }

        for (int i = 0; i < count; i++)
        {
            JVector corner = large.ToWorld(points[i]);
            Register(sink, first, second, smallFirst, corner, corner + normal * depths[i], normal);
        }
    }

    /// <param name="onSmall">The small box's point deepest in.</param>
    /// <param name="onLarge">Where it leaves the large box's face.</param>
    /// <param name="normal">Out of the large box, toward the small one.</param>
    static void Register(in ContactSink sink, RigidBodyShape first, RigidBodyShape second, bool smallFirst, JVector onSmall, JVector onLarge, JVector normal)
    {
        if (smallFirst)
        {
            JVector towardLarge = -normal;
            sink.Add(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, in onSmall, in onLarge, in towardLarge);
        }
        else sink.Add(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, in onLarge, in onSmall, in normal);
    }

    /// <summary>Whether a point lies within a face's extent across it, whatever its depth.</summary>
    static bool WithinFace(in JVector p, in JVector h, in JVector outward) =>
        (outward.X != 0 || MathF.Abs(p.X) <= h.X) && (outward.Y != 0 || MathF.Abs(p.Y) <= h.Y) && (outward.Z != 0 || MathF.Abs(p.Z) <= h.Z);
}
