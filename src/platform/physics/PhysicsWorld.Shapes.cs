using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using MassMode = Jitter2.Dynamics.MassInertiaUpdateMode;

namespace Quillop.Platform;

// Each collider's Jitter shape: built on its body, refreshed in place as the collider grows or moves, taken off again.
public sealed partial class PhysicsWorld
{
    void AttachShape(Collider c)
    {
        var link = c.Binding.Link!;
        ShapePose(c, link, out var scale, out var offset, out var rotation);
        var primitive = SparePrimitive(c, scale);
        RigidBodyShape shape = IsOrigin(offset, rotation) ? primitive : Wrapper(c, primitive, offset, rotation);
        c.Binding.Primitive = primitive;
        c.Binding.Shape = shape;
        c.Binding.AppliedScale = scale;
        c.Binding.AppliedOffset = offset;
        c.Binding.AppliedRotation = rotation;
        c.Binding.SizeChanged = false;
        c.Binding.RelativeStamp = TransformStamp.Of(c.Transform, link.Object.Transform);
        // Known before Jitter sees the shape, since the broad-phase filter looks it up.
        owners.Add(shape, c);
        c.Binding.CountedAsTrigger = c.IsTrigger;
        if (c.Binding.CountedAsTrigger)
        {
            link.Triggers++;
            triggerColliders.Add(c);
        }
        c.Binding.CountedGroup = c.CollisionGroup is { } group ? GroupNumber(group) : 0;
        if (c.Binding.CountedGroup != 0) link.Grouped++;
        link.Body!.AddShape(shape, MassMode.Preserve);
        if (link.IsStatic) BodyCapacity.ReserveContacts(link.Body, SurfaceContacts(shape.WorldBoundingBox));
        link.MovedPass = pass;
    }

    /// <summary>
    /// Contacts a static body's top may carry at once: one for each small body that could rest on it (a floor under a
    /// pile, a deck under a crowd), made ahead as it joins rather than grown when the pile forms.
    /// </summary>
    static int SurfaceContacts(in JBoundingBox box) =>
        (int)Math.Min((box.Max.X - box.Min.X) * (box.Max.Z - box.Min.Z) / AreaPerContact, MaxStaticContacts);

    const float AreaPerContact = 0.3f;
    const int MaxStaticContacts = 96;

    void DetachShape(Collider c)
    {
        if (Disown(c) is not { } shape) return;
        c.Binding.Link!.Body?.RemoveShape(shape, MassMode.Preserve);
        c.Binding.SparePrimitive = c.Binding.Primitive;
        if (shape is TransformedShape wrapper) c.Binding.SpareWrapper = wrapper;
        c.Binding.Shape = null;
        c.Binding.Primitive = null;
    }

    /// <summary>The collider's shape counted on its link as a trigger or grouped no more, and owned by no collider: what
    /// the filter and the trigger pass look at. Null when the collider has no shape.</summary>
    RigidBodyShape? Disown(Collider c)
    {
        if (c.Binding.Shape is not { } shape) return null;
        var link = c.Binding.Link!;
        if (c.Binding.CountedAsTrigger)
        {
            link.Triggers--;
            triggerColliders.Remove(c);
            c.Binding.CountedAsTrigger = false;
        }
        if (c.Binding.CountedGroup != 0)
        {
            link.Grouped--;
            c.Binding.CountedGroup = 0;
        }
        owners.Remove(shape);
        return shape;
    }

    /// <summary>
    /// The collider's primitive at this scale: the one it last had, resized, when there is one of its kind, else a new
    /// one. A kept shape takes a new id, as a new shape would at this moment, so contacts keep the order they had.
    /// </summary>
    static RigidBodyShape SparePrimitive(Collider c, Vec3 scale)
    {
        if (c.Binding.SparePrimitive is not { } spare) return c.CreatePrimitive(scale);
        c.Binding.SparePrimitive = null;
        c.ResizePrimitive(spare, scale);
        ShapeIds.Renew(spare);
        return spare;
    }

    static TransformedShape Wrapper(Collider c, RigidBodyShape primitive, Vec3 offset, Quat rotation)
    {
        var placed = JMatrix.CreateFromQuaternion(rotation.ToJitter());
        if (c.Binding.SpareWrapper is not { } spare || spare.OriginalShape != primitive)
            return new TransformedShape(primitive, offset.ToJitter(), placed);
        c.Binding.SpareWrapper = null;
        spare.Translation = offset.ToJitter();
        spare.Transformation = placed;
        ShapeIds.Renew(spare);
        return spare;
    }

    /// <summary>Updates size and placement in place, so ongoing contacts survive a growing or moving collider.</summary>
    void RefreshShape(Collider c)
    {
        var link = c.Binding.Link!;
        ShapePose(c, link, out var scale, out var offset, out var rotation);
        c.Binding.RelativeStamp = TransformStamp.Of(c.Transform, link.Object.Transform);
        bool wrapped = c.Binding.Shape != c.Binding.Primitive;
        if (wrapped == IsOrigin(offset, rotation))
        {
            DetachShape(c);
            AttachShape(c);
            MarkDirty(link);
            return;
        }
        bool resized = c.Binding.SizeChanged || !Same(scale, c.Binding.AppliedScale);
        bool moved = !Same(offset, c.Binding.AppliedOffset) || rotation.q != c.Binding.AppliedRotation.q;
        if (!resized && !moved) return;
        if (resized) c.ResizePrimitive(c.Binding.Primitive!, scale);
        if (wrapped)
        {
            var placed = (TransformedShape)c.Binding.Shape!;
            placed.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJitter());
            placed.Translation = offset.ToJitter();
        }
        world.DynamicTree.Update(c.Binding.Shape!);
        c.Binding.AppliedScale = scale;
        c.Binding.AppliedOffset = offset;
        c.Binding.AppliedRotation = rotation;
        c.Binding.SizeChanged = false;
        link.MovedPass = pass;
        MarkDirty(link);
    }

    /// <summary>The collider's world scale and its shape's place in its body's (unscaled) frame.</summary>
    static void ShapePose(Collider c, BodyLink link, out Vec3 scale, out Vec3 offset, out Quat rotation)
    {
        var t = c.Transform;
        scale = t.LossyScale;
        Vec3 local = Vec3.Scale(c.Center, scale);
        if (c.SceneObject == link.Object)
        {
            offset = local;
            rotation = Quat.identity;
            return;
        }
        var bodyTransform = link.Object.Transform;
        Quat inverse = Quat.Inverse(bodyTransform.Rotation);
        Quat own = t.Rotation;
        offset = inverse * (t.Position + own * local - bodyTransform.Position);
        rotation = inverse * own;
    }

    static bool IsOrigin(Vec3 offset, Quat rotation) =>
        offset.x == 0f && offset.y == 0f && offset.z == 0f && rotation.q == System.Numerics.Quaternion.Identity;

    static bool Same(Vec3 a, Vec3 b) => a.x == b.x && a.y == b.y && a.z == b.z;
}
