using Quillop.Platform;

namespace Quillop;

/// <summary>A checkpoint's bin: counts the balls thrown in during its window against the target.</summary>
public sealed class BallCounter : Behaviour
{
    public int pointNo;
    public Animator checkPointAnimation = null!;
}
