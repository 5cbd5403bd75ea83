using Quillop.Platform;

namespace Quillop;

/// <summary>Keeps the bottom of a full-screen rectangle on top of the banner's space while that space is shown.</summary>
public sealed class AboveBannerSpace : Behaviour
{
    /// <summary>Clear room between the banner and what sits above it.</summary>
    const float Gap = 16;

    public RectTransform space = null!;

    RectTransform rect = null!;

    protected override void OnCreate() => rect = SceneObject.GetComponent<RectTransform>()!;

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    void Follow()
    {
        float bottom = space.SceneObject.ActiveSelf ? space.Size.y + Gap : 0;
        var offset = rect.OffsetMin;
        if (offset.y != bottom) rect.OffsetMin = new Vec2(offset.x, bottom);
    }
}
