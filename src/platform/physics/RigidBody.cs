using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace Quillop.Platform;

/// <summary>
/// Makes its object move under physics, together with the colliders on it and on its children. A dynamic body
/// falls, takes forces and is pushed by contacts; a kinematic one moves only where <see cref="MovePosition"/>
/// sends it and pushes dynamic bodies on its way.
/// </summary>
/// <remarks>Its object is drawn interpolated between physics steps. Removing the component leaves its colliders static.</remarks>
public sealed class RigidBody : Component
{
    /// <summary>The smallest mass a body takes; a mass that is not a positive number is raised to it.</summary>
    public const float MinMass = 1e-4f;

    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    /// <summary>Velocity while the body is out of the world; handed to Jitter when it joins.</summary>
    Vec3 velocity;
    /// <summary>Accelerations from forces, applied over the next step.</summary>
    Vec3 stepAcceleration;
    /// <summary>Velocity changes from impulses, applied at the next step.</summary>
    Vec3 stepVelocityChange;
    bool hasForces;
    Vec3 moveTarget;
    bool hasMoveTarget;

    internal PhysicsWorld? World;
    internal BodyLink? Link;
    /// <summary>The Jitter body kept while this one is out of the world, for its next join; its world removes it when this goes.</summary>
    internal BodyLink? Parked;
    internal PhysicsWorld? ParkedIn;

    JBody? Body => Link?.Body;

    public float Mass
    {
        get => mass;
        set
        {
            mass = float.IsFinite(value) && value > MinMass ? value : MinMass;
            Body?.SetMassInertia(mass);
        }
    }

    /// <summary>Linear velocity in units per second. A kinematic body's velocity follows its moves; setting it does nothing.</summary>
    public Vec3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToVec3() : velocity;
        set
        {
            if (Body is not { } b) velocity = value;
            else if (!isKinematic) b.Velocity = value.ToJitter();
        }
    }

    /// <summary>Switchable at run time; either switch starts the body from rest.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            velocity = Vec3.zero;
            hasMoveTarget = false;
            if (Body is not { } b) return;
            b.MotionType = value ? JMotion.Kinematic : JMotion.Dynamic;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            b.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body is { } b) b.AffectedByGravity = value;
        }
    }

    /// <summary>Pushes the body in the next physics step. A kinematic body ignores it.</summary>
    public void AddForce(Vec3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: stepAcceleration += force / mass; break;
            case ForceMode.Acceleration: stepAcceleration += force; break;
            case ForceMode.Impulse: stepVelocityChange += force / mass; break;
            default: stepVelocityChange += force; break;
        }
        hasForces = true;
    }

    /// <summary>
    /// A kinematic body travels to <paramref name="position"/> during the next physics step, pushing dynamic bodies
    /// on the way, and ends exactly there. A dynamic body is put there at the next step.
    /// </summary>
    public void MovePosition(Vec3 position)
    {
        moveTarget = position;
        hasMoveTarget = true;
    }

    protected internal override void OnCreate() => Transform.Interpolate = true;

    protected internal override void OnEnable() => Engine.PhysicsWorld.Join(this);

    protected internal override void OnDisable() => World?.Leave(this);

    protected internal override void OnDestroyed() => ParkedIn?.Discard(this);

    internal override void DestroyedUncreated() => ParkedIn?.Discard(this);

    /// <summary>Hands the settings made while out of the world to a new Jitter body.</summary>
    internal void Configure(JBody b)
    {
        b.MotionType = isKinematic ? JMotion.Kinematic : JMotion.Dynamic;
        b.AffectedByGravity = useGravity;
        if (!isKinematic) b.Velocity = velocity.ToJitter();
    }

    /// <summary>Keeps the velocity of a body that leaves the world, for when it comes back.</summary>
    internal void KeepVelocity(JBody b) => velocity = isKinematic ? Vec3.zero : b.Velocity.ToVec3();

    /// <summary>Before a world step: turns the move target and the forces into velocity. False when that is not a number.</summary>
    internal bool PrepareStep(JBody b, float dt)
    {
        if (isKinematic)
        {
            if (hasMoveTarget) b.Velocity = ((moveTarget - b.Position.ToVec3()) / dt).ToJitter();
            else if (b.Velocity != JVector.Zero) b.Velocity = JVector.Zero;
            return JitterMath.IsFinite(b.Velocity);
        }
        if (hasMoveTarget)
        {
            b.Position = moveTarget.ToJitter();
            hasMoveTarget = false;
        }
        if (hasForces)
        {
            b.Velocity += (stepAcceleration * dt + stepVelocityChange).ToJitter();
            stepAcceleration = stepVelocityChange = Vec3.zero;
            hasForces = false;
        }
        return JitterMath.IsFinite(b.Velocity) && JitterMath.IsFinite(b.Position);
    }

    /// <summary>After a world step: the target a kinematic move must land on exactly, if it moved.</summary>
    internal bool TakeMoveTarget(out Vec3 target)
    {
        target = moveTarget;
        if (!isKinematic || !hasMoveTarget) return false;
        hasMoveTarget = false;
        return true;
    }
}
