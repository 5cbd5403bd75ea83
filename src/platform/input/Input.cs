namespace Quillop.Platform;

/// <summary>The input seen by this frame: a snapshot taken at its start from what the host reported.</summary>
/// <remarks>Pointer positions are screen pixels with the origin at the bottom left and y up.</remarks>
public sealed partial class Input
{
    bool hostHeld, hostBack, hostKey;
    Vec2 hostPosition;
    readonly List<IPointerCapture> captures = new();
    bool captured;

    public bool PointerHeld { get; private set; }
    public Vec2 PointerPosition { get; private set; }
    public bool PointerPressedThisFrame { get; private set; }
    public bool PointerReleasedThisFrame { get; private set; }
    public bool BackPressed { get; private set; }
    /// <summary>A key of the game's went down this frame (the back key included); the host's own keys do not count.</summary>
    public bool AnyKeyPressed { get; private set; }

    /// <summary>The pointer as the host reported it, before any capture: for what is drawn over the game.</summary>
    public bool RawPointerHeld { get; private set; }
    public Vec2 RawPointerPosition { get; private set; }
    public bool RawPointerPressedThisFrame { get; private set; }
    public bool RawPointerReleasedThisFrame { get; private set; }

    /// <summary>While a capture claims the pointer, from its press to its release the game sees it as not held.</summary>
    public void AddCapture(IPointerCapture capture) => captures.Add(capture);

    /// <summary>Host side: the pointer as it is now.</summary>
    public void ReportPointer(bool held, Vec2 position)
    {
        hostHeld = held;
        hostPosition = position;
    }

    /// <summary>Host side: the back key went down; seen by the next frame only.</summary>
    public void ReportBack() => hostBack = hostKey = true;

    /// <summary>Host side: some other key went down; seen by the next frame only.</summary>
    public void ReportKey() => hostKey = true;

    /// <summary>What the host has reported since the last snapshot: what a recording keeps and a playback puts back.</summary>
    internal InputReport Pending
    {
        get => new(hostHeld, hostPosition, hostBack, hostKey, hostButtonsHeld, hostButtonsPressed, hostStick, hostFocused);
        set
        {
            (hostHeld, hostPosition, hostBack, hostKey) = (value.PointerHeld, value.Pointer, value.Back, value.AnyKey);
            (hostButtonsHeld, hostButtonsPressed, hostStick, hostFocused) = (value.Held, value.Pressed, value.Stick, value.Focused);
        }
    }

    /// <param name="gameSees">False in a frame the game is suspended in: what happened in it that the game must
    /// still learn of is kept for the next frame it runs.</param>
    internal void Snapshot(bool gameSees = true)
    {
        RawPointerPressedThisFrame = hostHeld && !RawPointerHeld;
        RawPointerReleasedThisFrame = !hostHeld && RawPointerHeld;
        RawPointerHeld = hostHeld;
        RawPointerPosition = hostPosition;
        if (RawPointerPressedThisFrame || !hostHeld) captured = hostHeld && IsCaptured(hostPosition);

        bool held = hostHeld && !captured;
        PointerPressedThisFrame = held && !PointerHeld;
        PointerReleasedThisFrame = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = hostPosition;
        BackPressed = hostBack;
        AnyKeyPressed = hostKey;
        hostBack = hostKey = false;
        SnapshotButtons(gameSees);
    }

    bool IsCaptured(Vec2 position)
    {
        for (int i = 0; i < captures.Count; i++)
            if (captures[i].CapturesPointer(position)) return true;
        return false;
    }
}
