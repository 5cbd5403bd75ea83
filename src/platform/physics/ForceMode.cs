namespace Quillop.Platform;

/// <summary>How <see cref="RigidBody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (scaled by the step time, divided by mass).</summary>
    Force,
    /// <summary>An acceleration applied over the next physics step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A momentary push (force × time), divided by mass.</summary>
    Impulse,
    /// <summary>A change of velocity, whatever the mass.</summary>
    VelocityChange,
}
