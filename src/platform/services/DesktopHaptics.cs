namespace Quillop.Platform;

/// <summary>A desktop has no haptic actuator, so a request does nothing.</summary>
public sealed class DesktopHaptics : IHaptics
{
    public void Play(HapticKind kind) { }
}
