namespace Quillop.Platform;

/// <summary>Plays haptic feedback of a kind; never falls back to a plain vibration.</summary>
public interface IHaptics
{
    void Play(HapticKind kind);
}
