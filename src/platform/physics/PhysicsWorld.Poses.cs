using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Quillop.Platform;

// Poses between scene and Jitter: code's moves followed in, the step's results written back, bodies gone bad taken out.
public sealed partial class PhysicsWorld
{
    /// <summary>Pushes in a pose that code gave the object since the last look; false when that pose is not a number.</summary>
    bool FollowTransform(BodyLink link, JBody body)
    {
        var t = link.Object.Transform;
        int version = t.WorldVersion;
        if (version == link.PoseVersion) return true;
        link.PoseVersion = version;
        Vec3 position = t.Position;
        Quat rotation = t.Rotation;
        if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(rotation)) return false;
        Place(body, position, rotation);
        link.MovedPass = pass;
        for (int i = 0; i < link.Colliders.Count; i++) Recheck(link.Colliders[i]);
        return true;
    }

    /// <summary>Colliders on child objects moved, reparented or rescaled under the body's object.</summary>
    void FollowChildColliders(BodyLink link)
    {
        var t = link.Object.Transform;
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            if (c.SceneObject != link.Object && TransformStamp.Of(c.Transform, t) != c.Binding.RelativeStamp) Recheck(c);
        }
    }

    /// <summary>
    /// Each of Jitter's pose setters reinserts the body's shapes in its tree and drops its contacts, so the rotation
    /// goes in underneath and the position setter does that once for both.
    /// </summary>
    static void Place(JBody body, Vec3 position, Quat rotation)
    {
        body.Data.Orientation = rotation.ToJitter();
        body.Position = position.ToJitter();
    }

    /// <summary>A moved collider may have been reparented onto another body, or rescaled.</summary>
    void Recheck(Collider c)
    {
        if (c.Binding.Shape is null) return;
        var home = NearestBody(c);
        if (home is null ? !c.Binding.Link!.IsStatic : home != c.Binding.Link) Enqueue(c, rebuild: true);
        else RefreshShape(c);
    }

    /// <summary>
    /// The links that did not rest through the last step, in the order of <see cref="links"/>: all the trigger pass
    /// looks at, found by the write-back's own walk. Null when a body was taken out after it, which reorders the links.
    /// </summary>
    List<BodyLink>? StirredLinks => faultsTakenOut ? null : stirred;
    readonly List<BodyLink> stirred = new();
    bool faultsTakenOut;

    void WriteBack()
    {
        stirred.Clear();
        for (int i = 0; i < links.Count; i++)
        {
            var link = links[i];
            if (link.Component is not { } rb)
            {
                if (!link.IsResting(pass)) stirred.Add(link);
                continue;
            }
            var body = link.Body!;
            bool active = body.IsActive;
            link.MovedByStep = active || link.WasActive;
            link.WasActive = active;
            if (!link.IsResting(pass)) stirred.Add(link);
            var t = link.Object.Transform;
            if (rb.IsKinematic)
            {
                // Jitter reaches the target only to rounding; the move promises to land on it. The nudge goes in
                // underneath: the position setter would reinsert the shapes in the tree and drop the body's contacts
                // every step, and the tree's boxes are padded far beyond a rounding error.
                if (!rb.TakeMoveTarget(out var target)) continue;
                body.Data.Position = target.ToJitter();
                t.Position = target;
            }
            else
            {
                if (!link.MovedByStep) continue;
                JVector position = body.Position;
                JQuaternion orientation = body.Orientation;
                if (!JitterMath.IsFinite(position) || !JitterMath.IsFinite(orientation.ToQuat()))
                {
                    faults.Add(link);
                    continue;
                }
                t.Position = position.ToVec3();
                t.Rotation = orientation.ToQuat();
            }
            link.PoseVersion = t.WorldVersion;
        }
        faultsTakenOut = faults.Count > 0;
        TakeOutFaults();
    }

    void TakeOutFaults()
    {
        for (int i = 0; i < faults.Count; i++) TakeOut(faults[i]);
        faults.Clear();
    }

    /// <summary>Takes a body whose pose went bad out of the world; its colliders wait, parked, until it leaves and joins again.</summary>
    void TakeOut(BodyLink link)
    {
        if (link.Body is null) return;
        (ErrorOutput ?? Console.Error).WriteLine(
            $"physics: '{link.Object.Name}' was taken out of the physics world: its position or velocity is not a number");
        for (int i = 0; i < link.Colliders.Count; i++)
        {
            var c = link.Colliders[i];
            DetachShape(c);
            triggers.RemovePairsOf(c, contacts);
            contacts.CancelCollisions(c);
        }
        RemoveLink(link);
    }
}
