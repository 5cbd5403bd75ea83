namespace Quillop.Platform;

/// <summary>The keyboard, the gamepad and the window's focus, snapshotted with the pointer.</summary>
public sealed partial class Input
{
    /// <summary>Stick deflection below which the stick counts as centred: sticks rarely rest at exactly zero.</summary>
    public const float StickDeadZone = 0.15f;

    GameButtons hostButtonsHeld, hostButtonsPressed;
    float hostStick;
    bool hostFocused = true;
    bool focusLostUnseen;

    public GameButtons ButtonsHeld { get; private set; }

    /// <summary>Buttons that went down (or repeated, held) since the previous frame.</summary>
    public GameButtons ButtonsPressed { get; private set; }

    /// <summary>
    /// −1 (full left) to 1 (full right): the steering buttons when one of them is held (both held is 0), otherwise the
    /// stick in proportion, outside its dead zone.
    /// </summary>
    public float Steering { get; private set; }

    /// <summary>The window has the keyboard focus (and is not minimised).</summary>
    public bool WindowFocused { get; private set; } = true;

    /// <summary>
    /// The window lost the focus since the previous frame the game ran: a loss while the game was suspended (under a
    /// full-screen advert) is kept for the frame it resumes in, even if the focus came back meanwhile.
    /// </summary>
    public bool WindowFocusLost { get; private set; }

    public bool Pressed(GameButtons button) => (ButtonsPressed & button) != 0;

    /// <summary>Host side: the buttons held now, and those that went down or repeated since the last report; presses are kept for the next frame.</summary>
    public void ReportButtons(GameButtons held, GameButtons pressed)
    {
        hostButtonsHeld = held;
        hostButtonsPressed |= pressed;
    }

    /// <summary>Host side: the steering stick's sideways deflection, −1 to 1.</summary>
    public void ReportStick(float x) => hostStick = float.IsFinite(x) ? Math.Clamp(x, -1f, 1f) : 0f;

    /// <summary>Host side: whether the window has the focus now.</summary>
    public void ReportWindowFocus(bool hasFocus) => hostFocused = hasFocus;

    void SnapshotButtons(bool gameSees)
    {
        ButtonsHeld = hostButtonsHeld;
        ButtonsPressed = hostButtonsPressed;
        hostButtonsPressed = GameButtons.None;
        bool left = (hostButtonsHeld & GameButtons.SteerLeft) != 0, right = (hostButtonsHeld & GameButtons.SteerRight) != 0;
        Steering = left || right ? (right ? 1f : 0f) - (left ? 1f : 0f)
            : MathF.Abs(hostStick) < StickDeadZone ? 0f : hostStick;
        bool lost = WindowFocused && !hostFocused;
        WindowFocused = hostFocused;
        WindowFocusLost = gameSees && (lost || focusLostUnseen);
        focusLostUnseen = !gameSees && (lost || focusLostUnseen);
    }
}
