using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>
/// Closed-form contacts for a sphere against a sphere or a box, registered with Jitter in place of its general
/// convex test: the scene is mostly balls on boxes, and the general test costs most of a step.
/// </summary>
/// <remarks>
/// Only overlapping shapes get a contact, as with Jitter's own test; contacts already held are kept and broken by Jitter
/// as before. Contacts are registered with the lower shape id first, so a pair always meets the same arbiter.
/// </remarks>
internal static class SphereContacts
{
    /// <summary>Whether the pair is one this class answers for; if so, its contact (if any) is already registered.</summary>
    public static bool TryCollide(in ContactSink sink, RigidBodyShape a, RigidBodyShape b)
    {
        if (a.ShapeId > b.ShapeId) (a, b) = (b, a);
        if (a is SphereShape sa)
        {
            if (b is SphereShape sb) { SphereSphere(sink, sa, sb); return true; }
            if (BoxFrame.IsBox(b)) { SphereBox(sink, sa, b, sphereFirst: true); return true; }
        }
        else if (b is SphereShape sb && BoxFrame.IsBox(a))
        {
            SphereBox(sink, sb, a, sphereFirst: false);
            return true;
        }
        return false;
    }

    static void SphereSphere(in ContactSink sink, SphereShape a, SphereShape b)
    {
        JVector ca = a.RigidBody.Position, cb = b.RigidBody.Position;
        JVector d = cb - ca;
        float reach = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        if (distSq >= reach * reach) return;
        float dist = MathF.Sqrt(distSq);
        JVector normal = dist > 1e-6f ? d * (1f / dist) : JVector.UnitY;
        JVector pa = ca + normal * a.Radius, pb = cb - normal * b.Radius;
        sink.Add(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, in pa, in pb, in normal);
    }

    static void SphereBox(in ContactSink sink, SphereShape sphere, RigidBodyShape boxShape, bool sphereFirst)
    {
        var body = boxShape.RigidBody;
        BoxFrame.TryOf(boxShape, body.Position, body.Orientation, out var box);
        JVector c = sphere.RigidBody.Position;
        float r = sphere.Radius;
        JVector p = box.ToLocal(c);
        JVector h = box.Half;
        var q = new JVector(Math.Clamp(p.X, -h.X, h.X), Math.Clamp(p.Y, -h.Y, h.Y), Math.Clamp(p.Z, -h.Z, h.Z));
        JVector outward; // from the box toward the sphere's centre, in the box's frame
        JVector diff = p - q;
        float distSq = diff.LengthSquared();
        if (distSq > 1e-12f)
        {
            if (distSq >= r * r) return;
            outward = diff * (1f / MathF.Sqrt(distSq));
        }
        else
        {
            // The centre is inside: leave through the nearest face.
            outward = box.NearestFace(p, out _);
            q = box.OntoFace(p, outward);
        }
        JVector normal = box.DirectionToWorld(outward);
        JVector onBox = box.ToWorld(q);
        JVector onSphere = c - normal * r;
        if (sphereFirst)
        {
            JVector toBox = -normal;
            sink.Add(sphere.ShapeId, boxShape.ShapeId, sphere.RigidBody, body, in onSphere, in onBox, in toBox);
        }
        else sink.Add(boxShape.ShapeId, sphere.ShapeId, body, sphere.RigidBody, in onBox, in onSphere, in normal);
    }
}
