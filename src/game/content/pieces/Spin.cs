using Quillop.Platform;

namespace Quillop;

/// <summary>Turns its object about one of its own axes, and bobs it up and down if asked: gears, pickups, keys.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees per second about each local axis.</summary>
    public Vec3 degreesPerSecond = new(0, 90, 0);
    public float bobHeight;
    public float bobSpeed = 2.5f;

    Quat start;
    Vec3 rest;
    Vec3 turned;
    float time;

    protected override void OnCreate()
    {
        start = Transform.LocalRotation;
        rest = Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        turned = Wrap(turned + degreesPerSecond * dt);
        time += dt;
        Transform.LocalRotation = start * Quat.Euler(turned);
        if (bobHeight > 0) Transform.LocalPosition = rest + new Vec3(0, MathF.Sin(time * bobSpeed) * bobHeight, 0);
    }

    static Vec3 Wrap(Vec3 v) => new(v.x % 360f, v.y % 360f, v.z % 360f);
}
