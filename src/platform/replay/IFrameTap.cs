namespace Quillop.Platform;

/// <summary>Stands at the door of every frame, before its time and input are used.</summary>
public interface IFrameTap
{
    /// <summary>The frame is about to run on <paramref name="realDelta"/> real seconds and the input the host reported.</summary>
    void BeforeFrame(Engine engine, ref double realDelta);

    /// <summary>The host closed the advert on show between two frames (not through the pointer, which the frame sees).</summary>
    void AdvertClosedByHost();
}
