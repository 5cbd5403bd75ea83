namespace Quillop.Platform;

/// <summary>The keyboard's and gamepad's controls as the game sees them, whatever key or button the host maps to each.</summary>
[Flags]
public enum GameButtons
{
    None = 0,
    /// <summary>Moves the focus (arrows, the d-pad).</summary>
    Left = 1 << 0,
    Right = 1 << 1,
    Up = 1 << 2,
    Down = 1 << 3,
    /// <summary>The next and the previous control in reading order (Tab, Shift+Tab).</summary>
    Next = 1 << 4,
    Previous = 1 << 5,
    /// <summary>Presses the focused control (Enter, Space, the gamepad's A).</summary>
    Submit = 1 << 6,
    /// <summary>Pauses play (P, the gamepad's Start).</summary>
    Pause = 1 << 7,
    /// <summary>Turns the page of a paged view (the gamepad's shoulder buttons).</summary>
    PageLeft = 1 << 8,
    PageRight = 1 << 9,
    /// <summary>Steers while held (←/→, A/D, the d-pad).</summary>
    SteerLeft = 1 << 10,
    SteerRight = 1 << 11,
}
