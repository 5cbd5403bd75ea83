using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class CollisionGroupTests
{
    /// <summary>A ball dropped onto one resting on the floor: it stays on top unless both are in one group.</summary>
    [Theory]
    [InlineData("Debris", "Debris", false)]
    [InlineData("Debris", "Other", true)]
    [InlineData("Debris", null, true)]
    [InlineData(null, null, true)]
    public void Members_of_one_group_pass_through_each_other_but_still_land_on_the_floor(string? lower, string? upper, bool stacks)
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var bottom = f.Ball("Bottom", new Vec3(0, 0.5f, 0), radius: 0.5f);
        bottom.CollisionGroup = lower;
        var top = f.Ball("Top", new Vec3(0, 2f, 0), radius: 0.5f);
        top.CollisionGroup = upper;
        var bottomLog = bottom.SceneObject.AddComponent<ContactRecorder>();

        f.Steps(150);

        Assert.InRange(bottom.Transform.Position.y, 0.45f, 0.55f);
        if (stacks)
        {
            Assert.InRange(top.Transform.Position.y, 1.4f, 1.6f);
            Assert.Contains(bottomLog.Collisions, c => c.Collider == top);
        }
        else
        {
            Assert.InRange(top.Transform.Position.y, 0.45f, 0.55f);
            Assert.DoesNotContain(bottomLog.Collisions, c => c.Collider == top);
        }
    }

    [Fact]
    public void Leaving_a_group_while_in_the_world_makes_the_pair_collide_again()
    {
        using var f = new PhysicsFixture();
        f.Floor();
        var bottom = f.Ball("Bottom", new Vec3(0, 0.5f, 0), radius: 0.5f);
        bottom.CollisionGroup = "Debris";
        var top = f.Ball("Top", new Vec3(0, 2f, 0), radius: 0.5f);
        top.CollisionGroup = "Debris";
        f.Steps(150);
        top.CollisionGroup = null;
        top.Transform.Position = new Vec3(0, 2.5f, 0);

        f.Steps(150);

        Assert.InRange(top.Transform.Position.y, 1.4f, 1.6f);
    }
}
