namespace Quillop.Platform;

/// <summary>What a drag handler is told: where the pointer is, how far it moved since the last event, where it went down.</summary>
/// <remarks>Positions are screen pixels, origin bottom-left, y up. The event system reuses one instance: read it during the call.</remarks>
public sealed class PointerEvent
{
    public Vec2 Position { get; internal set; }
    public Vec2 Delta { get; internal set; }
    public Vec2 PressPosition { get; internal set; }
}
