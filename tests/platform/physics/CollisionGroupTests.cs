/*
 * Checks which named collision groups pass through each other, using two balls of radius 0.5 on
 * one vertical line. Their heights give the answer: the upper ball ends near 1.5 when it is
 * stacked on the lower one, and near 0.5 when it has passed through to the floor. Groups and
 * ignore rules are also changed after the balls have joined, so the world must apply them to
 * existing pairs.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class CollisionGroupTests
{
    /// <summary>A ball dropped onto one resting on the floor stays on top unless their groups ignore each other.</summary>
    [Theory]
    [InlineData("Debris", "Debris", "Debris", "Debris", false)]
    [InlineData("Debris", "Ball", "Debris", "Ball", false)]
    [InlineData("Debris", "Ball", "Ball", "Debris", false)]
    [InlineData("Debris", "Debris", null, null, true)]
    [InlineData("Debris", "Debris", "Debris", "Ball", true)]
    [InlineData("Debris", "Debris", "Ball", null, true)]
    [InlineData("Debris", "Debris", null, "Debris", true)]
    public void Groups_that_ignore_each_other_pass_through_but_still_land_on_the_floor(
        string ignoredA, string ignoredB, string? lower, string? upper, bool stacks)
    {
        // The rule holds whichever ball carries which name, and a ball with a null group matches
        // no rule, so it still collides.
        using var f = new PhysicsFixture();
        f.World.IgnoreCollisions(ignoredA, ignoredB);
        f.Floor();
        var bottom = f.Ball("Bottom", new Vec3(0, 0.5f, 0), radius: 0.5f);
        bottom.CollisionGroup = lower;
        var top = f.Ball("Top", new Vec3(0, 2f, 0), radius: 0.5f);
        top.CollisionGroup = upper;
        var bottomLog = bottom.SceneObject.AddComponent<ContactRecorder>();

        f.Steps(150);

        Assert.InRange(bottom.Transform.Position.y, 0.45f, 0.55f);
        Assert.InRange(top.Transform.Position.y, stacks ? 1.4f : 0.45f, stacks ? 1.6f : 0.55f);
        Assert.Equal(stacks, bottomLog.Collisions.Exists(c => c.Collider == top));
    }

    [Fact]
    public void Leaving_an_ignored_group_while_in_the_world_makes_the_pair_collide_again()
    {
        using var f = new PhysicsFixture();
        f.World.IgnoreCollisions("Debris", "Debris");
        var top = DebrisBallAboveAnother(f, 2f);
        f.Steps(150);
        top.CollisionGroup = null;
        // The top ball has sunk through to the floor and shares the lower one's place, so it is
        // lifted clear before the pair can be seen to collide again.
        top.Transform.Position = new Vec3(0, 2.5f, 0);

        f.Steps(150);

        Assert.InRange(top.Transform.Position.y, 1.4f, 1.6f);
    }

    [Fact]
    public void Groups_told_to_ignore_each_other_once_both_are_in_the_world_pass_through()
    {
        using var f = new PhysicsFixture();
        var top = DebrisBallAboveAnother(f, 1.7f);
        f.Steps(2);

        f.World.IgnoreCollisions("Debris", "Debris");
        f.Steps(150);

        Assert.InRange(top.Transform.Position.y, 0.45f, 0.55f);
    }

    /// <summary>A floor, a "Debris" ball resting on it and another starting at <paramref name="height"/> above it; the upper one.</summary>
    static SphereCollider DebrisBallAboveAnother(PhysicsFixture f, float height)
    {
        f.Floor();
        f.Ball("Bottom", new Vec3(0, 0.5f, 0), radius: 0.5f).CollisionGroup = "Debris";
        // The height is that of the centre in the world: at 1.7 the balls start 0.2 apart, and two
        // steps of falling do not yet bring them into contact.
        var top = f.Ball("Top", new Vec3(0, height, 0), radius: 0.5f);
        top.CollisionGroup = "Debris";
        return top;
    }

    [Fact]
    public void A_world_refuses_more_groups_than_its_masks_hold()
    {
        using var f = new PhysicsFixture();
        // Pairing each name with itself uses up one group per call. In the refused call below G0
        // is already known, so the other name alone exceeds the limit.
        for (int i = 0; i < PhysicsWorld.MaxGroups; i++) f.World.IgnoreCollisions("G" + i, "G" + i);

        Assert.Throws<InvalidOperationException>(() => f.World.IgnoreCollisions("One more", "G0"));
    }
}
