namespace Quillop.Platform;

/// <summary>A component that takes part in drags: the event system calls every one on the dragged object, in component order.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag that began on this object.</summary>
    void OnDrag(PointerEvent pointer);
}
