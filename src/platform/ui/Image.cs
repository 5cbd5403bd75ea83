namespace Quillop.Platform;

/// <summary>A sprite drawn in a rectangle: plain, nine-sliced or filled (a timer ring, a progress bar).</summary>
/// <remarks>
/// <para>Renderer: draw <see cref="ActiveSprite"/> (a plain <see cref="UiElement.DrawColor"/> rectangle when it is
/// null) according to <see cref="Type"/>. A filled image shows the fraction <see cref="FillAmount"/> of the picture:
/// horizontal and vertical fills cut the rectangle and the sprite's source alike from the <see cref="FillOrigin"/>
/// edge; a radial fill is a pie about the centre sweeping <see cref="FillAmount"/> × 360° from the origin side,
/// clockwise when <see cref="FillClockwise"/>, with texture coordinates following the positions.
/// <see cref="ImageFill.Polygon"/> gives that shape as a triangle fan with texture coordinates.</para>
/// </remarks>
public sealed class Image : UiElement
{
    float fillAmount = 1f;

    /// <summary>The picture it normally shows; a button's sprite-swap transition may show another one over it.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite a button's state shows instead of <see cref="Sprite"/>, or null.</summary>
    public Sprite? OverrideSprite { get; internal set; }

    /// <summary>The sprite to draw now.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    public ImageType Type { get; set; }

    /// <summary>Shown fraction of a filled image; kept within 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>The edge or side a fill starts from; see <see cref="Platform.FillMethod"/> for each method's numbering.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions inside the rectangle, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's native size (canvas units), keeping anchors and pivot.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } sprite) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = sprite.NativeSize;
    }
}
