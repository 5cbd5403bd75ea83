namespace Quillop.Platform;

/// <summary>The state a button shows: disabled wins over pressed, pressed over selected, selected over highlighted.</summary>
public enum SelectionState
{
    Normal,
    /// <summary>The pointer hovers over it without pressing (a mouse on desktop).</summary>
    Highlighted,
    Pressed,
    /// <summary>It was the last button clicked, until a press lands elsewhere.</summary>
    Selected,
    Disabled,
}
