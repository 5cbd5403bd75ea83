namespace Quillop.Platform;

/// <summary>Something drawn over the game (an advert) that takes the pointer for itself where it covers the screen.</summary>
public interface IPointerCapture
{
    bool CapturesPointer(Vec2 position);
}
