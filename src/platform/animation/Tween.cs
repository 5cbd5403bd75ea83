namespace Quillop.Platform;

/// <summary>One change over part of an animation state: from a start time, for a duration, with an easing.</summary>
/// <remarks>A state samples every tween each frame it runs: before its start a tween holds its first value, after its end its last.</remarks>
public abstract class Tween
{
    protected Tween(float start, float duration, Ease ease)
    {
        if (!(start >= 0) || !(duration >= 0)) throw new ArgumentOutOfRangeException(nameof(duration), $"A tween needs a start and a duration of 0 or more, got {start} and {duration}");
        Start = start;
        Duration = duration;
        Ease = ease;
    }

    public float Start { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public float End => Start + Duration;

    /// <summary>Called when the state starts: capture the values that were not given.</summary>
    protected internal virtual void Begin() { }

    /// <summary>Puts the value at eased progress <paramref name="progress"/> (0 at the start, 1 at the end; the back shapes overshoot).</summary>
    protected internal abstract void Apply(float progress);

    internal void Sample(float stateTime)
    {
        float t = Duration <= 0 ? (stateTime >= Start ? 1f : 0f) : (stateTime - Start) / Duration;
        Apply(Easing.Apply(Ease, t));
    }

    /// <summary>Unclamped, for overshooting eases, and exact at both ends so a finished tween lands on its value.</summary>
    protected static float Lerp(float a, float b, float t) => a * (1 - t) + b * t;
    protected static Vec3 Lerp(Vec3 a, Vec3 b, float t) => new(Lerp(a.x, b.x, t), Lerp(a.y, b.y, t), Lerp(a.z, b.z, t));
}
