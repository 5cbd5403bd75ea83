namespace Quillop.Platform;

/// <summary>The input seen by this frame: a snapshot taken at its start from what the host reported.</summary>
/// <remarks>Pointer positions are screen pixels with the origin at the bottom left and y up.</remarks>
public sealed class Input
{
    bool hostHeld, hostBack;
    Vec2 hostPosition;

    public bool PointerHeld { get; private set; }
    public Vec2 PointerPosition { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public bool BackPressed { get; private set; }

    /// <summary>Host side: the pointer as it is now.</summary>
    public void ReportPointer(bool held, Vec2 position)
    {
        hostHeld = held;
        hostPosition = position;
    }

    /// <summary>Host side: the back key went down; seen by the next frame only.</summary>
    public void ReportBack() => hostBack = true;

    internal void Snapshot()
    {
        PointerPressedThisFrame = hostHeld && !PointerHeld;
        PointerReleasedThisFrame = !hostHeld && PointerHeld;
        PointerHeld = hostHeld;
        PointerPosition = hostPosition;
        BackPressed = hostBack;
        hostBack = false;
    }
}
