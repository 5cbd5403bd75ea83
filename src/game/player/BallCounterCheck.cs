using Quillop.Platform;

namespace Quillop;

/// <summary>On the trigger the runner meets at a checkpoint: points to the bin that counts for it.</summary>
public sealed class BallCounterCheck : Behaviour
{
    public BallCounter ballcounter = null!;

    public void BallCounter() => ballcounter.isCounterStart = true;
}
