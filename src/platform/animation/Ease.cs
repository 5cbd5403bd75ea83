namespace Quillop.Platform;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    /// <summary>Pulls back a little before moving.</summary>
    InBack,
    /// <summary>Overshoots a little and settles: captions popping up.</summary>
    OutBack,
    InOutBack,
    OutElastic,
    OutBounce,
}
