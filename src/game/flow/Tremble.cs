using Quillop.Platform;

namespace Quillop;

/// <summary>
/// The tremble shared by shaking objects and balls about to burst: frame after frame a random offset on the chosen
/// axes around where the shake began, until it has lasted its time.
/// </summary>
/// <remarks>
/// A mutable value kept in a field of its behaviour: all the shakes of one object share it, as they share the object's
/// position, and it costs a ball nothing until it shakes.
/// </remarks>
public struct Tremble
{
    /// <summary>Local position when the current shake began.</summary>
    public Vec3 orignalPosition;
    /// <summary>Position set in the current frame of the shake.</summary>
    public Vec3 tempPos;
    /// <summary>Seconds shaken so far.</summary>
    public float elapsed;

    public void Begin(Transform transform) => orignalPosition = transform.LocalPosition;

    /// <summary>
    /// One frame of the shake: each flagged axis drawn within <paramref name="amount"/> of where it began. False once it
    /// has lasted <paramref name="duration"/>, with the object put back where it began.
    /// </summary>
    public bool Step(Transform transform, GameRandom random, float deltaTime, float duration, float amount, bool x, bool y, bool z)
    {
        if (elapsed >= duration)
        {
            transform.LocalPosition = orignalPosition;
            return false;
        }
        var p = orignalPosition;
        if (x) p.x = random.Range(orignalPosition.x - amount, orignalPosition.x + amount);
        if (y) p.y = random.Range(orignalPosition.y - amount, orignalPosition.y + amount);
        if (z) p.z = random.Range(orignalPosition.z - amount, orignalPosition.z + amount);
        tempPos = p;
        transform.LocalPosition = tempPos;
        elapsed += deltaTime;
        return true;
    }
}
