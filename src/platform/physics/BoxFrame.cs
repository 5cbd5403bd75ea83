using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillop.Platform;

/// <summary>Where a box shape is in the world: its centre, its axes and its half sizes, for closed-form tests.</summary>
internal readonly struct BoxFrame
{
    public readonly JVector Center;
    public readonly JMatrix Rotation;
    public readonly JVector Half;

    BoxFrame(in JVector center, in JMatrix rotation, in JVector half)
    {
        Center = center;
        Rotation = rotation;
        Half = half;
    }

    public static bool IsBox(RigidBodyShape shape) => shape is BoxShape || shape is TransformedShape { OriginalShape: BoxShape };

    /// <summary>The frame of a box, plain or set off its body's centre (a collider with a centre or a turn of its own).</summary>
    public static bool TryOf(RigidBodyShape shape, in JVector bodyPosition, in JQuaternion bodyOrientation, out BoxFrame frame)
    {
        var turn = JMatrix.CreateFromQuaternion(bodyOrientation);
        switch (shape)
        {
            case BoxShape box:
                frame = new BoxFrame(bodyPosition, turn, box.Size * 0.5f);
                return true;
            case TransformedShape { OriginalShape: BoxShape inner } t:
                frame = new BoxFrame(bodyPosition + JVector.Transform(t.Translation, turn), turn * t.Transformation, inner.Size * 0.5f);
                return true;
            default:
                frame = default;
                return false;
        }
    }

    /// <summary>A world point in the box's own frame.</summary>
    public JVector ToLocal(in JVector world) => JVector.TransposedTransform(world - Center, Rotation);

    public JVector ToWorld(in JVector local) => Center + JVector.Transform(local, Rotation);

    /// <summary>
    /// The face nearest a point in the box's own frame (for a point outside, the one it is farthest out of): its outward
    /// normal in that frame, and how far below it the point lies (negative outside).
    /// </summary>
    public JVector NearestFace(in JVector local, out float depth)
    {
        float dx = Half.X - MathF.Abs(local.X), dy = Half.Y - MathF.Abs(local.Y), dz = Half.Z - MathF.Abs(local.Z);
        if (dx <= dy && dx <= dz)
        {
            depth = dx;
            return new JVector(local.X < 0 ? -1 : 1, 0, 0);
        }
        if (dy <= dz)
        {
            depth = dy;
            return new JVector(0, local.Y < 0 ? -1 : 1, 0);
        }
        depth = dz;
        return new JVector(0, 0, local.Z < 0 ? -1 : 1);
    }

    /// <summary>A point in the box's own frame moved along a face normal onto that face's plane.</summary>
    public JVector OntoFace(in JVector local, in JVector outward) => new(
        outward.X != 0 ? outward.X * Half.X : local.X,
        outward.Y != 0 ? outward.Y * Half.Y : local.Y,
        outward.Z != 0 ? outward.Z * Half.Z : local.Z);

    /// <summary>How far the box reaches from its centre along a unit direction.</summary>
    public float ExtentAlong(in JVector direction)
    {
        JVector local = JVector.TransposedTransform(direction, Rotation);
        return Half.X * MathF.Abs(local.X) + Half.Y * MathF.Abs(local.Y) + Half.Z * MathF.Abs(local.Z);
    }

    public JVector DirectionToWorld(in JVector local) => JVector.Transform(local, Rotation);
}
