namespace Quillop.Platform;

/// <summary>A component that takes part in drags: the event system calls every one on the dragged object, in component order.</summary>
public interface IBeginDragHandler
{
    /// <summary>The pointer, pressed on this object or below it, moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEvent pointer);
}
