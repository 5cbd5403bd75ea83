namespace Quillop.Platform;

/// <summary>The input a host reported for the coming frame, before the engine's snapshot turns it into what the game sees.</summary>
public readonly record struct InputReport(bool PointerHeld, Vec2 Pointer, bool Back, bool AnyKey, GameButtons Held, GameButtons Pressed,
    float Stick, bool Focused);
