namespace Quillop.Platform;

/// <summary>What a routine yields to wait. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);
    public static Wait RealSeconds(float seconds) => new RealWait(seconds);

    internal sealed class ScaledWait(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class RealWait(float seconds) : Wait { public readonly float Duration = seconds; }
}
