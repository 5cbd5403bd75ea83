using Quillop.Platform;

/// <summary>Eases its object towards <see cref="target"/> every physics step.</summary>
public sealed class TargetMove : Behaviour
{
    public SceneObject target = null!;
    /// <summary>Share of the remaining distance covered per physics step: 0 never moves, 1 lands on the target.</summary>
    public float speed;

    /// <summary>Moved in physics steps, so drawn between step poses.</summary>
    protected override void OnCreate() => Transform.Interpolate = true;

    protected override void OnPhysicsStep() => Transform.Position = Vec3.Lerp(Transform.Position, target.Transform.Position, speed);
}
