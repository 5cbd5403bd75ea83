/*
 * Polls raylib once per call and folds the key table, Tab and the pad table into two sets of
 * flags: what is down now, and what was pressed since the last poll. InputFeed calls it each frame
 * after reporting the pointer and Esc. Both sets start empty on every call, so a release shows
 * only as a flag no longer set.
 */
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// The keyboard and the first gamepad as the game's buttons: arrows, Tab/Shift+Tab and the d-pad move the focus;
/// Enter, Space and A press; P and Start pause; B is back, as Esc is; the shoulders turn pages; ←/→, A/D, the d-pad
/// and the left stick steer.
/// </summary>
static class KeysAndPads
{
    const int Pad = 0;

    /// <summary>
    /// The last column lets a held key press again at the keyboard's repeat rate: holding Down
    /// keeps pressing, holding A presses once.
    /// </summary>
    static readonly (KeyboardKey key, GameButtons buttons, bool repeats)[] keys =
    [
        (KeyboardKey.Left, GameButtons.Left | GameButtons.SteerLeft, true),
        (KeyboardKey.Right, GameButtons.Right | GameButtons.SteerRight, true),
        (KeyboardKey.Up, GameButtons.Up, true),
        (KeyboardKey.Down, GameButtons.Down, true),
        (KeyboardKey.A, GameButtons.SteerLeft, false),
        (KeyboardKey.D, GameButtons.SteerRight, false),
        (KeyboardKey.Enter, GameButtons.Submit, false),
        (KeyboardKey.KpEnter, GameButtons.Submit, false),
        (KeyboardKey.Space, GameButtons.Submit, false),
        (KeyboardKey.P, GameButtons.Pause, false),
    ];

    /// <summary>
    /// Without a repeat column, a held d-pad direction counts as one press.
    /// </summary>
    static readonly (GamepadButton button, GameButtons buttons)[] padButtons =
    [
        (GamepadButton.LeftFaceLeft, GameButtons.Left | GameButtons.SteerLeft),
        (GamepadButton.LeftFaceRight, GameButtons.Right | GameButtons.SteerRight),
        (GamepadButton.LeftFaceUp, GameButtons.Up),
        (GamepadButton.LeftFaceDown, GameButtons.Down),
        (GamepadButton.RightFaceDown, GameButtons.Submit),
        (GamepadButton.MiddleRight, GameButtons.Pause),
        (GamepadButton.LeftTrigger1, GameButtons.PageLeft),
        (GamepadButton.RightTrigger1, GameButtons.PageRight),
    ];

    public static void Feed(Input input)
    {
        GameButtons held = GameButtons.None, pressed = GameButtons.None;
        foreach (var (key, buttons, repeats) in keys)
        {
            // Flags are ORed, so with Left and A both down, letting go of A leaves SteerLeft held.
            if (Raylib.IsKeyDown(key)) held |= buttons;
            if (Raylib.IsKeyPressed(key) || repeats && Raylib.IsKeyPressedRepeat(key)) pressed |= buttons;
        }
        // Tab stays out of the table because Shift decides its meaning; it sets only pressed
        // flags, never held ones.
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab))
            pressed |= Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? GameButtons.Previous : GameButtons.Next;

        // Stays 0 without a gamepad, so unplugging one mid-turn reports a centred stick.
        float stick = 0;
        if (Raylib.IsGamepadAvailable(Pad))
        {
            foreach (var (button, buttons) in padButtons)
            {
                if (Raylib.IsGamepadButtonDown(Pad, button)) held |= buttons;
                if (Raylib.IsGamepadButtonPressed(Pad, button)) pressed |= buttons;
            }
            if (Raylib.IsGamepadButtonPressed(Pad, GamepadButton.RightFaceRight)) input.ReportBack();
            stick = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        }
        input.ReportButtons(held, pressed);
        input.ReportStick(stick);
        input.ReportWindowFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
    }
}
