/*
 * Builds chains of three transforms and changes one link at a time, in two ways. The theory reads
 * the child's world pose first, applies the named change and compares the new pose with values
 * worked out by hand. The watch test counts notifications instead, and follows a transform as it
 * moves between parents and after it is unwatched.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

/// <summary>A world pose read once must follow every later change above it: moves, turns, scaling, reparenting.</summary>
public class TransformWorldPoseTests
{
    /// <summary>
    /// Both turning cases end here: an offset of (1, 1, 0) turned 90 degrees about y, then moved by
    /// the grandparent's z of 10.
    /// </summary>
    static readonly Vec3 Turned = Quat.Euler(0, 90, 0) * new Vec3(1, 1, 0) + new Vec3(0, 0, 10);

    /// <summary>
    /// Each row names a case of the switch below and gives the child's expected world position and
    /// yaw. For "scale parent", the parent stands at (1, 0, 10) and the child's local y of 1
    /// doubles, giving (1, 2, 10). A name without a case would change nothing.
    /// </summary>
    public static TheoryData<string, Vec3, float> Changes => new()
    {
        { "move grandparent", new Vec3(1, 1, 20), 0 },
        { "turn grandparent", Turned, 90 },
        { "turn parent", Turned, 90 },
        { "scale parent", new Vec3(1, 2, 10), 0 },
        { "unparent", new Vec3(0, 1, 0), 0 },
        { "parent to grandparent", new Vec3(0, 1, 10), 0 },
        { "detach parent", new Vec3(1, 1, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void KeptWorldPoseFollowsChangesAbove(string change, Vec3 position, float yaw)
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var grand = e.Create("Grand");
        grand.Transform.LocalPosition = new Vec3(0, 0, 10);
        var parent = e.Create("Parent", grand);
        parent.Transform.LocalPosition = new Vec3(1, 0, 0);
        var child = e.Create("Child", parent);
        child.Transform.LocalPosition = new Vec3(0, 1, 0);
        // This read is part of the test: it gives the transform a chance to keep its world pose,
        // which the change must then make stale.
        Assert.Equal(new Vec3(1, 1, 10), child.Transform.Position);
        Assert.Equal(Quat.identity, child.Transform.Rotation);

        switch (change)
        {
            case "move grandparent": grand.Transform.LocalPosition = new Vec3(0, 0, 20); break;
            case "turn grandparent": grand.Transform.LocalRotation = Quat.Euler(0, 90, 0); break;
            case "turn parent":
                // The offset moves from the parent to the child, so that the parent's turn alone
                // swings the child to the same place as in the grandparent case.
                parent.Transform.LocalPosition = Vec3.zero;
                parent.Transform.LocalRotation = Quat.Euler(0, 90, 0);
                child.Transform.LocalPosition = new Vec3(1, 1, 0);
                break;
            case "scale parent": parent.Transform.LocalScale = new Vec3(2, 2, 2); break;
            // With keepWorldPose false the local pose stays as it is, so the world pose has to
            // change: here it becomes the bare local (0, 1, 0).
            case "unparent": child.SetParent(null, keepWorldPose: false); break;
            case "parent to grandparent": child.SetParent(grand, keepWorldPose: false); break;
            case "detach parent": parent.SetParent(null, keepWorldPose: false); break;
        }

        Near(position, child.Transform.Position);
        // Maps the local origin, which must agree with Position if both ways of getting the world
        // pose see the change.
        Near(position, child.Transform.TransformPoint(Vec3.zero));
        Assert.Equal(yaw, child.Transform.Rotation.eulerAngles.y, 3);
    }

    /// <summary>Nothing reads a pose here, so no kept value carries a change down: only the watch does.</summary>
    [Fact]
    public void AWatchedTransformHearsEveryChangeThatMayMoveItUntilUnwatched()
    {
        using var host = new HeadlessHost();
        var e = host.Engine;
        var grand = e.Create("Grand");
        var parent = e.Create("Parent", grand);
        var child = e.Create("Child", parent);
        var other = e.Create("Other");
        int heard = 0;
        // Kept in a variable because Unwatch must get the same delegate; a second lambda with the
        // same text would not compare equal.
        Action hear = () => heard++;
        child.Transform.Watch(hear);
        int version = child.Transform.WorldVersion;

        grand.Transform.LocalPosition = new Vec3(0, 0, 20);
        Assert.Equal(1, heard);
        Assert.NotEqual(version, child.Transform.WorldVersion);

        parent.Transform.LocalScale = new Vec3(2, 2, 2);
        // Scaling the parent and changing parents count as one notification each, taking the total
        // from 1 to 3.
        child.SetParent(other, keepWorldPose: false);
        Assert.Equal(3, heard);

        // The grandparent is no longer above the child, so its changes must go unheard, while
        // those of the new parent are heard.
        grand.Transform.LocalPosition = Vec3.zero;
        Assert.Equal(3, heard);
        other.Transform.LocalRotation = Quat.Euler(0, 90, 0);
        Assert.Equal(4, heard);

        child.Transform.Unwatch(hear);
        other.Transform.LocalPosition = new Vec3(1, 0, 0);
        Assert.Equal(4, heard);
        // Neither a new parent nor a later move above it may bring the removed watch back.
        child.SetParent(grand, keepWorldPose: false);
        grand.Transform.LocalPosition = new Vec3(5, 0, 0);
        Assert.Equal(4, heard);
    }

    /// <summary>
    /// Compares to four decimals, since rotation leaves small rounding errors.
    /// </summary>
    static void Near(Vec3 expected, Vec3 actual)
    {
        Assert.Equal(expected.x, actual.x, 4);
        Assert.Equal(expected.y, actual.y, 4);
        Assert.Equal(expected.z, actual.z, 4);
    }
}
