namespace Quillop.Platform;

/// <summary>
/// A component that takes the focus itself, as a paged view does: the focus navigator can focus its object, and then
/// hands it ←/→ (and the page buttons) instead of moving on.
/// </summary>
public interface IMoveHandler
{
    /// <summary>−1 for left, 1 for right.</summary>
    void OnMove(int direction);
}
