/*
 * Appends each requested haptic to a list, repeats included, exposed read-only in call order.
 */
namespace Quillop.Platform;

/// <summary>Records every request, for tests.</summary>
public sealed class RecordingHaptics : IHaptics
{
    readonly List<HapticKind> played = new();

    public IReadOnlyList<HapticKind> Played => played;

    public void Play(HapticKind kind) => played.Add(kind);
}
