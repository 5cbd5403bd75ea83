namespace Quillop.Platform;

/// <summary>A component that takes part in drags: the event system calls every one on the dragged object, in component order.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer was released after a drag that began on this object.</summary>
    void OnEndDrag(PointerEvent pointer);
}
